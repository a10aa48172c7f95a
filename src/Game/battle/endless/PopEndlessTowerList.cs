namespace Fivefold.Game;

/// <summary>The choice between the three towers, offered whenever none is being climbed.</summary>
public sealed class PopEndlessTowerList : EndlessPopup
{
    public void ClickBtnEnter(int iNum) => SendAndClose(EndlessAction.ChooseTower, iNum);

    protected override void OnCreate()
    {
        for (var tower = 1; tower <= EndlessTower.Towers; tower++)
        {
            var faces = new Pool<Image>(Find($"Bg/EndTowerList{tower}/Heroes/Face"));
            faces.Show(EndlessTower.HeroesOf(tower), (face, hero) => face.Src = Pictures.Portrait(hero));
        }
    }

    protected override void OnShow() =>
        SetText("Bg/TitleTxt", TitleWithCycle(gm.Text(PopupText.EndlessTowerTitle), gm.Text(PopupText.EndlessCycle)));
}
