using static Fivefold.Formulas.Ability;
using static Fivefold.Formulas.HeroClass;

namespace Fivefold.Formulas;

/// <summary>
/// One entry of the relic book. A found relic's value lies between <c>Low</c> and <c>High</c>; set 0 is no set.
/// </summary>
public record RelicKind(int Code, int Grade, Ability Ability, int Low, int High, HeroClass Role, int Set);

/// <summary>An ability or a skill's level that a relic or a set raises, for one class or for all.</summary>
public record RelicBonus(Option Option, HeroClass Role)
{
    /// <summary>Reads "code_value,class".</summary>
    public static RelicBonus Parse(string text)
    {
        var parts = text.Split(',');
        return new(Option.Parse(parts[0]), (HeroClass)parts[1].ToInt());
    }

    public bool Serves(HeroClass heroClass) => Role == Any || Role == heroClass;
}

/// <summary>Relics that belong together: the first bonus needs two of them worn, each further bonus one more.</summary>
public record RelicSet(int Id, IReadOnlyList<RelicKind> Members, IReadOnlyList<RelicBonus> Bonuses);

/// <summary>The relic book and the relic sets.</summary>
public static class Relics
{
    /// <summary>The <c>itemSlot</c> of a relic that is worn.</summary>
    public const int WornSlot = 1;

    private const int Grades = 6;

    /// <summary>The lowest value by grade. The highest is half as much again.</summary>
    private static readonly Dictionary<Ability, int[]> LowestValues = new()
    {
        [Attack] = [4, 8, 16, 28, 46, 70],
        [ExtraAttack] = [8, 16, 32, 56, 92, 140],
        [Defence] = [2, 6, 10, 18, 30, 46],
        [Life] = [12, 26, 50, 90, 150, 230],
        [Thorns] = [10, 20, 40, 70, 110, 170],
        [AttackPercent] = [1, 2, 3, 4, 6, 10],
        [DefencePercent] = [1, 2, 4, 6, 8, 12],
        [LifePercent] = [1, 2, 4, 6, 8, 12],
        [CriticalChance] = [1, 1, 2, 2, 3, 4],
        [CriticalDamage] = [2, 4, 6, 10, 14, 20],
        [Avoid] = [1, 1, 2, 2, 3, 4],
        [Penetration] = [1, 2, 3, 4, 6, 8],
        [Experience] = [2, 3, 4, 6, 8, 12],
        [ItemFind] = [2, 3, 4, 6, 8, 12],
    };

    /// <summary>What the five relics outside any set raise, in every grade.</summary>
    private static readonly Ability[] LooseAbilities = [Attack, Defence, Life, CriticalDamage, Experience];

    // Battle counts ExtraAttack, Penetration and Thorns only on relics that are bound to a class.
    public static readonly IReadOnlyList<RelicSet> Sets =
    [
        Set(1, Warrior, "5_300,1 22_80,1 1_200,5 3_100,0 106_4,1",
            (101301, Defence), (101402, Life), (101503, Thorns),
            (101504, DefencePercent), (101605, ExtraAttack), (101606, LifePercent)),
        Set(2, Hunter, "5_300,2 3_150,2 1_200,3 5_300,0 206_4,2",
            (102301, ExtraAttack), (102402, Life), (102503, CriticalChance),
            (102504, CriticalDamage), (102605, Penetration), (102606, AttackPercent)),
        Set(3, Mage, "3_100,3 9_5,3 1_200,4 6_40,0 302_4,3",
            (103301, ExtraAttack), (103402, Life), (103503, CriticalDamage),
            (103504, CriticalChance), (103605, Penetration), (103606, AttackPercent)),
        Set(4, Rogue, "1_100,4 15_10,4 5_500,1 1_100,0 402_4,4",
            (104301, ExtraAttack), (104402, Avoid), (104503, CriticalChance),
            (104504, CriticalDamage), (104605, Penetration), (104606, AttackPercent)),
        Set(5, Priest, "5_300,5 1_100,5 1_200,2 5_300,0 504_4,5",
            (105301, Life), (105402, Defence), (105503, ExtraAttack),
            (105504, DefencePercent), (105605, LifePercent), (105606, AttackPercent)),
        Set(6, Any, "10_5,0 10_5,0 10_10,0",
            (106301, Attack), (106302, Defence), (106303, Life), (106304, CriticalDamage)),
        Set(7, Any, "5_30,0 5_30,0 5_50,0",
            (107401, Life), (107402, Defence), (107403, LifePercent), (107404, DefencePercent)),
        Set(8, Any, "10_5,0 10_10,0 10_10,0",
            (108501, Attack), (108502, CriticalChance), (108503, CriticalDamage), (108504, AttackPercent)),
        Set(9, Any, "23_10,0 24_10,0",
            (109601, Experience), (109602, ItemFind), (109603, AttackPercent)),
        Set(11, Warrior, "5_200,1 22_200,1",
            (111601, Life), (111602, Thorns), (111603, DefencePercent)),
        Set(12, Hunter, "9_3,2 14_200,2",
            (112601, ExtraAttack), (112602, CriticalChance), (112603, AttackPercent)),
        Set(13, Mage, "5_200,3 15_10,3",
            (113601, ExtraAttack), (113602, Penetration), (113603, CriticalDamage)),
        Set(14, Rogue, "5_200,4 15_10,4",
            (114601, ExtraAttack), (114602, Avoid), (114603, CriticalDamage)),
        Set(15, Priest, "5_200,5 15_10,5",
            (115601, Life), (115602, ExtraAttack), (115603, LifePercent)),
        Set(16, Any, "9_2,0 9_5,0",
            (116101, Attack), (116202, CriticalChance), (116303, CriticalDamage)),
        Set(17, Warrior, "22_100,0 22_300,0",
            (117301, Thorns), (117402, Defence), (117503, Thorns)),
        Set(18, Any, "11_25,0 24_15,0",
            (118401, Experience), (118502, ItemFind), (118603, Experience)),
        Set(19, Warrior, "103_2,1 16_2,1",
            (119401, Defence), (119502, Thorns), (119603, LifePercent)),
        Set(20, Hunter, "203_2,2 17_2,2",
            (120401, ExtraAttack), (120502, CriticalDamage), (120603, AttackPercent)),
        Set(21, Mage, "301_4,3 18_2,3",
            (121401, ExtraAttack), (121502, CriticalChance), (121603, AttackPercent)),
        Set(22, Rogue, "402_2,4 19_2,4",
            (122401, ExtraAttack), (122502, Avoid), (122603, AttackPercent)),
        Set(23, Priest, "501_2,5 20_2,5",
            (123401, Life), (123502, DefencePercent), (123603, LifePercent)),
    ];

    /// <summary>Every relic, in the order of the book and of the picture sheet.</summary>
    public static readonly IReadOnlyList<RelicKind> All =
    [
        .. Enumerable.Range(1, Grades).SelectMany(grade =>
            LooseAbilities.Select((ability, index) => Kind(1001 + grade * 100 + index, ability, Any, set: 0))),
        .. Sets.SelectMany(set => set.Members),
    ];

    public static RelicKind Of(int code) => All.First(kind => kind.Code == code);

    /// <summary>What the worn ones among these relics give by themselves; one with an unreadable option gives nothing.</summary>
    public static IEnumerable<RelicBonus> OwnBonuses(IEnumerable<UmulListInfo> relics) =>
        from relic in relics.Where(IsWorn)
        let option = Option.TryParse(relic.itemOption)
        where option is not null
        select new RelicBonus(option.Value, (HeroClass)relic.itemRole);

    /// <summary>The set bonuses in force. A relic counts towards its set whichever class it serves.</summary>
    public static IEnumerable<RelicBonus> SetBonuses(IEnumerable<UmulListInfo> relics) =>
        Sets.SelectMany(set => set.Bonuses.Take(WornCount(set, relics) - 1));

    public static int WornCount(RelicSet set, IEnumerable<UmulListInfo> relics) =>
        relics.Count(relic => IsWorn(relic) && relic.itemSet.ToIntOr(0) == set.Id);

    public static bool IsWorn(UmulListInfo relic) => relic.itemSlot == WornSlot;

    private static RelicSet Set(int id, HeroClass role, string bonuses, params (int Code, Ability Ability)[] members) =>
        new(id, [.. members.Select(member => Kind(member.Code, member.Ability, role, id))],
            [.. bonuses.Split(' ').Select(RelicBonus.Parse)]);

    private static RelicKind Kind(int code, Ability ability, HeroClass role, int set)
    {
        var grade = code / 100 % 10;
        var low = LowestValues[ability][grade - 1];
        return new(code, grade, ability, low, low + (low + 1) / 2, role, set);
    }
}
