namespace Fivefold.Formulas;

/// <summary>A player's rune levels, and what they add up to. A class that is not listed has no levels.</summary>
public sealed class RuneLevels(IReadOnlyDictionary<int, string[]> byClass)
{
    public static readonly RuneLevels None = new(new Dictionary<int, string[]>());

    /// <summary>Level texts by class number, from the server's rune settings; every class gets an entry.</summary>
    public static Dictionary<int, string[]> Parse(IEnumerable<UmulSettingInfo> settings)
    {
        var levels = HeroTypes.Classes.ToDictionary(job => (int)job, _ => Enumerable.Repeat("0", Runes.Slots).ToArray());
        foreach (var setting in settings) levels[setting.charJob] = setting.runeValue.Split('|');
        return levels;
    }

    /// <summary>A level that the list lacks, or that is not a number, is 0.</summary>
    public int Level(Rune rune) =>
        byClass.TryGetValue((int)rune.Class(), out var levels) ? levels.ElementAtOrDefault(rune.Index()).ToIntOr(0) : 0;

    public bool Has(Rune rune) => Level(rune) != 0;

    public double Value(Rune rune) => rune.Definition().ValueAt(Level(rune));

    /// <summary>What a class's runes add to its abilities, percent abilities in per mille.</summary>
    public IEnumerable<(Ability Ability, int Amount)> Bonuses(HeroClass heroClass) =>
        Runes.Of(heroClass).Where(rune => rune.Raises is not null).Select(rune => (rune.Raises!.Value, Amount(rune)));

    /// <summary>What the runes add to a skill's chance, per mille.</summary>
    public int ChanceBonus(Skill skill) => Runes.All.Where(rune => rune.Favours == skill).Sum(Amount);

    /// <summary>The runes that raise no ability count towards party power by their levels, a point for every ten.</summary>
    public int PowerPoints(HeroClass heroClass, PowerKind kind) =>
        Runes.Of(heroClass).Where(rune => rune.Power == kind).Sum(rune => Level(rune.Code) / 10);

    private int Amount(RuneDefinition rune)
    {
        if (rune.Unit == RuneUnit.Share) return rune.PerMilleAt(Level(rune.Code));

        var amplifier = rune.Code switch
        {
            Rune.Thorns => Value(Rune.Awl) + 1,
            Rune.BraveCompanion => Value(Rune.MightyCompanion) * 10 + 1,
            _ => 1,
        };
        return (int)(amplifier * (int)Value(rune.Code));
    }
}
