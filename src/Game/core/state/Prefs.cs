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

    /// <summary>Writes every stored value's first value, in a fixed order, unless a first run has already done so.</summary>
    public void WriteFirstRunDefaults(DateTime now)
    {
        if (store.HasKey(FirstRunMarker)) return;

        Batch(() =>
        {
            foreach (var (key, value) in FirstRunDefaults(now))
            {
                if (value is int number) store.SetInt(key, number);
                else store.SetString(key, (string)value);
            }
        });
    }

    private string Stored(string key) => IsForTestServer && AccountKeys.Contains(key) ? TestServerPrefix + key : key;

    private static IEnumerable<(string Key, object Value)> FirstRunDefaults(DateTime now)
    {
        const int NotYet = 0;
        (string, object)[] first =
        [
            (Pref.UserId.Key, ""), (Pref.PushToken.Key, ""), (Pref.FirstHeroMade.Key, NotYet),
            (Pref.Music.Key, On), (Pref.Effects.Key, On), (Pref.Language.Key, Language.English),
            (Pref.LanguageChosen.Key, NotYet), (Pref.IntroComicSeen.Key, NotYet), (Pref.BattleComicSeen.Key, NotYet),
            (FirstRunMarker, 0), ("iReviewPop", 0), ("iHelpPop", 0), ("iIntroPop", 0), (Pref.UsableItemsOnly.Key, 0),
        ];
        (string, object)[] afterStamps =
        [
            (Pref.CrosswordNumber.Key, -1), (Pref.CrosswordProgress.Key, ""), (Pref.BattleSpeed.Key, 1),
            (Pref.FirstTutorialDone.Key, NotYet),
        ];

        return
        [
            .. first,
            .. Empty(Keys(Pref.MineAd, 1, 2, 3, 4)),
            .. Empty(["sTimeMineItem1", "sTimeMineItem2"]),
            .. Empty(Keys(Pref.MineGoblin, 1, 2, 3)),
            .. Empty(Keys(Pref.TimedGood, 1904, 1905, 1908, 1906, 1909, 3013)),
            ("sTimeShopWart", Dates.Write(now)),
            .. Empty([Pref.ShopAd.Key, Pref.LadderAd.Key, Pref.PrisonAd.Key, Pref.PrisonChestAd.Key]),
            .. afterStamps,
            .. Enumerable.Range(0, Pref.TutorialSections).Select(section => (Pref.TutorialDone(section).Key, (object)NotYet)),
            (Pref.ChatLinesSent.Key, 0),
            .. Keys(Pref.RaidVisited, 1180, 1190, 1200).Select(key => (key, (object)NotYet)),
        ];

        static IEnumerable<(string, object)> Empty(IEnumerable<string> keys) => keys.Select(key => (key, (object)""));
    }

    private static IEnumerable<string> Keys<T>(Func<int, Pref<T>> family, params int[] members) =>
        members.Select(member => family(member).Key);
}
