/*
 * Deals quests in numbered sets, counts deeds towards them and pays out claims. The daily set's
 * number is the day number of the player's date; the main set's number starts at 1 and rises when
 * its all-clear quest is claimed. OnDeed, Describe, List and Claim begin with CatchUp, so that
 * they work on the sets that are due. Deal stores the all-clear row before the others, and Claim
 * and Describe rely on finding it first.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The daily quests, which midnight replaces, and the main quests, which come in one set after another.</summary>
public sealed partial class QuestsFeature() : Feature(1100)
{
    private sealed record AllClearRow(Localized Name, Reward[] Reward);

    private sealed record Tuning(int MainSetSize, Localized MainTag, AllClearRow DailyAllClear, AllClearRow MainAllClear);

    private static readonly Tuning Rules = DataFile.Load<Tuning>(
        "questSets.json", QuestsJson.Default, rules => rules.MainSetSize > 0);

    public override void Register(Routes routes)
    {
        routes.On(Api.GetQuestList, List);
        routes.On(Api.SetReward, QuestClaim.Daily, (player, request) => Claim(player, request, QuestList.Daily));
        routes.On(Api.SetReward, QuestClaim.Main, (player, request) => Claim(player, request, QuestList.Main));
        routes.On(Api.SetServerUpdate, QuestUpdate.FirstAdWatched, (player, _) => CountAd(player, Deed.FirstQuestAdWatched));
        routes.On(Api.SetServerUpdate, QuestUpdate.SecondAdWatched, (player, _) => CountAd(player, Deed.SecondQuestAdWatched));
    }

    // Setting up a profile reports deeds while it is still at level 1.
    public override void Outfit(Player player) => Deal(player, QuestList.Daily, Today(player));

    public override void OnDeed(Player player, Deed deed, int count)
    {
        // Without this, the first deed after midnight would count towards yesterday's quests,
        // which the next catch-up deletes.
        CatchUp(player);
        // Moves the matching quests of both lists at once. IsClaimable tests for equality, so done
        // must stop at the goal: 4 of 5 plus 3 gives 5.
        player.Db.Execute(
            $"UPDATE quests SET done = min(goal, done + {count}) WHERE player_id = {player} AND deed = {deed.ToString()}");
    }

    public override void Describe(Player player, UserResource block)
    {
        CatchUp(player);
        // The search below skips the all-clear row and still finds a quest: once all the others
        // are claimed, the all-clear has reached its goal and is itself the claimable one.
        var main = Quest.AllOf(player, QuestList.Main);
        block.dailyQuestClearCount = Quest.AllOf(player, QuestList.Daily).Count(quest => quest.IsClaimable);
        block.mainQuestClearCount = main.Count(quest => quest.IsClaimable);

        // The top bar leads to a reward that waits before it leads to more work. A quest without a place leads to its list.
        var current = main.Find(quest => quest.IsClaimable) ?? main.Skip(1).First(quest => !quest.IsClaimed);
        // Changes a copy for the client; the stored place stays as it is.
        if (current.IsClaimable || current.Place == QuestPlace.Anywhere) current = current with { Place = QuestPlace.QuestPage };

        block.questInfo = current.ToWire(player.Locale);
        block.questInfo.questName = Titled(block.questInfo.questName, SetNumber(player, QuestList.Main), player.Locale);
    }

    /// <summary>A main quest's name as the top bar gets it: the set's tag in brackets, then the name.</summary>
    public static string Titled(string name, int set, Locale locale) => $"[{Rules.MainTag.In(locale, set)}] {name}";

    /// <summary>Every name that the top bar can show in a main set, after its tag.</summary>
    public static IEnumerable<Localized> MainNames(int set) =>
        QuestBook.AllMain.Select(kind => kind.Name.With(QuestBook.GoalIn(kind, set))).Prepend(Rules.MainAllClear.Name.With(set));

    private static Reply List(Player player, Fields request)
    {
        CatchUp(player);
        var quests = Quest.AllOf(player, request.Choice<QuestList>("actionType"));
        return new QuestListRe { listInfo = [.. quests.Select(quest => quest.ToWire(player.Locale))] };
    }

    private static SetReward Claim(Player player, Fields request, QuestList list)
    {
        CatchUp(player);
        var quests = Quest.AllOf(player, list);
        // Searches only the player's own quests of this list, so any other id finds nothing.
        var quest = quests.Find(quest => quest.Id == request.Int("value1"));
        // A missing quest passes here and fails at the next check, so an unknown id and an
        // unfinished quest get the same answer, NothingToClaim.
        Require(quest is { IsClaimed: false } or null, ErrorCode.AlreadyClaimed);
        Require(quest is { IsClaimable: true }, ErrorCode.NothingToClaim);

        player.Db.Execute($"UPDATE quests SET is_claimed = TRUE WHERE id = {quest.Id}");
        // The first row is the all-clear, which each claim brings one step nearer: in a set of six
        // it can be claimed after the sixth.
        if (quest.Deed != Quest.AllClear) player.Db.Execute($"UPDATE quests SET done = done + 1 WHERE id = {quests[0].Id}");
        else if (list == QuestList.Main) Deal(player, list, SetNumber(player, list) + 1);
        // The quest was read before Deal deleted its row, so its prize is still at hand.
        return new() { rewardItem = player.Grant(Reward.Parse(quest.Prize)) };
    }

    /// <summary>
    /// One view counts as two deeds, so it moves both the quests for that advertisement and those
    /// for advertisements in general.
    /// </summary>
    private static SetServerUpdate CountAd(Player player, Deed ad)
    {
        player.Report(ad);
        player.Report(Deed.AdWatched);
        return new();
    }

    /// <summary>Gives whatever is due. A clock that steps back keeps the later day's quests.</summary>
    private static void CatchUp(Player player)
    {
        if (SetNumber(player, QuestList.Daily) < Today(player)) Deal(player, QuestList.Daily, Today(player));
        if (SetNumber(player, QuestList.Main) == 0) Deal(player, QuestList.Main, set: 1);
    }

    /// <summary>
    /// Goes up by one at each midnight of the player's clock, which lets CatchUp compare days as
    /// plain numbers.
    /// </summary>
    private static int Today(Player player) => DateOnly.FromDateTime(player.Now).DayNumber;

    /// <summary>
    /// CatchUp takes 0 to mean that the list has not been dealt yet.
    /// </summary>
    private static int SetNumber(Player player, QuestList list) =>
        player.Db.Find<int>($"SELECT number FROM quest_sets WHERE player_id = {player} AND list = {list}");

    private static void Deal(Player player, QuestList list, int set)
    {
        // Quests of the old set go whether claimed or not, so a prize that was not collected is
        // lost.
        player.Db.Execute($"DELETE FROM quests WHERE player_id = {player} AND list = {list}");
        player.Db.Execute($"INSERT OR REPLACE INTO quest_sets VALUES ({player}, {list}, {set})");

        // The seed makes the choice repeatable: the same player at the same level gets the same
        // main quests for a set.
        var random = new Random(Seeds.Mix(player.Realm.Seed, player.Id, set));
        var (allClear, kinds) = list == QuestList.Daily
            ? (Rules.DailyAllClear, QuestBook.Daily(player.Level))
            : (Rules.MainAllClear, QuestBook.Main(player.Level, set, Rules.MainSetSize, random));

        // The goal is the number of quests really dealt, which can be below MainSetSize when few
        // suit the level.
        Give(Quest.AllClear, QuestPlace.QuestPage, allClear.Name.With(set), kinds.Count, done: 0, allClear.Reward[0]);
        foreach (var kind in kinds)
        {
            // The growth loses its fraction: a goal of 10 with 2.5 per set is 10 + 7 = 17 in set
            // 4.
            var goal = QuestBook.GoalIn(kind, set);
            // A quest given once starts from the player's total and may be claimable at once: a
            // total of 40 against a goal of 30 starts at 30. The others start from 0.
            var done = kind.OnlyInSet > 0 ? Math.Min(goal, player.Total(kind.Deed)) : 0;
            Give(kind.Deed.ToString(), kind.Place, kind.Name.With(goal), goal, done, kind.Reward[0]);
        }

        // The name is stored packed, so its language is chosen when the quest is sent.
        void Give(string deed, QuestPlace place, Localized name, int goal, int done, Reward reward) =>
            new Quest(0, list, deed, place, name.Pack(), goal, done, PrizeFor(player, reward).ToString(), false).AddTo(player);
    }

    /// <summary>
    /// Works out the prize when the quest is dealt, so a later level-up does not change it: 100
    /// gold dealt at level 12 stays 1200.
    /// </summary>
    private static Reward PrizeFor(Player player, Reward reward) => reward.Resource switch
    {
        Resource.Gold => reward with { Amount = reward.Amount * player.Level },
        Resource.RunePiece => reward with { Amount = player.WithRunePieceBonus(reward.Amount) },
        _ => reward,
    };

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class QuestsJson : JsonSerializerContext;
}
