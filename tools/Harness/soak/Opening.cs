/*
 * Describes the accounts and situations from which a soak sets out. For each new device the soak
 * takes the next entry of All, starts its server, calls SetUp, boots the game and runs Moves from
 * the main screen. The unreliable line is attached after that, so Moves can count on replies.
 * Moves drive the game through its session, by taps, helpers and jumps of the host's clock, and
 * their order matters because later steps need the screen or time that earlier ones set up.
 */
using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Server;
using static Fivefold.Harness.ArenaMoves;

namespace Fivefold.Harness;

/// <summary>Where a soak's account starts. Chance alone would seldom be at the right place in the right minute.</summary>
/// <param name="Level">That of the profile; null for a device on which the game has never run.</param>
/// <param name="Moves">Played on a sound line, from the main screen, before the monkey takes over.</param>
public sealed record Opening(string Name, int? Level, Action<GameSession>? Moves = null)
{
    /// <summary>
    /// The soak begins at a random entry and goes round in this order. An entry with Moves also
    /// keeps the monkey from leaving for its first 10 to 179 seconds, so that the situation gets
    /// played; one without Moves does not. Entries without a level have no account to install.
    /// </summary>
    public static IReadOnlyList<Opening> All { get; } =
    [
        new("a newcomer", null),
        new("a clan war", 40, JoinClanWar),
        new("a beginner", 4),
        new("a raid", 45, game => EnterRoom(game, PageTab.Raid, row: 20)),
        new("a veteran with quests to claim", 100, game => game.DoEveryDeed(times: 500)),
        new("a tournament", 40, JoinTournament),
        new("an empty purse", 25, game => game.RestartWith(SpendEverything)),
        new("a marathon", 60, game => EnterRoom(game, PageTab.Marathon, row: 47)),
        new("the endless tower's summit", 80, game => game.GoToFloor(EndlessTower.TopFloor(0, game.gm.Price) + 1)),
        new("a newcomer on a tester's build", null) { IsTestBuild = true },
        new("the crossword", 12, game => game.OpenCrossword()),
        new("a clan's leader", 50, game => game.FoundClan("Monkeys")),
        new("the field boss", 70, MeetFieldBoss),
        new("the merchant", 30, game => game.VisitMerchant()),
        new("a prisoner", 40, BePrisoner),
        new("a marathon's last steps", 45, game => EnterRoom(game, PageTab.Marathon, row: 150)),
        new("a clan war won", 40, WinClanWar),
        new("a tester in the endless tower", 60, TestTheTower) { IsTestBuild = true },
        new("the mine", 35, On(Page.Mine)),
        new("the crafting page", 60, StartCrafting),
        new("a raid's crowded board", 50, CrowdRaid),
        new("a raid that is over", 45, SeeRaidOut),
        new("the heroes", 20, On(Page.Heroes)),
        new("a clan war's matches", 40, ListClanMatches),
        new("the runes", 55, On(Page.Runes)),
        new("the devil towers", 30, On(Page.Dungeons)),
        new("a game older than its server", 15) { ServerVersion = "99.0.0" },
    ];

    /// <summary>Has the testers' short cuts, the links to a store and no ads.</summary>
    public bool IsTestBuild { get; init; }

    /// <summary>
    /// Told to the server alone; a value other than Api.Version makes the two sides disagree.
    /// </summary>
    public string ServerVersion { get; init; } = Api.Version;

    /// <summary>
    /// The caller owns the server and disposes of it before it starts the next.
    /// </summary>
    public TestServer StartServer(int seed) => new(options =>
        options with { Seed = seed, IsTestServer = IsTestBuild, AdsRemoved = IsTestBuild, Version = ServerVersion });

    /// <summary>A device with the opening's account on it. The game has not been started.</summary>
    public GameSession SetUp(TestServer server, string language)
    {
        var game = new GameSession(server, language);
        if (IsTestBuild) game.Settings = game.Settings with { StoreUrl = "https://example.com/" };
        // With no profile on the device, a test build is also given this server as its test
        // address.
        if (IsTestBuild && Level is null) game.Settings = game.Settings with { TestApiUrl = server.BaseUrl };
        // The server creates the profile and the device's preferences receive it, so both know the
        // same account. Without a level the preferences stay as the new session made them.
        if (Level is { } level) Profile.Install(game.Preferences, server.Server.CreateProfile(level));
        return game;
    }

    /// <summary>
    /// Gives back a delegate, so the menu is looked up when the move is played and not when All is
    /// built, at which time there is no game.
    /// </summary>
    private static Action<GameSession> On(Page page) => game => game.gm.mainCon.bottomMenu.ChangeMenu(page);

    private static void TestTheTower(GameSession game)
    {
        // The climb comes first, while the game is still in its former mode; the popup is then
        // opened directly instead of by a tap.
        game.GoToFloor(120, points: 500);
        game.gm.iTestMode = ServerMode.Test;
        game.gm.mainCon.topMenu.ResetBtnTower();
        game.gm.Open<PopEndlessMoveTest>();
    }

    private static void StartCrafting(GameSession game)
    {
        var scroll = CraftingSteps.ScrollRow(1);
        game.GoToCrafting().PickAll(scroll);
        game.Tap($"{scroll}/BtnMake");
    }

    private static void SpendEverything(Player player)
    {
        // Spends exactly what the player holds of each resource, whatever the profile gave.
        foreach (var resource in Enum.GetValues<Resource>()) player.Spend(resource, player.Amount(resource));
    }

    private static void EnterRoom(GameSession game, int tab, int row)
    {
        game.OpenRooms(tab);
        game.GoIntoRoom();
        // A raid gets one minute and a marathon 500, which is 8 hours and 20 minutes. The clock
        // moves after the room is entered and before play goes on from the given row.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(tab == PageTab.Raid ? 1 : 500));
        game.ContinueFrom(row);
    }

    private static void CrowdRaid(GameSession game)
    {
        EnterRoom(game, PageTab.Raid, row: 10);
        game.CrowdTheWay(game.Raid());
    }

    private static void SeeRaidOut(GameSession game)
    {
        EnterRoom(game, PageTab.Raid, row: 20);
        // Needs the raid's data, so it comes after the room is entered and before it is left.
        game.EditRaider(me => me with { Damage = game.gm.raidInfo.bossLifeMax / 2 });
        game.LeaveRoom();
        // The player is already outside when two hours pass, so the raid's end is met from the
        // list and not in the room.
        game.Host.Clock.Advance(TimeSpan.FromHours(2));
        game.Tap("SubRaid/SubTap2");
    }

    private static void MeetFieldBoss(GameSession game)
    {
        game.AwaitFieldBoss(minutes: 1);
        game.Tap("BtnFieldBoss");
    }

    private static void BePrisoner(GameSession game)
    {
        // The capture has to come before the visit to the prison page.
        game.BeCaptured();
        game.GoToArena(PageTab.Prison);
    }

    private static void JoinTournament(GameSession game)
    {
        // Moves the clock to the next tournaments before the arena is opened, and keeps their
        // start, from which the wait for the player's own match is reckoned.
        var start = game.Host.Clock.OpenNextTournaments();
        game.GoToArena(PageTab.Tournament);
        game.Tap($"{TournamentRow(1)}/BtnJoin");
        game.AwaitOwnMatch(start);
    }

    private static void JoinClanWar(GameSession game)
    {
        // The clan must exist before its war page can be used, and the war is joined before the
        // clock is set. The clock is set to a fixed moment here, not moved on by a span, and then
        // the match of round 1 is opened.
        game.FoundClan("Monkeys");
        game.GoToClan(ClanMoves.ClanWar);
        game.Tap(game.FirstShown("ClanTornaList1", "BtnJoin"));
        game.Host.Clock.Now = ClanMoves.WarStart;
        game.OpenClanMatch(round: 1);
    }

    private static void ListClanMatches(GameSession game)
    {
        // Joining ends inside an open match; closing that leaves the monkey at the matches.
        JoinClanWar(game);
        game.Tap("ClanTornaList4/Title/BtnClose");
    }

    private static void WinClanWar(GameSession game)
    {
        // Goes on from round 1, the match that joining has just opened.
        JoinClanWar(game);
        game.WinClanWar(fromRound: 1);
    }
}
