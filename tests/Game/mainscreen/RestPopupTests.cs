using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Tests;

public class RestPopupTests
{
    private static readonly TimeSpan Lunch = TimeSpan.FromMinutes(40);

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
        var (experience, gems) = (game.gm.userInfo.userExp.ToInt(), game.gm.GetResourceNum(Resource.Gems));

        game.gm.bRestShowTime = true;
        game.Tap("RestExp/BtnDouble");
        Assert.Equal(experience + 2 * game.gm.getExp, game.gm.userInfo.userExp.ToInt());
        Assert.Equal(
            (gems - 20, 1f, false), (game.gm.GetResourceNum(Resource.Gems), game.World.TimeScale, game.gm.bRestShowTime));

        game.Start().WaitForScene(Scene.MainGame);
        Assert.False(game.IsShown("RestExp"));
    }

    [Fact]
    public void A_scene_that_replaces_the_popup_does_not_inherit_its_stopped_time()
    {
        using var game = GameSession.AtLevel(20);
        game.Hold(Api.GetCommonData);
        game.gm.OpenCrossword();
        game.BeAway(Lunch);

        game.Release();

        Assert.Equal((Scene.Crossword, 1f), (game.World.SceneName, game.World.TimeScale));
    }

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

        game.Refuse(inTower ? Api.SetInfiniteTowerActionController : Api.SetServerUpdate, ErrorCode.NothingToClaim);
        game.Press(Key.Back);
        Assert.NotNull(game.Alert);
        Assert.Equal((false, false, 1f), (game.IsShown(panel), game.IsShown("PopupGameHelp"), game.World.TimeScale));
    }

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
        Assert.Equal(0, game.gm.restMinute);
        var floors = game.TextOf("RestTower/Text2").ToInt();
        game.gm.bRestShowTime = true;
        game.Tap("RestTower/BtnDouble");
        Assert.Equal((3 + 2 * floors, 1f, false), (game.gm.EndlessFloor, game.World.TimeScale, game.gm.bRestShowTime));

        game.BeAway(Lunch);
        game.Tap("RestTower/BtnClose2");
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
        while (game.gm.Now - start < TimeSpan.FromHours(2))
        {
            game.Host.Clock.Advance(TimeSpan.FromMinutes(2));
            game.Defeat(Side.Own);
            game.World.Get<UserChatPanel>().LoadChatData();
            game.Settle();
            sawRaid |= game.World.Get<AlarmIconPanel>().Find("Raid").IsActive;
        }

        game.BeAway(Lunch);
        Assert.Equal(("00H 40M", true), (game.TextOf("RestTower/Text1"), sawRaid));
    }

    [Fact]
    public void The_rune_raises_the_limit_in_the_tower_too()
    {
        using var game = GameSession.AtLevel(80);
        game.GoToFloor(3);
        game.Edit(player => RunesFeature.SetLevel(player, Rune.Traveller, 80));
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
        Assert.Equal((800, game.gm.currentStageExp * 1040), (game.gm.restMinute, game.gm.getExp));
    }
}
