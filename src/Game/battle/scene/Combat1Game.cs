/*
 * Prepares one battle from what the game manager holds: mode, arena, title, teams and header
 * plates. OnCreate fixes the Mode and copies the shared request record, and the rest of the class
 * relies on both until the report is sent. OnFirstFrame then fields the player's team and either a
 * devil-tower floor or another player's team, fills the rows, and starts the opening animation.
 * GameStart follows later, and does nothing if the result has already gone out.
 */
namespace Fivefold.Game;

/// <summary>
/// The full-screen battle: one fight for each load of the scene. This file sets it up for its <see cref="BattleMode"/>.
/// </summary>
public sealed partial class Combat1Game : StagedBattle
{
    private const int LadderRungs = 10;

    /// <summary>The header flatters a devil-tower team with a gentler level than it has.</summary>
    private const int StagesPerShownLevel = 40, LowestShownLevel = 5;

    /// <summary>The shared record as the fight's start left it, safe from any reply that arrives meanwhile.</summary>
    private ApiCallData prepared = null!;

    public BattleMode Mode { get; private set; }

    protected override Node SpeedButton => Find("bgCenter1/BtnFast");

    protected override void OnCreate()
    {
        // Mode has to be known before Arena and Title, which switch on it. It is kept because
        // gm.BattleMode follows the menu and isRankingTowerFaze, and EndFight clears the latter.
        base.OnCreate();
        (Mode, prepared) = (gm.BattleMode, gm.callApi.apiCallData.Copy());
        Find<Image>("BgTop").Src = $"Img/Arenas/{Arena()}";
        SetText("bgCenter1/MenuTxt", Title());
        if (gm.bTutoMode) HideControls();
    }

    protected override void OnFirstFrame()
    {
        gm.PlayBgm_Combat();
        foreach (var side in Enum.GetValues<Side>())
        {
            // Links each slot of both sides to its row, filled or not. The rows are drawn further
            // down, once the teams have been fielded and charInfo can be read.
            foreach (var unit in Slots(side)) unit.heroUI = RowOf(unit);
        }

        FieldHeroes(Side.Own, gm.LoadoutOf(Mode == BattleMode.DevilTower ? Team.DevilTower : Team.Arena));
        Introduce("User1", gm.userInfo.nickname, gm.userInfo.userLevel);
        if (Mode == BattleMode.DevilTower) FieldFloor();
        else FieldOpponent();

        foreach (var unit in Everyone) RowOf(unit).ShowUnit(unit.charInfo);
        StartAniPlay();
    }

    // The banner and the walk-in run on after the player has left.
    protected override void GameStart()
    {
        if (!IsResultSent) base.GameStart();
    }

    protected override void ShowTurn() => SetText("bgCenter2/TimeNum", iTotalTurn.ToText());

    protected override void OnHide()
    {
        base.OnHide();
        gm.StopBgm();
        gm.PlayNextBgm();
    }

    private void FieldFloor()
    {
        var team = new DevilFloor(gm, gm.iSelTower, gm.iSelFloor).Team(Dice);
        FieldMonsters(team, Encounter.InDevilTower(gm.Rules, gm.dicPrice, gm.iSelTower, gm.iSelFloor));
        // DevilFloor.Team adds a boss last, so the last member names the floor's leader. A stage
        // value of 80 shows as level 80 / 40 + 5 = 7.
        Introduce("User2", team.Members[^1].charName, (gm.GetMatopStage() / StagesPerShownLevel + LowestShownLevel).ToText());
    }

    private void FieldOpponent()
    {
        FieldHeroes(Side.Other, gm.OpponentLoadout());
        Introduce("User2", gm.userInfoT.nickname, gm.userInfoT.userLevel);
    }

    private void Introduce(string plate, string name, string level)
    {
        Find<Text>($"bgCenter2/{plate}/TextName").Literal = name;
        SetText($"bgCenter2/{plate}/TextLv", $"Lv. {level}");
    }

    /// <summary>
    /// Rows are named from 1 while idxWar counts from 0: the own side's slot 0 is Panel1/List1.
    /// </summary>
    private CombatDataUI RowOf(CharHero unit) =>
        Find<CombatDataUI>($"{(unit.iMy == Side.Own ? "Panel1" : "Panel2")}/List{(unit.idxWar + 1).ToText()}");

    /// <summary>
    /// Used at the start of a tutorial fight, and by EndFight so that a finished fight can be
    /// neither paused nor sped up.
    /// </summary>
    private void HideControls()
    {
        Find("bgCenter1/BtnPause").Hide();
        SpeedButton.Hide();
    }

    private string Arena() => Mode switch
    {
        BattleMode.DevilTower => "DevilTower",
        BattleMode.Prison => "Prison",
        _ => "Colosseum",
    };

    /// <summary>
    /// Floors count from 0 and are shown from 1. Ladder rows run the other way: index 0 is rung 10
    /// - 0 = 10, and index 9 is rung 1.
    /// </summary>
    private string Title() => Mode switch
    {
        BattleMode.DevilTower => OnFloor(gm.towerList1[gm.iSelTower].subject, gm.iSelFloor + 1),
        BattleMode.Ladder => OnFloor(gm.Text(MainBattleText.LadderTitle), LadderRungs - gm.iCombatIdx_1),
        BattleMode.Prison => gm.Text(MainBattleText.Prison),
        BattleMode.Tournament or BattleMode.ClanWar => gm.Text(MainBattleText.Tournament),
        BattleMode.RankingTower => gm.Text(BattleSceneText.RankingTower),
        _ => gm.Text(MainBattleText.ChallengeTitle),
    };

    private string OnFloor(string place, int floor) => $"{place}({floor.ToText()} {gm.Text(ButtonWordsText.FloorUnit)})";
}
