using System.Reflection;
using Fivefold.Game;

namespace Fivefold.Tests.Engine;

/// <summary>The registries that look for classes by what they derive from or by name, through the assemblies' metadata.</summary>
public sealed class TypeCatalogTests
{
    private static readonly Assembly Game = typeof(GameStart).Assembly;

    // Abstract and generic ancestors, of the game's own and of the engine's, some reached only through another assembly.
    public static TheoryData<Type> Ancestors =>
        [typeof(Component), typeof(GameComponent), typeof(GameFeature), typeof(Replies), typeof(Node), typeof(Exception), typeof(object)];

    [Theory]
    [MemberData(nameof(Ancestors))]
    public void It_finds_the_concrete_classes_that_looking_through_every_type_finds_in_the_same_order(Type ancestor) =>
        Assert.Equal(Game.GetTypes().Where(type => type.IsSubclassOf(ancestor) && !type.IsAbstract), TypeCatalog.Of(Game).Concrete(ancestor));

    [Fact]
    public void It_finds_every_type_by_its_name_nested_or_generic_as_the_runtime_names_them()
    {
        var catalog = TypeCatalog.Of(Game);

        Assert.All(Game.GetTypes().GroupBy(type => type.Name), named => Assert.Equal(named, catalog.Named(named.Key)));
        Assert.Empty(catalog.Named("NoSuchType"));
    }
}
