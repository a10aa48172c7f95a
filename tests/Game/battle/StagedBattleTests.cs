/*
 * Runs a staged battle inside a game session with a small scene of its own, and checks intro,
 * speed button and result. Host builds the nodes that the battle looks up, fields both sides and
 * records how the fight ended, which the test waits for. A second test compares the strength of
 * both sides before and after a change in the number of referrals.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public class StagedBattleTests
{
    [Fact]
    public void A_logged_in_team_fights_after_the_intro_at_the_remembered_speed()
    {
        using var game = GameSession.AtLevel(40);
        // The preference must be set before the battle opens, which is when it is applied to the
        // clock.
        game.gm.prefs[Pref.BattleSpeed] = 4;
        var battle = Host.Open(game.World);
        Assert.Equal((4, true), (game.World.TimeScale, battle.Find("StartAni").IsActive));

        // From 4, one click wraps round to 1 and stores that as the new preference.
        battle.ClickBtnFast();
        Assert.Equal((1, 1), (game.World.TimeScale, game.gm.prefs[Pref.BattleSpeed]));
        Assert.Equal(["Fast1"], battle.Find("BtnFast").Children.Where(icon => icon.IsActive).Select(icon => icon.Name));

        game.RunUntil(() => battle.Result is not null);
        Assert.Equal((BattleResult.Won, false), (battle.Result, battle.Find("StartAni").IsActive));
    }

    [Fact]
    public void Referrals_strengthen_only_the_players_own_heroes()
    {
        using var game = GameSession.AtLevel(40);
        var gm = game.gm;
        gm.userInfoT = new() { userLevel = "40" };
        gm.GetPartyHeroListTarget(Team.Arena);
        var (own, other) = (gm.GetAbsoluteAbil(Side.Own), gm.GetAbsoluteAbil(Side.Other));

        gm.recommandMemberCount = 50;
        Assert.True(gm.GetAbsoluteAbil(Side.Own).Attack > own.Attack);
        Assert.Equal(other, gm.GetAbsoluteAbil(Side.Other));
    }

    private sealed class Host : StagedBattle
    {
        public BattleResult? Result { get; private set; }

        protected override Node SpeedButton => Find("BtnFast");

        public static Host Open(World world)
        {
            var ground = world.Root.Add(new Node { Name = "Ground" });
            world.Instantiate("Prefabs/Battle/Chars", ground);
            world.Instantiate("Prefabs/Battle/StartAni", ground);
            var button = ground.Add(new Node { Name = "BtnFast" });
            foreach (var speed in Speeds) button.Add(new Node { Name = $"Fast{speed}" });
            // Added last: attaching the component already starts the battle and its intro, which
            // need the prefabs and the button in place.
            return ground.AddComponent(new Host());
        }

        public override void GamePauseReturnExit(string sWhere) => Result = BattleResult.Lost;

        protected override void OnShow()
        {
            FieldHeroes(Side.Own, gm.LoadoutOf(Team.Stages));
            FieldMonsters(new MonsterTeam(1, gm.skillInfo, Dice).AddMonster(1), Encounter.OnStage(gm.Rules, gm.dicPrice, 100));
            StartAniPlay();
        }

        protected override void GameEndSave(BattleResult result) => Result = result;
    }
}
