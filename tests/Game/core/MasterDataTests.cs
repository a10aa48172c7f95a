using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public class MasterDataTests
{
    [Fact]
    public void The_log_in_keeps_the_passive_base_row_apart_from_the_prices()
    {
        using var game = GameSession.AtLevel(10);
        var gm = game.Start().gm;

        Assert.DoesNotContain("1213", gm.dicPrice.Keys);
        Assert.NotEmpty(gm.aPassiveBaseAbil);
        Assert.Equal(6, gm.dicPrice["1401"].Length);
    }

    [Fact]
    public void Each_table_is_built_from_its_rows()
    {
        using var game = GameSession.AtLevel(10);
        var gm = game.Start().gm;
        var api = gm.callApi;

        // Towers: the first eleven are the named devil towers, any later one stands apart without a name.
        api.GetTowerData([.. Enumerable.Range(1, 12).Select(id => GlobalDefineData.Of(id, 30, 1, 2, 3, 4, 5, 6, 7))]);
        Assert.Equal(gm.texts.List("Naming", "devilTowerNames"), gm.towerList1.Select(tower => tower.subject));
        var apart = Assert.Single(gm.towerList2);
        Assert.Equal((12, 30, 7, ""), (apart.id, apart.maxFloor, apart.book, apart.subject));

        // Speech bubbles: kind 201 goes to its own list and every other kind to the second.
        api.GetJokeData([Row("201|A"), Row("305|B|C"), Row("202|D")]);
        Assert.Equal([("A", "")], gm.joke_201);
        Assert.Equal([("B", "C"), ("D", "")], gm.joke_202);

        // Boards: rows of one key form one board in the list's order, five squares each.
        api.GetRaidMapData([Row("3|x|10100"), Row("4|x|11111"), Row("3|x|0001100")]);
        Assert.Equal(["3", "4"], gm.dicRaidMap.Keys);
        Assert.Equal(["10100", "00011"], gm.dicRaidMap["3"]);
        api.GetRaidMapData([Row("5|x|00000")]);
        Assert.Equal(["5"], gm.dicRaidMap.Keys);

        // Tips: each row's text after the mark, added behind those there already.
        gm.tipList = ["old"];
        api.GetTipData([Row("1|Hi"), Row("9|Yo|more")]);
        Assert.Equal(["old", "[Tip] Hi", "[Tip] Yo"], gm.tipList);

        // Passive overrides: a node that the board lacks is not added.
        var (nodes, node) = (gm.itemInfo.dicPassive.Count, gm.itemInfo.dicPassive.Keys.First());
        api.GetPassiveData([Row($"{node}@2@7"), Row("99@99@1@1")]);
        Assert.Equal((nodes, "7"), (gm.itemInfo.dicPassive.Count, gm.itemInfo.dicPassive[node].Value));

        // A longer row names the node, then describes it; a shorter one keeps what the node had.
        (string Row, NodeKind Kind, string Value, string Name, string Description)[] overrides =
        [
            ($"{node}@3@8@Fury@Hits hard", (NodeKind)3, "8", "Fury", "Hits hard"),
            ($"{node}@4@9@Calm", (NodeKind)4, "9", "Calm", "Hits hard"),
            ($"{node}@5@10", (NodeKind)5, "10", "Calm", "Hits hard"),
        ];
        foreach (var (row, kind, value, name, description) in overrides)
        {
            api.GetPassiveData([Row(row)]);
            Assert.Equal(new PassiveNode(kind, value, name, description), gm.itemInfo.dicPassive[node]);
        }

        // Rune levels: the first entry of a class wins.
        var warrior = gm.dicUmulSet[1];
        api.SetUmulData([new() { charJob = 1, runeValue = "9|9" }]);
        Assert.Same(warrior, gm.dicUmulSet[1]);

        static GlobalDefineData Row(string data) => new() { data = data };
    }
}
