using static Fivefold.Game.WordHeroSub4Text;

namespace Fivefold.Game;

/// <summary>The ranks and tallies of the loaded profile, in the player's own tab and in anybody else's popup.</summary>
public sealed class RecordSheet : GameComponent
{
    /// <summary>Epic, legendary and mythic: the grades that can be crafted, whose counts the record lists.</summary>
    private const int CraftedGrades = Gear.Grades - Gear.EpicGrade + 1;

    /// <summary>The ladder's, the devil tower's, the prison's and the tournaments' ranks.</summary>
    private const int Ranks = 4;

    private Pool<Node> Cells => field ??= new(Node, "Prefabs/social/RecordLine");

    public void Draw() => Cells.Show(Lines(gm.userInfoT), (cell, line) =>
    {
        cell.Find<Image>("Icon").Src = $"Img/ui#{line.Icon}";
        cell.Find<Text>("Txt").Value = gm.RecordLine(line.Words, line.Numbers);
    });

    /// <summary>A level that is missing or not a number counts as 0.</summary>
    public int GetRuneSumT(HeroClass heroClass) =>
        gm.dicUmulSetT.GetValueOrDefault((int)heroClass, []).Sum(level => level.ToIntOr(0));

    private IEnumerable<Line> Lines(UserInfoTarget profile)
    {
        var (ranks, made) = (Unpack(profile.ranking, Ranks), Unpack(profile.itemMade, CraftedGrades));
        var facts = ProfileFacts.Parse(profile.etcInfo);
        return
        [
            new("ranking", LadderRank, ranks[0]),
            new("tabBattle", WinsAndLosses, profile.combatTotalWin.ToInt(), profile.combatTotalLose.ToInt()),
            new("tabDungeon", DevilTowerRank, ranks[1]),
            new("skull", DevilFloorsCleared, profile.towerTotalClear.ToInt()),
            new("prison", PrisonRank, ranks[2]),
            new("crown", OverallRank, ranks[0]),
            new("trophy", TournamentRank, ranks[3]),
            new("tabMine", MineDepth, profile.mineCurLevel.ToInt()),
            new("tower", StageReached, facts.Stage),
            new("friend", FriendsReferred, facts.Referrals),
            .. made.Select((count, grade) => new Line("tabCraft", EpicItemsMade + grade, count)),
            .. HeroTypes.Classes.Select((heroClass, index) =>
                new Line($"class{heroClass:D}", WarriorRunes + index, GetRuneSumT(heroClass))),
        ];
    }

    /// <summary>The first <paramref name="count"/> numbers; any that a short record lacks, or that is garbled, is 0.</summary>
    private static int[] Unpack(string numbers, int count)
    {
        var pieces = numbers.Split('|');
        return [.. Enumerable.Range(0, count).Select(index => pieces.ElementAtOrDefault(index).ToIntOr(0))];
    }

    private sealed record Line(string Icon, WordHeroSub4Text Words, params int[] Numbers);
}

/// <summary>The words of a profile: its record's lines plain, and captioned figures in gold.</summary>
public static class ProfileLines
{
    public const string NumberInk = "#FFE16B";

    public static string RecordLine(this GameManager gm, WordHeroSub4Text template, params int[] numbers) =>
        gm.Fill(template, [.. numbers.Select(number => number.Grouped())]);

    /// <summary>"Ladder points: 1,234", the number in gold, as the player's own tab writes it.</summary>
    public static string Captioned(this GameManager gm, WordHeroSub4Text caption, int number) =>
        $"{gm.Text(caption)}: {Markup.Color(number.Grouped(), NumberInk)}";

    /// <summary>The same as another player's profile writes it: the gold starts at the space after the colon.</summary>
    public static string CaptionedInGold(this GameManager gm, WordHeroSub4Text caption, int number) =>
        $"{gm.Text(caption)}:{Markup.Color(" " + number.Grouped(), NumberInk)}";
}
