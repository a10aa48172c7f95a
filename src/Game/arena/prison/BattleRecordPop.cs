/*
 * Lists the fights held as raw records in dt and starts a revenge from one of them. Showing the
 * popup parses dt into one row per fight, so dt must be filled before that. A row's button hands
 * its fight back to the popup, which hides itself and passes the opponent to the prison page,
 * where a status check comes before the fight.
 */
namespace Fivefold.Game;

/// <summary>The player's prison fights, with revenge on offer for the lost ones.</summary>
public sealed class BattleRecordPop : GameComponent
{
    public List<GlobalDefineData> dt = [];

    private ScrollView view = null!;
    private Pool<BattleRecordRow> lists = null!;

    private SubSlave Prison => World.Get<SubSlave>();

    public void ShowBattleInfo()
    {
        lists.Show(dt.Select(PrisonRecord.Parse), (row, fight) => row.Show(fight, Prison));
        Find("ListView/Empty").SetActive(dt.Count == 0);
        view.ScrollToTop();
    }

    public void ClickList(PrisonRecord fight)
    {
        if (!gm.HasMeatFor(Prison.iGamePrice)) return;

        Hide();
        Prison.RevengeBattleClick(fight.UserSeq);
    }

    public void ClickClose() => Dismiss();

    protected override void OnCreate()
    {
        view = Find<ScrollView>("ListView/ScrollView");
        lists = new(view.Content, "Prefabs/arena/RecordRow");
        OnSilentTap("BtnClose", ClickClose);
    }

    protected override void OnShow() => ShowBattleInfo();
}

/// <summary>One fight of the prison's record.</summary>
public sealed class BattleRecordRow : GameComponent
{
    private PrisonRecord shown = null!;

    public void Show(PrisonRecord fight, SubSlave prison)
    {
        shown = fight;
        Node.ShowPlayer("BgHero", fight.UserSeq, fight.Portrait, fight.Level, fight.Nickname);
        // The record keeps server time; taking off the clock gap turns it into the device's. With
        // a gap of 30, a fight at 12:00:00 reads as 11:59:30.
        SetText("TxtTime", Dates.Write(fight.FoughtAt.AddSeconds(-gm.iNowTimeGapSec)));
        // The texts must follow the order of PrisonFight from Capture on, since the kind's
        // distance from Capture picks the text.
        var kind = MainBattleText.KindCapture + (fight.Kind - PrisonFight.Capture);
        SetText("TxtTimeExp", Enum.IsDefined(fight.Kind) ? gm.Text(kind) : "");
        SetText("TxtWin", fight.Outcome switch
        {
            Outcome.Won => Markup.Color(gm.Text(MainBattleText.Won), "#FFCC00"),
            Outcome.Lost => Markup.Color(gm.Text(MainBattleText.Lost), "#E73C3C"),
            _ => Markup.Color("-", "#FFFFFF"),
        });
        SetText("BtnBattle/NumTxt", prison.iGamePrice.ToText());
        // Room is judged when the row is drawn: the player must be free and have fewer running
        // prisoners than cells.
        Find("BtnBattle").SetActive(fight.Outcome == Outcome.Lost && prison.HasRoomForRevenge);
    }

    protected override void OnCreate() => OnTap("BtnBattle", () => Node.GetAbove<BattleRecordPop>().ClickList(shown));
}
