/*
 * Checks when a node of the passive tree may be learnt or unlearnt, and when a start is refused
 * because another is already in use. Nodes are named by their place on the board, and the rules
 * get only the node and the learned ones.
 */
using Fivefold.Formulas;

namespace Fivefold.Tests;

public class PassiveTreeTests
{
    [Fact]
    public void A_node_is_learnt_beside_the_tree_or_as_its_one_start_and_only_a_leaf_is_unlearnt()
    {
        const string start = "27@27";
        var next = PassiveBoard.Neighbours(start).First();
        // Only next links far to the start, so unlearning next would cut far off; that is why the
        // table refuses it once far is learnt.
        var far = PassiveBoard.Neighbours(next).First(node => node != start && !PassiveBoard.Neighbours(start).Contains(node));

        var rows = new (string[] Learned, string Node, bool Learn, bool Unlearn)[]
        {
            ([], start, true, false),
            ([start], "38@38", false, false),
            ([], next, false, false),
            ([start], next, true, false),
            ([start], start, false, true),
            ([start, next], start, false, false),
            ([start, next], next, false, true),
            ([start, next, far], next, false, false),
            ([start, next, far], far, false, true),
        };

        Assert.All(rows, row => Assert.Equal((row.Learn, row.Unlearn),
            (PassiveRules.CanLearn(row.Node, row.Learned), PassiveRules.CanUnlearn(row.Node, row.Learned))));
    }

    // A tree that somehow holds two starts grows from the first of 38@38, 38@27, 27@38 and 27@27 that it holds.
    [Fact]
    public void A_start_other_than_the_learnt_one_is_refused_before_it_opens()
    {
        var rows = new (string[] Learned, string Node, bool Refused)[]
        {
            ([], "27@27", false),
            (["27@38"], "27@38", false),
            (["27@38"], "38@38", true),
            (["27@38"], PassiveBoard.Neighbours("27@38").First(), false),
            (["27@27", "38@27"], "38@27", false),
            (["27@27", "38@27"], "27@27", true),
        };

        // Only starts are refused here: a neighbour passes, and so does the learnt start itself,
        // though CanLearn would turn that one down.
        Assert.All(rows, row => Assert.Equal(row.Refused, PassiveRules.IsSecondStart(row.Node, row.Learned)));
    }
}
