namespace Fivefold.Formulas;

/// <summary>
/// One hero's running sum for each ability, percent abilities in per mille. It starts from the runes and holds the steps
/// that the hero page (<see cref="HeroSheet"/>) and the battle (<see cref="BattleHero"/>) take alike.
/// </summary>
internal sealed class AbilityTotals
{
    private const int DefaultAvoidCap = 65;

    private readonly Dictionary<Ability, int> sums = [];
    private readonly Loadout loadout;
    private readonly HeroBase heroBase;
    private readonly HeroClass heroClass;

    public AbilityTotals(Loadout loadout, int charType)
    {
        this.loadout = loadout;
        heroBase = loadout.Rules.Bases[charType];
        heroClass = HeroTypes.ClassOf(charType);
        foreach (var (ability, amount) in loadout.Runes.Bonuses(heroClass)) this[ability] += amount;
    }

    public int this[Ability ability]
    {
        get => sums.GetValueOrDefault(ability);
        set => sums[ability] = value;
    }

    public Vitals LevelBase => heroBase.At(loadout.Level);

    /// <summary>A warrior with this passive trades defence for life.</summary>
    public bool IsColossus => heroClass == HeroClass.Warrior && loadout.Knows(Skill.Colossus);

    /// <summary>In percent.</summary>
    public float AvoidCap => loadout.Passives.NewSkills.TryGetValue(Skill.Elusive, out var level)
        ? loadout.Rules.Skills(Skill.Elusive).ValueAt(level)
        : DefaultAvoidCap;

    public void Add(Ability ability, float written) =>
        this[ability == Ability.ExtraAttack ? Ability.Attack : ability] += ability.Amount(written);

    public void AddItem(ItemInfoList item)
    {
        foreach (var option in Option.ParseAll(item.itemOption))
        {
            // A flat option adds the item's main value even when it is not the first one.
            this[option.Ability] += option.Ability switch
            {
                Ability.Attack or Ability.Defence or Ability.Life => ItemValues.Main(item),
                Ability.Thorns => option.Whole,
                _ => (int)(option.Value * 10),
            };
        }
    }

    public void AddPassives()
    {
        var factors = loadout.Rules.Factors;
        foreach (var (ability, value) in loadout.Passives.Abilities) Add(ability, value);

        this[Ability.AttackPercent] += heroClass switch
        {
            HeroClass.Warrior => FromAttribute(Ability.Strength, factors.Strength.Attack),
            HeroClass.Hunter or HeroClass.Rogue => FromAttribute(Ability.Agility, factors.Agility.Attack),
            _ => FromAttribute(Ability.Intellect, factors.Intellect.Attack),
        };
        this[Ability.LifePercent] += FromAttribute(Ability.Strength, factors.Strength.Second);
        this[Ability.Penetration] += FromAttribute(Ability.Agility, factors.Agility.Third);
        if (IsColossus) this[Ability.LifePercent] += loadout.PassivePower(Skill.Colossus);
    }

    /// <summary>The per-mille bonus that the points of an attribute give at this many percent each.</summary>
    public int FromAttribute(Ability attribute, float factor) =>
        (int)(factor * loadout.Passives.Abilities.GetValueOrDefault(attribute) * 10);

    /// <summary>
    /// The passives that reward a party's make-up. Rogues and warriors must number <paramref name="bandSize"/>.
    /// </summary>
    public void AddPartySkills(int bandSize)
    {
        var classes = loadout.Party.Select(Roster.Class).ToLookup(member => member);
        if (classes[HeroClass.Priest].Count() == HeroTypes.PartySize)
        {
            this[Ability.AttackPercent] += loadout.PassivePower(Skill.Choir);
            this[Ability.LifePercent] += loadout.PassivePower(Skill.Choir);
        }

        if (classes[HeroClass.Rogue].Count() >= bandSize) this[Ability.AttackPercent] += loadout.PassivePower(Skill.ThievesGuild);
        if (classes[HeroClass.Warrior].Count() >= bandSize) this[Ability.AttackPercent] += loadout.PassivePower(Skill.Phalanx);
        if (classes.Count == HeroTypes.PartySize) this[Ability.AttackPercent] += loadout.PassivePower(Skill.Fellowship);
    }

    /// <summary>The statistics before their per-mille bonuses are applied.</summary>
    public HeroAbil Over(Vitals levelBase, int colossusDefence) => new()
    {
        iAtt = levelBase.Attack + this[Ability.Attack],
        iDef = IsColossus ? colossusDefence : levelBase.Defence + this[Ability.Defence],
        iLife = levelBase.Life + this[Ability.Life],
        iAttPer = this[Ability.AttackPercent],
        iDefPer = IsColossus ? 0 : this[Ability.DefencePercent],
        iLifePer = this[Ability.LifePercent],
        iCriPer = this[Ability.CriticalChance] + heroBase.CriticalChance * 10,
        iCirDmg = this[Ability.CriticalDamage] + HeroRules.BaseCriticalDamage * 10,
        iAvoid = this[Ability.Avoid] + heroBase.Avoid * 10,
        iExpAdd = this[Ability.Experience],
        iItemFindPer = this[Ability.ItemFind],
    };
}
