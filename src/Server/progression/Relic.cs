namespace Fivefold.Server;

/// <summary>A relic as it is stored; its grade, class and set follow from its code.</summary>
public sealed record Relic(int Id, int Code, string Name, string Options, bool IsWorn)
{
    private static readonly Dictionary<int, Localized> Names = ClientTexts.NamesByCode("RuneData.json", "umulInfoList", ',');

    public RelicKind Kind => Relics.Of(Code);

    public static List<Relic> AllOf(Player player) =>
        player.Db.List<Relic>($"SELECT * FROM relics WHERE player_id = {player} ORDER BY id");

    /// <summary>One of the player's own, or a refusal.</summary>
    public static Relic Of(Player player, int id) =>
        player.Db.Find<Relic>($"SELECT * FROM relics WHERE player_id = {player} AND id = {id}")
        ?? throw new Refusal(ErrorCode.NotFound);

    /// <summary>Any relic of a grade from 1 to 6. It is nobody's until it is given.</summary>
    public static Relic Roll(Random random, Locale locale, int grade) =>
        Roll(random, locale, random.Pick([.. Relics.All.Where(kind => kind.Grade == grade)]));

    public static Relic Roll(Random random, Locale locale, RelicKind kind)
    {
        var option = new Option(kind.Ability, random.Next(kind.Low, kind.High + 1));
        return new(0, kind.Code, Names[kind.Code].In(locale), option.ToString(), IsWorn: false);
    }

    /// <summary>Stores it without counting as a find: for rivals and profiles.</summary>
    public Relic AddTo(Player player) => this with
    {
        Id = player.Db.One<int>($"""
            INSERT INTO relics (player_id, code, name, options, is_worn) VALUES ({player}, {Code}, {Name}, {Options}, {IsWorn})
            RETURNING id
            """),
    };

    /// <summary>The relic in a reader's language.</summary>
    public Relic In(Locale locale) => this with { Name = Names[Code].In(locale) };

    public UmulListInfo ToWire() => new()
    {
        itemSeq = Id,
        itemCode = Code.ToText(),
        itemName = Name,
        itemOption = Options,
        itemSlot = IsWorn ? Relics.WornSlot : 0,
        itemGrade = Kind.Grade,
        itemRole = (int)Kind.Role,
        itemSet = Kind.Set.ToText(),
    };
}

/// <summary>Hands out relics. There is always room for one more.</summary>
public static class RelicPrizes
{
    public static Relic Give(this Player player, Relic relic)
    {
        player.Report(Deed.RelicFound);
        return relic.AddTo(player);
    }

    public static Relic GiveRelic(this Player player, int grade) => player.Give(Relic.Roll(player.Random, player.Locale, grade));

    /// <param name="gradeOdds">The weights of the grades from 1 up.</param>
    public static Relic GiveRelic(this Player player, IReadOnlyList<int> gradeOdds) =>
        player.GiveRelic(player.Random.PickGrade(gradeOdds));
}
