/*
 * Names the numbered texts of the mailbox and chat, of blocking and reporting, and of referrals.
 * TextList says which list an enum belongs to, and the explicit numbers tie its members to entries
 * there. A member may move within its enum, but a new number makes it stand for another text.
 */
namespace Fivefold.Game;

/// <summary>The mailbox and the chat window.</summary>
[TextList("social", "messages")]
public enum MessagesText
{
    NoMail = 0,
    ChatTitle = 1,
    WorldChannel = 2,
    ClanChannel = 3,
    NoLines = 4,
    NoNotices = 5,
}

/// <summary>Blocking and reporting a player.</summary>
[TextList("social", "profile")]
public enum ProfileText
{
    BlockTitle = 0,
    BlockQuestion = 1,
    ReportTitle = 2,
    ReportQuestion = 3,
    ReasonPrompt = 4,
    Confirm = 5,
    Cancel = 6,
    Help = 7,
    Block = 8,
    Report = 9,
}

/// <summary>The referral popup.</summary>
[TextList("social", "referral")]
public enum ReferralText
{
    Button = 0,
    Title = 1,
    InputTitle = 2,
    LevelLimit = 3,
    InputGuide = 4,
    Recommend = 5,
    ListTitle = 6,
    EmptyList = 7,
    AttackBuff = 8,
    Terms = 9,
    RewardAtLevel = 10,
    Named = 11,
    RewardMailed = 12,
    HelpTitle = 13,
    Help = 14,
}
