namespace Fivefold.Game;

/// <summary>What the guide says in the steps that point at nothing.</summary>
[TextList("Tutorial", "expList")]
public enum GuidedStoryText
{
    Welcome = 0,
    Armed = 1,
    Fought = 2,
    Adorned = 3,
    Farewell = 4,
}

/// <summary>What the guide says as he points.</summary>
[TextList("Tutorial", "steps")]
public enum GuidedStepText
{
    OpenHeroes = 0,
    OpenShop = 1,
    ChooseOffer = 2,
    Buy = 3,
    OpenGear = 4,
    ChooseItem = 5,
    Equip = 6,
    OpenDungeons = 7,
    ChooseTower = 8,
    FirstFight = 9,
    SecondFight = 10,
    ThirdFight = 11,
    FourthFight = 12,
    LastFight = 13,
    OpenRunes = 14,
    OpenRelics = 15,
    OpenSpare = 16,
    Wear = 17,
    OpenWorn = 18,
    OpenQuests = 19,
    OpenDaily = 20,
}

/// <summary>The labels of the lessons and of the mission board.</summary>
[TextList("Tutorial", "guide")]
public enum GuideText
{
    Name = 0,
    BoardHint = 1,
    Next = 2,
    Finish = 3,
    Skip = 4,
    SkipQuestion = 5,
    BoardTitle = 6,
    Go = 7,
    Reward = 8,
    Claimed = 9,
    ReachLevel = 10,
    TakePart = 11,
    SectionGoal = 12,
    Gift = 13,
    PromotionThanks = 14,
}

/// <summary>The titles of the missions, under the missions' own names.</summary>
[TextList("Tutorial", "missions")]
public enum MissionText
{
    Stages = 0,
    Nickname = 1,
    Chat = 2,
    Heroes = 3,
    Skills = 4,
    Quests = 5,
    Teams = 6,
    Items = 7,
    DevilTowers = 8,
    Runes = 9,
    Mine = 10,
    TopMenu = 11,
    Crafting = 12,
    Ladder = 13,
    Raid = 14,
    Marathon = 15,
    Tournament = 16,
    Passives = 17,
    Clan = 18,
    Prison = 19,
}
