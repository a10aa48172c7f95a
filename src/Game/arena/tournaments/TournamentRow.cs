/*
 * Draws one tournament of the list and hands its taps to the SubTornament above it. Show keeps the
 * record, then derives the tag, the texts and the visible buttons from the tournament's status,
 * whether the player has joined and whether their level fits. DrawTime ends the drawing by filling
 * the time line with a countdown, the current round or the champion. The tap handlers are set once
 * in OnCreate and read the kept record, so they follow whatever Show drew last.
 */
namespace Fivefold.Game;

/// <summary>One tournament of the list.</summary>
public sealed class TournamentRow : GameComponent
{
    private const string Inviting = "#99FFFF", Active = "#00FF00", Closed = "#FF4E00", Figure = "#00F0F8";

    private TournamentListInfo info = new();

    public Countdown Clock => Find<Countdown>("txtTime");

    private SubTornament Tab => Node.GetAbove<SubTornament>();

    public void Show(TournamentListInfo tournament)
    {
        info = tournament;
        var (status, isJoined, level) = (info.Status(), info.IsListedAsJoined(), gm.userInfo.userLevel.ToInt());
        // Both limits are inclusive: 10 to 20 admits level 20. A limit that is not a number counts
        // as 0, so without a readable maximum no level above 0 fits.
        var fits = level >= info.limitLevelMin.ToIntOr(0) && level <= info.limitlevelMax.ToIntOr(0);
        var canJoin = status == TournamentStatus.Recruiting && fits && !isJoined;
        // The first matching line wins, so the order matters: a finished tournament reads as ended
        // even for those who joined, and the level only counts for those who did not. A running
        // one that the player has not joined still shows whether their level fits.
        var (color, tag) = (status, isJoined, fits) switch
        {
            (TournamentStatus.Finished, _, _) => (Closed, MainBattleText.Ended),
            (TournamentStatus.Running, true, _) => (Active, MainBattleText.Competing),
            (_, true, _) => (Active, MainBattleText.Joined),
            (_, _, true) => (Inviting, MainBattleText.AtYourLevel),
            _ => (Closed, MainBattleText.NotYourLevel),
        };

        Node.SetStyle(isJoined && status != TournamentStatus.Finished ? "rowLit" : "row");
        SetText("BgIcon/txtType", info.roundType == "" ? "?" : info.roundType);
        SetText("txtTitle", info.title + Markup.Color($" [{gm.Text(tag)}]", color));
        SetText("txtJoinUser",
            Fact(MainBattleText.Entrants, $"{(info.currentUserCount == "" ? "0" : info.currentUserCount)}/{info.limitUserCount}"));
        SetText("txtLevel", Fact(MainBattleText.LevelRange, info.LevelRange()));
        // While recruiting, this text appears only where BtnJoin does not: for those who have
        // joined already or whose level does not fit.
        RankRow.Write(Find<Text>("txtJoinEnd"), status switch
        {
            TournamentStatus.Recruiting when !canJoin => Markup.Color(gm.Text(MainBattleText.StartingSoon), Inviting),
            TournamentStatus.Running => Markup.Color(gm.Text(MainBattleText.UnderWay), Active),
            _ => "",
        });
        Find("txtJoinEnd/Enter").SetActive(status == TournamentStatus.Running);
        SetText("BtnJoin/NumTxt", info.MeatText());
        Find("BtnJoin").SetActive(canJoin);
        Find("BtnRank").SetActive(status == TournamentStatus.Finished);
        Find("BtnRewardGet").SetActive(status == TournamentStatus.Finished && isJoined && info.rewardYN == ArenaMarks.Unclaimed);
        DrawTime(status);
    }

    protected override void OnCreate()
    {
        // The lambdas read the field when tapped; capturing a record here would tie the row to the
        // empty one it was created with.
        OnSilentTap(Node, () => Tab.ClickList(info));
        OnTap("BtnJoin", () => Tab.ClickBtnJoin(info));
        OnTap("BtnRank", () => Tab.ClickBtnRankShow(info));
        OnSilentTap("BtnReward", () => Tab.ClickBtnRewardShow());
        OnTap("BtnRewardGet", () => Tab.ClickBtnRewardGet(info));
    }

    private void DrawTime(TournamentStatus status)
    {
        // The countdown and SetText write to the same txtTime, so a clock left from the row's
        // previous tournament would overwrite the round or the champion.
        Clock.Stop();
        // A start that has passed before the list came shows as over, and does not ask for the list again.
        // The whole seconds to the start, counted down from the first second drawn.
        string StartsIn(int left) => Fact(MainBattleText.StartsIn, TimeText.GetStringFromSec(left));
        var secondsToStart = gm.GetBuffRemainTime(info.startDate, TimeUnit.Seconds);
        if (status == TournamentStatus.Recruiting && secondsToStart >= 1)
            Clock.Start(secondsToStart, Tab.ReloadOnceAllStarted, StartsIn);
        else if (status == TournamentStatus.Recruiting) Clock.Start(0, format: StartsIn);
        else SetText("txtTime", status == TournamentStatus.Running
            ? Fact(MainBattleText.CurrentRound, $"{info.currentRound}/{info.totalRound}")
            : Fact(MainBattleText.Champion, Markup.Literal(info.wonUser1)));
    }

    /// <summary>
    /// The value is placed inside markup, which is why the champion's name is made literal before
    /// it is passed in.
    /// </summary>
    private string Fact(MainBattleText name, string value) => $"{gm.Text(name)}: {Markup.Color(value, Figure)}";
}
