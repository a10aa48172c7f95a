namespace Fivefold.Game;

/// <summary>The tabs of the hero page.</summary>
[TextList("buttonName", "Hero")]
public enum HeroText
{
    EquipmentTab = 0,
    SkillsTab = 1,
    TeamsTab = 2,
    ProfileTab = 3,
    ShopTab = 4,
}

/// <summary>The four teams, named for where they fight.</summary>
[TextList("buttonName", "HeroSubMenu")]
public enum HeroSubMenuText
{
    StageTeam = 0,
    ArenaTeam = 1,

    /// <summary>Also the battle's heading while no endless tower is chosen.</summary>
    EndlessTeam = 2,
    DungeonTeam = 3,
}

/// <summary>The skill tab.</summary>
[TextList("buttonName", "wordHeroSub2")]
public enum WordHeroSub2Text
{
    Reset = 0,
    TotalPoints = 1,
    FreePoints = 2,
    SkillDetail = 3,
    SpentPoints = 4,
    BonusPoints = 5,
    Raise = 6,
    Unlock = 7,

    /// <summary>Markers: "name" the class, "100" the price.</summary>
    ResetQuestion = 8,
    UnlockQuestion = 9,
}

/// <summary>The team tab.</summary>
[TextList("buttonName", "wordHeroSub3")]
public enum WordHeroSub3Text
{
    Dismiss = 0,
    AddToTeam = 1,
    RemoveFromTeam = 2,
    ConfirmDismiss = 3,
    DismissQuestion = 4,
}

/// <summary>Recruiting: the heading, the button and a line about each of the ten kinds on offer.</summary>
[TextList("buttonName", "makeHero")]
public enum MakeHeroText
{
    Title = 0,
    Recruit = 1,
    Warrior = 2,
    Hunter = 3,
    Mage = 4,
    Rogue = 5,
    Priest = 6,
    Knight = 7,
    Ranger = 8,
    Sorcerer = 9,
    Assassin = 10,
    Bishop = 11,
}
