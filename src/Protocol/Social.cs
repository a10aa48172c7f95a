namespace Fivefold.Protocol;

/// <summary>The <c>actionType</c> of "SetBoardAction", besides those of <see cref="ChatShare"/>.</summary>
[ActionKinds(Api.SetBoardAction)]
public enum BoardAction { Post = 1, Delete = 2, Take = 4, TakeAll = 5, DeleteTaken = 6 }

/// <summary>The <c>chatType</c> of a chat line and of a player.</summary>
public enum ChatChannel { World = 1, Clan = 2 }

/// <summary>The <c>messageType</c> of a chat line.</summary>
public enum ChatLineKind { Typed = 1, Item = 2, Relic = 3, MerchantItem = 5, MerchantRelic = 6 }

/// <summary>What client and server agree on about the chat.</summary>
public static class ChatRules
{
    public const int LongestLine = 100;

    /// <summary>The <c>actionType</c> with which "GetUserItem" opens a link.</summary>
    public static int OpeningAction(this ChatLineKind link) => (int)link - 1;

    public static bool ShowsItem(this ChatLineKind link) => link is ChatLineKind.Item or ChatLineKind.MerchantItem;
}

/// <summary>The action types of "SetServerUpdate" that act on the player in <c>value1</c>.</summary>
[ActionKinds(Api.SetServerUpdate)]
public enum ProfileAction { Report = 9004, Block = 9005, GiveHelperPoint = 9008 }

/// <summary>The <c>actionType</c> of the four rankings of "GetCommonList".</summary>
[ActionKinds(Api.GetCommonList)]
public enum Ranking { Ladder = 701, Prison = 705, DevilTower = 702, Tournament = 707 }

/// <summary>
/// The values of <c>rewardItemYN</c>, which alone says whether a mail's attachments wait; a row's <c>veiwYN</c> is a read
/// flag that the mailbox does not go by.
/// </summary>
public static class Attachments
{
    public const string Waiting = "1", Taken = "2";

    /// <summary>As many as one mail can show.</summary>
    public const int Limit = 9;

    public static bool AreWaiting(MailListInfo mail) => mail.rewardItemYN == Waiting;

    public static bool AreTaken(MailListInfo mail) => mail.rewardItemYN == Taken;

    public static void Take(MailListInfo mail) => mail.rewardItemYN = Taken;
}

/// <summary>The <c>etcInfo</c> of a profile, which is laid out unlike that of the player's own account.</summary>
public sealed record ProfileFacts(int Stage, int Referrals, string ClanName, int ClanBadge, int HelperPoints)
{
    /// <summary>A short record, such as one with only the two counters, lacks the rest: no clan and no helper points.</summary>
    public static ProfileFacts Parse(string etcInfo)
    {
        var pieces = etcInfo.Split('|');
        return new(Number(1), Number(2), Piece(3), Number(5), Number(6));

        string Piece(int index) => index < pieces.Length ? pieces[index] : "";

        int Number(int index) => index < pieces.Length ? pieces[index].ToIntOr(0) : 0;
    }

    public override string ToString() => Packed.Join('|', 0, Stage, Referrals, ClanName, 0, ClanBadge, HelperPoints);
}

/// <summary>One row of a ranking. The scores are the ladder's points, wins and losses; a floor; or wins and losses.</summary>
public sealed record RankingEntry(int Rank, int UserSeq, int Portrait, string Nickname, int Level, params int[] Scores)
{
    /// <summary>Any higher rank counts as unranked.</summary>
    public const int LastRank = 10_000;

    /// <summary>The level as the row writes it, for showing: "075" stays "075".</summary>
    public string WrittenLevel { get; init; } = Level.ToText();

    /// <summary>The place as the row writes it, for showing; grouped unless a board takes it as sent.</summary>
    public string WrittenRank { get; init; } = Rank.Grouped();

    /// <summary>The scores as the row writes them, for showing.</summary>
    public string[] WrittenScores { get; init; } = [.. Scores.Select(score => score.ToText())];

    /// <summary>
    /// A short or garbled row reads as far as it goes: what is missing or not a number counts as 0, but a level or score that
    /// is there is shown as it stands.
    /// </summary>
    public static RankingEntry Parse(string row)
    {
        var fields = row.Split('|');
        string At(int index) => fields.ElementAtOrDefault(index) ?? "";
        var entry = new RankingEntry(At(0).ToIntOr(0), At(1).ToIntOr(0), At(2).ToIntOr(1), At(3), At(4).ToIntOr(0),
            [.. fields.Skip(5).Select(field => field.ToIntOr(0))]);
        entry = entry with { WrittenScores = [.. fields.Skip(5)] };
        return At(4) == "" ? entry : entry with { WrittenLevel = At(4) };
    }

    /// <param name="index">From 0, after the level.</param>
    public int Score(int index) => index < Scores.Length ? Scores[index] : 0;

    /// <inheritdoc cref="Score"/>
    public string WrittenScore(int index) => index < WrittenScores.Length ? WrittenScores[index] : "0";

    public GlobalDefineData ToRow() => GlobalDefineData.Of([Rank, UserSeq, Portrait, Nickname, Level, .. Scores.Cast<object>()]);
}

/// <summary>A player who named this one as their referrer.</summary>
public sealed record ReferredFriend(int UserSeq, string Nickname, int Portrait, int Level, string LastSeen, int RewardedLevel)
{
    /// <summary>The <c>actionType</c> of their list in "GetCommonList".</summary>
    public const int List = 1101;

    /// <summary>A referrer can be named below this level.</summary>
    public const int NamingEndsAtLevel = 20;

    /// <summary>The friends who are listed and rewarded, and the most that raise the attack.</summary>
    public const int Limit = 10;

    /// <summary>From this level on a friend raises the referrer's attack.</summary>
    public const int BonusLevel = 60;

    private const int LevelsPerReward = 10, GemsPerLevel = 10;

    public int NextRewardLevel => RewardedLevel + LevelsPerReward;

    public int NextRewardGems => NextRewardLevel * GemsPerLevel;

    public bool IsRewardDue => Level >= NextRewardLevel;

    /// <summary>A short or garbled row reads as far as it goes: a missing number is 0, a missing avatar the first.</summary>
    public static ReferredFriend Parse(GlobalDefineData row)
    {
        var fields = row.data.Split('|');
        string At(int index) => fields.ElementAtOrDefault(index) ?? "";
        return new(At(1).ToIntOr(0), At(2), At(3).ToIntOr(1), At(4).ToIntOr(0), At(5), At(6).ToIntOr(0));
    }

    public GlobalDefineData ToRow(int number) =>
        GlobalDefineData.Of(number, UserSeq, Nickname, Portrait, Level, LastSeen, RewardedLevel);

    /// <summary>The level of a row untouched, for showing: "075" stays "075".</summary>
    public static string LevelAsWritten(GlobalDefineData row) => row.data.Split('|').ElementAtOrDefault(4) ?? "";
}
