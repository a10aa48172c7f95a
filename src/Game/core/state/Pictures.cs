namespace Fivefold.Game;

/// <summary>Finds the picture for a code. Each sheet holds its pictures in a fixed order, which these tables follow.</summary>
public static class Pictures
{
    private const int Slots = 6, Grades = 6, LevelsPerBand = 20, Bands = 7, SkillsPerClass = 6, RunesPerClass = 13;

    private static readonly Resource[] Resources =
    [
        Resource.Gold, Resource.MineProduct4, Resource.MineProduct5, Resource.MineProduct6, Resource.Gems,
        Resource.ItemBox1, Resource.ItemBox2, Resource.ItemBox3, Resource.ItemBox4, Resource.DungeonKey, Resource.ItemPiece,
        Resource.HonorMedal, Resource.ConquerorMedal, Resource.GloryMedal,
        Resource.MineProduct1, Resource.MineProduct2, Resource.MineProduct3,
        Resource.Meat, Resource.RunePiece, Resource.RevivePotion, Resource.RouletteTicket, Resource.GladiatorMedal,
    ];

    private static readonly int[] Heroes = [.. HeroTypes.All];

    private static readonly int[] Monsters = [.. Codes(101, 105, 100, [1, 2, 3, 4, 5])];

    private static readonly int[] RelicCodes =
    [
        .. Codes(11, 16, 100, [1, 2, 3, 4, 5]),
        .. Codes(101, 105, 1000, [301, 402, 503, 504, 605, 606]),
        106301, 106302, 106303, 106304, 107401, 107402, 107403, 107404, 108501, 108502, 108503, 108504, 109601, 109602, 109603,
        .. Codes(111, 115, 1000, [601, 602, 603]),
        116101, 116202, 116303, 117301, 117402, 117503,
        .. Codes(118, 123, 1000, [401, 502, 603]),
    ];

    public static string Of(Resource resource) => At("rewardIcon", Array.IndexOf(Resources, resource));

    /// <summary>The face of a hero type or of a monster code such as 10203: what a player can show as their own.</summary>
    public static string Portrait(int code) => Array.IndexOf(Monsters, code) is >= 0 and var monster
        ? Monster(monster + 1)
        : At("Img/HeroIcons", Array.IndexOf(Heroes, code));

    /// <summary>The moving figure of a hero type.</summary>
    public static string HeroFigure(int charType) => $"Prefabs/Hero/Hero_{charType.ToText()}";

    /// <summary>The moving figure behind a <see cref="Portrait"/>. Heroes are drawn facing right and monsters left.</summary>
    public static (string Src, bool FacesRight) PortraitFigure(int code) => Array.IndexOf(Monsters, code) is >= 0 and var monster
        ? ($"Prefabs/Mon/Mon_{(monster + 1).ToText()}", false)
        : (HeroFigure(Heroes.Contains(code) ? code : Heroes[0]), true);

    /// <param name="number">From 1, as for all that follow.</param>
    public static string Monster(int number) => At("Img/MonIcons", number - 1);

    public static string Boss(int number) => At("Img/BossIcons", number - 1);

    public static string Skill(HeroClass heroClass, int slot) =>
        At("heroSkillIcon", ((int)heroClass - 1) * SkillsPerClass + slot - 1);

    public static string Rune(HeroClass heroClass, int number) =>
        At("UmulIcons", ((int)heroClass - 1) * RunesPerClass + number - 1);

    public static string Relic(int itemCode) => At("umulItems", Array.IndexOf(RelicCodes, itemCode));

    /// <param name="position">From 0.</param>
    public static string ClanBadge(int position) => At("clanbadge", position);

    /// <param name="itemType">100 to 600.</param>
    public static string Scroll(int itemType) => At("Img/scrollItemIcon", itemType / 100 - 1);

    /// <param name="iType">100 to 600.</param>
    public static string GetItemImage(int iLv, int iType, int iGrade)
    {
        var band = Math.Clamp((iLv - 1) / LevelsPerBand, 0, Bands - 1);
        var row = band * Grades + Math.Clamp(iGrade, 1, Grades) - 1;
        return At("itemImgs", row * Slots + Math.Clamp(iType / 100, 1, Slots) - 1);
    }

    public static string Of(ItemInfoList item) =>
        GetItemImage(item.itemLevel.ToInt(), item.itemType.ToInt(), item.itemGrade.ToInt());

    // A code that this version does not know gets the sheet's first picture rather than an error.
    private static string At(string sheet, int position) => $"{sheet}#{Math.Max(position, 0).ToText()}";

    private static IEnumerable<int> Codes(int firstFamily, int lastFamily, int step, int[] members) =>
        from family in Enumerable.Range(firstFamily, lastFamily - firstFamily + 1)
        from member in members
        select family * step + member;
}
