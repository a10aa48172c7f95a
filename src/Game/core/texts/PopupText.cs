namespace Fivefold.Game;

/// <summary>The common buttons and titles of popups, and the labels of mail, chat, roulette, rankings and milestones.</summary>
[TextList("Naming", "popup")]
public enum PopupText
{
    Ok = 0,
    Cancel = 1,

    /// <summary>
    /// Equals <see cref="PopupEndlessText.ConfirmDoubleRevival"/>: a confirmation with this label closes the revival popup.
    /// </summary>
    DoubleRevival = 2,
    Close = 3,
    BuyFromMerchant = 4,
    Notice = 5,
    Rewards = 6,
    TimeLeft = 7,
    Buy = 8,

    /// <summary>Follows the value of the rune that lengthens the rest limit.</summary>
    MinutesUnit = 9,
    AdReady = 10,
    ChatSend = 11,
    ChatPlaceholder = 12,
    ChatItemLink = 13,
    ChatRelicLink = 14,

    /// <summary>The chat strip knows a system line by this sender name.</summary>
    ChatSenderSystem = 15,

    /// <summary>The chat strip knows a system line by this sender name too.</summary>
    ChatSenderNotice = 16,
    ResourcesTitle = 17,
    RouletteTitle = 18,
    RouletteMainPrize = 19,
    RouletteDailySpin = 20,
    RouletteFree = 21,
    RouletteTicketSpin = 22,

    /// <summary>Followed by a space and the count.</summary>
    RouletteTickets = 23,
    RouletteGemSpin = 24,
    RouletteGemQuestion = 25,
    MailTakeAll = 26,
    MailDeleteAll = 27,
    MailAllTaken = 28,
    MailHint = 29,
    MailboxTitle = 30,
    MailTab = 31,
    NoticesTab = 32,
    MailTake = 33,
    RankingTitle = 35,
    RankingSubtitle = 36,
    RaidRankingTitle = 37,
    MarathonRankingTitle = 38,
    EndlessTowerHint = 39,
    EndlessTowerTitle = 40,

    /// <summary>Stands after the cycle's number.</summary>
    EndlessCycle = 41,
    EndlessEnter = 42,
    PauseTitle = 43,
    Exit = 44,
    EndlessTower1 = 45,
    EndlessTower2 = 46,
    EndlessTower3 = 47,
    PauseQuestion = 48,
    MailDelete = 49,
    MilestoneTitle = 50,
    MilestoneClaim = 51,

    /// <summary>Piece 1: the stage.</summary>
    MilestoneAhead = 52,
    MilestoneEarlierFirst = 53,

    /// <summary>
    /// This and the next three name the amounts that the server grants: 1 ticket, 1 box, 50 rune pieces, 30 gems.
    /// </summary>
    MilestoneTicket = 54,
    MilestoneBox = 55,
    MilestoneRunes = 56,
    MilestoneGems = 57,
}
