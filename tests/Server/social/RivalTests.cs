/*
 * Tests the realm's computer-run rivals directly through the server's population as well as
 * through client requests. The tests cover names and growth over time, the limits on what a rival
 * owns at its level, and the opponents offered to a player. Time passes only by advancing the
 * shared Clock, so thirty days cost nothing.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

public class RivalTests : ServerTest
{
    [Fact]
    public void Rivals_have_valid_names_of_their_own_and_keep_them_as_they_grow()
    {
        var client = Host.NewPlayer();
        var before = Census();
        Assert.Equal(10_000, before.Select(rival => rival.Nickname.ToLowerInvariant()).Distinct().Count());
        Assert.All(before, rival => Assert.Equal(ErrorCode.None, Names.Check(rival.Nickname)));
        Assert.Equal(ErrorCode.NameTaken, client.Try(Api.SetCharacter, new { actionType = 7, value = before[0].Nickname }));

        Clock.Advance(TimeSpan.FromDays(30));
        // The restart makes the second census come from a newly started server, so names and
        // portraits must survive it.
        Host.Restart();
        var after = Census();
        Assert.Equal(before.Select(rival => (rival.Nickname, rival.Portrait)),
            after.Select(rival => (rival.Nickname, rival.Portrait)));
        // Pairing by position is sound because the comparison above has shown both lists in the
        // same order.
        Assert.All(before.Zip(after), pair => Assert.True(pair.Second.Level >= pair.First.Level));
        Assert.True(after[5000].Level > before[5000].Level + 10);
        Assert.Equal(1, after[^1].Level);

        List<(string Nickname, int Portrait, int Level)> Census() => Host.Server.Edit(realm =>
            realm.Population.Rivals.Select(rival => (rival.Nickname, rival.Portrait, rival.Level)).ToList());
    }

    [Fact]
    public void A_rival_owns_only_what_a_person_could() => Host.Server.Edit(realm =>
    {
        // Checks a sample by id, plus the rivals above level 370, where limits are most strained.
        foreach (var rival in realm.Population.Rivals.Where(rival => rival.Id % 97 == 0 || rival.Level > 370))
        {
            var roster = rival.Roster;
            // Integer division adds a hero every ten levels: level 25 gives 1 + 2 = 3, and level
            // 40 or more gives 5.
            Assert.Equal(Math.Min(1 + rival.Level / 10, 5), roster.characterInfoList.Count);
            Assert.All(roster.skillInfoList, skills => Assert.InRange(skills.SlotLevels().Sum(), 0, rival.Level / 3));
            Assert.All(roster.itemInfoList, item => Assert.InRange(item.itemLevel.ToInt(), 1, rival.Level));
            Assert.Distinct(roster.relicItemList.Select(relic => relic.itemCode));

            var runes = new RuneLevels(RuneLevels.Parse(roster.runeInfo));
            Assert.All(Runes.All, rune => Assert.True(!runes.Has(rune.Code) || runes.IsOpen(rune.Code)));

            var nodes = PassiveBoard.Learned(roster.pstInfo);
            Assert.True(nodes.Count == 0 || rival.Level >= 20);
            // The first learned node needs no neighbour; each later one must touch some learned
            // node.
            Assert.All(nodes.Skip(1), node => Assert.Contains(PassiveBoard.Neighbours(node), nodes.Contains));
            Assert.InRange(nodes.Count(PassiveRules.IsStart), 0, 1);
            Assert.True(rival.Power() > 0);
        }
    });

    [Theory]
    [InlineData(3, 0)]
    [InlineData(40, 30)]
    [InlineData(150, 2000)]
    public void Everybody_finds_weaker_and_stronger_opponents(int level, int days)
    {
        var client = Host.RichPlayer(level);
        Clock.Advance(TimeSpan.FromDays(days));
        client.Edit(player =>
        {
            var me = player.AsContender();
            var opponents = player.Realm.Population.Near(me, 10);
            // Except also drops duplicates, so a count of ten proves ten distinct opponents
            // besides the player.
            Assert.Equal(10, opponents.Except([me]).Count());
            Assert.InRange(opponents[0].Power(), me.Power(), me.Power() * 3);
            Assert.InRange(opponents[^1].Power(), me.Power() / 4, me.Power());
        });
    }
}
