namespace Fivefold.Game;

/// <summary>The lines of the fatal error popup.</summary>
[TextList("Naming", "popErrorGame")]
public enum PopErrorGameText
{
    /// <summary>Closes every message.</summary>
    Advice = 0,

    /// <summary>Code -123456.</summary>
    ConnectionLost = 1,

    /// <summary>Codes -39999 and -20303.</summary>
    RequestFailed = 2,

    /// <summary>Code -30101.</summary>
    ProgressRejected = 3,

    /// <summary>Code -30102.</summary>
    LoggedInElsewhere = 4,

    /// <summary>Code -50101.</summary>
    SkillPointsWrong = 5,

    /// <summary>Code -10707, after which play goes on.</summary>
    NoLongerAvailable = 6,
    Unknown = 7,
}

/// <summary>The update and maintenance notices.</summary>
[TextList("Naming", "versionUpgrade")]
public enum VersionUpgradeText
{
    UpdateTitle = 0,
    Update = 1,
    YourVersion = 2,
    LatestVersion = 3,
    UpdateHint = 4,
    MaintenanceTitle = 5,
    MaintenanceHint = 6,
    Continue = 7,
}

/// <summary>The heading and button of the first hero's choice.</summary>
[TextList("makeHero", "title")]
public enum FirstHeroText
{
    Title = 0,
    Begin = 1,
}

/// <summary>The classes on offer as the first hero.</summary>
[TextList("makeHero", "className")]
public enum FirstHeroClassText
{
    Warrior = 0,
    Hunter = 1,
    Mage = 2,
    Rogue = 3,
    Priest = 4,
}

/// <summary>What each class on offer as the first hero is like.</summary>
[TextList("makeHero", "expList")]
public enum FirstHeroDescriptionText
{
    Warrior = 0,
    Hunter = 1,
    Mage = 2,
    Rogue = 3,
    Priest = 4,
}
