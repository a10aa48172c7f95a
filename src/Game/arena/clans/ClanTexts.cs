namespace Fivefold.Game;

/// <summary>The player's own clan, and the card of any other.</summary>
[TextList("clanLangData", "clanInfo")]
public enum ClanInfoText
{
    LeaveQuestion = 0,
    Leave = 1,
    MembersTab = 2,
    MemberCount = 3,
    RequestsTab = 4,
    Since = 5,
    Record = 6,
    WinsUnit = 7,
    LossesUnit = 8,
    KickQuestion = 9,
    Kick = 10,
    AcceptQuestion = 11,
    Accept = 12,
    RejectQuestion = 13,
    Reject = 14,
    Notice = 15,
    NoticeGuide = 16,
    Apply = 17,
}

/// <summary>The forms that found a clan and change its settings.</summary>
[TextList("clanLangData", "clanSetting")]
public enum ClanSettingText
{
    Badge = 0,
    Name = 1,
    Description = 2,
    DescriptionHint = 3,
    JoinLevel = 4,
    Leave = 5,
    Save = 6,
    LeaveQuestion = 7,
    DescriptionGuide = 8,
    LevelGuide = 9,
    NameHint = 10,
    Found = 11,
    NameGuide = 12,
}

/// <summary>The list of clan wars.</summary>
[TextList("clanLangData", "clanWar")]
public enum ClanWarText
{
    Join = 0,
    Speech = 1,
    Ranking = 2,
    Rounds = 3,
    Entered = 4,
    NotEntered = 5,
    Period = 6,
    Entrants = 7,
    Winner = 8,
}

/// <summary>The rounds of a clan war.</summary>
[TextList("clanLangData", "clanWar_2")]
public enum ClanRoundText
{
    View = 0,
    Running = 1,
    Finished = 2,
    Waiting = 3,
    Time = 4,
}

/// <summary>The remaining words of the clan page.</summary>
[TextList("clanLangData", "clanPage")]
public enum ClanPageText
{
    SearchGuide = 0,
    Found = 1,
    FoundingLevel = 2,
    NoClan = 3,
    Applied = 4,
    NoRequests = 5,
    NoMatch = 6,
    NoResults = 7,
    NoTargets = 8,
    CardTitle = 9,
    LevelTooLow = 10,
    BadgeTitle = 11,
    ChangeBadge = 12,
    SpeechTitle = 13,
    SpeechGuide = 14,
    ClansUnit = 15,
    WinsUnit = 16,
    TicketsLeft = 17,
    Fight = 18,
    InBattle = 19,
    FightDone = 20,
    NoTicket = 21,
}
