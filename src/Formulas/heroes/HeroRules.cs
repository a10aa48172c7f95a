namespace Fivefold.Formulas;

/// <summary>The server's tuning that a hero's statistics depend on.</summary>
public record HeroRules(
    IReadOnlyDictionary<int, HeroBase> Bases, Func<Skill, SkillNumbers> Skills, PassiveFactors Factors, int[] SeventhSkillLevels)
{
    /// <summary>Every hero's critical damage before bonuses, in percent.</summary>
    public const int BaseCriticalDamage = 50;

    public const string SeventhSkillRow = "1208";
    public const string PassiveFactorRow = "1213";

    /// <summary>The rules that a master-data reply describes.</summary>
    public static HeroRules From(GlobalDefine master)
    {
        var skills = master.commonList.Select(row => SkillNumbers.Parse(row.data)).ToDictionary();
        var prices = master.commonList5.Select(row => row.data.Split('|')).ToDictionary(row => row[0], row => row[1]);
        return new(
            master.commonList2.Select(row => HeroBase.Parse(row.data)).ToDictionary(),
            skill => skills[skill],
            PassiveFactors.Parse(prices[PassiveFactorRow].Split('@')),
            [.. prices[SeventhSkillRow].Split('_').Select(Numbers.ToInt)]);
    }
}

/// <summary>A hero type's statistics at level 1 and their growth; the two chances are in percent.</summary>
public record HeroBase(
    int Attack, int AttackPerLevel, int Defence, int DefencePerLevel, int Life, int LifePerLevel, int CriticalChance, int Avoid)
{
    /// <summary>Reads the type number and the eight values, joined by "|".</summary>
    public static (int Type, HeroBase Base) Parse(string row)
    {
        var n = row.Split('|').Select(Numbers.ToInt).ToArray();
        return (n[0], new(n[1], n[2], n[3], n[4], n[5], n[6], n[7], n[8]));
    }

    public Vitals At(int level) =>
        new(Attack + AttackPerLevel * (level - 1), Defence + DefencePerLevel * (level - 1), Life + LifePerLevel * (level - 1));
}

/// <summary>Attack, defence and life, or a bonus to each.</summary>
public readonly record struct Vitals(long Attack, long Defence, long Life);

/// <summary>A skill's chance in per mille, and its value in percent at level 1 with the step for each further level.</summary>
public record SkillNumbers(int Chance, float Value, float Step)
{
    /// <summary>Reads the server's "code|chance in percent|value|step".</summary>
    public static (Skill Skill, SkillNumbers Numbers) Parse(string row)
    {
        var fields = row.Split('|');
        return ((Skill)fields[0].ToInt(), new(fields[1].ToInt() * 10, fields[2].ToFloat(), fields[3].ToFloat()));
    }

    /// <summary>In percent.</summary>
    public float ValueAt(float level) => (level - 1) * Step + Value;

    /// <summary>A passive skill's value, per mille.</summary>
    public int PassivePower(float level) => (int)(ValueAt(level) * 10);

    /// <summary>
    /// A class skill's value, per mille. It scales before it adds, so it may round unlike <see cref="PassivePower"/>.
    /// </summary>
    public int Power(int level) => (int)(Value * 10 + Step * 10 * (level - 1));
}

/// <summary>What one point of an attribute gives: percent of attack to its classes, and two further bonuses to all.</summary>
public readonly record struct AttributeFactors(float Attack, float Second, float Third);

/// <summary>
/// What the passive tree's points are worth. Strength also gives life and toughness, agility physical defence and
/// penetration, intellect magic defence and accuracy.
/// </summary>
public record PassiveFactors(
    AttributeFactors Strength, AttributeFactors Agility, AttributeFactors Intellect, float Toughness, float Accuracy)
{
    public static PassiveFactors Parse(IReadOnlyList<string> row) =>
        new(Attribute(row[0]), Attribute(row[1]), Attribute(row[2]), row[3].ToFloat(), row[4].ToFloat());

    private static AttributeFactors Attribute(string text)
    {
        var factors = text.Split('_').Select(Numbers.ToFloat).ToArray();
        return new(factors[0], factors[1], factors[2]);
    }
}
