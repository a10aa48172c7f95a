/*
 * Checks that loading a data file through a source-generated JSON context gives the same result as
 * reflection and fails just as strictly. TestJson is that context, and a further type loaded
 * through it needs its own JsonSerializable attribute there.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Fivefold.Server;

namespace Fivefold.Tests;

public partial class DataFileTests
{
    [Fact]
    public void A_generated_reader_reads_a_file_as_reflection_does()
    {
        var (generated, reflected) = (Read(TestJson.Default), Read(null));
        Assert.NotEmpty(generated.StartingHoldings);
        // Compared as JSON text, so that nested lists count by their content and not by reference.
        Assert.Equal(JsonSerializer.Serialize(reflected), JsonSerializer.Serialize(generated));

        static PlayersFeature.Tuning Read(JsonSerializerContext? types) => types is null
            ? DataFile.Load<PlayersFeature.Tuning>("players.json")
            : DataFile.Load<PlayersFeature.Tuning>("players.json", types);
    }

    [Fact]
    public void A_generated_reader_is_as_strict_and_names_the_file()
    {
        // The first load has the right shape but breaks its rule; the second reads the file as a
        // type it doesn't fit.
        Action[] loads =
        [
            () => DataFile.Load<PlayersFeature.Tuning>("players.json", TestJson.Default, rules => rules.Plenty < 0),
            () => DataFile.Load<Localized>("players.json", TestJson.Default),
        ];
        Assert.All(loads, load => Assert.Contains("players.json", Assert.Throws<ServerStartException>(load).Message));
    }

    [JsonSerializable(typeof(PlayersFeature.Tuning))]
    [JsonSerializable(typeof(Localized))]
    private sealed partial class TestJson : JsonSerializerContext;
}
