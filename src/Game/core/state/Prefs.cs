namespace Fivefold.Game;

/// <summary>The device's preference store, read and written by typed key.</summary>
public sealed class Prefs(IPreferences store)
{
    private const int On = 1, Off = 2;

    /// <summary>Its presence says that the first-run values have been written.</summary>
    private const string FirstRunMarker = "iGameNum";

    private const string TestServerPrefix = "test.";

    /// <summary>What ties the device to an account, and so is kept apart for each of the two servers.</summary>
    private static readonly string[] AccountKeys =
        [Pref.UserId.Key, Pref.IntroComicSeen.Key, Pref.FirstHeroMade.Key, Pref.IsGuided.Key];

    public bool IsForTestServer { get; set; }

    public int this[Pref<int> pref]
    {
        get => store.GetInt(pref.Key);
        set => store.SetInt(pref.Key, value);
    }

    public bool this[Pref<bool> pref]
    {
        get => store.GetInt(Stored(pref.Key)) != 0;
        set => store.SetInt(Stored(pref.Key), value ? 1 : 0);
    }

    public bool this[SwitchPref pref]
    {
        get => store.GetInt(pref.Key) != Off;
        set => store.SetInt(pref.Key, value ? On : Off);
    }

    public string this[Pref<string> pref]
    {
        get => store.GetString(Stored(pref.Key));
        set => store.SetString(Stored(pref.Key), value);
    }

    /// <summary>Null when there is no stamp, or it cannot be read.</summary>
    public DateTime? this[Pref<DateTime?> pref]
    {
        get => Dates.Read(store.GetString(pref.Key));
        set => store.SetString(pref.Key, Dates.Write(value));
    }

    /// <summary>Makes several changes, of which either all or none survive a crash.</summary>
    public void Batch(Action changes) => store.Batch(changes);

    /// <summary>On the test server only its own account is forgotten, never the live one.</summary>
    public void DeleteAll()
    {
        if (IsForTestServer) Batch(() => Array.ForEach(AccountKeys, key => store.DeleteKey(Stored(key))));
        else store.DeleteAll();
    }

    /// <summary>Forgets what lasts only as long as one log-in.</summary>
    public void ResetSessionMarks() => Batch(() =>
    {
        for (var section = 0; section < Pref.TutorialSections; section++) this[Pref.TutorialDone(section)] = false;
        this[Pref.ChatLinesSent] = 0;
    });

    public void WriteFirstRunDefaults(DateTime now)
    {
        if (store.HasKey(FirstRunMarker)) return;

        Batch(() =>
        {
            foreach (var key in ZeroAtFirst()) store.SetInt(key, 0);
            foreach (var key in EmptyAtFirst()) store.SetString(key, "");
            this[Pref.Music] = this[Pref.Effects] = true;
            this[Pref.Language] = Language.English;
            this[Pref.BattleSpeed] = 1;
            this[Pref.CrosswordNumber] = -1;
            store.SetString("sTimeShopWart", Dates.Write(now));
            ResetSessionMarks();
        });
    }

    private string Stored(string key) => IsForTestServer && AccountKeys.Contains(key) ? TestServerPrefix + key : key;

    private static string[] ZeroAtFirst() =>
    [
        FirstRunMarker, "iReviewPop", "iHelpPop", "iIntroPop",
        Pref.LanguageChosen.Key, Pref.IntroComicSeen.Key, Pref.BattleComicSeen.Key,
        Pref.FirstHeroMade.Key, Pref.FirstTutorialDone.Key, Pref.UsableItemsOnly.Key,
        .. Keys(Pref.RaidVisited, 1180, 1190, 1200),
    ];

    private static string[] EmptyAtFirst() =>
    [
        Pref.UserId.Key, Pref.PushToken.Key, Pref.CrosswordProgress.Key, "sTimeMineItem1", "sTimeMineItem2",
        Pref.ShopAd.Key, Pref.LadderAd.Key, Pref.PrisonAd.Key, Pref.PrisonChestAd.Key,
        .. Keys(Pref.MineAd, 1, 2, 3, 4),
        .. Keys(Pref.MineGoblin, 1, 2, 3),
        .. Keys(Pref.TimedGood, 1904, 1905, 1906, 1908, 1909, 3013),
    ];

    private static IEnumerable<string> Keys<T>(Func<int, Pref<T>> family, params int[] members) =>
        members.Select(member => family(member).Key);
}
