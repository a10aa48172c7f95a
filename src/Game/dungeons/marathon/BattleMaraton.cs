/*
 * Stages the duel between the player's arena team and that of the runner met on the same cell.
 * BattleStartGame fields both sides and starts the opening animation, and the fight ends in
 * GameEndSave, which hides the stage and hands the result to the MaratonGame above it.
 */
namespace Fivefold.Game;

/// <summary>Two runners on one cell send their arena teams to fight. The server hears nothing of it.</summary>
public sealed class BattleMaraton : StagedBattle
{
    protected override bool RemembersSpeed => false;

    protected override Node SpeedButton => Find("BtnFast");

    public void BattleStartGame()
    {
        Show();
        // GameEndSave sets this flag, so it is cleared again for each new duel.
        IsResultSent = false;
        Find<Image>("BgTop").Src = $"Img/BgBattle/mainTowerBg{gm.raidInfo.bossCode.ToText()}";
        Introduce("UserInfo/User2", gm.userInfoT.nickname, gm.userInfoT.userLevel);
        FieldHeroes(Side.Own, gm.LoadoutOf(Team.Arena));
        FieldHeroes(Side.Other, gm.OpponentLoadout());
        StartAniPlay();
    }

    /// <summary>The player's own plate is written once, when the board opens.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        Introduce("UserInfo/User1", gm.userInfo.nickname, gm.userInfo.userLevel);
    }

    /// <summary>
    /// Leaving from the pause menu counts as a defeat.
    /// </summary>
    public override void GamePauseReturnExit(string sWhere) => GameEndSave(BattleResult.Lost);

    protected override string Caption(CharHero attacker, Skill skill) => gm.skillInfo.dicSkills[skill].Name;

    protected override void GameEndSave(BattleResult result)
    {
        (World.TimeScale, IsResultSent) = (1, true);
        if (result == BattleResult.Draw)
        {
            // A draw goes by ladder points, and equal points favour the player: 1200 against 1300
            // loses, 1200 against 1200 wins.
            var isLower = gm.userInfo.combatLadderPoint.ToInt() < gm.userInfoT.combatLadderPoint.ToInt();
            result = isLower ? BattleResult.Lost : BattleResult.Won;
        }

        Find("StartAni").Hide();
        HideUnits();
        Hide();
        Node.GetAbove<MaratonGame>().UserBattleResult(result);
    }

    private void Introduce(string plate, string name, string level)
    {
        Find<Text>($"{plate}/TextName").Literal = name;
        SetText($"{plate}/TextLv", $"Lv.{level}");
    }
}
