/*
 * Works out a rival's belongings from its level, its wealth and dice asked for by trait, and puts
 * them in wire form. Build makes the heroes first, because their ids, types and open skills feed
 * the skills and the gear; runes go by class, and relics and nodes belong to the rival as a whole.
 * Gear, runes, relics and nodes read their amounts from the milestone curves at wealth, while the
 * number of heroes, their rank and their skill points follow the plain level.
 */
namespace Fivefold.Server;

/// <summary>Gives a rival what a person of its level could own. Its heroes and tastes stay the same as it grows.</summary>
internal sealed class RivalRoster(Rival rival, Locale locale)
{
    /// <summary>
    /// Ids nest by decimal digit: rival 7 has heroes 70, 71 and so on, and slot 3 of hero 71 holds
    /// item 713. They stay distinct only while hero indexes and gear slots are below 10.
    /// </summary>
    private const int OldestGear = 6, TypesPerRank = 10, IdsPerOwner = 10;
    private const int FirstSkillSlots = 2, LevelsPerSkillSlot = 15;
    private const int RuneLevelThatOpensAll = 60;

    /// <summary>The level from which rivals have heroes of the second and third rank, give or take their luck.</summary>
    private static readonly int[] RankLevels = [35, 110];

    /// <summary>Every slot comes after the one that unlocks it.</summary>
    private static readonly int[] RuneOrder = [1, 2, 8, 3, 9, 10, 4, 6, 12, 5, 7, 11, 13];

    private static readonly Curve WornSlots = RivalTuning.Current.ByLevel(row => row.Slots);
    private static readonly Curve Grade = RivalTuning.Current.ByLevel(row => row.Grade);
    private static readonly Curve Enhancement = RivalTuning.Current.ByLevel(row => row.Enhancement);
    private static readonly Curve RuneLevels = RivalTuning.Current.ByLevel(row => row.Runes);
    private static readonly Curve WornRelics = RivalTuning.Current.ByLevel(row => row.Relics);
    private static readonly Curve Nodes = RivalTuning.Current.ByLevel(row => row.Nodes);

    /// <summary>The level whose typical belongings it has: some are richer than their level, some poorer.</summary>
    private readonly double wealth = rival.Level * rival.Knack((int)Rival.Trait.Wealth);

    public UserInfoTarget Build()
    {
        var heroes = Heroes();
        return new()
        {
            userLevel = rival.Level.ToText(),
            characterInfoList = [.. heroes.Select(hero => hero.ToWire())],
            skillInfoList = [.. heroes.Select(SkillsOf)],
            itemInfoList = [.. heroes.SelectMany(GearOf).Select(item => item.ToWire())],
            runeInfo = [.. HeroTypes.Classes.Select(RunesOf)],
            relicItemList = [.. WearRelics().Select(relic => relic.ToWire())],
            pstInfo = string.Join('|', LearnNodes()),
        };
    }

    private List<Hero> Heroes()
    {
        var dice = rival.Dice(Rival.Trait.Heroes);
        var classes = HeroTypes.Classes.ToArray();
        dice.Shuffle(classes);
        var openSkills = Math.Min(FirstSkillSlots + rival.Level / LevelsPerSkillSlot, Skills.Slots);
        // The classes are shuffled before the team is cut to size, so a new team slot adds a hero
        // at the end and the earlier ones keep their class and id.
        return [.. classes.Take(Training.TeamSlots(rival.Level)).Select((heroClass, index) =>
        {
            // One draw for each hero, from 1 up to 2, stretches both rank levels. With 1.2 they
            // become 42 and 132, so at level 50 a hero of class 3 has type 13.
            var delay = 1 + dice.NextDouble();
            var type = (int)heroClass + TypesPerRank * RankLevels.Count(level => rival.Level >= level * delay);
            return new Hero(rival.Id * IdsPerOwner + index, type, Hero.GivenName(type), Hero.AllTeams, openSkills);
        })];
    }

    private HeroSkillInfo SkillsOf(Hero hero)
    {
        var dice = rival.Dice(Rival.Trait.Skills, hero.Id);
        var levels = new int[Skills.Slots];
        // Capped at what the open slots can hold, or the loop below would never reach its sum.
        var points = Math.Min(Levels.SkillPoints(rival.Level), hero.OpenSkills * Training.MaxSkillPoints);
        while (levels.Sum() < points)
        {
            var slot = dice.Next(hero.OpenSkills);
            // A roll that lands on a full slot changes nothing, and the loop rolls again.
            levels[slot] = Math.Min(levels[slot] + 1, Training.MaxSkillPoints);
        }
        return Roster.SkillRecord(hero.Id, levels, hero.OpenSkills);
    }

    private IEnumerable<Item> GearOf(Hero hero)
    {
        for (var slot = 1; slot <= Math.Round(WornSlots.At(wealth)); slot++)
        {
            var id = hero.Id * IdsPerOwner + slot;
            // Dice of its own for each item id keep one piece's rolls from shifting those of the
            // next.
            var dice = rival.Dice(Rival.Trait.Gear, id);
            // The fraction of the curve is the chance of the next grade: 2.3 gives grade 3 in
            // about three of ten rolls, otherwise 2.
            var grade = Math.Min((int)(Grade.At(wealth) + dice.NextDouble()), Gear.Grades);
            var level = Math.Max(1, rival.Level - dice.Next(OldestGear));
            // The roll takes between half and all of the curve's value, and 0.5 rounds it: 8 with
            // a draw of 0.5 gives 6.
            var enhancement = (int)(Enhancement.At(wealth) * (1 + dice.NextDouble()) / 2 + 0.5);
            var item = ItemMaker.Make(dice, locale, level, grade, slot, HeroTypes.ClassOf(hero.Type));
            yield return item with { Id = id, HeroId = hero.Id, Enhancement = enhancement };
        }
    }

    private UmulSettingInfo RunesOf(HeroClass heroClass)
    {
        var levels = new int[Runes.Slots];
        // Luck scales the curve's total by two thirds up to four thirds.
        var left = (int)(RuneLevels.At(wealth) * (1 + rival.Dice(Rival.Trait.Runes, (int)heroClass).NextDouble()) / 1.5);
        // The first pass brings the slots to the opening level in unlock order, and the second
        // spends what is left on raising them further. With 150 levels, slots 1 and 2 get 60 each
        // and slot 8 gets 30.
        foreach (var goal in (int[])[RuneLevelThatOpensAll, RuneRules.MaxLevel])
        {
            foreach (var slot in RuneOrder)
            {
                var step = Math.Min(left, goal - levels[slot - 1]);
                levels[slot - 1] += step;
                left -= step;
            }
        }
        return new() { charJob = (int)heroClass, runeValue = Packed.Join('|', levels) };
    }

    private IEnumerable<Relic> WearRelics()
    {
        var dice = rival.Dice(Rival.Trait.Relics);
        var kinds = Relics.All.ToArray();
        dice.Shuffle(kinds);
        // Rounding up lets in the grades on both sides of a fraction: 2.3 allows relics of grades
        // 2 and 3.
        var bestGrade = (int)Math.Ceiling(Grade.At(wealth));
        // The query is lazy and shares the dice with the shuffle, so it must be run through once
        // only: a second pass would roll other relics.
        return kinds.Where(kind => kind.Grade <= bestGrade && kind.Grade >= bestGrade - 1).Take((int)WornRelics.At(wealth))
            .Select((kind, index) => Relic.Roll(dice, locale, kind) with { Id = index + 1, IsWorn = true });
    }

    /// <summary>Grows one connected branch from a start node, and never into another.</summary>
    private List<string> LearnNodes()
    {
        if (rival.Level < PassiveRules.OpensAtLevel) return [];

        var dice = rival.Dice(Rival.Trait.Nodes);
        List<string> learnt = [], inReach = [dice.Pick(PassiveBoard.StartNodes)];
        // Counting the start nodes as seen keeps the branch out of the others, and seen.Add lets a
        // node come into reach only once, however many neighbours it has.
        var seen = PassiveBoard.StartNodes.ToHashSet();
        for (var count = (int)Nodes.At(wealth); count > 0; count--)
        {
            var node = dice.Pick(inReach);
            inReach.Remove(node);
            learnt.Add(node);
            inReach.AddRange(PassiveBoard.Neighbours(node).Where(seen.Add));
        }
        return learnt;
    }
}
