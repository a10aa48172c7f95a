/*
 * Checks the built assemblies rather than the source text: their references show which projects
 * and libraries they use, and AssemblyUses tells which folders and files use which types. The
 * lists of folder pairs are held to both ways, so an unlisted use fails and so does a listed pair
 * that nothing uses. Pairs are compared as text, so the lists and the tests must write the arrow
 * and its spaces alike.
 */
using System.Reflection;
using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Tests.Architecture;

/// <summary>The arrows between the projects, and between the feature folders of the client and of the server.</summary>
public sealed class ArchitectureTests
{
    /// <summary>
    /// The types named here and below serve only to reach their assemblies.
    /// </summary>
    private static readonly Assembly Desktop = typeof(Desktop.StartException).Assembly;
    private static readonly Assembly[] WithoutWindow =
    [
        typeof(World).Assembly, typeof(Api).Assembly, typeof(Levels).Assembly, typeof(GameManager).Assembly,
        typeof(Feature).Assembly, typeof(GameSession).Assembly,
    ];

    /// <summary>
    /// The client's feature folders that use another's types, user first. Any folder may use <c>core</c>, which serves
    /// them all and uses none of them. The pairs run one way only.
    /// </summary>
    private static readonly string[] AllowedInGame =
    [
        "arena → rules",
        "battle → arena",
        "battle → heroes",
        "battle → rules",
        "crafting → heroes",
        "crafting → rules",
        "dungeons → battle",
        "dungeons → rules",
        "heroes → rules",
        "mainscreen → battle",
        "mainscreen → dungeons",
        "mainscreen → heroes",
        "mainscreen → progression",
        "progression → heroes",
        "progression → rules",
        "shop → heroes",
        "shop → progression",
        "shop → rules",
        "social → heroes",
        "social → rules",
    ];

    /// <summary>The server's feature folders that use another's types, user first; any may use <c>core</c>.</summary>
    private static readonly string[] AllowedInServer =
    [
        "battle → heroes",
        "crafting → heroes",
        "dungeons → heroes",
        "rules → heroes",
        "rules → progression",
        "shop → heroes",
        "shop → progression",
        "shop → social",
        "social → heroes",
        "social → progression",
    ];

    /// <summary>
    /// The compiler records a reference only when code uses something from that assembly, so a
    /// project listed here but not used fails the test too.
    /// </summary>
    public static TheoryData<string, string[]> ProjectReferences => new()
    {
        { "Engine", [] },
        { "Protocol", [] },
        { "Formulas", ["Protocol"] },
        { "Game", ["Engine", "Formulas", "Protocol"] },
        { "Server", ["Formulas", "Protocol"] },
    };

    [Theory]
    [MemberData(nameof(ProjectReferences))]
    public void A_project_references_only_the_projects_below_it(string project, string[] below)
    {
        var references = References(Assembly.Load($"Fivefold.{project}")).Where(name => name.StartsWith("Fivefold.", StringComparison.Ordinal));

        // Both sides are sorted, so order does not matter, while a missing or an extra reference
        // fails.
        Assert.Equal(below.Select(name => $"Fivefold.{name}").Order(), references.Order());
    }

    [Fact]
    public void Only_the_program_touches_the_window_library()
    {
        // Finding the library where it must be shows that the name is spelt right; with a wrong
        // one the check below would pass without testing anything.
        Assert.Contains("SDL3-CS", References(Desktop));
        Assert.All(WithoutWindow, assembly => Assert.DoesNotContain("SDL3-CS", References(assembly)));
    }

    [Theory]
    [InlineData("Game")]
    [InlineData("Server")]
    public void A_feature_uses_another_features_types_only_where_the_list_allows(string project)
    {
        var allowed = Allowed(project).ToHashSet();

        var uses = FolderUses(project);
        // Guards against an empty reading, which would leave nothing unexpected and let the test
        // pass.
        Assert.Contains(uses.Keys, use => use.Used == "core");

        // Each value names one place where the use occurs, so the failure message shows where to
        // look.
        var unexpected = uses
            .Where(use => use.Key.Used != "core" && !allowed.Contains($"{use.Key.User} → {use.Key.Used}"))
            .Select(use => $"{use.Key.User} → {use.Key.Used}: {use.Value}")
            .Order()
            .ToArray();

        Assert.True(unexpected.Length == 0, $"Uses that cross features:\n{string.Join('\n', unexpected)}");
    }

    [Theory]
    [InlineData("Game")]
    [InlineData("Server")]
    public void Every_allowed_pair_is_still_used(string project)
    {
        // Uses of core need no filter here, because Except can only leave pairs from the list.
        var stale = Allowed(project).Except(FolderUses(project).Keys.Select(use => $"{use.User} → {use.Used}")).Order().ToArray();

        Assert.True(stale.Length == 0, $"Pairs that nothing uses any more, to take off the list:\n{string.Join('\n', stale)}");
    }

    [Fact]
    public void No_two_client_features_use_each_other()
    {
        var pairs = AllowedInGame.Select(pair => pair.Split(" → ")).ToArray();

        // Looks up each pair turned round: "shop → heroes" would fail if "heroes → shop" were
        // listed as well.
        Assert.Empty(pairs.Where(pair => AllowedInGame.Contains($"{pair[1]} → {pair[0]}")).Select(pair => string.Join(" → ", pair)));
    }

    [Fact]
    public void Only_the_engine_draws_with_the_drawing_librarys_types()
    {
        // The engine must show up as a user first, which proves that the reader can see this
        // library at all.
        Assert.NotEmpty(AssemblyUses.Of(typeof(World).Assembly, "Engine").FilesUsing("SkiaSharp"));

        Assert.Empty(AssemblyUses.Of(typeof(GameManager).Assembly, "Game").FilesUsing("SkiaSharp").Order());
    }

    private static string[] Allowed(string project) => project == "Game" ? AllowedInGame : AllowedInServer;

    /// <summary>
    /// The project's name gives both the assembly and the source folder under src, so the two must
    /// match, and the symbol file must lie beside the assembly.
    /// </summary>
    private static IReadOnlyDictionary<(string User, string Used), string> FolderUses(string project) =>
        AssemblyUses.Of(Assembly.Load($"Fivefold.{project}"), project).FolderUses;

    /// <summary>
    /// Lists direct references only, not what those assemblies reference in turn.
    /// </summary>
    private static string[] References(Assembly assembly) => [.. assembly.GetReferencedAssemblies().Select(name => name.Name!)];
}
