using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public class RuleTablesTests
{
    private static GameManager Loaded(int language = Language.English)
    {
        Sparring.Create(language: language);
        var gm = GameManager.instance;
        gm.skillInfo.IniData(gm.texts);
        gm.itemInfo.IniData(gm.texts);
        return gm;
    }

    [Theory]
    [InlineData(Language.Korean)]
    [InlineData(Language.English)]
    [InlineData(Language.Spanish)]
    public void Each_language_has_every_skill_and_relic_with_the_servers_numbers(int language)
    {
        var gm = Loaded(language);
        var english = Loaded().skillInfo.dicSkills;
        foreach (var skill in Enum.GetValues<Skill>())
        {
            var row = gm.skillInfo.dicSkills[skill];
            Assert.Equal(Sparring.RealRules.Skills(skill), new(row.Chance, row.Value, row.Step));
            Assert.Equal((english[skill].Turns, english[skill].IsActive), (row.Turns, row.IsActive));
            Assert.True(row.Description.Split('_') is [_, "x", _], row.Description);
        }

        var book = Relics.All.Select(kind => Packed.Join(',',
            kind.Code, gm.itemInfo.NameOf(kind), kind.Grade, new Option(kind.Ability, 0), kind.Low, kind.High, kind.Role,
                kind.Set));
        Assert.Equal(book, gm.itemInfo.umulInfoList);
        Assert.Equal((25, 13), (gm.skillInfo.monName.Count, gm.skillInfo.bossName.Count));
    }

    [Fact]
    public void Heroes_are_sorted_into_teams_by_their_flags()
    {
        var gm = Loaded();
        gm.userInfo.characterInfoList = [new() { charSeq = 2, charAttackType = "1010" }, new() { charSeq = 3 }];
        gm.GetPartyHeroList();

        Assert.Equal([1, 0, 1, 0], gm.partyHeroList.Values.Select(team => team.Count));
        Assert.Equal([1, 2, 1, 2], gm.unpartyHeroList.Values.Select(team => team.Count));
        Assert.Equal("0000", gm.userInfo.characterInfoList[1].charAttackType);
    }

    [Fact]
    public void The_wipe_signal_in_a_heros_flags_forgets_the_account_and_quits()
    {
        using var game = GameSession.NewPlayer();
        game.gm.prefs[Pref.BattleSpeed] = 4;
        game.gm.userInfo.characterInfoList[0].charAttackType = "AAAA";
        game.gm.GetPartyHeroList();
        Assert.NotEqual(4, game.gm.prefs[Pref.BattleSpeed]);
        Assert.True(game.Device.HasQuit);
        Assert.Contains(GameManager.WipeNote, game.Device.Logged);
    }

    [Fact]
    public void The_server_weighs_each_team_as_the_hero_page_does_referred_friends_included()
    {
        using var game = GameSession.AtLevel(60);
        var friend = game.Host.NewPlayer();
        var naming = new { actionType = ServerUpdate.EnterReferrer, value5 = game.gm.userInfo.nickname };
        friend.Send<SetServerUpdate>(Api.SetServerUpdate, naming);
        friend.Edit(player => player.RaiseToLevel(ReferredFriend.BonusLevel));
        game.Restart();

        Assert.Equal(1, game.gm.recommandMemberCount);
        foreach (var team in Enum.GetValues<Team>())
        {
            long weighed = 0;
            game.Edit(player => weighed = PartyPower.Of(Server.Bonuses.Loadout(player, team)).Total);
            Assert.Equal(weighed, game.gm.GetAbsoluteAbil(Side.Own, team).Total);
        }
    }

    [Fact]
    public void An_opponent_with_an_empty_team_sends_a_stand_by_hero()
    {
        var gm = Loaded();
        gm.userInfoT = new() { characterInfoList = [new() { charSeq = 9, charAttackType = "1000" }], pstInfo = "27@27" };
        gm.GetPartyHeroListTarget(Team.Arena);

        var hero = Assert.Single(gm.partyHeroListT);
        Assert.Equal((1, gm.NameOf(hero.Class())), (hero.charSeq, hero.charName));
    }

    [Theory]
    [InlineData(0, 1, 1, "1")]
    [InlineData(2, 4, 8, "1")]
    [InlineData(9, 5, 25, "3")]
    public void A_tower_team_grows_with_the_towers_entry_level(int tower, int heroes, int skillPoints, string enhancement)
    {
        var gm = Loaded();
        gm.iSelTower = tower;
        gm.GetTowerEnemyInfo("100/5/1/1_20|9_2/@500/5/1/5_60/101_1");

        Assert.Equal(heroes, gm.partyHeroListT.Count);
        Assert.All(gm.userInfoT.skillInfoList, skills => Assert.Equal(skillPoints, skills.SlotLevels().Sum()));
        Assert.Equal(Enumerable.Repeat(enhancement, 2 * heroes), gm.userInfoT.itemInfoList.Select(item => item.itemEnhance));
    }
}
