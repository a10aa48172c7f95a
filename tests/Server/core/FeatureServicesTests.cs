/*
 * Uses reflection to check that each public interface in the server's assembly is implemented by
 * exactly one concrete Feature. A failure names the interface and its providers, with nothing
 * after the colon if it has none.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

public sealed class FeatureServicesTests
{
    [Fact]
    public void Every_service_has_exactly_one_feature_to_provide_it()
    {
        var types = typeof(Feature).Assembly.GetTypes();
        var features = types.Where(type => type.IsSubclassOf(typeof(Feature)) && !type.IsAbstract).ToArray();

        // IsPublic is false for nested types, so nested interfaces aren't checked.
        var wrong = types.Where(type => type.IsInterface && type.IsPublic)
            .Select(service => (service.Name, Providers: features.Where(service.IsAssignableFrom).Select(feature => feature.Name)))
            .Where(service => service.Providers.Count() != 1)
            .Select(service => $"{service.Name}: {string.Join(", ", service.Providers)}");

        Assert.Empty(wrong);
    }
}
