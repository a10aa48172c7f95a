/*
 * Shows all relics as cells in the order of Relics.All, veils those the player does not own and
 * counts the rest. OnCreate binds each cell's tap to its index, and SetList later fills the same
 * pool in the same order, so that index still finds the right relic.
 */
namespace Fivefold.Game;

/// <summary>The relic book: every relic of the game, veiled until the player owns one.</summary>
public sealed class PopUmulDic : GameComponent
{
    public ScrollView scrollRect = null!;

    private Pool<RelicCell> lists => field ??= new(scrollRect.Content, "Prefabs/Relics/RelicCell");

    public void SetList()
    {
        scrollRect.ScrollToTop();
        lists.Show(Relics.All, (cell, kind) => cell.Show(kind, isVeiled: !CheckHaveUmul(kind)));

        var owned = Relics.All.Count(CheckHaveUmul);
        // The cast comes before the division, which would otherwise drop the fraction: 30 of 120
        // gives 0.25, not 0.
        Find<Bar>("Bg/Collected").Amount = (float)owned / Relics.All.Count;
        SetText("Bg/Collected/Text", $"{gm.Text(ProgressionText.Collected)} {owned.ToText()} / {Relics.All.Count.ToText()}");
    }

    public bool CheckHaveUmul(RelicKind kind) => gm.itemInfo.CheckHaveUmul(kind.Code.ToText()).IsOwned;

    public void ClickListBtn(int idx) => Open<PopUmulDicInfo>(detail => detail.Describe(Relics.All[idx]));

    public void ClickClose() => Dismiss();

    protected override void OnCreate()
    {
        SetText("Bg/TxtTitle", $"{gm.Text(RuneText.RelicBook)} ({Relics.All.Count.ToText()})");
        lists.Show(Relics.All, (cell, _, index) => OnTap(cell.Node, () => ClickListBtn(index)));
    }

    protected override void OnShow() => SetList();
}
