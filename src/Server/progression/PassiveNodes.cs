/*
 * Builds the passive tree's board once for each locale: the plain board of PassiveBoard, with the
 * kinds of its large nodes worked out from their neighbours, and the special nodes of
 * passiveTree.json laid over it. Rows lists only what differs from the plain board, while Board
 * gives the English copy, which has the same node names and kinds as the others. Static fields are
 * initialised from top to bottom, so Tree and SkillNames must stay above Boards, whose initialiser
 * runs Build and reads both.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>What the special nodes of the passive tree hold.</summary>
public static partial class PassiveNodes
{
    private sealed record AbilityNodes(Localized Name, NodeKind Kind, string Value, string[] Nodes);

    private sealed record Design(
        AbilityNodes[] Abilities,
        int LevelsPerNode, Localized LevelText, Dictionary<Skill, string> SkillLevels,
        int PercentPerNode, Localized ChanceText, Dictionary<Skill, string> SkillChances,
        Dictionary<Skill, string> NewSkills, Localized LandmarkText, Dictionary<string, Localized> Landmarks);

    private static readonly Design Tree = DataFile.Load<Design>("passiveTree.json", PassiveNodesJson.Default);

    private static readonly Dictionary<int, Localized> SkillNames = ClientTexts.NamesByCode("SkilData.json", "skillTxt", '|');

    private static readonly Dictionary<Locale, Dictionary<string, PassiveNode>> Boards =
        Enum.GetValues<Locale>().ToDictionary(locale => locale, Build);

    /// <summary>The whole board, as clients have it after the log-in.</summary>
    public static IReadOnlyDictionary<string, PassiveNode> Board => Boards[Locale.En];

    /// <summary>The nodes that differ from the built-in board, each "row@column@kind@value@name@description".</summary>
    public static IEnumerable<string> Rows(Locale locale) =>
        from entry in Boards[locale].Except(PassiveBoard.Build())
        let node = entry.Value
        select Packed.Join('@', entry.Key, node.Kind, node.Value, node.Name, node.Description);

    private static Dictionary<string, PassiveNode> Build(Locale locale)
    {
        var board = PassiveBoard.Build();
        // The sum carries a kind over by its distance: a prevailing kind one above SmallStrength
        // gives the kind one above LargeStrength. The small and the large kinds must therefore
        // keep the same order in NodeKind.
        foreach (var large in board.Keys.Where(name => board[name].Kind == NodeKind.LargeStrength).ToList())
            board[large] = new(NodeKind.LargeStrength + (PrevailingKind(board, large) - NodeKind.SmallStrength));

        // Special nodes go in after the large ones are settled, so that they do not sway
        // PrevailingKind. If a name is listed twice, the later entry wins.
        foreach (var (name, node) in SpecialNodes(locale))
        {
            // Without this check the indexer would quietly add a new node under the unknown name.
            if (!board.ContainsKey(name)) throw new ServerStartException($"passiveTree.json names {name}, which is not a node.");
            board[name] = node;
        }

        return board;
    }

    /// <summary>
    /// Counts only neighbours of kinds up to SmallIntellect and takes the most frequent one. On a
    /// tie MaxBy keeps the kind that it meets first, and with no such neighbour it throws.
    /// </summary>
    private static NodeKind PrevailingKind(Dictionary<string, PassiveNode> board, string name) => PassiveBoard.Neighbours(name)
        .Select(neighbour => board[neighbour].Kind).Where(kind => kind <= NodeKind.SmallIntellect)
        .CountBy(kind => kind).MaxBy(kind => kind.Value).Key;

    private static IEnumerable<(string Name, PassiveNode Node)> SpecialNodes(Locale locale) =>
    [
        .. from abilities in Tree.Abilities
           from name in abilities.Nodes
           select (name, new PassiveNode(abilities.Kind, abilities.Value, abilities.Name.In(locale))),
        .. SkillNodes(locale, Tree.SkillLevels, NodeKind.SkillLevel, Tree.LevelsPerNode, Tree.LevelText),
        .. SkillNodes(locale, Tree.SkillChances, NodeKind.SkillChance, Tree.PercentPerNode, Tree.ChanceText),
        .. SkillNodes(locale, Tree.NewSkills, NodeKind.NewSkill, amount: 1, description: null),
        .. Tree.Landmarks.Select(mark =>
            (mark.Key, new PassiveNode(NodeKind.Landmark, "", mark.Value.In(locale), Tree.LandmarkText.In(locale)))),
    ];

    /// <summary>
    /// The one amount goes into both the option and the description, so the two agree. A null
    /// description, as for new skills, becomes empty text.
    /// </summary>
    private static IEnumerable<(string, PassiveNode)> SkillNodes(
        Locale locale, Dictionary<Skill, string> places, NodeKind kind, int amount, Localized? description) =>
        from place in places
        let skill = SkillNames[(int)place.Key].In(locale)
        let value = new Option(place.Key, amount).ToString()
        select (place.Value, new PassiveNode(kind, value, skill, description?.In(locale, skill, amount) ?? ""));

    [JsonSerializable(typeof(Design))]
    private sealed partial class PassiveNodesJson : JsonSerializerContext;
}
