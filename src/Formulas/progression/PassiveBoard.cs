/*
 * Holds the fixed 64 by 64 layout of the passive tree and tells which nodes touch. Build turns
 * each letter of the map into a PassiveNode, and Override then replaces what a node gives with the
 * values from a server row; it can change a node but not add or remove one. Neighbours reads the
 * map and not the built board, so it needs no earlier call, and overrides leave the links between
 * nodes as they are. PassiveRules decides from those links what can be learned or unlearned, while
 * PassiveSums adds up the nodes by kind.
 */
namespace Fivefold.Formulas;

/// <summary>What learning a node of the passive tree gives.</summary>
public enum NodeKind
{
    /// <summary>
    /// Override casts a row's number straight to this enum, so the numbers are part of the row
    /// format. PassiveSums also counts from the Strength kind to the Agility and Intellect ones, so
    /// the three small kinds, and likewise the three large ones, must stay consecutive and in this
    /// order.
    /// </summary>
    SmallStrength = 11,
    SmallAgility = 12,
    SmallIntellect = 13,
    LargeStrength = 21,
    LargeAgility = 22,
    LargeIntellect = 23,
    /// <summary>
    /// The value may hold several options joined by "|", and entries that cannot be read are passed
    /// over when the sums are made.
    /// </summary>
    Abilities = 24,
    /// <summary>
    /// This kind, SkillChance and NewSkill need exactly one readable option, such as "101_2"; an
    /// empty value or a joined list makes PassiveSums throw.
    /// </summary>
    SkillLevel = 25,
    SkillChance = 26,
    GreatAbilities = 31,
    NewSkill = 32,

    /// <summary>Has a name and a description, and adds nothing to the sums.</summary>
    Landmark = 33,
}

/// <summary>One node. <paramref name="Value"/> is a packed list of <see cref="Option"/>s, for the kinds that have one.</summary>
public record PassiveNode(NodeKind Kind, string Value = "", string Name = "", string Description = "");

/// <summary>The board of the passive tree. A node is named "row@column", both from 1.</summary>
public static class PassiveBoard
{
    public const int Size = 64;

    /// <summary>
    /// These are the inner corners around the empty middle of the map. They must be spelled as Name
    /// spells them, because they are compared as text, and must be the same four that PassiveRules
    /// ranks by precedence.
    /// </summary>
    public static readonly IReadOnlyList<string> StartNodes = ["27@27", "27@38", "38@27", "38@38"];

    /// <summary>
    /// Large nodes share the letter A whatever their surroundings, so they begin as LargeStrength
    /// until a row says otherwise. A letter on the map without an entry here would make Build
    /// throw.
    /// </summary>
    private static readonly Dictionary<char, NodeKind> Legend = new()
    {
        ['a'] = NodeKind.SmallStrength,
        ['b'] = NodeKind.SmallAgility,
        ['c'] = NodeKind.SmallIntellect,
        ['A'] = NodeKind.LargeStrength,
        ['S'] = NodeKind.GreatAbilities,
        ['X'] = NodeKind.Landmark,
    };

    /// <summary>
    /// The string at index 0 is row 1 and its first character column 1; a dot is an empty cell.
    /// There must be Size strings of at least Size characters. Position is meaning: nodes are
    /// linked just by lying next to each other, and learned nodes are stored by row and column, so
    /// moving a letter both changes the paths and renames the node.
    /// </summary>
    private static readonly string[] Map =
    [
        ".....................S......X......X......S.....................",
        "...........S.S......a.a....a.a....c.c....c.c......S.S...........",
        "..........a...a....a...A..a...A..c...A..c...A....c...c..........",
        ".........a.....a...a...a..a...a..c...c..c...c...c.....c.........",
        "........A.......A...aS.A...aS.A...cS.A...cS.A..A.......A........",
        ".........a.....a...a...a..a...a..c...c..c...c...c.....c.........",
        "..........a...a....a...A..a...A..c...A..c...A....c...c..........",
        "...........a.a......a.a....a.a....c.c....c.c......c.c...........",
        "....A...X...A........a......a......c......c........A...X...A....",
        "...a.a...a.a.a.......a......a......c......c.......c.c.c...c.c...",
        "..a...a...a...a......A......A......A......A......c...c...c...c..",
        ".S.....a.a.....a....a.a....a.a....c.c....c.c....c.....c.c.....S.",
        "........A...S...aaaA...AaaA...AacA...AccA...Accc...S...A........",
        ".S.....a.a...a.a....a.a....a.a....c.c....c.c....c.c...c.c.....S.",
        "..a...a...a...a......A......A......A......A......c...c...c...c..",
        "...a.a.....a.a.a.....a......a......c......c.....c.c.c.....c.c...",
        "....A.......a...a....a.....a.a....c.c.....c....c...c.......A....",
        "............a....a...a...aA...AacA...Ac...c...c....c............",
        "............a.....a.a.a.a..a.a....c.c..c.c.c.c.....c............",
        "..AaAaA.....A......A...A....a......A....A...A......A.....cc.cc..",
        ".a.....a...a.a....a.....a...a......c...c.....c....c.c...c..c..c.",
        "S...S...aaA...Aaaa...S...aaa.aaaccc.ccc...S...cccA...Acc...S...S",
        ".a..a..a...a.a....a...a.a..............c.c...c....c.c...c.....c.",
        "..aa.aa.....A......A...A................A...A......A.....AcAcA..",
        "............a.....a.a.a.a..............c.c.c.c.....c............",
        "............a....a...a...a............c...c...c....c............",
        "..AaAaA.....A....A...a....a..........c....c...A....A.....cc.cc..",
        ".a.....a...a.a..a.a..a....................c..c.c..c.c...c..c..c.",
        "X...S...aaA...Aa...aa......................cc...cA...Acc...S...X",
        ".a..a..a...a.a..a.a..a....................c..c.c..c.c...c.....c.",
        "..aa.aa.....A....A...a....................c...A....A.....AcAcA..",
        "............a....a...a....................c...c....c............",
        "............a....a...a....................c...c....c............",
        "..AaAaA.....A....A...a....................c...A....A.....cc.cc..",
        ".a.....a...a.a..a.a..a....................c..c.c..c.c...c..c..c.",
        "X...S...aaA...Aa...aa......................cc...cA...Acc...S...X",
        ".a..a..a...a.a..a.a..a....................c..c.c..c.c...c.....c.",
        "..aa.aa.....A....A...a....b..........b....c...A....A.....AcAcA..",
        "............a....a...a...b............b...c...c....c............",
        "............a.....a.a.b.b..............b.b.c.c.....c............",
        "..AaAaA.....A......A...A................A...A......A.....cc.cc..",
        ".a.....a...a.a....a...b.b..............b.b...c....c.c...c..c..c.",
        "S...S...aaA...Aaaa...S...bbb.bbbbbb.bbb...S...cccA...Acc...S...S",
        ".a..a..a...a.a....b.....b...b......b...b.....b....c.c...c.....c.",
        "..aa.aa.....A......A...A....b......b....A...A......A.....AcAcA..",
        "............b.....b.b.b.b..b.b....b.b..b.b.b.b.....b............",
        "............b....b...b...bA...AbbA...Ab...b...b....b............",
        "....A.......b...b....b.....b.b....b.b.....b....b...b.......A....",
        "...b.b.....b.b.b.....b......b......b......b.....b.b.b.....b.b...",
        "..b...b...b...b......A......A......A......A......b...b...b...b..",
        ".S.....b.b...b.b....b.b....b.b....b.b....b.b....b.b...b.b.....S.",
        "........A...S...bbbA...AbbA...AbbA...AbbA...Abbb...S...A........",
        ".S.....b.b.....b....b.b....b.b....b.b....b.b....b.....b.b.....S.",
        "..b...b...b...b......A......A......A......A......b...b...b...b..",
        "...b.b...b.b.b.......b......b......b......b.......b.b.b...b.b...",
        "....A...X...A........b......b......b......b........A...X...A....",
        "...........b.b......b.b....b.b....b.b....b.b......b.b...........",
        "..........b...b....A...b..A...b..A...b..A...b....b...b..........",
        ".........b.....b...b...b..b...b..b...b..b...b...b.....b.........",
        "........A.......A..A.Sb...A.Sb...A.Sb...A.Sb...A.......A........",
        ".........b.....b...b...b..b...b..b...b..b...b...b.....b.........",
        "..........b...b....A...b..A...b..A...b..A...b....b...b..........",
        "...........S.S......b.b....b.b....b.b....b.b......S.S...........",
        ".....................S......X......X......S.....................",
    ];

    /// <summary>A fresh board, before the server's rows say what its special nodes hold.</summary>
    public static Dictionary<string, PassiveNode> Build() =>
        (from row in Enumerable.Range(1, Size)
         from column in Enumerable.Range(1, Size)
         let letter = Map[row - 1][column - 1]
         where letter != '.'
         select (Name(row, column), new PassiveNode(Legend[letter]))).ToDictionary();

    /// <summary>Applies "row@column@kind@value", with an optional name and description. A row off the board is skipped.</summary>
    public static void Override(Dictionary<string, PassiveNode> board, string row)
    {
        // For example, "5@9@25@101_2" turns the large node at row 5, column 9 into a SkillLevel
        // node worth 2 levels of skill 101, and keeps its name and description.
        var parts = row.Split('@');
        var name = $"{parts[0]}@{parts[1]}";
        if (!board.TryGetValue(name, out var old)) return;

        // Kind and value are replaced together, so a row for a node on the board needs at least
        // four parts. Only a missing name or description falls back to the old one; an empty one
        // overwrites it.
        board[name] = new((NodeKind)parts[2].ToInt(), parts[3], parts.ElementAtOrDefault(4) ?? old.Name,
            parts.ElementAtOrDefault(5) ?? old.Description);
    }

    /// <summary>
    /// Build makes the board's keys here, and look-ups match them as text, so a differently written
    /// number, such as a leading zero, would not find its node.
    /// </summary>
    public static string Name(int row, int column) => $"{row.ToText()}@{column.ToText()}";

    /// <summary>
    /// The reverse of Name. It does not check that the place is on the board.
    /// </summary>
    public static (int Row, int Column) Place(string name)
    {
        var parts = name.Split('@');
        return (parts[0].ToInt(), parts[1].ToInt());
    }

    /// <summary>The nodes that touch this one, in any of the eight directions.</summary>
    public static IEnumerable<string> Neighbours(string name)
    {
        var (row, column) = Place(name);
        // Looks at the three by three square around the node and leaves out its middle. For "1@22"
        // row 0 falls off the board and row 1 has only dots beside it, which leaves "2@21" and
        // "2@23".
        return from r in Enumerable.Range(row - 1, 3)
               from c in Enumerable.Range(column - 1, 3)
               where (r, c) != (row, column) && IsNode(r, c)
               select Name(r, c);
    }

    /// <summary>The node names in a player's <c>pstInfo</c>.</summary>
    public static List<string> Learned(string pstInfo) => [.. pstInfo.Split('|', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>
    /// The range checks come first because Neighbours asks about rows and columns 0 and 65 at the
    /// edges, which would be outside the map's arrays.
    /// </summary>
    private static bool IsNode(int row, int column) =>
        row is >= 1 and <= Size && column is >= 1 and <= Size && Map[row - 1][column - 1] != '.';
}
