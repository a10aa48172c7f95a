using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>Invents a nickname for every new player, and lets people change theirs.</summary>
public static partial class Nicknames
{
    private const int NumberDigits = 3;
    private const int NumberLimit = 1000;

    private sealed record Words(string[] First, string[] Second)
    {
        public bool MakeValidNames => First.All(first => Second.All(second =>
            Names.Check(first + second, Names.MaxLength - NumberDigits) == ErrorCode.None));
    }

    private static readonly Words Parts = DataFile.Load<Words>(
        "nicknames.json", NicknamesJson.Default, words => words.MakeValidNames);

    /// <summary>A free name that passes every name check, such as "BoldOtter". A number is added only when needed.</summary>
    public static string Invent(Realm realm, Random? random = null)
    {
        random ??= realm.Random;
        var name = Pair();
        while (realm.Population.Find(name) is not null) name = Pair() + random.Next(NumberLimit).ToText();
        return name;

        string Pair() => random.Pick(Parts.First) + random.Pick(Parts.Second);
    }

    internal static Reply Change(Player player, Fields request)
    {
        var name = request.Text("value");
        RequireNone(Names.Check(name));

        // A request that is sent again after a lost reply must not be charged again.
        if (name == player.Nickname) return new SetCharacterReturn();

        Require((player.Realm.Population.Find(name)?.Id ?? player.Id) == player.Id, ErrorCode.NameTaken);
        if (player.NicknameChanges > 0) player.Spend(Resource.Gems, Names.RenamePrice);
        player.Db.Execute($"UPDATE players SET nickname = {name}, nickname_changes = nickname_changes + 1 WHERE id = {player}");
        return new SetCharacterReturn();
    }

    [JsonSerializable(typeof(Words))]
    private sealed partial class NicknamesJson : JsonSerializerContext;
}
