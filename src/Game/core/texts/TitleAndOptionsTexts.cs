namespace Fivefold.Game;

/// <summary>The captions of the intro comic.</summary>
[TextList("titleAndOptions", "comic")]
public enum ComicText
{
    Peace = 0,
    Shattered = 1,
    Gathering = 2,
    Climb = 3,
    Onward = 4,
}

/// <summary>The title screen and the choice of server.</summary>
[TextList("titleAndOptions", "title")]
public enum TitleText
{
    Motto = 0,
    ChooseServer = 1,
    LiveServer = 2,
    TestServer = 3,
    TryAgain = 4,
}

/// <summary>What the player is told when the game's own code has failed.</summary>
[TextList("titleAndOptions", "fault")]
public enum FaultText
{
    Notice = 0,
}

/// <summary>The options' title and further buttons, the log panel and the reset.</summary>
[TextList("titleAndOptions", "options")]
public enum OptionsText
{
    Forum = 0,
    CommunityChat = 1,
    ShowLog = 2,
    LogTitle = 3,
    ClearLog = 4,
    ResetData = 5,
    ResetQuestion = 6,
    Erase = 7,
    On = 8,
    Off = 9,
    Account = 10,
    Title = 11,
    LogEmpty = 12,
}

/// <summary>The language setting and its notice.</summary>
[TextList("titleAndOptions", "language")]
public enum LanguageText
{
    Label = 0,
    NoticeTitle = 1,
    NoticeMessage = 2,
    Confirm = 3,
}
