namespace Fivefold.Game;

/// <summary>The names of the hero classes, class c at position c - 1.</summary>
[TextList("Naming", "heroClssName")]
public enum HeroClssNameText
{
    Warrior = 0,
    Hunter = 1,
    Mage = 2,
    Rogue = 3,
    Priest = 4,
}

/// <summary>The names of the three endless towers.</summary>
[TextList("Naming", "towerNames")]
public enum TowerNamesText
{
    First = 0,
    Second = 1,
    Third = 2,
}

/// <summary>The names of the eleven devil towers, easiest first.</summary>
[TextList("Naming", "devilTowerNames")]
public enum DevilTowerNamesText
{
    Mischief = 0,
    Whispers = 1,
    Sloth = 2,
    Hunger = 3,
    Greed = 4,
    Envy = 5,
    Deceit = 6,
    Wrath = 7,
    Pride = 8,
    Despair = 9,
    Ruin = 10,
}

/// <summary>The names of the hero kinds: five classes in each of three ranks.</summary>
[TextList("Naming", "dicHeroName")]
public enum DicHeroNameText
{
    Warrior = 0,
    Hunter = 1,
    Mage = 2,
    Rogue = 3,
    Priest = 4,
    Knight = 5,
    Ranger = 6,
    Sorcerer = 7,
    Assassin = 8,
    Bishop = 9,
    Warlord = 10,
    Windstalker = 11,
    Archmage = 12,
    Nightblade = 13,
    Saint = 14,
}

/// <summary>The six equipment slots. They go into a crafted item's default name, so they hold no spaces or accents.</summary>
[TextList("Naming", "itemTypeName")]
public enum ItemTypeNameText
{
    Weapon = 0,
    Helmet = 1,
    Armor = 2,
    Boots = 3,
    Necklace = 4,
    Ring = 5,
}

/// <summary>The item grades, grade g at position g - 1.</summary>
[TextList("Naming", "itemClassNames_1")]
public enum ItemClassNamesText
{
    Common = 0,
    Magic = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
    Mythic = 5,
}

/// <summary>The names of the abilities, code c at position c - 1.</summary>
[TextList("Naming", "itemOptionName_1")]
public enum ItemOptionNameText
{
    Attack = 0,
    AttackPercent = 1,
    Defence = 2,
    DefencePercent = 3,
    Life = 4,
    LifePercent = 5,
    CriticalChance = 8,
    CriticalDamage = 9,
    Experience = 10,
    ItemFind = 11,
    Avoid = 12,
    ExtraAttack = 13,
    Penetration = 14,
    WarriorSkills = 15,
    HunterSkills = 16,
    MageSkills = 17,
    RogueSkills = 18,
    PriestSkills = 19,
    AllSkills = 20,
    Thorns = 21,
    GoldFind = 22,
    RestExperience = 23,
    Strength = 24,
    Agility = 25,
    Intellect = 26,
    Toughness = 27,
    Accuracy = 28,
    Block = 29,
}

/// <summary>The names of the resources. Their order is not that of their codes.</summary>
[TextList("Naming", "dicResourceName")]
public enum DicResourceNameText
{
    Gold = 0,
    MineProduct4 = 1,
    MineProduct5 = 2,
    MineProduct6 = 3,
    Gems = 4,
    EpicBox = 5,
    LegendaryBox = 6,
    MythicBox = 7,
    RareBox = 8,
    Keys = 9,
    ItemPieces = 10,
    HonorMedal = 11,
    ConquerorMedal = 12,
    GloryMedal = 13,
    MineProduct1 = 14,
    MineProduct2 = 15,
    MineProduct3 = 16,
    Meat = 17,
    RunePieces = 18,
    RouletteTicket = 19,
    RevivePotion = 20,
    GladiatorMedal = 21,
}
