using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>
/// The rivals' small talk. Time is cut into turns, and what is said in a turn follows from its number and the world's seed.
/// </summary>
internal static partial class Chatter
{
    private const int LongestTopic = 3;

    /// <summary>Questions come from the newcomers between these places; all else is said by the rivals above them.</summary>
    private const int FirstAsker = 6500, LastAsker = 9500;

    private const double RelicShare = 0.3;

    /// <param name="Topics">Each is a line and the answers to it. "{0}" is the speaker's level, "{1}" its stage.</param>
    /// <param name="TurnsCaughtUp">How far back the talk goes after a silence.</param>
    private sealed record Channel(int SecondsPerTurn, int TurnsCaughtUp, double LinkShare, Localized[][] Topics);

    private sealed record Script(Channel World, Channel Clan);

    private static readonly Script Lines = DataFile.Load<Script>("chatter.json", ChatterJson.Default,
        script => script.World.Topics.Concat(script.Clan.Topics).All(topic => topic.Length is > 0 and <= LongestTopic));

    /// <summary>Stores what has been said since anybody last read the world's channel and the clan's.</summary>
    public static void CatchUp(Realm realm, ClanTag? clan)
    {
        // A clan's talk is slower and reaches further back, so it goes first.
        if (clan is not null) CatchUp(realm, clan.Id, Lines.Clan, (dice, _) => Clanmate(dice));
        CatchUp(realm, Chat.World, Lines.World, (dice, asks) =>
            realm.Population.RivalAt(asks ? dice.Next(FirstAsker, LastAsker) : dice.Next(1, FirstAsker)));

        Contender? Clanmate(Random dice) =>
            clan.Members().Where(Population.IsRival).ToList() is [_, ..] rivals ? realm.Population[dice.Pick(rivals)] : null;
    }

    private static void CatchUp(Realm realm, int clanId, Channel channel, Func<Random, bool, Contender?> pickSpeaker)
    {
        var turnLength = TimeSpan.TicksPerSecond * channel.SecondsPerTurn;
        var now = realm.Now.Ticks / turnLength;
        var last = realm.Db.Find<long>($"SELECT turn FROM chatter WHERE clan_id = {clanId}");
        if (last >= now) return;

        var seed = realm.Seed;
        for (var turn = Math.Max(last + 1, now - channel.TurnsCaughtUp); turn <= now; turn++)
        {
            var dice = new Random(Seeds.Mix(seed, clanId, turn));
            var line = LineAt(turn, channel, Seeds.Mix(seed, clanId));
            if (pickSpeaker(dice, line?.En.EndsWith('?') == true) is not { } speaker) continue;

            var at = new DateTime(turn * turnLength);
            if (line is not null) Chat.Say(realm, speaker.Id, clanId, line.With(speaker.Level, speaker.Stage), at);
            else if (dice.NextDouble() < channel.LinkShare) ShowOff(speaker, clanId, dice, at);
        }
        realm.Db.Execute($"INSERT OR REPLACE INTO chatter VALUES ({clanId}, {now})");
    }

    /// <summary>Every topic gets a few turns, and all are gone through in a shuffled order before any comes again.</summary>
    private static Localized? LineAt(long turn, Channel channel, int seed)
    {
        var (slot, position) = Math.DivRem(turn, LongestTopic);
        var topics = channel.Topics.ToArray();
        new Random(Seeds.Mix(seed, slot / topics.Length)).Shuffle(topics);
        return topics[slot % topics.Length].ElementAtOrDefault((int)position);
    }

    private static void ShowOff(Contender speaker, int clanId, Random dice, DateTime at)
    {
        var (relics, items) = (speaker.Roster.relicItemList, speaker.Roster.itemInfoList);
        if (relics.Count > 0 && dice.NextDouble() < RelicShare)
        {
            var pick = dice.Next(relics.Count);
            Chat.Link(speaker.Realm, speaker.Id, clanId, ChatLineKind.Relic,
                locale => new() { relicItem = speaker.RosterIn(locale).relicItemList[pick] }, at);
        }
        else if (items.Count > 0)
        {
            Chat.Link(speaker.Realm, speaker.Id, clanId, ChatLineKind.Item,
                locale => new() { itemInfo = speaker.RosterIn(locale).itemInfoList.MaxBy(Gear.Grade)! }, at);
        }
    }

    [JsonSerializable(typeof(Script))]
    private sealed partial class ChatterJson : JsonSerializerContext;
}
