namespace Fivefold.Game;

/// <summary>The strip that switches between the battle page and the dungeon page, which share a tab of the bottom bar.</summary>
public sealed class BattleDungeonTab : GameComponent
{
    protected override void OnCreate()
    {
        var own = Node.GetAbove<MainPage>().mainPage;
        foreach (var (name, page) in new[] { ("BtnBattle", Page.Battle), ("BtnDungeon", Page.Dungeons) })
        {
            OnSilentTap(name, () => gm.mainCon.bottomMenu.ChangeMenu(page)).SetActive(gm.mainCon.Has(page));
            Find($"{name}/OnImg").SetActive(page == own);
        }
    }
}
