/*
 * Fills a fixed row of slots with the icon, name and held amount of each resource in the list.
 * Showing the popup fills them once, and while it shows, each change of resources runs the same
 * fill again, so no amounts are kept here.
 */
namespace Fivefold.Game;

/// <summary>Everything that the player holds, kept current while it shows.</summary>
public sealed class PopReAll : GameComponent
{
    /// <summary>Slot "S1" first.</summary>
    private static readonly Resource[] Slots =
    [
        Resource.ItemPiece, Resource.RunePiece,
        Resource.MineProduct1, Resource.MineProduct2, Resource.MineProduct3,
        Resource.MineProduct4, Resource.MineProduct5, Resource.MineProduct6,
        Resource.HonorMedal, Resource.ConquerorMedal, Resource.GloryMedal, Resource.RouletteTicket, Resource.RevivePotion,
        Resource.Meat, Resource.Gold, Resource.Gems, Resource.DungeonKey, Resource.GladiatorMedal,
    ];

    public void ResetAllNum()
    {
        foreach (var (index, resource) in Slots.Index())
        {
            // Slots count from one and the list from zero: MineProduct1, at index 2, goes to S3.
            // Reordering the list moves resources between slots, and a longer one needs more
            // nodes.
            var slot = Find($"BgBottom/S{(index + 1).ToText()}");
            slot.Find<Image>("Icon").Src = Pictures.Of(resource);
            slot.Find<Text>("TxtName").Value = gm.NameOf(resource);
            slot.Find<Text>("Num").Value = gm.HoldingText(resource);
        }
    }

    public void ClickHelpExp() => gm.PopUpHelp(HelpPage.Resources);

    public void ClickBtnClose() => Dismiss();

    protected override void OnCreate()
    {
        OnSilentTap("BgTop/BtnClose", ClickBtnClose);
        OnTap("BgTop/BtnHelp", ClickHelpExp);
        WhileShown(gm.ResourcesChanged, ResetAllNum);
    }

    protected override void OnShow() => ResetAllNum();
}
