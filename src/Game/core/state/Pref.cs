namespace Fivefold.Game;

/// <summary>The name of a stored value, and the type that it is read as.</summary>
public readonly record struct Pref<T>(string Key);

/// <summary>A stored option that is on unless it holds 2.</summary>
public readonly record struct SwitchPref(string Key);

/// <summary>Everything that the game keeps on the device. Read and write through <c>gm.prefs[Pref.Music]</c>.</summary>
public static partial class Pref
{
    public const int TutorialSections = 12;

    /// <summary>The account's only log-in secret. Never show or log it.</summary>
    public static readonly Pref<string> UserId = new("uuid");

    public static readonly Pref<string> PushToken = new("pushid");
    public static readonly SwitchPref Music = new("iBgm"), Effects = new("iEffect");
    public static readonly Pref<int> Language = new("language");
    public static readonly Pref<bool> LanguageChosen = new("iFirstLangSet");
    public static readonly Pref<bool> IntroComicSeen = new("iCatoonPop1"), BattleComicSeen = new("iCatoonPop2");
    public static readonly Pref<bool> FirstHeroMade = new("iFirstMakeChar"), FirstTutorialDone = new("iFirstTutoDone");

    /// <summary>The account was made on this device, not moved to it.</summary>
    public static readonly Pref<bool> IsGuided = new("iTutoMode");

    /// <summary>The item box shows only what the chosen hero can use.</summary>
    public static readonly Pref<bool> UsableItemsOnly = new("iItemShowOption");

    public static readonly Pref<int> BattleSpeed = new("iBattleSpeed"), ChatLinesSent = new("iChatAmout");
    public static readonly Pref<string> LastNoticeSeen = new("sNewsLastSeq");
    public static readonly Pref<int> CrosswordNumber = new("iCrossWordNum");
    public static readonly Pref<string> CrosswordProgress = new("sCrossSaveData");

    /// <summary>When an ad was last watched in each place.</summary>
    public static readonly Pref<DateTime?> ShopAd = new("sTimeAd_Shop"), LadderAd = new("sTimeAd_Battle"),
        PrisonAd = new("sTimeAd_Prison"), PrisonChestAd = new("sTimeAd_PrisonBox");

    public static Pref<bool> TutorialDone(int section) => new($"iTutoDone_{section.ToText()}");

    public static Pref<DateTime?> MineAd(int boost) => new($"sTimeMineMovie{boost.ToText()}");

    public static Pref<DateTime?> MineGoblin(int goblin) => new($"sTimeMineGoblin{goblin.ToText()}");

    public static Pref<DateTime?> TimedGood(int good) => new($"sTimeBuff_{good.ToText()}");

    public static Pref<int> RaidVisited(int raid) => new($"iHaveBeen_{raid.ToText()}");
}
