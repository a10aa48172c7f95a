namespace Fivefold.Game;

/// <summary>The passive tree: its board, node popup and summary.</summary>
[TextList("buttonName", "passiveSkill")]
public enum PassiveSkillText
{
    Title = 0,
    Summary = 1,
    UsedPoints = 2,
    FreePoints = 3,
    Reset = 4,
    BuyPoint = 5,
    SummaryTitle = 7,
    StatsTab = 8,
    SkillsTab = 9,
    NewSkillsTab = 10,
    SpecialSkillsTab = 11,
    OneStartOnly = 12,
    ConfirmUnlearn = 13,
    UnlearnQuestion = 14,
    NothingToReset = 15,
    ConfirmReset = 16,
    NotEnoughMedals = 17,
    Learn = 18,
    Unlearn = 19,

    /// <summary>Piece 1: the price.</summary>
    ResetQuestion = 20,

    /// <summary>Piece 1: the maximum.</summary>
    AtMaximum = 21,
    NoPoints = 22,
    Strength = 25,
    Agility = 26,
    Intellect = 27,
    Toughness = 28,
    Accuracy = 29,

    /// <summary>Stands where a class name would, for a skill of no class.</summary>
    SharedOwner = 30,

    /// <summary>Follows the owner and a space.</summary>
    Skill = 31,
    SkillLevelNode = 32,
    SkillChanceNode = 33,
    NewSkillNode = 34,
    StrengthAttack = 35,
    StrengthLife = 36,
    StrengthToughness = 37,
    AgilityAttack = 38,
    AgilityDefence = 39,
    AgilityPenetration = 40,
    IntellectAttack = 41,
    IntellectDefence = 42,
    IntellectAccuracy = 43,
    CriticalResistance = 44,
    AvoidIgnored = 45,
    SkillPercent = 46,
    SkillPoints = 47,
    SharedSkills = 48,
}
