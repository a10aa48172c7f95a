using System.Text.Json.Nodes;
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public sealed class MineTests : IDisposable
{
    private const string Rows = "MineList/ScrollView/Viewport/Content";

    private readonly GameSession game = GameSession.AtLevel(10);

    public MineTests() => game.Tap("HotIconPanel/BtnMine");

    private GameManager gm => game.gm;

    private MainMine Mine => game.World.Get<MainMine>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Digging_boosting_refining_and_making_leave_the_server_with_what_the_page_showed()
    {
        game.RunUntil(() => game.IsShown("Cave/GoblinMine_1") && game.Find("Cave/GoblinMine_1").Position.X < 200);
        game.Tap("Cave/GoblinMine_1/Btn");
        var dig = gm.iDigAmount;
        BuyForGems(MinePerk.Amount);
        WatchAd(MinePerk.Speed);
        Assert.Equal((2 * dig, 0.5f), (gm.iDigAmount, gm.fDigSpeed));
        Assert.True(game.IsShown("Cave/Buffs/Buff_2") && game.IsShown($"{Rows}/List2/BtnMovie/BtnMovieOff"));
        BuyForGems(MinePerk.FindRate);
        WatchAd(MinePerk.Bag);
        Assert.Equal("4,000 → 5,000", game.TextOf($"{Rows}/List3/ExpTxt"));

        NextFloor();
        game.Tap($"{Rows}/List5/Button");
        var potions = gm.GetResourceNum(Resource.RevivePotion);
        game.Tap($"{Rows}/List11/Button");
        Assert.Equal(potions + 2, gm.GetResourceNum(Resource.RevivePotion));
        NextFloor();
        Assert.Contains("\"actionType\":2,", game.Sent(Api.SetMineData)[^1]);
        AssertStoredAsShown();
    }

    [Fact]
    public void An_absence_fills_the_bag_as_one_floor_and_ends_the_boosts()
    {
        game.Run(1);
        WatchAd(MinePerk.Speed);
        var floor = gm.iMineFloor;
        game.Tap("HotIconPanel/BtnStage");
        game.Host.Clock.Advance(TimeSpan.FromHours(5));
        game.Tap("BottomMenu/BtnMenu_6");
        game.Run(1);

        Assert.Equal((floor + 1, 3000, 1f), (gm.iMineFloor, gm.iSumOriMine, gm.fDigSpeed));
        Assert.Equal("3,000/3,000", game.TextOf("MainMine/TotalOriMine/Num"));
        Assert.Same(
            game.World.Content.Sprite(Pictures.Of((Resource)gm.iBonusType)),
            game.World.Find<Image>("MainMine/bgCenter2/BonusIcon").Sprite);
        Assert.True(gm.iDigNum > 0);
        AssertStoredAsShown();
    }

    // The left page drops the save's answer, so only the next log-in brings the floor and its ore. A catch-up in
    // between fills the bag as the page believes it, and the server keeps no more than the bag holds.
    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void Leaving_during_a_floor_change_leaves_the_page_a_floor_behind_until_the_next_log_in(int awayMinutes)
    {
        game.Hold(Api.SetMineData);
        game.RunUntil(() => Mine.IsSaving);
        var (before, sent) = (Shown(), JsonNode.Parse(game.Sent(Api.SetMineData)[^1])!);
        game.Tap("HotIconPanel/BtnStage");
        game.Release();
        Assert.Equal(before, Shown());

        if (awayMinutes > 0)
        {
            game.Host.Clock.Advance(TimeSpan.FromMinutes(awayMinutes));
            game.Tap("BottomMenu/BtnMenu_6");
            game.Run(1);
        }
        var (floor, ore) = (gm.iMineFloor, gm.iSumOriMine);
        var saved = Enumerable.Range(1, 6).Sum(kind => (int)sent[$"opt{kind}"]!);

        game.Restart();
        Assert.True(saved > 0);
        Assert.Equal(floor + 1, gm.iMineFloor);
        Assert.Equal(Math.Min(ore + saved, gm.iMineBoxAmount), gm.iSumOriMine);
    }

    [Fact]
    public void A_floor_ends_after_45_seconds_and_an_upgrade_counts_though_its_answer_finds_another_page()
    {
        game.Run(44);
        var floor = gm.iMineFloor;
        Assert.True(Mine.bFadeInEnd);
        game.Run(3);
        Assert.Equal(floor + 1, gm.iMineFloor);

        game.Hold(Api.SetMineData);
        BuyForGems(MinePerk.Bag);
        gm.mainCon.bottomMenu.ChangeMenu(Page.Stage);
        game.Release();
        Assert.Single(game.Sent(Api.GetStoreItem));
        AssertStoredAsShown();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_answer_to_a_bonus_floor_changes_the_floor_no_second_time(bool refused)
    {
        game.Run(3);
        var (floor, ore) = (gm.iMineFloor, gm.iSumOriMine);
        game.Hold(Api.SetMineData);
        if (refused) game.Refuse(Api.SetMineData, ErrorCode.Failed);
        gm.iDigNum = gm.iMaxDigNum;
        NextFloor();
        game.Run(3);
        var dug = gm.iDigNum;
        game.Release();
        game.Run(3.9);

        Assert.Equal(refused ? floor : floor + 1, gm.iMineFloor);
        Assert.Equal(refused, gm.iSumOriMine == ore);
        Assert.InRange(gm.iDigNum - dug, 3 * gm.iDigAmount, 4 * gm.iDigAmount);
        AssertStoredAsShown();
    }

    [Theory]
    [InlineData(Resource.ItemBox2, 0, 1)]
    [InlineData(Resource.ItemBox2, 5, 1)]
    [InlineData(Resource.Gems, 7, 7)]
    [InlineData(Resource.MineProduct4, 3, 3)]
    [InlineData(Resource.DungeonKey, 4, 0)]
    public void A_floor_bonus_is_shown_gained_at_once_and_taken_back_when_the_save_is_refused(
        Resource bonus, int amount, int gained)
    {
        game.Run(3);
        Resource[] watched = [Resource.Gems, Resource.ItemBox2, Resource.MineProduct4, Resource.DungeonKey];
        int[] Held() => [.. watched.Select(gm.GetResourceNum)];
        var before = Held();
        game.Hold(Api.SetMineData);
        game.Refuse(Api.SetMineData, ErrorCode.Failed);
        (gm.iBonusType, gm.iBonusNum) = ((int)bonus, amount);
        gm.iDigNum = gm.iMaxDigNum;
        game.RunUntil(() => !Mine.bFadeInEnd);

        Assert.Equal([.. watched.Select((resource, at) => before[at] + (resource == bonus ? gained : 0))], Held());
        game.Release();
        Assert.Equal(before, Held());
    }

    [Fact]
    public void Refusals_take_back_what_was_shown_ahead_and_the_miner_digs_on()
    {
        game.Run(1);
        var before = Shown();
        game.Refuse(Api.SetMineData, ErrorCode.Failed, times: 3);
        game.Tap($"{Rows}/List5/Button");
        game.Press(Key.Back);
        WatchAd(MinePerk.Bag);
        game.Press(Key.Back);
        game.Tap("HotIconPanel/BtnStage");
        game.Host.Clock.Advance(TimeSpan.FromMinutes(2));
        game.Tap("BottomMenu/BtnMenu_6");
        game.Run(2);

        Assert.NotNull(game.Alert);
        Assert.Equal(before, Shown());
        Assert.True(gm.iDigNum > 0);
    }

    [Fact]
    public void A_goblin_digs_only_at_his_spot_and_leaves_after_ten_minutes()
    {
        game.RunUntil(() => game.IsShown("Cave/GoblinMine_1") && game.Find("Cave/GoblinMine_1").Position.X < 230);
        game.Tap("Cave/GoblinMine_1/Btn");
        BuyForGems(MinePerk.Speed);
        game.Run(4);
        var dug = gm.iDigNum;
        game.Run(2);
        Assert.Equal(4 * (gm.iDigAmount + gm.iDigAmountGoblin), gm.iDigNum - dug);

        game.Restart().Tap("BottomMenu/BtnMenu_6");
        Assert.Equal(-40, game.Find("Cave/GoblinMine_1").Position.X);
        game.Host.Clock.Advance(TimeSpan.FromMinutes(10));
        game.RunUntil(() => !game.IsShown("Cave/GoblinMine_1"), atMostSeconds: 8);
    }

    [Fact]
    public void A_tapped_goblin_is_at_his_spot_once_within_ten_of_it()
    {
        const string Goblin = "Cave/GoblinMine_1";
        game.RunUntil(() => game.IsShown(Goblin) && game.Find(Goblin).Position.X < 200);
        game.Tap($"{Goblin}/Btn");
        var last = game.Find(Goblin).Position.X;
        for (var steps = 0; game.Find(Goblin).Position.X != -40 && steps < 600; steps++)
        {
            last = game.Find(Goblin).Position.X;
            game.Step();
        }

        Assert.Equal(-40, game.Find(Goblin).Position.X);
        Assert.InRange(last, -30 + 0.01f, -30 + 10);
    }

    // Steps after the floor's end (a floor that runs out of time ends on step 1), at 60 a second: the dark comes by a tenth
    // every 0.05 s up to 0.8 and, once the floor is saved, goes by a tenth every 0.1 s. After a bonus a slow server is waited
    // for 2.2 s from the floor's end at most, and then the dark goes by a tenth every 0.05 s. The next floor begins on the
    // ninth lightening step, at 0.35 + 0.8 s or at 2.2 + 0.4 s. The bonus pops up at a tenth of its size, grows by 0.2 every
    // 0.05 s and chimes at 1.1.
    [Theory]
    [InlineData(false, "1:0.1 10:0.4 25:0.7 37:0.5 61:0.1", 70)]
    [InlineData(true, "1:0.1:0.3 8:0.3:0.7 10:0.4 16:0.6:1.1 22:0.8 120:0.8:1.1 140:0.5 149:0.2", 156)]
    public void A_floor_change_darkens_and_lightens_by_steps(bool bonusWithSlowServer, string samples, int nextFloorAt)
    {
        game.Run(1);
        var floor = gm.iMineFloor;
        if (bonusWithSlowServer)
        {
            game.Hold(Api.SetMineData);
            gm.iDigNum = gm.iMaxDigNum;
        }
        else game.Run(43);

        game.RunUntil(() => !Mine.bFadeInEnd);
        game.Audio.Effects.Clear();
        var step = 0;
        foreach (var sample in samples.Split(' ').Select(sample => sample.Split(':').Select(double.Parse).ToArray()))
        {
            game.Step((int)sample[0] - step);
            step = (int)sample[0];
            Assert.Equal((step, sample[1]), (step, Math.Round(game.Find("MainMine/Cave/NextAni").Alpha, 2)));
            var scale = game.Find("MainMine/Cave/PopBonus").Scale.X;
            if (sample.Length > 2) Assert.Equal((step, sample[2]), (step, Math.Round(scale, 2)));
        }

        var chimed = game.Audio.Effects.Any(effect => effect.EndsWith("/MineBonus", StringComparison.Ordinal));
        Assert.Equal(bonusWithSlowServer, chimed);
        game.Step(nextFloorAt - 1 - step);
        Assert.Equal((false, floor), (Mine.bFadeInEnd, gm.iMineFloor));
        game.Step();
        Assert.Equal((true, floor + 1), (Mine.bFadeInEnd, gm.iMineFloor));
        game.Release();
    }

    // Only the first boost's price row names the currency; the others give their amounts alone.
    [Theory]
    [InlineData(MinePerk.Speed)]
    [InlineData(MinePerk.Bag)]
    [InlineData(MinePerk.FindRate)]
    public void Every_boost_and_upgrade_is_paid_in_the_currency_of_the_first(MinePerk perk)
    {
        game.Run(1);
        gm.dicPrice[$"{1700 + (int)perk}"] = [Resource.Gold.Code(), "50"];
        gm.userInfo.gemPoint = "49";
        game.Tap($"{Rows}/List{perk:D}/BtnGold");
        Assert.Equal(gm.Text(MainMineText.NotEnough).FillMarked(("x", gm.NameOf(Resource.Gems))), game.Alert);
    }

    // The cool-down starts with the upgrade; the 50th level leaves nothing to watch an ad for, and an ad that ends after
    // the page has gone upgrades nothing.
    [Theory]
    [InlineData(5, false, 6, true)]
    [InlineData(49, false, 50, false)]
    [InlineData(5, true, 5, false)]
    public void An_upgrade_ad_cools_down_only_when_it_upgrades_below_the_top_level(
        int level, bool leave, int after, bool coolsDown)
    {
        game.Run(1);
        gm.mineInfo.mineAmount = level.ToText();
        gm.MineChanged.Raise();
        game.Tap($"{Rows}/List3/BtnMovie");
        if (leave) gm.mainCon.bottomMenu.ChangeMenu(Page.Stage);
        game.RunUntil(() => !game.IsShown("PopTipAd"));
        game.Settle();

        var stamped = gm.prefs[Pref.MineAd((int)MinePerk.Bag)] is not null;
        var covered = game.IsShown($"{Rows}/List3/BtnMovie/BtnMovieOff");
        Assert.Equal((after, coolsDown, coolsDown), (gm.MineLevel(MinePerk.Bag), stamped, covered));
    }

    // The target is the draw times 1.3 in single precision, cut to a whole number: 180 gives 233, 335 gives 435, 280 gives
    // 364 and 502 gives 652; a bonus of no known type takes the fixed 160, which gives 208.
    [Theory]
    [InlineData(1, 233, 435)]
    [InlineData(4, 233, 435)]
    [InlineData(5, 364, 652)]
    [InlineData(6, 364, 652)]
    [InlineData(0, 208, 208)]
    [InlineData(7, 208, 208)]
    public void A_floor_bonus_sets_the_range_of_the_dig_gauges_target(int bonusType, int least, int most)
    {
        var targets = Enumerable.Range(0, 3000).Select(_ => gm.GetDigMaxNum(bonusType)).ToList();

        Assert.Equal((least, most), (targets.Min(), targets.Max()));
    }

    // The row of odds is the floor divided by 500, up to the last row from floor 5000 on; the share of the commonest ore
    // tells the rows apart.
    [Theory]
    [InlineData(0, 757)]
    [InlineData(499, 757)]
    [InlineData(500, 728)]
    [InlineData(4999, 340)]
    [InlineData(5000, 290)]
    [InlineData(5499, 290)]
    [InlineData(250000, 290)]
    public void The_odds_of_an_ore_follow_the_floor_by_rows_of_500(int floor, int perMilleOfKind1)
    {
        const int Draws = 20000;
        gm.iMineFloor = floor;
        var kinds = Enumerable.Range(0, Draws).Select(_ => gm.GetMineType()).ToList();

        Assert.InRange(kinds.Count(kind => kind == 1) * 1000 / Draws, perMilleOfKind1 - 12, perMilleOfKind1 + 12);
        Assert.All(kinds, kind => Assert.InRange(kind, 1, 6));
    }

    // Both boosts with no rune: the miner digs 4 every half second. A bag of 1000 holding 995 takes 4, then the 1 left,
    // then nothing, and its count turns red.
    [Fact]
    public void An_absence_fills_the_last_room_of_the_bag_and_no_more()
    {
        game.Tap("HotIconPanel/BtnStage");
        var boosted = Dates.Write(gm.ServerNow.AddHours(1));
        (gm.userInfo.addMineAmountDate, gm.userInfo.addMineSpeedDate, gm.mineInfo.mineAmount) = (boosted, boosted, "0");
        gm.mineOriNums = [995, 0, 0, 0, 0, 0];
        gm.prefs[Pref.MineFloorStart] = gm.Now.AddSeconds(-30);
        game.World.TimeScale = 0;
        game.Tap("BottomMenu/BtnMenu_6");

        Assert.Equal((4, 2, 0.5f), (gm.iDigAmount, gm.iDigAmountGoblin, gm.fDigSpeed));
        Assert.Equal(5, gm.mineOriAddNums.Sum());
        Assert.Equal("<color=#FF0C00>1,000/1,000</color>", Markup("MainMine/TotalOriMine/Num"));
    }

    // A make row writes what is short in red, and a make names the first thing short: the product, else the medal.
    [Theory]
    [InlineData(150, "1", "150/100", "<color=#FF0000>1</color>/2", Resource.HonorMedal)]
    [InlineData(99, "2", "<color=#FF0000>99</color>/100", "2/2", Resource.MineProduct1)]
    [InlineData(1234, "0", "1,234/100", "<color=#FF0000>0</color>/2", Resource.HonorMedal)]
    public void A_make_row_counts_what_it_needs_and_names_what_is_short(
        int made, string medals, string products, string medalsShown, Resource missing)
    {
        game.Run(1);
        game.World.TimeScale = 0;
        (gm.mineMadeNums[0], gm.userInfo.honorMedal) = (made, medals);
        Mine.RefreshMadeNum();
        game.Tap($"{Rows}/List11/Button");

        Assert.Equal(
            (products, medalsShown),
            (Markup($"{Rows}/List11/Source1/Text2"), Markup($"{Rows}/List11/Source2/Text2")));
        Assert.Equal(gm.Text(MainMineText.NotEnough).FillFirst("x", gm.NameOf(missing)), game.Alert);
    }

    private string Markup(string label) => game.Find(label).Get<Text>().Value;

    private void NextFloor()
    {
        game.RunUntil(() => !Mine.bFadeInEnd);
        game.RunUntil(() => Mine.bFadeInEnd);
    }

    private void BuyForGems(MinePerk perk)
    {
        game.Tap($"{Rows}/List{perk:D}/BtnGold");
        game.Tap("PopConfirmNormal/BtnOk");
    }

    private void WatchAd(MinePerk perk)
    {
        game.Tap($"{Rows}/List{perk:D}/BtnMovie");
        game.RunUntil(() => !game.IsShown("PopTipAd"));
        game.Settle();
    }

    private int[] Shown() =>
        [gm.iMineFloor, gm.iMineBoxAmount, gm.MineLevel(MinePerk.FindRate), .. gm.mineOriNums, .. gm.mineMadeNums];

    private void AssertStoredAsShown()
    {
        var shown = Shown();
        game.Restart();
        Assert.Equal(shown, Shown());
    }
}
