/*
 * Walks a new account through the guided tutorial, with restarts, lost requests, lost fights and
 * stray input along the way. Newcomer creates the account, PlayUpTo confirms step after step from
 * the one stored in the preferences, and AssertFinished checks the end state. Because the progress
 * is read from the preferences, a test can restart the game and simply call PlayUpTo again. Tests
 * that pass the fighting steps hand in a callback that decides how each fight ends.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public class GuidedTutorialTests
{
    /// <summary>
    /// The steps at which the guide only talks and has no target. PlayUpTo checks this both ways: a
    /// listed step with a target fails, and so does an unlisted one without.
    /// </summary>
    private static readonly int[] TalkingSteps = [1, 9, 17, 23, 26];

    [Theory]
    [InlineData(HeroClass.Warrior)]
    [InlineData(HeroClass.Hunter)]
    [InlineData(HeroClass.Mage)]
    [InlineData(HeroClass.Rogue)]
    [InlineData(HeroClass.Priest)]
    public void Every_class_is_armed_conquers_the_first_tower_and_wears_a_relic_also_after_a_restart(HeroClass hero)
    {
        using var game = Newcomer(hero);

        // Closed while the new item waits in the bag.
        PlayUpTo(game, 7);
        game.Restart();
        PlayUpTo(game, GuidedSteps.Count, fight: () =>
        {
            // Here the fights are really played out, not ended by the harness, so the hero as the
            // tutorial equips him must win within 120 seconds.
            game.WaitForScene(Scene.Battle);
            Assert.False(game.IsShown("bgCenter1/BtnPause"));
            game.RunUntil(() => game.IsShown("PopGameResult/BtnOk"), atMostSeconds: 120);
            game.Run(1);
        });

        AssertFinished(game);
        // The towers are counted from zero, so 0 is the first.
        Assert.True(game.World.Get<SubDevilTower>().Progress.IsBeaten(0));

        // After the last step a pointer remains that leads to the mission board. Once it has been
        // followed, a restart must not bring it back.
        game.Tap("FirstHand/Spot");
        Assert.True(game.IsShown(TutorialMoves.Board));
        game.Restart();
        Assert.False(game.IsShown("PopupTuto") || game.IsShown("FirstHand"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    public void The_game_may_be_closed_at_any_step_without_anything_being_done_twice(int hoursAway)
    {
        using var game = Newcomer();

        for (var step = 1; step <= GuidedSteps.Count; step++)
        {
            // With 25 hours between any two steps, the day changes each time too, so daily resets
            // fall into the middle of the tutorial.
            game.Host.Clock.Advance(TimeSpan.FromHours(hoursAway));
            game.Start().WaitForScene(Scene.MainGame);
            // The popup for the time away may cover the guide after a start, and has to be closed
            // before the step can be confirmed.
            if (game.IsShown("RestExp")) game.Tap("RestExp/BtnClose2");
            PlayUpTo(game, step, fight: () => game.EndCombat(Side.Other));
        }

        AssertFinished(game);
        // Two item requests are all that the whole tutorial needs; a step carried out again after
        // a start would add a third.
        Assert.Equal(2, game.Sent(Api.SetUserItemAction).Count);
    }

    [Fact]
    public void A_purchase_that_never_reached_the_server_is_made_after_the_restart()
    {
        using var game = Newcomer();
        PlayUpTo(game, 4);
        // The request is lost on its way, so confirming step 5 leaves the bag empty. The restart
        // has to notice this and buy the item, once.
        game.Drop(Api.SetUserItemAction);
        game.ConfirmStep();
        Assert.Empty(game.gm.heroBoxItemList);

        game.Restart();

        Assert.Single(game.gm.heroBoxItemList);
    }

    [Fact]
    public void After_lost_and_broken_off_fights_the_open_floor_is_fought_and_the_relic_is_a_gift()
    {
        using var game = Newcomer();
        PlayUpTo(game, 12, fight: () => game.EndCombat(Side.Other));
        game.ConfirmStep();
        // Restarting right after the confirmation breaks off what that step began, without a win
        // or a loss.
        game.Restart();

        PlayUpTo(game, 17, fight: () =>
        {
            // Each fight from here on is lost, so the selected floor must stay at 1.
            Assert.Equal(1, game.gm.iSelFloor);
            game.EndCombat(Side.Own);
        });
        // The relic's box opens although none of these last fights was won, so it does not depend
        // on a victory.
        Assert.True(game.IsShown("PopupUmulBoxResult"));
        game.Tap("PopupUmulBoxResult/CloseBtn");
        PlayUpTo(game, GuidedSteps.Count);

        AssertFinished(game);
    }

    [Fact]
    public void Neither_a_stray_tap_nor_the_back_key_leads_off_the_path()
    {
        using var game = Newcomer();
        PlayUpTo(game, 4);

        // The tap goes to a point on the screen and lands on whatever lies on top there. Tapping
        // the node itself would fail in the harness if the guide covers it.
        game.TapAt(game.Find("BottomMenu/BtnMenu_1").Bounds.Middle());
        game.Press(Key.Back);

        // Step 5 is still waiting on the heroes page. The back key has only put the quit question
        // over the item popup, which stays open.
        Assert.Equal((5, Page.Heroes), (game.Tutorial().Step, game.gm.iMenu));
        Assert.True(game.IsShown("PopupItemUp") && game.IsShown("PopGameQuit"));
    }

    [Fact]
    public void The_owl_leaves_in_view_what_he_talks_of_and_points_into_a_tall_target_from_inside()
    {
        using var game = Newcomer();
        var guide = game.Tutorial().guide;

        PlayUpTo(game, 8);
        // PlayUpTo stops once step 8 is confirmed; one more frame brings up step 9, whose layout
        // is measured here.
        game.Step();
        Assert.False(guide.card.Bounds.IntersectsWith(game.Find("Panel_1/SetItem/WearItem/List_1").Bounds));

        PlayUpTo(game, 10);
        game.Step();
        Assert.True(guide.spot.Bounds.Contains(guide.hand.Children[0].Bounds));

        PlayUpTo(game, 17, fight: () => game.EndCombat(Side.Own));
        // The box result appears only in some runs of the steps, and would cover the next control.
        if (game.IsShown("PopupUmulBoxResult")) game.Press(Key.Back);
        PlayUpTo(game, 22);
        game.Step();
        Assert.False(guide.card.Bounds.IntersectsWith(game.Find("SubUmul/ListView/ScrollView/Viewport/Content/Row1").Bounds));
    }

    [Fact]
    public void An_account_that_is_moved_to_the_device_is_not_guided()
    {
        using var old = GameSession.AtLevel(20);
        old.Tap("TopMenu/BtnOption");
        old.Tap("PopOption/Info/BtnSave");
        old.Tap("PopOptionSave/Info/BtnSave");
        var code = old.TextOf("PopOptionSave/Info/CodeTxt");

        // Both sessions share one host, so the code saved by the old account can be redeemed by
        // the new one.
        using var game = new GameSession(old.Host).Start().ChooseFirstHero(HeroClass.Mage);
        game.Tap("PopupTuto/BtnOption");
        game.Tap("PopOption/Info/BtnLoad");
        game.Type("PopOptionLoad/Info/InputField", code);
        game.Tap("PopOptionLoad/Info/BtnSave");
        // The loaded account takes effect with the restart, and the tutorial that the new hero had
        // begun must be gone with it.
        game.Restart();

        Assert.Equal(("20", false), (game.gm.userInfo.userLevel, game.IsShown("PopupTuto")));
    }

    [Fact]
    public void A_step_s_ok_is_silent_and_only_the_screen_that_the_next_step_opens_clicks()
    {
        using var game = Newcomer();
        (int Step, int Clicks)[] steps = [(1, 0), (2, 1), (3, 1), (9, 0), (10, 1)];
        var clicks = new List<(int, int)>();
        PlayUpTo(game, 10, onConfirmed: (step, effects) =>
        {
            if (steps.Any(row => row.Step == step)) clicks.Add((step, effects.Count(effect => effect.EndsWith("/Btn", StringComparison.Ordinal))));
        });

        Assert.Equal(steps, clicks);
    }

    private static GameSession Newcomer(HeroClass hero = HeroClass.Warrior) => new GameSession().Start().ChooseFirstHero(hero);

    /// <summary>Confirms the steps up to <paramref name="last"/>, and checks that each has found its control.</summary>
    private static void PlayUpTo(GameSession game, int last, Action? fight = null, Action<int, List<string>>? onConfirmed = null)
    {
        // Starts after the last step stored as done, so a call with a step that is already behind
        // does nothing.
        for (var step = game.gm.prefs[Pref.GuidedStep] + 1; step <= last; step++)
        {
            game.Step();
            Assert.Equal((step, TalkingSteps.Contains(step)), (game.Tutorial().Step, game.Tutorial().guide.Target is null));
            Assert.Null(game.Alert);
            // Emptied just before the confirmation, so that the callback gets the sounds of this
            // step alone.
            game.Audio.Effects.Clear();
            game.ConfirmStep();
            onConfirmed?.Invoke(step, game.Audio.Effects);
            if (step is < GuidedSteps.FirstFight or > GuidedSteps.LastFight) continue;

            // A caller whose range takes in a fighting step must pass a fight; without one this
            // line throws.
            fight!();
            game.LeaveTower();
        }
    }

    private static void AssertFinished(GameSession game)
    {
        Assert.False(game.gm.bTutoMode || game.IsShown("PopupTuto"));
        // Exactly one item is left and a hero wears it, which rules out both a second purchase and
        // one that stayed in the bag.
        Assert.NotEqual(GameManager.InTheBox, Assert.Single(game.gm.heroItemList.itemInfoList).charSeq);
        Assert.Single(game.gm.umulList, Relics.IsWorn);
    }
}
