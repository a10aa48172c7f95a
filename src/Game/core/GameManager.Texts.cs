namespace Fivefold.Game;

public sealed partial class GameManager
{
    private static readonly int[] HeroCodesByName = [1, 2, 3, 4, 5, 11, 12, 13, 14, 15, 21, 22, 23, 24, 25];

    private static readonly string[] ResourceCodesByName =
    [
        "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "51",
        "101", "102", "103", "21", "31", "41", "11", "111", "121", "131", "104",
    ];

    public readonly Dictionary<int, string> dicHeroName = [];
    public readonly Dictionary<string, string> dicResourceName = [];

    /// <summary>The messages of the error codes after which play goes on.</summary>
    public IReadOnlyDictionary<int, string> dicPopupErrorMsg => ErrorCodes.TextPositions
        .ToDictionary(entry => (int)entry.Key, entry => texts.List("Naming", "popupErrorMsg")[entry.Value]);

    /// <summary>The current <see cref="Language"/>.</summary>
    public int iLangIdx { get; private set; }

    /// <summary>The code of the language that the game started in: "ko", "en" or "es".</summary>
    public string systemLan { get; private set; } = Language.Code(Language.Korean);

    public Texts texts { get; private set; } = new(Content.Packaged, Language.Korean);

    /// <summary>Tips and notices for the top bar and the ads, shuffled.</summary>
    public List<string> tipList = [];

    public IReadOnlyList<string> heroClssName => texts.List<HeroClssNameText>();

    public IReadOnlyList<string> towerNames => texts.List<TowerNamesText>();

    public IReadOnlyList<string> itemTypeName => texts.List<ItemTypeNameText>();

    public IReadOnlyList<string> itemClassNames_1 => texts.List<ItemClassNamesText>();

    public IReadOnlyList<string> itemOptionName_1 => texts.List<ItemOptionNameText>();

    public string Text<T>(T position) where T : struct, Enum => texts.Get(position);

    /// <summary>A template with the values in its pieces 1, 3, 5 and so on.</summary>
    public string Fill<T>(T position, params object[] values) where T : struct, Enum => Text(position).Fill(values);

    public string NameOf(HeroClass heroClass) => heroClssName[(int)heroClass - 1];

    public string NameOf(Ability ability) => itemOptionName_1[(int)ability - 1];

    public string NameOf(Resource resource) => dicResourceName[resource.Code()];

    /// <summary>Settles the run's language from the value of the "language" preference.</summary>
    public void LoadTexts(int storedLanguage)
    {
        LanguageIndexRefresh(Language.FromPreference(storedLanguage));
        systemLan = Language.Code(iLangIdx);
    }

    /// <summary>Switches the texts read from now on. What is drawn already stays, as does <see cref="systemLan"/>.</summary>
    public void LanguageIndexRefresh(int idx)
    {
        iLangIdx = idx;
        texts = new Texts(Content.Packaged, idx);

        foreach (var (code, name) in HeroCodesByName.Zip(texts.List<DicHeroNameText>())) dicHeroName[code] = name;
        foreach (var (code, name) in ResourceCodesByName.Zip(texts.List<DicResourceNameText>())) dicResourceName[code] = name;
    }
}
