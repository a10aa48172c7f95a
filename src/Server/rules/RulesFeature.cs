/*
 * Loads hero base values, skill chances and boss line-ups from JSON tables into static fields and
 * puts them to two uses. Publish writes them, together with the item grades, into the numbered
 * lists of the master data. LoadoutOf collects what the fight formulas need about a team, either
 * from a stored player or from a roster, and takes its hero rules and passive board from Rulebook.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The numbers behind every fight: heroes, skills, bosses and items.</summary>
public sealed partial class RulesFeature() : Feature(10), ITeams
{
    private const int BossCount = 13;

    /// <summary>The chance and the values are in percent.</summary>
    private sealed record SkillRow(int Chance, float Value, float Step);

    private sealed record Boss(OrderedDictionary<Skill, int> Skills, OrderedDictionary<Rune, int> Runes);

    /// <summary>
    /// The check demands a row for every hero type; extra rows pass it.
    /// </summary>
    private static readonly Dictionary<int, HeroBase> Bases =
        DataFile.Load<Dictionary<int, HeroBase>>(
            "heroBases.json", RulesJson.Default, bases => HeroTypes.All.All(bases.ContainsKey));

    private static readonly Dictionary<Skill, SkillRow> SkillRows =
        DataFile.Load<Dictionary<Skill, SkillRow>>(
            "skills.json", RulesJson.Default, rows => Enum.GetValues<Skill>().All(rows.ContainsKey));

    /// <summary>
    /// A boss has no number of its own: its place in the file is what the published lists convey,
    /// so reordering the file reassigns the line-ups.
    /// </summary>
    private static readonly Boss[] Bosses = DataFile.Load<Boss[]>(
        "bosses.json", RulesJson.Default, bosses => bosses.Length == BossCount);

    public Loadout LoadoutOf(Player player, Team team)
    {
        // Heroes and Skills below are both drawn from this one list, so the entries at the same
        // index belong to the same hero.
        var party = Hero.AllOf(player).Where(hero => hero.ToWire().IsIn(team)).ToList();
        return new(Rulebook.Heroes, player.Level, [.. party.Select(hero => hero.ToWire())])
        {
            // Items worn by any hero count, also by those outside the team; only unworn ones are
            // dropped.
            Items = [.. Item.AllOf(player).Where(item => item.HeroId is not null).Select(item => item.ToWire())],
            Skills = [.. party.Select(hero => hero.SkillsToWire(player.Db))],
            Relics = [.. Relic.AllOf(player).Select(relic => relic.ToWire())],
            Runes = RunesFeature.LevelsOf(player),
            Passives = PassiveSums.Of(
                PassiveTreeFeature.NodesOf(player).Select(name => Rulebook.Board[name]), Rulebook.Heroes.Skills),
            Referrals = Service<IReferrals>().BonusCount(player),
        };
    }

    public Loadout LoadoutOf(UserInfoTarget roster, Team team) => Loadout.Of(roster, team, Rulebook.Heroes, Rulebook.Board);

    public override void Publish(GlobalDefine data, Locale locale)
    {
        foreach (var (skill, row) in SkillRows) data.commonList.Add(GlobalDefineData.Of(skill, row.Chance, row.Value, row.Step));
        foreach (var (type, hero) in Bases)
        {
            data.commonList2.Add(GlobalDefineData.Of(type, hero.Attack, hero.AttackPerLevel, hero.Defence, hero.DefencePerLevel,
                hero.Life, hero.LifePerLevel, hero.CriticalChance, hero.Avoid));
        }
        // Grades are published from 1, so index 0 goes out as grade 1.
        foreach (var (index, grade) in ItemGrade.All.Index())
        {
            data.commonList3.Add(GlobalDefineData.Of(index + 1, Packed.Join('|', grade.Main)));
            data.commonList6.Add(GlobalDefineData.Of(index + 1, Packed.Join('|', grade.Options)));
        }
        // A boss without skills still adds an empty field between the commas, which keeps the
        // later bosses at their places.
        data.commonList9 = string.Join(',', Bosses.Select(boss => CodesAndLevels(boss.Skills)));
        data.commonList10 = string.Join(',', Bosses.Select(boss => CodesAndLevels(boss.Runes)));
    }

    /// <summary>
    /// Keys stand before the caret and levels after it, in the same order, so two entries at levels
    /// 4 and 7 end in ^4_7. An empty table gives an empty text instead of a lone caret.
    /// </summary>
    private static string CodesAndLevels<T>(OrderedDictionary<T, int> levels) where T : struct, Enum =>
        levels.Count == 0 ? "" : Packed.Join('^', Packed.Join('_', levels.Keys), Packed.Join('_', levels.Values));

    [JsonSerializable(typeof(Dictionary<int, HeroBase>))]
    [JsonSerializable(typeof(Dictionary<Skill, SkillRow>))]
    [JsonSerializable(typeof(Boss[]))]
    private sealed partial class RulesJson : JsonSerializerContext;
}
