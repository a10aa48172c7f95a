/*
 * Checks the client's built-in tables against the server's rules and then the sorting and making
 * of teams that rest on them. Loaded gives most tests a manager with its skill and item tables
 * filled, while tests that need an account, a device or a server use a whole GameSession. Team
 * tests put heroes, flags or a tower number into the manager, call one of its methods and read the
 * party lists it leaves behind. Expected tower teams are worked out again from the entry level,
 * with the same seed where the dice matter.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public class RuleTablesTests
{
    /// <summary>
    /// Sparring.Create has to run before the instance is read, and both tables must then be filled
    /// from its texts, since the tests read them directly.
    /// </summary>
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
            // The server's rule gives only chance, value and step, so turns and the active flag
            // are compared with the English table instead.
            Assert.Equal((english[skill].Turns, english[skill].IsActive), (row.Turns, row.IsActive));
            // A description must hold exactly one _x_ mark: split at the underscores it gives
            // three parts with "x" in the middle.
            Assert.True(row.Description.Split('_') is [_, "x", _], row.Description);
        }

        // Rebuilds each relic's packed line from the server's kinds, in their order, so a changed
        // number, name or place shows up as a different line.
        var book = Relics.All.Select(kind => Packed.Join(',',
            kind.Code, gm.itemInfo.NameOf(kind), kind.Grade, new Option(kind.Ability, 0), kind.Low, kind.High, kind.Role,
                kind.Set));
        Assert.Equal(book, gm.itemInfo.umulInfoList);
        Assert.Equal((25, 13), (gm.skillInfo.monName.Count, gm.skillInfo.bossName.Count));
    }

    // Tower 1's fifth floor is the one fifth floor that is not a boss's; tower 10 is the one without an entry level.
    [Fact]
    public void The_tables_built_at_start_up_keep_their_odd_entries()
    {
        var gm = Loaded();
        // A floor with an empty team is a boss's floor, so each tower becomes a string with one
        // sign a floor and B for the bosses.
        var bossFloors = gm.dicTowerMon.Select(floors => string.Concat(floors.Select(team => team == "" ? 'B' : '.')));
        Assert.Equal(
        [
            "....B", ".........B", "....B....B", "....B....B....B....B", "....B....B....B....B", "....B....B....B....B",
            "....B....B....B....B", "....B....B....B....B....B....B", "....B....B....B....B....B....B",
            "....B....B....B....B....B....B", "....B....B....B....B....B....B",
        ], bossFloors);
        Assert.Equal(("5", "4_4_4_4", "21_24_24_25_25"), (gm.dicTowerMon[1][4], gm.dicTowerMon[7][0], gm.dicTowerMon[10][28]));
        Assert.Equal([1, 10, 15, 20, 25, 30, 35, 40, 45, 50], gm.towerEnterLv);

        // Codes count from 1 and the list from 0. The codes named here are percentages, and the
        // check after it shows that the rest of the 31 have an empty unit.
        Assert.Equal(
            [2, 4, 6, 8, 9, 10, 11, 12, 13, 15, 23, 24, 30],
            Enumerable.Range(1, gm.umulPerType.Count).Where(code => gm.umulPerType[code - 1] == "%"));
        Assert.Equal((31, ""), (gm.umulPerType.Count, string.Concat(gm.umulPerType.Where(unit => unit != "%"))));

        Assert.Equal(
            [new(204, 204, 204), new(0, 177, 247), new(255, 212, 0), new(128, 0, 255), new(223, 117, 47), new(255, 9, 255)],
            GameManager.itemClassLines);
        Assert.Equal(["#CCCCCC", "#00B1F7", "#ffd400", "#8000FF", "#DF752F", "#FF09FF"], GameManager.itemClassColors);
        // Each row of find ratios must add up to 1000; Distinct leaves a single value only if they
        // all do.
        Assert.Equal([1000], gm.mineFindRatio.Select(row => row.Sum()).Distinct());
    }

    // Only the full sort counts a flag that is neither "1" nor "0" as out of the team.
    [Theory]
    [InlineData("1010", true, "1010", "1010", "0101")]
    [InlineData("", true, "0000", "0000", "1111")]
    [InlineData("1A10", true, "1A10", "1010", "0101")]
    [InlineData("1A10", false, "1A10", "0000", "0001")]
    [InlineData("", false, "0000", "0000", "1111")]
    public void Heroes_are_sorted_into_teams_by_their_flags(
        string flags, bool fullSort, string written, string members, string reserves)
    {
        var gm = Loaded();
        // Each flag stands for one team, in the order of the enum. For 1A10 the full sort puts the
        // hero in teams one and three and in reserve for two and four; the other sort fills only
        // the reserves and passes over the A, which leaves 0001. Empty flags are rewritten as
        // 0000.
        gm.userInfo.characterInfoList = [new() { charSeq = 2, charAttackType = flags }];
        if (fullSort) gm.GetPartyHeroList();
        else gm.GetUnPartyHeroList();

        // A team without an entry in the dictionary counts as 0, so an unfilled list reads the
        // same as an empty one.
        string Counts(Dictionary<Team, List<CharInfoData>> teams) =>
            string.Concat(Enum.GetValues<Team>().Select(team => teams.GetValueOrDefault(team)?.Count ?? 0));
        Assert.Equal(
            (written, members, reserves),
            (gm.userInfo.characterInfoList[0].charAttackType, Counts(gm.partyHeroList), Counts(gm.unpartyHeroList)));
    }

    [Fact]
    public void The_wipe_signal_in_a_heros_flags_forgets_the_account_and_quits()
    {
        using var game = GameSession.NewPlayer();
        // A setting of the player's own, there only to show afterwards that the preferences were
        // forgotten.
        game.gm.prefs[Pref.BattleSpeed] = 4;
        var roster = game.gm.userInfo.characterInfoList;
        roster[0].charAttackType = "AAAA";
        // The signal is set on the first hero before this one is put in front of it, so one hero
        // stands before the signal and one after.
        roster.Insert(0, new() { charSeq = 7, charAttackType = "1000" });
        roster.Add(new() { charSeq = 8, charAttackType = "1000" });
        game.gm.GetPartyHeroList();

        // The heroes after the signal are not sorted.
        Assert.Equal([7], game.gm.partyHeroList[Team.Stages].Select(hero => hero.charSeq));
        Assert.NotEqual(4, game.gm.prefs[Pref.BattleSpeed]);
        Assert.True(game.Device.HasQuit);
        Assert.Contains(GameManager.WipeNote, game.Device.Logged);
    }

    [Fact]
    public void The_server_weighs_each_team_as_the_hero_page_does_referred_friends_included()
    {
        using var game = GameSession.AtLevel(60);
        var friend = game.Host.NewPlayer();
        // The friend names this player as referrer and then reaches the level that counts for the
        // bonus. Only the restart after that lets the client load the new count.
        var naming = new { actionType = ServerUpdate.EnterReferrer, value5 = game.gm.userInfo.nickname };
        friend.Send<SetServerUpdate>(Api.SetServerUpdate, naming);
        friend.Edit(player => player.RaiseToLevel(ReferredFriend.BonusLevel));
        game.Restart();

        Assert.Equal(1, game.gm.recommandMemberCount);
        foreach (var team in Enum.GetValues<Team>())
        {
            long weighed = 0;
            // The server's own total for the same team is read inside Edit and must equal the
            // client's exactly, for each team.
            game.Edit(player => weighed = PartyPower.Of(Server.Bonuses.Loadout(player, team)).Total);
            Assert.Equal(weighed, game.gm.GetAbsoluteAbil(Side.Own, team).Total);
        }
    }

    [Fact]
    public void An_opponent_with_an_empty_team_sends_a_stand_by_hero()
    {
        var gm = Loaded();
        // Neither hero is in the arena team: the flags of one name only the first team, and the
        // other has none. That is what calls for the stand-by.
        gm.userInfoT = new()
        {
            characterInfoList = [new() { charSeq = 9, charAttackType = "1000" }, new() { charSeq = 10, charAttackType = "" }],
            pstInfo = "27@27",
        };
        gm.GetPartyHeroListTarget(Team.Arena);

        var hero = Assert.Single(gm.partyHeroListT);
        Assert.Equal((1, gm.NameOf(hero.Class())), (hero.charSeq, hero.charName));
        Assert.Equal("0000", gm.userInfoT.characterInfoList[1].charAttackType);
        // The stand-by's skills are the only entry left, with no points in any slot, and the hero
        // without flags now has 0000.
        var skills = gm.userInfoT.skillInfoList.Single();
        Assert.Equal(("1", "2", 0), (skills.charSeq, skills.skillOpenCount, skills.SlotLevels().Sum()));
    }

    /// <summary>
    /// The entry levels of these towers are 1, 15 and 50. Heroes are level / 5, at most 4, plus 1,
    /// which gives 1, 4 and 5. Points are half of level - 1, rounded down, plus 1: 14 / 2 + 1 = 8
    /// and 24 + 1 = 25.
    /// </summary>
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
        // The text holds two entries divided by @, and each hero wears both, so there are two
        // items a hero.
        Assert.Equal(Enumerable.Repeat(enhancement, 2 * heroes), gm.userInfoT.itemInfoList.Select(item => item.itemEnhance));
    }

    // An entry too short to read is passed over; the team is still made, and wears the rest.
    [Theory]
    [InlineData("100/5/1/1_20|9_2/@500/5@", "100")]
    [InlineData("", "")]
    public void A_tower_teams_short_entries_are_passed_over(string enemies, string worn)
    {
        var gm = Loaded();
        gm.iSelTower = 2;
        gm.GetTowerEnemyInfo(enemies);

        Assert.Equal(4, gm.partyHeroListT.Count);
        Assert.All(gm.partyHeroListT, hero => Assert.Equal(worn,
            string.Join(",", gm.userInfoT.itemInfoList.Where(item => item.charSeq == hero.charSeq.ToText()).Select(item => item.itemType))));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 11)]
    [InlineData(9, 2)]
    public void Each_tower_hero_draws_its_class_and_then_its_skill_points(int tower, int seed)
    {
        var gm = Loaded();
        gm.iSelTower = tower;
        gm.GetTowerEnemyInfo("100/5/1/1_20|9_2/", new Random(seed));

        var level = gm.towerEnterLv[tower];
        // Two generators with one seed give the same numbers only while they are asked in the same
        // order and with the same limits. The loop therefore repeats the draws exactly: a class
        // from 1 to 5, then one of six slots for each point, hero by hero.
        var dice = new Random(seed);
        var expected = new List<string>();
        for (var seq = 1; seq <= Math.Min(level / 5, 4) + 1; seq++)
        {
            var heroClass = dice.Next(5) + 1;
            var slots = new int[6];
            for (var point = 0; point < Math.Min((int)((level - 1) * 0.5f) + 1, 50); point++) slots[dice.Next(6)]++;
            expected.Add($"{seq} monster{heroClass} {string.Join(",", slots)}");
        }

        Assert.Equal(expected, gm.partyHeroListT.Select(hero =>
            $"{hero.charSeq} {hero.charName} {string.Join(",", gm.userInfoT.skillInfoList.Of(hero.charSeq.ToText()).SlotLevels())}"));
    }
}
