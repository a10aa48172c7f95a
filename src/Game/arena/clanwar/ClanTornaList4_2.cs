namespace Fivefold.Game;

/// <summary>The match of the player's clan: the round's clocks, the tickets, and the enemy's members to attack.</summary>
public sealed class ClanTornaList4_2() : WarSubPanel(Sender.ClanWarTargets, above: WarPanel.Matches)
{
    private const float ReloadDelay = 2, NextRoundDelay = 3;

    /// <summary>The seconds of each phase at which the list is fetched again.</summary>
    private static readonly int[] BattleReloads = [30, 60, 90], RestReloads = [5, 12];

    private int battleSeconds, restSeconds, iSecPlay;
    private DateTime roundStart;
    private bool isLastRound;

    private int SecondsIntoRound => (int)(gm.Now - roundStart).TotalSeconds;
    private Pool<ClanTornaUserPrefab> Rows => field ??= ListView.Rows<ClanTornaUserPrefab>("ClanTornaUser");

    public void ResetListUser(TournamentList dt)
    {
        var match = dt.listInfo[0];
        var used = match.myCombatYN.ToIntOr(-1);
        var ticketsLeft = ClanRules.Tickets - used;
        gm.currentClanTourSeq = match.seq;
        SetLiteral("Title/txtTitle", match.title);
        SetText("Info/BgIcon/txtType", match.roundType);
        // A count of fights that the server does not use leaves the label as it was.
        if (used is >= 0 and <= ClanRules.Tickets) SetText("Info/txtTickets", gm.Text(ClanPageText.TicketsLeft) + ticketsLeft.ToText());
        SetText("Info/txtJoinType", match.myUserSeq is "" or "0"
            ? Markup.Color(gm.Text(MainBattleText.NotJoined), "#FF3E00")
            : Markup.Color(gm.Text(MainBattleText.Joined), "#BFFF00"));

        Rows.Show(dt.userListInfo.Take(ClanRules.MostMembers), (row, target) => row.Show(target, hasTicket: used != ClanRules.Tickets));
        ListView.Rewind(isEmpty: Rows.Count == 0);
        StartClock(match, dt.roundTime);
    }

    public void Attack(string userSeq)
    {
        CancelAll();
        gm.currentClanTourEnemySeq = userSeq;
        AskForEnemy();
    }

    /// <summary>Attacks the enemy who was chosen last, and leaves the tab set to return to the rounds.</summary>
    public void ClickBtnBattleStart()
    {
        gm.iSubMenu2 = (int)WarPanel.Rounds;
        AskForEnemy();
    }

    protected override void OnHide() => CancelAll();

    private void AskForEnemy()
    {
        Play(Sound.Btn);
        Send(Requests.GetUserInfoTarget(gm.currentClanTourEnemySeq.ToIntOr(0)), Sender.Match);
    }

    private void StartClock(TournamentListInfo match, string roundTime)
    {
        var phases = roundTime.Split('_').Select(minutes => (int)TimeSpan.FromMinutes(minutes.ToInt()).TotalSeconds).ToList();
        var start = Dates.Read(match.startDate)!.Value.AddSeconds(-gm.iNowTimeGapSec);
        (battleSeconds, restSeconds, isLastRound) = (phases[0], phases[1], match.currentRound == match.totalRound);
        roundStart = start.AddSeconds((match.currentRound.ToInt() - 1) * (battleSeconds + restSeconds));
        iSecPlay = SecondsIntoRound;
        Cancel(CheckBattleCoolTime);
        Every(1, CheckBattleCoolTime, first: 1);
        CheckBattleCoolTime();
    }

    // Read from the clock, a second early: counted ticks would fall behind while the game is paused.
    private void CheckBattleCoolTime()
    {
        var before = iSecPlay;
        iSecPlay = SecondsIntoRound + 1;
        var secondsOfRest = iSecPlay - battleSeconds;
        DrawClock("Info/txtTime1", MainBattleText.BattleClock, Math.Max(0, -secondsOfRest));
        DrawClock("Info/txtTime2", MainBattleText.RestClock, Math.Clamp(restSeconds - secondsOfRest, 0, restSeconds));

        var isOver = secondsOfRest >= restSeconds;
        // Each phase has its own reload points; a battle point that falls in the rest is not one.
        var isReloadDue = BattleReloads.Where(second => second < battleSeconds)
            .Concat(RestReloads.Select(second => battleSeconds + second))
            .Any(second => before < second && second <= iSecPlay);
        if (!isOver && !isReloadDue) return;

        Cancel(CheckBattleCoolTime);
        if (!isOver || !isLastRound) After(isOver ? NextRoundDelay : ReloadDelay, RecallListData);
    }

    private void DrawClock(string path, MainBattleText label, int seconds) =>
        SetText(path, $"{gm.Text(label)}: {TimeText.GetStringFromSecMS(seconds)}");
}

/// <summary>A member of the enemy clan, and whoever has attacked them.</summary>
public sealed class ClanTornaUserPrefab : GameComponent
{
    private string e_UserSeq = "";

    public void Show(TournamentUserInfo target, bool hasTicket)
    {
        e_UserSeq = target.userSeq;
        Find<BracketSlot>("Enemy").Show(target, isMarked: true, profileSender: Sender.Profile);
        Find("Challenger").SetActive(target.otherNickname != "");
        if (target.otherNickname != "")
            Find<BracketSlot>("Challenger").Show(ChallengerOf(target), isMarked: true, profileSender: Sender.Profile);

        // A state that this version does not know offers no fight and claims none.
        TargetState? state = target.combatStatus switch
        {
            "0" => TargetState.Open,
            "1" => TargetState.InBattle,
            "2" => TargetState.Done,
            _ => null,
        };
        Find("BtnEnter").SetActive(state == TargetState.Open);
        Find<Button>("BtnEnter").Pressable = hasTicket;
        SetText("BtnEnter/Text", gm.Text(hasTicket ? ClanPageText.Fight : ClanPageText.NoTicket));
        Find("Ing").SetActive(state is TargetState.InBattle or TargetState.Done);
        SetText("Ing/Text", gm.Text(state == TargetState.InBattle ? ClanPageText.InBattle : ClanPageText.FightDone));
    }

    public void OnClick_EnterBtn() => World.Get<ClanTornaList4_2>().Attack(e_UserSeq);

    protected override void OnCreate() => OnSilentTap("BtnEnter", OnClick_EnterBtn);

    private static TournamentUserInfo ChallengerOf(TournamentUserInfo target) => new()
    {
        userSeq = target.combatOtherUserSeq,
        nickName = target.otherNickname,
        userLevel = target.otherUserLevel,
        charType = target.otherCharType,
        winLose = Packed.Field(target.Result() switch
        {
            Outcome.Won => Outcome.Lost,
            Outcome.Lost => Outcome.Won,
            _ => Outcome.Open,
        }),
    };
}
