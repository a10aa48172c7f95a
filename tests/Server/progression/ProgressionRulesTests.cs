/*
 * Plays runes, relics and the passive tree against the server and checks both its answers and the
 * balances left behind. Local Ask helpers send one action and return its error code, while levels,
 * amounts and languages are set directly through Edit. The last two tests send no requests: one
 * measures a player's bonuses as runes, relics and nodes are added, the other inspects the built
 * board.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

public class ProgressionRulesTests : ServerTest
{
    /// <summary>
    /// Rune 102 opens when 101 reaches level 30. Raising by ten is all or nothing: from 90 it ends
    /// exactly at 100, from 91 it is refused rather than cut to nine levels.
    /// </summary>
    [Theory]
    [InlineData(RuneAction.RaiseOne, 102, 29, 100, ErrorCode.Locked)]
    [InlineData(RuneAction.RaiseOne, 102, 30, 10, ErrorCode.None)]
    [InlineData(RuneAction.RaiseOne, 101, 0, 9, ErrorCode.NotEnoughPieces)]
    [InlineData(RuneAction.RaiseTen, 101, 90, 100, ErrorCode.None)]
    [InlineData(RuneAction.RaiseTen, 101, 91, 100, ErrorCode.AtMaximum)]
    [InlineData(RuneAction.RaiseOne, 114, 0, 100, ErrorCode.InvalidRequest)]
    [InlineData(RuneAction.Reset, 0, 0, 100, ErrorCode.InvalidRequest)]
    public void A_rune_rises_only_when_open_paid_for_and_below_the_maximum(
        RuneAction action, int runeCode, int firstLevel, int pieces, ErrorCode expected)
    {
        var client = Host.NewPlayer();
        client.Edit(player =>
        {
            // This is rune 101, the one that unlocks 102 and that the maximum rows push to its
            // limit.
            RunesFeature.SetLevel(player, Rune.BornVitality, firstLevel);
            player.SetAmount(Resource.RunePiece, pieces);
        });

        Assert.Equal(expected, client.Try(Api.SetRuneAction, new { actionType = (int)action, charType = 1, runeCode }));
        // The rows that succeed hold exactly the price, 10 pieces for one level or 100 for ten, so
        // nothing is left. A refusal spends nothing.
        Assert.Equal(expected == ErrorCode.None ? 0 : pieces, client.Amount(Resource.RunePiece));
    }

    [Fact]
    public void Relics_need_an_owner_a_free_slot_and_no_twin()
    {
        var (client, stranger) = (Host.RichPlayer(20), Host.NewPlayer());
        var relics = client.Read(Relic.AllOf);
        // Two relics with one code: once the first is worn, the second cannot be worn beside it.
        var twins = relics.FindAll(relic => relic.Code == 106301);

        // Another player's relic is answered as not found, so its existence is not given away.
        Assert.Equal(ErrorCode.NotFound, Ask(stranger, RelicAction.Break, twins[0]));
        Assert.Equal(ErrorCode.None, Ask(client, RelicAction.Wear, twins[0]));
        Assert.Equal(ErrorCode.CannotEquip, Ask(client, RelicAction.Wear, twins[1]));
        Assert.Equal(ErrorCode.InUse, Ask(client, RelicAction.Break, twins[0]));
        // The worn twin already fills one of three slots, so two more relics fit and the third
        // finds the box full.
        Assert.Equal([ErrorCode.None, ErrorCode.None, ErrorCode.BoxFull],
            relics.TakeLast(3).Select(relic => Ask(client, RelicAction.Wear, relic)).ToList());

        static ErrorCode Ask(ApiClient who, RelicAction action, Relic relic) =>
            who.Try(Api.SetRelicItemAction, new { actionType = (int)action, itemSeq = relic.Id });
    }

    [Fact]
    public void Relics_are_named_in_the_readers_language_whatever_they_were_found_in()
    {
        var client = Host.RichPlayer(20);
        // The relics were handed out before this change, so Korean names show that the name is
        // looked up when the list is read.
        client.Edit(player => player.Locale = Locale.Ko);
        var list = client.Send<UmulData>(Api.SetRelicItemAction, new { actionType = (int)RelicAction.List, itemSeq = 0 });

        Assert.Contains(list.relicItemList, relic => relic.itemCode == "106301" && relic.itemName == "전쟁 북");
        // The pattern matches one Hangul syllable anywhere in the name.
        Assert.All(list.relicItemList, relic => Assert.Matches("[가-힣]", relic.itemName));

        // Another player's profile shows the worn ones in the viewer's language too.
        client.Send<UmulData>(Api.SetRelicItemAction, new { actionType = (int)RelicAction.Wear, itemSeq = list.relicItemList[0].itemSeq });
        // The owner now reads Spanish and the viewer Korean, so Hangul can come only from the
        // viewer's language.
        client.Edit(player => player.Locale = Locale.Es);
        var viewer = Host.NewPlayer();
        viewer.Edit(player => player.Locale = Locale.Ko);
        var worn = viewer.Send<UserInfoTarget>(Api.GetUserInfoTarget, new { targetUserSeq = client.Id }).relicItemList;
        Assert.NotEmpty(worn);
        Assert.All(worn, relic => Assert.Matches("[가-힣]", relic.itemName));
    }

    [Fact]
    public void Slots_get_dearer_and_end_at_twenty()
    {
        var client = Host.NewPlayer();
        var addSlot = new { actionType = (int)RelicAction.AddSlot, itemSeq = 0 };
        client.Edit(player => player.SetAmount(Resource.Gems, 10_000));
        // A new player has three slots, so the first purchase answers 4 and the seventeenth 20.
        for (var slots = 4; slots <= 20; slots++)
            Assert.Equal(slots, client.Send<UmulData>(Api.SetRelicItemAction, addSlot).slotAmount);

        Assert.Equal(ErrorCode.AtMaximum, client.Try(Api.SetRelicItemAction, addSlot));
        // The seventeen slots cost 6,800 gems together, 400 on average, and the refused eighteenth
        // costs nothing.
        Assert.Equal(10_000 - 6_800, client.Amount(Resource.Gems));
    }

    [Fact]
    public void The_tree_grows_from_one_start_and_shrinks_from_its_leaves()
    {
        Assert.Equal(ErrorCode.LevelTooLow, Ask(Host.RichPlayer(19), PassiveAction.BuyPoint));

        // Each step relies on those before it. Two points are bought, and 27,27 must be learnt
        // before 26,26 opens. One point is still unspent when the second start, 38,38, is refused,
        // so the refusal is not about points. 27,27 cannot be unlearnt while 26,26 hangs on it,
        // and the final Reset is refused with nothing learnt.
        var client = Host.RichPlayer(20);
        (PassiveAction Action, int Row, int Column, ErrorCode Expected)[] steps =
        [
            (PassiveAction.LearnStart, 27, 27, ErrorCode.NotEnoughPoints),
            (PassiveAction.BuyPoint, 0, 0, ErrorCode.None),
            (PassiveAction.BuyPoint, 0, 0, ErrorCode.None),
            (PassiveAction.Learn, 26, 26, ErrorCode.Locked),
            (PassiveAction.LearnStart, 27, 27, ErrorCode.None),
            (PassiveAction.LearnStart, 38, 38, ErrorCode.Locked),
            (PassiveAction.Learn, 27, 28, ErrorCode.NotFound),
            (PassiveAction.Learn, 26, 26, ErrorCode.None),
            (PassiveAction.Unlearn, 27, 27, ErrorCode.InvalidRequest),
            (PassiveAction.Unlearn, 26, 26, ErrorCode.None),
            (PassiveAction.Unlearn, 27, 27, ErrorCode.None),
            (PassiveAction.Reset, 0, 0, ErrorCode.InvalidRequest),
        ];
        // The whole tuple is compared, so a failure shows which step went wrong along with the
        // code received.
        foreach (var step in steps) Assert.Equal(step, step with { Expected = Ask(client, step.Action, step.Row, step.Column) });

        static ErrorCode Ask(ApiClient who, PassiveAction action, int row = 0, int column = 0) =>
            who.Try(Api.SetPSTAction, new { actionType = (int)action, row, column });
    }

    [Fact]
    public void Runes_nodes_and_relics_raise_what_the_server_pays() => Host.NewPlayer().Edit(player =>
    {
        foreach (var rune in new[] { Rune.Veteran, Rune.Miser, Rune.Holiday, Rune.Collector })
            RunesFeature.SetLevel(player, rune, 100);
        // The first four figures are what 1000 becomes, so 1300 is 30% more and 2000 is double;
        // the last is the hero's item find.
        Assert.Equal((1300, 2000, 1300, 1300, 0), Pay());

        // Worn together, the two also give 10% more gold.
        new Relic(0, 109601, "", "11_12", IsWorn: true).AddTo(player);
        new Relic(0, 109602, "", "12_15", IsWorn: true).AddTo(player);
        // Bonuses are added on the base and not multiplied: 30% and 12% make 1420, not 1456, and
        // the pair's 10% lifts gold from 2000 to 2100.
        Assert.Equal((1420, 2100, 1300, 1300, 150), Pay());

        foreach (var gives in new[] { "30109_1", "30110_1", "30112_1", "11_", "23_", "24_" })
        {
            // Nodes from earlier rounds stay learnt, so the comparison needs a fresh starting
            // figure each time.
            var before = Pay();
            // Takes the first node whose value starts with the prefix and writes it straight to
            // the table, without points or a path to it.
            var node = PassiveNodes.Board.First(node => node.Value.Value.StartsWith(gives, StringComparison.Ordinal)).Key;
            player.Db.Execute($"INSERT INTO passive_nodes VALUES ({player}, {node})");
            Assert.NotEqual(before, Pay());
        }

        (int Experience, int Gold, int Away, int Pieces, int ItemFind) Pay()
        {
            // Fetched on each call, so that relics and nodes written since the last one count.
            var team = player.Loadout(Team.Stages);
            return (player.WithExperienceBonus(1000, team), player.WithGiftBonus(new(Resource.Gold, 1000), team).Amount,
                team.WithRestBonus(1000), player.WithRunePieceBonus(1000), HeroSheet.Of(team, team.Party[0]).ItemFind);
        }
    });

    [Fact]
    public void Every_special_node_is_described_and_every_tree_skill_can_be_learnt()
    {
        var board = PassiveBoard.Build();
        // The localized rows must be laid over the board before the checks, which look at the
        // names and values that result.
        foreach (var row in PassiveNodes.Rows(Locale.Es)) PassiveBoard.Override(board, row);

        // Sorted distinct kinds must equal the whole enum, so a kind without a node fails here.
        Assert.Equal(Enum.GetValues<NodeKind>(), board.Values.Select(node => node.Kind).Distinct().Order());
        // The comparison relies on the enum's order: Abilities and the kinds after it need a name.
        Assert.All(board.Values.Where(node => node.Kind >= NodeKind.Abilities), node => Assert.NotEmpty(node.Name));
        Assert.Equal(48, board.Values.Count(node => node is { Kind: NodeKind.GreatAbilities, Value: not "" }));
        // Nodes that teach the same skill share a value and count once.
        Assert.Equal(22, board.Values.Where(node => node.Kind == NodeKind.NewSkill).DistinctBy(node => node.Value).Count());
    }
}
