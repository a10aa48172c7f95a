/*
 * Plays the stage map with its milestones, rival pins and merchant, and the visiting pet, through
 * a simulated game session. Each test builds its own GameSession, drives it by taps, clock jumps
 * or direct requests, and then reads the drawn controls, the state in game.gm or the requests
 * sent. No state passes between the tests, so they can run in any order. The expected numbers rest
 * on milestones that lie 20 stages apart and on map pages of 400 stages.
 */
using Fivefold.Game;

namespace Fivefold.Tests;

public class FloorMapTests
{
    [Fact]
    public void Milestones_are_claimed_in_order_once_reached_and_only_once()
    {
        using var game = GameSession.NewPlayer();
        // Stage 45 lies past the milestones of stages 20 and 40 but short of 60. So milestone 3 is
        // refused for its stage, and milestone 2 only because milestone 1 is still unclaimed.
        game.GoToStage(45);
        (int, string)[] blocked = [(3, "Reach stage 60 to claim this."), (2, "Claim the earlier rewards first.")];
        foreach (var (milestone, obstacle) in blocked)
        {
            game.Tap(game.Milestone(milestone));
            Assert.Equal(obstacle, game.TextOf("TowerMapRewardPop/TextExp"));
            // The popup has to go before the next milestone is tapped, because the harness cannot
            // tap a covered control.
            game.Press(Key.Back);
        }

        var gold = game.gm.GetResourceNum(Resource.Gold);
        foreach (var milestone in new[] { 1, 2 })
        {
            game.Tap(game.Milestone(milestone));
            game.Tap("TowerMapRewardPop/BtnGet");
            Assert.False(game.IsShown("TowerMapRewardPop") || game.Milestone(milestone).Find("Box").IsActive);
        }

        // These claims go out as bare requests, past the buttons that would hold them back. Stage
        // 40 is already claimed, and 60 and 80 are not reached at stage 45.
        foreach (var stage in new[] { 40, 60, 80 })
        {
            game.gm.Send(Requests.SetServerUpdate(QuestUpdate.ClaimMilestone, stage), Sender.TowerPos);
            game.Settle();
        }

        // The 2400 gold is the sum of the two claims made by tapping. One repeated or early claim
        // that got through would raise it or move the stage on from 40.
        Assert.Equal(("40", gold + 2400), (game.gm.userInfo.mainRewardStage, game.gm.GetResourceNum(Resource.Gold)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(50_000)]
    public void The_page_ahead_has_rivals_whose_profiles_open(int stage)
    {
        using var game = GameSession.AtLevel(20);
        game.GoToStage(stage);
        game.Tap("MainStage/Panel1/BtnR");
        // The button hides after one turn, so the map can look just one page ahead of the player's
        // own.
        Assert.False(game.IsShown("MainStage/Panel1/BtnR"));
        var rival = game.Find($"{QuestMoves.Map}/Users/Row1");
        game.Tap(rival.Find("Button"));
        Assert.True(game.IsShown("UserInfoPop"));
        // The pin's text is the level line followed by the name, hence the comparison of its end
        // only.
        Assert.EndsWith(game.gm.userInfoT.nickname, rival.Find<Text>("name").Literal);
    }

    [Fact]
    public void A_page_is_asked_for_with_the_fields_that_the_shared_record_holds()
    {
        using var game = GameSession.AtLevel(20);
        // What is left in the shared record travels with the next request, so a value1 set here
        // must turn up in the page request beside the fields that the map fills in.
        game.gm.Prepare(new() { value1 = "1939" });
        game.Tap("MainStage/Panel1/BtnR");
        Assert.Equal("""{"actionType":801,"pageNum":1,"pageSize":100,"value1":"1939"}""", game.Sent(Api.GetCommonList)[^1]);
    }

    [Fact]
    public void A_page_shows_the_players_from_four_stages_before_its_start_to_one_before_its_end()
    {
        using var game = GameSession.AtLevel(20);
        game.GoToStage(450);
        game.Settle();
        // The player's own row stands at stage 450, well inside the page, and must still get no
        // pin.
        var own = game.gm.userInfo.nickname;
        (int Stage, string Name)[] rows =
            [(395, "Early"), (396, "OnTheWayUp"), (400, "AtStart"), (799, "NearEnd"), (800, "NextPage"), (450, own)];
        // At stage 450 the page runs from 400 to 800. Its pins start at 400 - 4 = 396 and end at
        // 800 - 1 = 799, so the rows at 395 and 800 fall just outside.
        game.Find("MainStage/Panel1").Get<Main11>().UserPosInfoReset(
            [.. rows.Select(row => new GlobalDefineData { data = $"{row.Stage}|7|1|{row.Name}|030" })]);

        // A level reads as the row writes it.
        var drawn = game.Find($"{QuestMoves.Map}/Users").Children.Where(pin => pin.IsActive)
            .Select(pin => pin.Find<Text>("name").Literal);
        Assert.Equal(["Lv.030\nOnTheWayUp", "Lv.030\nAtStart", "Lv.030\nNearEnd"], drawn);
    }

    [Fact]
    public void Winning_a_pages_last_stage_turns_the_map()
    {
        using var game = GameSession.AtLevel(20);
        game.GoToStage(400);
        // Stage 400 still counts to the page that ends with it; the win is what brings up the page
        // from 400 to 800.
        game.Defeat(Side.Other);
        game.RunUntil(() => game.TextOf("MainStage/Panel1/Stage/Text") == "400 - 800");
        // The milestones are numbered afresh on each page: the first one here is 400 + 20 = 420.
        Assert.Equal("420", game.Milestone(1).Find<Text>("Stage").Literal);
    }

    [Fact]
    public void The_merchant_opens_his_shop_and_takes_it_with_him()
    {
        using var game = GameSession.AtLevel(20);
        // The minutes count from when the page was drawn, not by the clock's own minutes.
        game.VisitMerchant();
        Assert.Equal("0h 30m left", game.TextOf("ShopWart/Time/Text"));
        Assert.True(game.IsShown("PopShopWart"));
        // These 40 seconds put the restart out of step with the minutes of the first drawing. The
        // label must then hold for 59 seconds and change by 60.5, a full minute after the new
        // drawing.
        game.Host.Clock.Advance(TimeSpan.FromSeconds(40));
        game.Restart().Tap("ShopWart/Btn");
        game.Run(59);
        Assert.Equal("0h 30m left", game.TextOf("ShopWart/Time/Text"));
        game.Run(1.5);
        Assert.Equal("0h 29m left", game.TextOf("ShopWart/Time/Text"));

        // Jumps to 13:59:30 of the same day. The half minute that is left reads as 1m, so the
        // label rounds up.
        game.Host.Clock.Advance(game.gm.Now.Date.AddHours(13).AddMinutes(59.5) - game.gm.Now);
        game.Restart().Tap("ShopWart/Btn");
        Assert.Equal("0h 1m left", game.TextOf("ShopWart/Time/Text"));
        // One full minute after the drawing the count runs out, which must remove the merchant and
        // also close the shop that is still open.
        game.Run(61);
        Assert.False(game.IsShown("ShopWart") || game.IsShown("PopShopWart"));

        game.Host.Clock.Advance(TimeSpan.FromHours(4));
        game.RunUntil(() => game.IsShown("ShopWart"));
    }

    [Fact]
    public void The_map_stays_within_reach_in_the_endless_tower()
    {
        using var game = GameSession.AtLevel(80);
        game.GoToFloor(3);
        game.Tap("MainStage/BtnJourney");
        game.Tap("Journey/BtnTowerHelp");
        // The help popup is closed first, as it would cover the map button.
        game.Press(Key.Back);
        game.Tap("Journey/BtnMap");
        Assert.True(game.IsShown("MainStage/Panel1"));

        game.VisitMerchant();
        Assert.True(game.IsShown("PopShopWart"));
    }

    [Fact]
    public void In_the_mine_a_bat_takes_the_birds_place()
    {
        using var game = GameSession.AtLevel(20);
        game.SummonPet();
        game.gm.mainCon.bottomMenu.ChangeMenu(Page.Mine);
        Assert.False(game.IsShown("BonusPet/Bird"));
        // The bat may take about a minute to appear, and the second limit checks that it also
        // leaves by itself.
        game.RunUntil(() => game.IsShown("BonusPet/Bat"), atMostSeconds: 62);
        game.RunUntil(() => !game.IsShown("BonusPet/Bat"), atMostSeconds: 20);
    }

    [Fact]
    public void The_pet_pays_its_stored_offer_and_not_again_too_soon()
    {
        using var game = GameSession.AtLevel(20);
        Assert.Equal("""{"actionType":1,"reward":"_"}""", game.Sent(Api.SetSmallReward).Single());
        // The offer is held as its parts, and joining them with underscores gives the form that
        // Reward.Parse reads: ["5", "99999"] would become "5_99999".
        var offer = Reward.Parse(string.Join('_', game.gm.smallReward)).Single();
        game.SummonPet();
        game.Settle();
        // Only the copy in the game is changed. The box then shows the altered 99999, while the
        // payment still follows the offer read before.
        game.gm.smallReward = ["5", "99999"];
        var held = game.gm.GetResourceNum(offer.Resource);
        game.Tap("BonusPet/Bird");
        Assert.Equal(held + offer.Amount, game.gm.GetResourceNum(offer.Resource));
        Assert.Equal("99999", game.TextOf("BonusPet/Box/Text"));

        game.Host.Clock.Advance(TimeSpan.FromSeconds(-30));
        // The device's own note now says that the last gift was an hour ago, so the refusal that
        // raises the alert cannot rest on that note.
        game.gm.prefs[Pref.LastPetGift] = game.gm.Now.AddHours(-1);
        game.SummonPet();
        game.Tap("BonusPet/Bird");
        Assert.NotNull(game.Alert);
    }
}
