namespace Fivefold.Game;

/// <summary>A rune with its name and description in the player's language.</summary>
public record RuneInfo(RuneDefinition Definition, string subject, string exp);

/// <summary>The tables behind heroes, runes, relics and the passive tree as this player sees them, and what items cost.</summary>
public sealed class ItemInfo(GameManager gm)
{
    private const string Table = "RuneData";

    /// <summary>The sell-price factors by item kind and by grade, less one.</summary>
    public float[] sellitemTypeRatio = [], sellItemClassRatio = [];

    private Dictionary<int, string> relicNames = [], setNames = [];

    /// <summary>By hero type.</summary>
    public Dictionary<int, HeroBase> baseAbil { get; private set; } = [];

    public Dictionary<string, PassiveNode> dicPassive { get; } = PassiveBoard.Build();

    /// <summary>The relic book's rows: code, name, grade, option, lowest and highest value, class, set.</summary>
    public IReadOnlyList<string> umulInfoList { get; private set; } = [];

    public void IniData(Texts texts)
    {
        foreach (var heroClass in HeroTypes.Classes)
        {
            var number = ((int)heroClass).ToText();
            var (names, descriptions) = (texts.List(Table, $"name{number}"), texts.List(Table, $"exp{number}"));
            gm.dicRune[heroClass] = [.. Runes.Of(heroClass).Select((rune, i) => new RuneInfo(rune, names[i], descriptions[i]))];
        }

        umulInfoList = texts.List(Table, "umulInfoList");
        relicNames = umulInfoList.Select(row => row.Split(',')).ToDictionary(row => row[0].ToInt(), row => row[1]);
        var setTitles = texts.List(Table, "umulSetAbil");
        if (setTitles.Count < Relics.Sets.Count)
            throw new ContentException($"{Table} names {setTitles.Count.ToText()} relic sets of {Relics.Sets.Count.ToText()}");
        setNames = Relics.Sets.Select(set => set.Id).Zip(setTitles).ToDictionary();
    }

    public void IniItemInfo(IEnumerable<GlobalDefineData> rows) =>
        baseAbil = rows.Select(row => HeroBase.Parse(row.data)).ToDictionary();

    public string NameOf(RelicKind relic) => relicNames[relic.Code];

    /// <summary>The relic's name in the player's language; that of the book's last row for a code that it lacks.</summary>
    public string RelicNameOf(int code) =>
        relicNames.GetValueOrDefault(code) ?? (umulInfoList.Count > 0 ? umulInfoList[^1].Split(',')[1] : "");

    public string NameOf(RelicSet set) => setNames[set.Id];

    /// <summary>The value of a rune at its current level.</summary>
    public double GetRuneAbilOne(Side side, Rune rune) => gm.RunesOf(side).Value(rune);

    public int GetItemUpgradPrice(int iLevel, int itemGrade) => ItemValues.UpgradePrice(
        iLevel, gm.dicPrice[ItemValues.UpgradePriceRow(itemGrade)][1].ToInt(), GetRuneAbilOne(Side.Own, Rune.MasterSmith));

    /// <param name="iType">The item's kind, 1 to 6.</param>
    public int GetItemSellPrice(int iLv, int iType, int iClass) =>
        ItemValues.SellPrice(iLv, sellitemTypeRatio[iType - 1], sellItemClassRatio[iClass - 1]);

    public int GetItemMainAbil(ItemInfoList item) => ItemValues.Main(item);

    public (bool IsOwned, bool IsWorn) CheckHaveUmul(string itemCode)
    {
        var copies = gm.umulList.FindAll(relic => relic.itemCode == itemCode);
        return (copies.Count > 0, copies.Exists(Relics.IsWorn));
    }
}
