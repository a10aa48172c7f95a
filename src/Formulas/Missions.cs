using Fivefold.Protocol;

namespace Fivefold.Formulas;

/// <summary>The tasks of the mission board, under the codes that claim their rewards.</summary>
[ActionKinds(Api.SetServerUpdate)]
public enum Mission
{
    Stages = 1010, Nickname = 1020, Chat = 1030, Heroes = 1040, Skills = 1050, Quests = 1060, Level15 = 1070,
    Teams = 1080, Items = 1090, DevilTowers = 1100, Runes = 1110, Mine = 1120, TopMenu = 1130, Level20 = 1140,
    Crafting = 1150, Ladder = 1160, Level25 = 1170,
    Raid = 1180, Marathon = 1190, Tournament = 1200, Passives = 1210, Clan = 1220, Level30 = 1230,
    Prison = 1240, Level35 = 1250,
}

/// <summary>The missions of one band of levels. The last of them is always to reach the band's end.</summary>
/// <param name="Code">Claims <paramref name="Prize"/>, once every mission's own reward has been claimed.</param>
public sealed record MissionSection(int Code, int FromLevel, int ToLevel, Mission First, Mission Last, Reward Prize)
{
    public IEnumerable<Mission> Missions => Enum.GetValues<Mission>().Where(Has);

    public bool Has(Mission mission) => mission >= First && mission <= Last;
}

/// <summary>What the mission board pays.</summary>
public static class Missions
{
    /// <summary>Claims the relic that every player is given once.</summary>
    public const int RelicGift = 1000;

    public static IReadOnlyList<MissionSection> Sections { get; } =
    [
        new(201, 1, 15, Mission.Stages, Mission.Level15, new(Resource.Gems, 100)),
        new(202, 15, 20, Mission.Teams, Mission.Level20, new(Resource.Gems, 150)),
        new(203, 20, 25, Mission.Crafting, Mission.Level25, new(Resource.Gems, 150)),
        new(204, 25, 30, Mission.Raid, Mission.Level30, new(Resource.Gems, 200)),
        new(205, 30, 35, Mission.Prison, Mission.Level35, new(Resource.ItemBox3, 1)),
    ];

    private static readonly Dictionary<Mission, Reward> Prizes = new()
    {
        [Mission.Stages] = new(Resource.Gold, 1000),
        [Mission.Nickname] = new(Resource.Gems, 10),
        [Mission.Chat] = new(Resource.Gems, 10),
        [Mission.Heroes] = new(Resource.ItemBox1, 1),
        [Mission.Skills] = new(Resource.Gold, 2000),
        [Mission.Quests] = new(Resource.Meat, 200),
        [Mission.Level15] = new(Resource.Gems, 30),

        [Mission.Teams] = new(Resource.Gems, 20),
        [Mission.Items] = new(Resource.Gold, 10000),
        [Mission.DevilTowers] = new(Resource.Meat, 300),
        [Mission.Runes] = new(Resource.RunePiece, 30),
        [Mission.Mine] = new(Resource.Gold, 10000),
        [Mission.TopMenu] = new(Resource.RouletteTicket, 2),
        [Mission.Level20] = new(Resource.ItemBox2, 1),

        [Mission.Crafting] = new(Resource.ItemPiece, 20),
        [Mission.Ladder] = new(Resource.Meat, 400),
        [Mission.Level25] = new(Resource.Gems, 50),

        [Mission.Raid] = new(Resource.RevivePotion, 3),
        [Mission.Marathon] = new(Resource.DungeonKey, 5),
        [Mission.Tournament] = new(Resource.Meat, 500),
        [Mission.Passives] = new(Resource.GladiatorMedal, 8),
        [Mission.Clan] = new(Resource.Gems, 30),
        [Mission.Level30] = new(Resource.ItemBox2, 2),

        [Mission.Prison] = new(Resource.Gold, 50000),
        [Mission.Level35] = new(Resource.Gems, 100),
    };

    public static Reward Prize(this Mission mission) => Prizes[mission];

    public static MissionSection Section(this Mission mission) => Sections.First(section => section.Has(mission));

    /// <summary>The level that completes the mission; null for one that asks for something else.</summary>
    public static int? GoalLevel(this Mission mission) => mission == mission.Section().Last ? mission.Section().ToLevel : null;
}
