/*
 * Stores a player's recipe scrolls and works out what each costs, how far its work has come and
 * what it yields. A scroll is added with only its slot, level, grade and role; the remaining
 * fields describe the rolled item and its finishing time. Status and MinutesLeft derive progress
 * from DoneAt and the time passed in, so nothing has to run when the work finishes. ToItem turns
 * the rolled fields into an item, and ToWire shows the client only part of them.
 */
namespace Fivefold.Server;

/// <summary>A recipe scroll and, once the work has started, the item that it will give, already rolled.</summary>
public sealed record Scroll(
    int Slot, int Level, int Grade, HeroClass Role, DateTime? DoneAt = null, string Name = "", string Description = "",
    string Options = "", string Skills = "", int Drops = Crafting.UsualDrops, int Id = 0)
{
    public static List<Scroll> AllOf(Player player) =>
        player.Db.List<Scroll>($"SELECT * FROM scrolls WHERE player_id = {player}");

    /// <summary>Refuses the request unless the player holds the scroll.</summary>
    public static Scroll Of(Player player, int id) =>
        player.Db.Find<Scroll>($"SELECT * FROM scrolls WHERE id = {id} AND player_id = {player}")
        ?? throw new Refusal(ErrorCode.NotFound);

    /// <returns>The stored copy, with its id.</returns>
    public Scroll AddTo(Player player) => player.Db.One<Scroll>($"""
        INSERT INTO scrolls (player_id, slot, level, grade, role) VALUES ({player}, {Slot}, {Level}, {Grade}, {Role})
        RETURNING *
        """);

    /// <summary>
    /// Goes by id alone, without checking the owner, so the scroll should come from Of or AllOf.
    /// </summary>
    public void Delete(Db db) => db.Execute($"DELETE FROM scrolls WHERE id = {Id}");

    /// <summary>
    /// The exact moment of DoneAt already counts as made, which agrees with MinutesLeft giving 0
    /// then.
    /// </summary>
    public ScrollStatus Status(DateTime now) =>
        DoneAt is null ? ScrollStatus.Ready : DoneAt > now ? ScrollStatus.Making : ScrollStatus.Made;

    /// <summary>Rounded up, so that 0 means done.</summary>
    public int MinutesLeft(DateTime now) => DoneAt > now ? (int)Math.Ceiling((DoneAt.Value - now).TotalMinutes) : 0;

    /// <summary>
    /// Materials grow by one base amount for every LevelsPerRecipe levels, while gold is simply
    /// multiplied by the level. With a span of 10, a base of 4 at level 25 gives 4 * 35 / 10 = 14.
    /// Multiplying before the whole-number division keeps the steps between full spans.
    /// </summary>
    public List<Reward> Materials()
    {
        var (recipe, span) = (CraftingTuning.Of(Grade), CraftingTuning.Current.LevelsPerRecipe);
        return
        [
            .. recipe.Materials.Select(material => material with { Amount = material.Amount * (span + Level) / span }),
            new(Resource.Gold, recipe.Gold * Level),
        ];
    }

    /// <summary>
    /// The item's id is left at its default, since the scroll's id belongs to another table.
    /// </summary>
    public Item ToItem(string maker) => new(
        ItemMaker.CodeOf(Level, Grade, Slot), Name, Slot, Level, Grade, Options, Skills, Role,
        Description: Description, Maker: maker);

    /// <summary>Tells the picks, but not what they have rolled.</summary>
    public MakeRollInfo ToWire(DateTime now) => new()
    {
        scrollSeq = Id.ToText(),
        itemCode = ItemMaker.CodeOf(Level, Grade, Slot).ToText(),
        itemType = (Slot * Gear.TypesPerSlot).ToText(),
        itemLevel = Level.ToText(),
        itemGrade = Grade.ToText(),
        itemRole = Packed.Field(Role),
        itemName = Name,
        itemContent = Description,
        itemOption = Crafting.WritePicks(Option.Further(Options).Select(option => option.Code)),
        itemSkill = Crafting.WritePicks(Option.ParseAll(Skills).Select(skill => skill.Code)),
        itemDropCount = Drops.ToText(),
        requireStuff = Reward.Write(Materials()),
        status = Packed.Field(Status(now)),
        completeTime = MinutesLeft(now).ToText(),
    };
}
