using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>Rolls equipment. The same random source gives the same numbers, whatever the language.</summary>
public static partial class ItemMaker
{
    private const int LevelsPerBand = 20, Bands = 7, HighestSkillLevel = 2;

    private sealed record GradeWords(Localized[] Titles, Localized Description);

    private sealed record Vocabulary(Localized[][] Shapes, GradeWords[] Grades);

    private static readonly Vocabulary Words = DataFile.Load<Vocabulary>("itemNames.json", ItemMakerJson.Default, words =>
        words is { Shapes.Length: Bands, Grades.Length: Gear.Grades } && words.Shapes.All(band => band.Length == Gear.Slots));

    /// <summary>An item that nobody owns yet.</summary>
    /// <param name="slot">Any when not given.</param>
    /// <param name="heroClass">Whose skills it carries, if its grade has any; rolled when not given.</param>
    public static Item Make(
        Random random, Locale locale, int level, int grade, int? slot = null, HeroClass heroClass = HeroClass.Any)
    {
        var place = slot ?? random.Next(Gear.Slots) + 1;
        var role = grade < Gear.EpicGrade ? HeroClass.Any
            : heroClass == HeroClass.Any ? random.Pick(HeroTypes.Classes)
            : heroClass;
        var further = Draw(random, Gear.FurtherOptions, grade - 1).Select(ability => RollFurther(random, ability, grade));
        var skills = Draw(random, Skills.Of(role), Gear.SkillCount(grade)).Select(skill => RollSkill(random, skill));
        var words = Words.Grades[grade - 1];
        return new Item(
            CodeOf(level, grade, place), NameOf(random.Pick(words.Titles), level, place, locale), place, level, grade,
            Option.Pack([RollMain(random, level, grade, place), .. further]), Option.Pack(skills), role,
            Description: words.Description.In(locale));
    }

    /// <summary>An item that the player can use: of their level unless told otherwise, and for one of their classes.</summary>
    public static Item MakeFor(Player player, int grade, int? slot = null, int? level = null)
    {
        var heroes = Hero.AllOf(player);
        var heroClass = heroes.Count == 0 ? HeroClass.Any : HeroTypes.ClassOf(player.Random.Pick(heroes).Type);
        return Make(player.Random, player.Locale, level ?? player.Level, grade, slot, heroClass);
    }

    /// <summary>Six items for one hero, in slot order.</summary>
    public static List<Item> MakeSet(Random random, Locale locale, int level, int grade, HeroClass heroClass) =>
        [.. Enumerable.Range(1, Gear.Slots).Select(slot => Make(random, locale, level, grade, slot, heroClass))];

    /// <summary>The item in a reader's language. What a player has named keeps its name.</summary>
    public static Item In(this Item item, Locale locale)
    {
        var words = Words.Grades[item.Grade - 1];
        var title = words.Titles.FirstOrDefault(candidate =>
            Enum.GetValues<Locale>().Any(written => NameOf(candidate, item.Level, item.Slot, written) == item.Name));
        return title is null || item.Maker != ""
            ? item
            : item with { Name = NameOf(title, item.Level, item.Slot, locale), Description = words.Description.In(locale) };
    }

    public static Option RollMain(Random random, int level, int grade, int slot)
    {
        var perLevel = ItemGrade.All[grade - 1].Main[Gear.MainColumn(slot)];
        return new(Gear.MainOption(slot), Math.Max(1, Roll(random, perLevel * level)));
    }

    /// <param name="ability">One of <see cref="Gear.FurtherOptions"/>.</param>
    public static Option RollFurther(Random random, Ability ability, int grade) =>
        new(ability, Roll(random, ItemGrade.All[grade - 1].Options[Gear.FurtherOptions.ToList().IndexOf(ability)]));

    public static Option RollSkill(Random random, Skill skill) => new(skill, random.Next(HighestSkillLevel) + 1);

    /// <summary>Items of one level, grade and slot share a code.</summary>
    public static int CodeOf(int level, int grade, int slot) => level * 100 + grade * 10 + slot;

    private static string NameOf(Localized title, int level, int slot, Locale locale) =>
        title.In(locale, Words.Shapes[Math.Min((level - 1) / LevelsPerBand, Bands - 1)][slot - 1].In(locale));

    private static int Roll(Random random, float lowest) => random.Next((int)lowest, (int)(lowest * Gear.BestRoll) + 1);

    private static IEnumerable<T> Draw<T>(Random random, IEnumerable<T> choices, int count)
    {
        var shuffled = choices.ToArray();
        random.Shuffle(shuffled);
        return shuffled.Take(count).Order();
    }

    [JsonSerializable(typeof(Vocabulary))]
    private sealed partial class ItemMakerJson : JsonSerializerContext;
}
