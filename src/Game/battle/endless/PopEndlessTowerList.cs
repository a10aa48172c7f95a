namespace Fivefold.Game;

/// <summary>The choice between the three towers, offered whenever none is being climbed.</summary>
public sealed class PopEndlessTowerList : EndlessPopup
{
    /// <summary>Enters a tower. Choosing one makes no sound of its own.</summary>
    public void ClickBtnEnter(int iNum)
    {
        gm.SetLogText($"iNum = {iNum.ToText()}");
        gm.Send(Requests.EndlessTower(EndlessAction.ChooseTower, iNum), Sender.Select);
        Hide();
    }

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
