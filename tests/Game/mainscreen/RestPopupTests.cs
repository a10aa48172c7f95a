/*
 * Checks the popup that pays a player for time away, in its two forms: RestExp for experience on
 * the stages and RestTower for floors in the endless tower. Time away is made either by BeAway in
 * a running game or by moving the host's clock and starting again. While a panel is up the world's
 * time scale is 0, and much of what is checked here is that it returns to 1 on every tested way
 * out, be it a claim, a refusal or a change of scene.
 */
using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Tests;

public class RestPopupTests
{
    /// <summary>
    /// Forty minutes lies above the 31 from which doubling is offered, so tests that need BtnDouble
    /// use it.
    /// </summary>
    private static readonly TimeSpan Lunch = TimeSpan.FromMinutes(40);

    /// <summary>
    /// Both ways of coming back, a new start and a return to the running game, must end in the same
    /// popup.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Returning_after_forty_minutes_offers_the_doubled_reward_once(bool restarts)
    {
        using var game = GameSession.AtLevel(20);
        if (restarts)
        {
            game.Host.Clock.Advance(Lunch);
            game.Start().WaitForScene(Scene.MainGame);
        }
        else
        {
            game.BeAway(Lunch);
        }

        Assert.Equal(("00H 40M", 0f), (game.TextOf("RestExp/Text2"), game.World.TimeScale));
        // Experience and gems are read while the popup is up, so the differences below come from
        // the doubled claim alone.
        var (experience, gems) = (game.gm.userInfo.userExp.ToInt(), game.gm.GetResourceNum(Resource.Gems));

        // Raised by hand so that the check below proves the claim itself lowers the flag.
        game.gm.bRestShowTime = true;
        game.Tap("RestExp/BtnDouble");
        Assert.Equal(experience + 2 * game.gm.getExp, game.gm.userInfo.userExp.ToInt());
        Assert.Equal(
            (gems - 20, 1f, false), (game.gm.GetResourceNum(Resource.Gems), game.World.TimeScale, game.gm.bRestShowTime));

        // No time passes on the clock before this start, so a popup here would mean that the same
        // forty minutes were offered twice.
        game.Start().WaitForScene(Scene.MainGame);
        Assert.False(game.IsShown("RestExp"));
    }

    /// <summary>
    /// Null lines mean the panel must stay shut. The tower rows all have MayShow false and still
    /// open, so the flag counts only for experience. Zero gain differs as well: the tower stays
    /// shut with 0 floors after 40 minutes, while experience opens with "0".
    /// </summary>
    [Fact]
    public void The_panels_show_from_five_minutes_offer_doubling_from_thirty_one_and_write_their_figures_grouped()
    {
        using var game = GameSession.AtLevel(80);
        var (gm, popup) = (game.gm, game.World.Get<ResetPopup>());
        (bool Tower, bool MayShow, int Minutes, int Gained, string[]? Lines, bool Doubles)[] cases =
        [
            (false, true, 4, 5000, null, false),
            (false, false, 40, 5000, null, false),
            (false, true, 5, 5000, ["1,234", "00H 05M", "5,000"], false),
            (false, true, 30, 5000, ["1,234", "00H 30M", "5,000"], false),
            (false, true, 31, 5000, ["1,234", "00H 31M", "5,000"], true),
            (false, true, 125, 12345678, ["1,234", "02H 05M", "12,345,678"], true),
            (false, true, 6000, 0, ["1,234", "100H 00M", "0"], true),
            (true, false, 40, 0, null, false),
            (true, false, 4, 3, null, false),
            (true, false, 5, 3, ["00H 05M", "3"], false),
            (true, false, 30, 3, ["00H 30M", "3"], false),
            (true, false, 65, 1234, ["01H 05M", "1,234"], true),
            (true, false, 600, 1, ["10H 00M", "1"], true),
        ];
        foreach (var (tower, mayShow, minutes, gained, lines, doubles) in cases)
        {
            // Both panels are hidden first, so a panel seen afterwards was opened by this case and
            // not by the one before.
            popup.Node.Find("RestExp").Hide();
            popup.Node.Find("RestTower").Hide();
            (gm.iStagePosition, gm.bRestShowTime) = (tower ? StagePosition.EndlessTower : StagePosition.Stages, mayShow);
            if (tower)
            {
                (gm.endlessInfo.restMinute, gm.endlessInfo.infiniteTowerRestProgressLevel) = (minutes.ToText(), gained.ToText());
                popup.ShowRestPopTower();
            }
            else
            {
                (gm.restMinute, gm.currentStageExp, gm.getExp) = (minutes, 1234, gained);
                popup.ShowRestExpPopup();
            }

            var panel = tower ? "RestTower" : "RestExp";
            // Experience has three lines and the tower two, with no stage line, so the time stands
            // in Text2 in one and Text1 in the other. Hours are not capped at two digits: 6000
            // minutes give "100H 00M".
            var shown = Enumerable.Range(1, lines?.Length ?? 0).Select(line => game.TextOf($"{panel}/Text{line.ToText()}"));
            var buttons = new[] { "BtnClose1", "BtnClose2", "BtnDouble" }.Select(button => game.IsShown($"{panel}/{button}"));
            // The time scale must be 1 for a shut panel even after a case that stopped time, as
            // with the 0 floors that follow 6000 minutes. The flag has to be down in both
            // outcomes.
            Assert.Equal((lines is not null, lines is null ? 1f : 0f, false), (game.IsShown(panel), game.World.TimeScale, gm.bRestShowTime));
            Assert.Equal(lines ?? [], shown);
            // Without doubling only BtnClose1 shows; with it, BtnClose2 and BtnDouble take its
            // place.
            if (lines is not null) Assert.Equal([!doubles, doubles, doubles], buttons);
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Doubling_takes_exactly_its_price_in_gems(int spare, bool sends)
    {
        using var game = GameSession.AtLevel(20);
        var price = game.gm.Price(2101, 1);
        // The player owns exactly the price or one gem less, which puts the test on both sides of
        // the limit. The restart comes after the edit so that the game starts from the edited
        // amount.
        game.Edit(player => player.SetAmount(Resource.Gems, price + spare));
        game.Restart();
        game.BeAway(Lunch);
        Assert.Equal(price.ToText(), game.TextOf("RestExp/BtnDouble/Price"));

        game.Tap("RestExp/BtnDouble");
        // With the exact price the gems fall to 0, the popup closes and no alert shows; one gem
        // short, an alert must show.
        Assert.Equal((sends, !sends), (game.gm.GetResourceNum(Resource.Gems) == 0 && !game.IsShown("RestExp"), game.Alert is not null));
    }

    [Fact]
    public void A_scene_that_replaces_the_popup_does_not_inherit_its_stopped_time()
    {
        using var game = GameSession.AtLevel(20);
        // The order matters: with the reply held back, the popup can stop time first, and the
        // crossword scene arrives only at Release, when the scale is already 0.
        game.Hold(Api.GetCommonData);
        game.gm.OpenCrossword();
        game.BeAway(Lunch);

        game.Release();

        Assert.Equal((Scene.Crossword, 1f), (game.World.SceneName, game.World.TimeScale));
    }

    /// <summary>
    /// Ten minutes outside the tower give a popup without BtnDouble and forty in the tower one with
    /// it, so Back is tried on both button layouts.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_closes_the_help_only_then_claims_and_a_refused_claim_lets_time_run(bool inTower)
    {
        using var game = GameSession.AtLevel(inTower ? 80 : 20);
        if (inTower) game.GoToFloor(3);
        game.BeAway(inTower ? Lunch : TimeSpan.FromMinutes(10));
        var panel = inTower ? "RestTower" : "RestExp";
        Assert.Equal(inTower, game.IsShown($"{panel}/BtnDouble"));
        game.Tap($"{panel}/BtnHelp");
        game.Press(Key.Back);
        Assert.True(game.IsShown(panel) && !game.IsShown("PopupGameHelp"));

        // The refusal is set only now, after the popup has opened, because the preview that fills
        // it uses the same call and would be refused as well.
        game.Refuse(inTower ? Api.SetInfiniteTowerActionController : Api.SetServerUpdate, ErrorCode.NothingToClaim);
        game.Press(Key.Back);
        Assert.NotNull(game.Alert);
        Assert.Equal((false, false, 1f), (game.IsShown(panel), game.IsShown("PopupGameHelp"), game.World.TimeScale));
    }

    /// <summary>
    /// A refusal set before BeAway hits the preview, one set after it hits the claim. The pair
    /// false and true is left out because the claim below taps a button of the tower's panel; the
    /// Back test covers a refused experience claim.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_refused_preview_or_claim_lets_time_run(bool inTower, bool refusesClaim)
    {
        using var game = GameSession.AtLevel(inTower ? 80 : 20);
        var action = inTower ? Api.SetInfiniteTowerActionController : Api.SetServerUpdate;
        if (inTower) game.GoToFloor(3);
        if (!refusesClaim) game.Refuse(action, ErrorCode.NothingToClaim);
        game.BeAway(Lunch);
        if (refusesClaim)
        {
            game.Refuse(action, ErrorCode.NothingToClaim);
            game.Tap("RestTower/BtnClose2");
        }

        Assert.NotNull(game.Alert);
        Assert.Equal((false, false, 1f), (game.IsShown("RestExp"), game.IsShown("RestTower"), game.World.TimeScale));
    }

    [Fact]
    public void Time_away_in_the_tower_pays_floors_and_no_experience()
    {
        using var game = GameSession.AtLevel(80);
        game.GoToFloor(3);
        game.Host.Clock.Advance(Lunch);
        game.Start().WaitForScene(Scene.MainGame);
        // Time spent in the tower must leave the stages' rest minutes at 0.
        Assert.Equal(0, game.gm.restMinute);
        var floors = game.TextOf("RestTower/Text2").ToInt();
        game.gm.bRestShowTime = true;
        game.Tap("RestTower/BtnDouble");
        // The start is floor 3, so a panel that offers 4 floors must lead to 3 + 2 * 4 = 11.
        Assert.Equal((3 + 2 * floors, 1f, false), (game.gm.EndlessFloor, game.World.TimeScale, game.gm.bRestShowTime));

        game.BeAway(Lunch);
        game.Tap("RestTower/BtnClose2");
        // After a plain claim a new main scene must not bring the panel back; the short run gives
        // it the chance to appear.
        game.gm.MoveScene(Scene.MainGame);
        game.Run(0.1);
        Assert.False(game.IsShown("RestTower"));
    }

    [Fact]
    public void Hours_of_lost_floors_are_not_time_away_and_events_are_still_announced()
    {
        using var game = GameSession.AtLevel(80);
        game.GoToFloor(3);
        var (start, sawRaid) = (game.gm.Now, false);
        // A round moves the clock by two minutes, so at most 60 rounds make up the two hours, and
        // each of them loses a fight.
        while (game.gm.Now - start < TimeSpan.FromHours(2))
        {
            game.Host.Clock.Advance(TimeSpan.FromMinutes(2));
            game.Defeat(Side.Own);
            game.World.Get<UserChatPanel>().LoadChatData();
            game.Settle();
            // The raid icon may be gone again by the end, so a single sighting in any round is
            // kept.
            sawRaid |= game.World.Get<AlarmIconPanel>().Find("Raid").IsActive;
        }

        game.BeAway(Lunch);
        // Only the last forty minutes may count; had the lost fights been taken as time away, the
        // text would read well over two hours.
        Assert.Equal(("00H 40M", true), (game.TextOf("RestTower/Text1"), sawRaid));
    }

    [Fact]
    public void The_rune_raises_the_limit_in_the_tower_too()
    {
        using var game = GameSession.AtLevel(80);
        game.GoToFloor(3);
        game.Edit(player => RunesFeature.SetLevel(player, Rune.Traveller, 80));
        // Two days are 2880 minutes, far past the limit, so the 800 read below is the limit
        // itself.
        game.Host.Clock.Advance(TimeSpan.FromDays(2));
        game.Start().WaitForScene(Scene.MainGame);
        Assert.Equal("800", game.gm.endlessInfo.restMinute);
    }

    [Fact]
    public void Runes_raise_the_experience_and_the_limit()
    {
        using var game = GameSession.NewPlayer();
        game.RestartWith(player =>
        {
            RunesFeature.SetLevel(player, Rune.Holiday, 100);
            RunesFeature.SetLevel(player, Rune.Traveller, 80);
        });
        game.BeAway(TimeSpan.FromDays(2));
        // The factor 1040 is 800 minutes times 1.3. The tower test gets its 800 from the Traveller
        // rune alone, so the extra 30 percent comes from the Holiday rune at level 100.
        Assert.Equal((800, game.gm.currentStageExp * 1040), (game.gm.restMinute, game.gm.getExp));
    }
}
