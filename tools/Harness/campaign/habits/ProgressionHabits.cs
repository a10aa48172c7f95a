/*
 * Spends rune pieces, gems and gladiator medals on lasting progress, all from the rune page. Each
 * habit picks one best target, acts on it and picks again, because every step shifts the balance:
 * the weakest class, the best spare relic or the edge of the passive tree. The loops end when the
 * currency runs out or no target is left.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>Keeps the runes of the team's classes level with each other, ten levels at a time once pieces are plenty.</summary>
public sealed class RuneHabit : Habit
{
    private const int RaisedTo = 60;

    /// <summary>Every slot comes after the one that opens it.</summary>
    private static readonly int[] Order = [1, 2, 8, 3, 9, 10, 4, 6, 12, 5, 7, 11, 13];

    public override double RestMinutes => 15;

    public override bool IsDue => Me[Resource.RunePiece] >= RuneRules.PiecesPerLevel;

    public override void Do()
    {
        Me.GoTo(Page.Runes);
        while (IsDue && Choice() is { } rune)
        {
            Me.Tap($"SubRune/TapGroup/Tap{rune.Class():D}", $"SubRune/Lun{rune.Index() + 1}");
            // Ten levels are bought in one tap if the pieces and the button allow. Otherwise
            // single levels are bought until either gives out.
            var canRaiseTen = Me[Resource.RunePiece] >= RuneAction.RaiseTen.Levels() * RuneRules.PiecesPerLevel;
            if (canRaiseTen && Me.CanTap("PopRunUpgrade/BtnUpgrade10")) Me.Tap("PopRunUpgrade/BtnUpgrade10");
            else while (IsDue && Me.CanTap("PopRunUpgrade/BtnUpgrade")) Me.Tap("PopRunUpgrade/BtnUpgrade");
            Me.Tap("PopRunUpgrade/BtnClose");
        }
    }

    private Rune? Choice()
    {
        var levels = gm.RunesOf(Side.Own);
        // The class with the lowest sum of rune levels is served first.
        var heroClass = Me.Party.Select(Roster.Class).MinBy(each => Runes.Of(each).Sum(rune => levels.Level(rune.Code)));
        // False sorts before true, so runes below 60 come first, in slot order. With slot 1 at 60
        // and slot 2 at 30, slot 2 is chosen; once all have reached 60, slot 1 goes on to the
        // maximum.
        return Order.Select(slot => RuneRules.At(heroClass, slot)).Where(rune => levels.Level(rune) < RuneRules.MaxLevel)
            .OrderBy(rune => levels.Level(rune) >= RaisedTo).Cast<Rune?>().FirstOrDefault();
    }
}

/// <summary>Wears the relics of the highest grades, buys slots for them, and a box when gems are plenty.</summary>
public sealed class RelicHabit : Habit
{
    private const int GemsForSlots = 2, GemsForBox = 1300;

    public override bool IsDue => gm.umulList.Count > 0;

    private int Slots => gm.userInfo.umulSlotAmount;

    private List<UmulListInfo> Worn => gm.umulList.FindAll(Relics.IsWorn);

    /// <summary>
    /// Whether it is worn is asked by item code, so a second relic with the code of a worn one is
    /// passed over.
    /// </summary>
    private UmulListInfo? BestSpare =>
        gm.umulList.Where(relic => !gm.itemInfo.CheckHaveUmul(relic.itemCode).IsWorn).MaxBy(relic => relic.itemGrade);

    public override void Do()
    {
        Me.GoTo(Page.Runes);
        Me.Tap("MainRune/Taps/TapGroup/Tap2");
        // Bought before the wearing starts, so that its contents compete for the slots too.
        if (Me.SpareGems >= GemsForBox) BuyBox();
        while (BestSpare is { } spare && MakeRoomFor(spare)) TapRow(SubUmul.SpareTab, spare, "BtnWear");
    }

    private void BuyBox()
    {
        Me.Tap($"SubUmul/Taps/Tap{SubUmul.BoxTab}");
        Me.TapAndConfirm("SubUmul/ListView2/UmulBoxList2/BtnGet");
        Game.RunUntil(() => Me.Sees("PopupUmulBoxResult"));
        Me.ClosePopups();
    }

    /// <summary>
    /// Tries a free slot, then a new one while gems cover twice its price, then taking off the
    /// lowest grade. Only a strictly lower grade gives way: a spare of grade 4 replaces a 3 but not
    /// another 4, which keeps equals from swapping forever.
    /// </summary>
    private bool MakeRoomFor(UmulListInfo relic)
    {
        if (Worn.Count < Slots) return true;

        if (Slots < RelicRules.MaxSlots && Me.SpareGems >= GemsForSlots * RelicRules.SlotGems(Slots))
        {
            Me.Tap($"SubUmul/Taps/Tap{SubUmul.WornTab}");
            Me.TapAndConfirm("SubUmul/ListMake/BtnMakeSlot");
        }
        else if (Worn.MinBy(worn => worn.itemGrade) is { } worst && worst.itemGrade < relic.itemGrade)
        {
            TapRow(SubUmul.WornTab, worst, "BtnUnwear");
        }
        return Worn.Count < Slots;
    }

    private void TapRow(int tab, UmulListInfo relic, string button)
    {
        Me.Tap($"SubUmul/Taps/Tap{tab}");
        // The rows searched are those of the open tab, so the tab is tapped first.
        Me.Tap(Me.Rows<RelicRow>(nameof(SubUmul)).First(row => row.info.itemSeq == relic.itemSeq).Node.Find(button));
    }
}

/// <summary>Turns gladiator medals into points, and grows the tree towards the nearest large node.</summary>
public sealed class PassiveHabit : Habit
{
    public override bool IsDue => Me.Level >= PassiveRules.OpensAtLevel
        && Me[Resource.GladiatorMedal] >= PassiveRules.MedalsPerPoint && gm.aPassiveNode.Count < PassiveRules.MaxPoints;

    public override void Do()
    {
        Me.GoTo(Page.Runes);
        Me.Tap("SubRune/BtnPassive");
        while (IsDue) Game.LearnPassive(gm.aPassiveNode.Count == 0 ? PassiveBoard.StartNodes[0] : NextNode());
    }

    /// <summary>
    /// Searches breadth first from the edge of the learned nodes, each way remembering its first
    /// step. If B borders the tree and the large node C lies behind it, this returns B, and C on
    /// the next call. Dequeue throws if no large node can be reached.
    /// </summary>
    private string NextNode()
    {
        // Start nodes count as seen, so no way leads through another one.
        var seen = gm.aPassiveNode.Concat(PassiveBoard.StartNodes).ToHashSet();
        var ways = new Queue<(string First, string End)>(
            gm.aPassiveNode.SelectMany(PassiveBoard.Neighbours).Where(seen.Add).Select(node => (node, node)));
        while (true)
        {
            var (first, end) = ways.Dequeue();
            if (gm.itemInfo.dicPassive[end].Kind is >= NodeKind.LargeStrength and < NodeKind.Landmark) return first;
            foreach (var next in PassiveBoard.Neighbours(end).Where(seen.Add)) ways.Enqueue((first, next));
        }
    }
}
