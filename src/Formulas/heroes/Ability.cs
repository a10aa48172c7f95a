namespace Fivefold.Formulas;

/// <summary>The codes by which item options, relics, runes and passive nodes name what they raise.</summary>
public enum Ability
{
    Attack = 1,
    AttackPercent = 2,
    Defence = 3,
    DefencePercent = 4,
    Life = 5,
    LifePercent = 6,
    CriticalChance = 9,
    CriticalDamage = 10,
    Experience = 11,
    ItemFind = 12,
    Avoid = 13,

    /// <summary>Flat attack, as relics and passive nodes name it.</summary>
    ExtraAttack = 14,
    Penetration = 15,
    WarriorSkills = 16,
    HunterSkills = 17,
    MageSkills = 18,
    RogueSkills = 19,
    PriestSkills = 20,
    AllSkills = 21,
    Thorns = 22,

    /// <summary>More gold from rewards; the server applies it.</summary>
    GoldFind = 23,

    /// <summary>More experience for time away; the server applies it.</summary>
    RestExperience = 24,
    Strength = 25,
    Agility = 26,
    Intellect = 27,

    /// <summary>Points that soften the critical hits that a hero takes.</summary>
    Toughness = 28,

    /// <summary>Points that lower the avoid chance of a hero's targets.</summary>
    Accuracy = 29,
    Block = 30,
}

/// <summary>The units of the ability codes.</summary>
public static class Abilities
{
    /// <summary>A percent ability is written in percent and summed in per mille.</summary>
    public static bool IsPercent(this Ability code) => code is Ability.AttackPercent or Ability.DefencePercent
        or Ability.LifePercent or (>= (Ability)8 and <= Ability.Avoid) or Ability.Penetration or Ability.GoldFind
        or Ability.RestExperience or Ability.Block;

    public static bool RaisesSkills(this Ability code) => code is >= Ability.WarriorSkills and <= Ability.AllSkills;

    /// <summary>A written value in the units in which it is summed.</summary>
    public static int Amount(this Ability code, float written) => (int)(code.IsPercent() ? written * 10 : written);
}
