/*
 * Compares the server's routes with the protocol that the client uses. Reflection over Api and the
 * marked enums means that a new action or kind without a route fails here with no edit to the
 * tests. The kinds and the shop goods are both looked up in Routes through IsRouted.
 */
using System.Reflection;
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

public class RouteTests
{
    private static readonly List<Route> Routes = [.. new Routes().All];

    [Fact]
    public void Every_action_of_the_protocol_is_answered()
    {
        var actions = typeof(Api).GetFields().Select(field => field.Name).Where(name => name != nameof(Api.StatusFile));
        // One action may have several routes, told apart by their selectors, so repeats go before
        // the sorted names are compared.
        Assert.Equal(actions.Order(), Routes.Select(route => route.Action).Distinct().Order());
    }

    /// <summary>Each enum that names the kinds of an action, with that action: the client sends every member.</summary>
    public static TheoryData<string, Type> KindsOfActions()
    {
        var data = new TheoryData<string, Type>();
        var enums = new[] { typeof(Api), typeof(Mission) }.SelectMany(type => type.Assembly.GetTypes()).Where(type => type.IsEnum);
        foreach (var kinds in enums)
        {
            // An enum may carry the attribute more than once and then gives a row for each action.
            foreach (var attribute in kinds.GetCustomAttributes<ActionKindsAttribute>()) data.Add(attribute.Action, kinds);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsOfActions))]
    public void Every_kind_of_request_that_the_client_knows_has_a_route(string action, Type kinds) =>
        Assert.DoesNotContain(Enum.GetValues(kinds).Cast<Enum>(), kind => !IsRouted(action, kind));

    [Fact]
    public void Every_good_on_sale_can_be_bought() =>
        Assert.DoesNotContain(ShopGoods.All.Keys, good => !IsRouted(Api.SetServerUpdate, good));

    /// <summary>
    /// Only the packed value of the kind has to match, under whichever selector it stands.
    /// </summary>
    private static bool IsRouted(string action, Enum kind) =>
        Routes.Exists(route => route.Action == action && route.Selectors.ContainsValue(Packed.Field(kind)));
}
