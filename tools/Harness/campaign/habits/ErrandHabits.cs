/*
 * Runs the small chores of a visit: mail, quests, map rewards, shop ads, the roulette and the
 * mine. Most of them loop over what the screen offers and read it again after each tap, so a loop
 * ends when the game stops offering something or the visit's time is up. Alerts are treated in two
 * ways: quests and the roulette throw on one, while the shop dismisses it and goes on. Trading in
 * the mine comes after digging, so that the new products count.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>Takes whatever the mail has brought.</summary>
public sealed class MailHabit : Habit
{
    public override void Do()
    {
        Me.Tap("TopMenu/BtnMail");
        if (Me.CanTap("MailPop/Info/Panel1/BtnGetAll")) Me.Tap("MailPop/Info/Panel1/BtnGetAll");
    }
}

/// <summary>Claims finished quests, and does those that are an ad or a crossword.</summary>
public sealed class QuestHabit : Habit
{
    private const int ThinkingSeconds = 60;

    public override double RestMinutes => 10;

    public override void Do()
    {
        Me.GoTo(Page.Quests);
        foreach (var tab in new[] { PageTab.DailyQuests, PageTab.MainQuests })
        {
            Me.Tap($"MainQuest/Taps/Tap{tab}");
            // The rows are read anew each time, as a claim or a crossword changes them. The loop
            // relies on each handled row no longer being open.
            while (Me.Rows<QuestRow>(nameof(MainQuest)).Find(IsOpen) is { } row)
            {
                if (IsCrossword(row)) Solve(row, tab);
                else Me.WatchAd(row.Node.Find("BtnGet"));
                // Stops at once, since a refused row could stay open and be picked without end.
                if (Game.Alert is { } refusal) throw new HarnessException(refusal);
                Me.ClosePopups();
            }
        }
    }

    private static bool IsCrossword(QuestRow row) => row.Button is QuestButton.DailyCrossword or QuestButton.MainCrossword;

    /// <summary>
    /// Crosswords stop counting as open when time or meat runs out, which lets the loop in Do
    /// finish with some unsolved.
    /// </summary>
    private bool IsOpen(QuestRow row) => row.Button is QuestButton.Claim or QuestButton.WatchAd
        || (IsCrossword(row) && Me.HasTime && Me[Resource.Meat] >= Crossword.MeatPerAttempt);

    private void Solve(QuestRow row, int tab)
    {
        Game.TapQuest(row);
        Game.WaitForScene(Scene.Crossword, atMostSeconds: 2);
        Game.Run(ThinkingSeconds);
        Game.SolveCrossword();
        Game.RunUntil(() => Me.Sees("CrossEnd"));
        Game.LeaveCrossword("CrossEnd/BtnOk");
        // The crossword is a scene of its own, so the quest tab must be opened again before Do
        // reads its rows.
        Game.OpenQuests(tab);
    }
}

/// <summary>Claims the rewards along the floor map.</summary>
public sealed class MilestoneHabit : Habit
{
    public override double RestMinutes => 8;

    public override bool IsDue => Next <= gm.userInfo.userMainTowerLevel.ToInt();

    /// <summary>
    /// If milestones lay 10 stages apart and 30 was rewarded last, this would be 40, due once the
    /// player's floor reaches 40.
    /// </summary>
    private int Next => gm.userInfo.mainRewardStage.ToInt() + FloorMap.StagesPerMilestone;

    public override void Do()
    {
        while (IsDue)
        {
            // Turns pages until the map shows the one with Next, as the sign number below counts
            // within a page. With 100 stages a page and 10 a milestone, 140 would give 139 % 100 /
            // 10 + 1 = 4. Taking off 1 first keeps the last milestone on its page: 200 gives sign
            // 10, not 1.
            while (FloorMap.PageOf(Shown) != FloorMap.PageOf(Next))
                Me.Tap(Shown > Next ? "MainStage/Panel1/BtnL" : "MainStage/Panel1/BtnR");

            // Rivals' markers may stand on a sign.
            Game.World.Get<Main11>().ClickMalpan((Next - 1) % FloorMap.StagesPerPage / FloorMap.StagesPerMilestone + 1);
            Me.Tap("TowerMapRewardPop/BtnGet");
            Me.ClosePopups();
        }
    }

    /// <summary>The first milestone of the page that the map shows.</summary>
    private int Shown => Game.Milestone(1).Find<Text>("Stage").Literal.Replace(",", "").ToInt();
}

/// <summary>Watches the shop's ads for attack, experience and speed, and for the day's meat.</summary>
public sealed class BoostHabit : Habit
{
    private const int KnownFromLevel = 10;

    /// <summary>
    /// The position in the outer array is the shop tab, counted from 0, while the tab buttons count
    /// from 1.
    /// </summary>
    private static readonly Good[][] ByTab = [[Good.AttackByAd, Good.ExperienceByAd, Good.SpeedByAd], [Good.MeatByAd]];

    public override bool IsDue => Me.Level >= KnownFromLevel;

    public override void Do()
    {
        Me.Tap("TopMenu/BtnShop");
        foreach (var (tab, goods) in ByTab.Index())
        {
            Me.Tap($"ShopPop/Taps/Tap{tab + 1}");
            foreach (var row in Me.Rows<ShopRow>(nameof(ShopPop)).Where(row => goods.Contains(row.Good)))
            {
                if (!row.Node.Find<AdButton>("BtnMovie").IsCoolingDown) Me.WatchAd(row.Node.Find("BtnMovie"));
                // An alert would cover the next row's button, so it is closed before going on.
                if (Game.Alert is not null) Game.Press(Key.Back);
            }
        }
    }
}

/// <summary>Spins for free, and for every ticket.</summary>
public sealed class RouletteHabit : Habit
{
    public override void Do()
    {
        Me.Tap("TopMenu/BtnRoullet");
        foreach (var button in new[] { "RoulletePop/Info/BtnStart1", "RoulletePop/Info/BtnStart2" })
        {
            while (Me.HasTime && Me.CanTap(button))
            {
                Me.Tap(button);
                // The spin must end before the button is judged again for another round.
                Game.RunUntil(() => !Game.World.Get<RoulleView>().bRolling);
                if (Game.Alert is { } refusal) throw new HarnessException(refusal);
            }
        }
    }
}

/// <summary>Digs for a minute with the boosts that ads give, refines, and trades what crafting does not need.</summary>
public sealed class MineHabit : Habit
{
    private const int DigSeconds = 70, KeptProducts = 200;
    private const string Rows = $"MineList/{ListRows}";

    public override void Do()
    {
        Me.GoTo(Page.Mine);
        // The lower of the two perks gets the ad: Bag 3 and FindRate 2 picks FindRate, and a tie
        // picks Bag.
        var upgrade = gm.MineLevel(MinePerk.Bag) > gm.MineLevel(MinePerk.FindRate) ? MinePerk.FindRate : MinePerk.Bag;
        foreach (var ad in new[] { MinePerk.Amount, MinePerk.Speed, upgrade }.Select(perk => $"{Rows}/List{perk:D}/BtnMovie"))
        {
            if (Me.CanTap(ad, "BtnMovieOff")) Me.WatchAd(Game.Find(ad));
            Me.ClosePopups();
        }

        Me.Tap($"{Rows}/List5/Button");
        // Runs second by second, so that a goblin is looked for 70 times and caught while it is in
        // reach.
        for (var second = 0; second < DigSeconds; second++)
        {
            Game.Run(1);
            foreach (var goblin in Me.Rows<MineGoblin>("MainMine/Cave")) Me.Catch(goblin.Node.Find("Btn"));
        }
        Trade();
    }

    private void Trade()
    {
        foreach (var (index, (product, medal, yield)) in MineRules.Recipes.Index())
        {
            if (yield is Resource.RevivePotion or Resource.ItemPiece) continue;

            // The reserve of 200 stays untouched: if one make took 50 products, trading would
            // start at 250 and stop below that.
            while (Me[product] >= MineRules.ProductsPerMake + KeptProducts && Me[medal] >= MineRules.MedalsPerMake)
            {
                // The digit follows a fixed 1, so recipe 0 is List11 and recipe 1 is List12.
                Me.Tap($"{Rows}/List1{index + 1}/Button");
                Me.ClosePopups();
            }
        }
    }
}
