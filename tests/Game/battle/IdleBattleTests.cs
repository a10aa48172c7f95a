/*
 * Drives a whole game session on simulated time and checks the unattended battle: stage changes,
 * the reward box, pacing, the dragon, enemy line-ups and event hours. Tests push the fight on by
 * felling one side, then run the clock until the next fight stands, and read the outcome from the
 * stage plaque, the player's data and the reports sent to the server. Holding, losing or replacing
 * the server's reply sets up the cases in which client and server could disagree about a win.
 * Anything a reply or a new stage may overwrite has to be read before the step that triggers it.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public sealed class IdleBattleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the progress of
    /// another; Dispose ends the session afterwards.
    /// </summary>
    private readonly GameSession game = GameSession.NewPlayer();

    /// <summary>
    /// Looked up again at each read, so it gives the plaque's present text, also after a restart.
    /// </summary>
    private string Sign => game.TextOf("TopGame/Stage/Text");

    private Dragon Dragon => game.World.Get<Dragon>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_levels_up_within_a_minute_and_plays_for_an_hour_unattended()
    {
        game.RunUntil(() => game.gm.userInfo.userLevel == "2", atMostSeconds: 60);
        // The first boss stands on stage 50, which is why the plaque must read 50 once that fight
        // is on.
        game.RunUntil(() => game.Battle().war2.Any(unit => unit.IsBoss), atMostSeconds: 600);
        game.AwaitFight();
        Assert.Equal("50", Sign);

        game.Run(3300);
        // Waits for one more report after the long run, so that the progress compared across the
        // restart has just been sent to the server.
        var saves = game.Sent(Api.SetServerUpdate).Count;
        game.RunUntil(() => game.Sent(Api.SetServerUpdate).Count > saves, atMostSeconds: 120);
        game.AwaitFight();
        Assert.Equal((null, null), (game.Alert, game.FatalError));
        Assert.InRange(game.gm.userInfo.userLevel.ToInt(), 8, 16);

        // Copied into a tuple before the restart, because both values are read live and would
        // otherwise be compared with themselves.
        var reached = (Sign, game.gm.userInfo.userExp);
        game.Restart();
        Assert.Equal(reached, (Sign, game.gm.userInfo.userExp));
    }

    [Fact]
    public void An_opened_box_is_paid_once_even_by_a_lost_fight_after_which_the_team_goes_on()
    {
        game.GoToStage(50);
        game.Defeat(Side.Other);
        game.AwaitFight();
        var box = Reward.Parse(game.gm.sBonusBoxCode).Single();
        // Taken before the box is tapped, so that the later sums show the payment exactly once: a
        // second payment in either lost fight would break the equality.
        var before = game.gm.GetResourceNum(box.Resource);
        game.Tap("TopGame/Box/Btn");
        game.Tap("TopGame/Box/Btn");
        // The box code has the form resource_amount, and the prize shows the part after the
        // underscore: "1_5" would show 5.
        Assert.Equal(game.gm.sBonusBoxCode.Split('_')[1], game.TextOf("TopGame/Box/Prize/Text"));

        // A lost fight sends the team back five stages, here from 46 to 41, while the resource
        // stays at its old amount plus one box.
        foreach (var stage in (string[])["46", "41"])
        {
            game.Defeat(Side.Own);
            game.Run(5);
            Assert.True(game.IsShown("TopGame/NextAni"));
            game.AwaitFight();
            Assert.Equal((stage, before + box.Amount), (Sign, game.gm.GetResourceNum(box.Resource)));
        }
    }

    /// <summary>
    /// The fallen side picks the action number: 2011 when the enemies fall, 2012 when the player's
    /// team does. Whether the box was opened changes only value5.
    /// </summary>
    [Theory]
    [InlineData(Side.Other, false, 2011)]
    [InlineData(Side.Own, false, 2012)]
    [InlineData(Side.Other, true, 2011)]
    public void A_stage_is_reported_with_the_opened_box_and_the_code_last_received(Side fallen, bool opensBox, int action)
    {
        game.GoToStage(50);
        game.Defeat(Side.Other);
        game.AwaitFight();
        if (opensBox)
        {
            game.Tap("TopGame/Box/Btn");
            game.Tap("TopGame/Box/Btn");
        }

        // Both are read before the fight is decided, since the reply to that report can replace
        // them; an unopened box is reported as "0".
        var (box, code) = (opensBox ? game.gm.sBonusBoxCode : "0", game.gm.sSecureCode);
        Assert.NotEqual("", code);
        game.Defeat(fallen);
        Assert.Equal(
            $$"""{"actionType":{{action}},"value1":0,"value2":0,"value3":0,"value4":0,"value5":"{{box}}","value6":"{{code}}"}""",
            game.Sent(Api.SetServerUpdate)[^1]);
    }

    [Fact]
    public void A_lost_stage_darkens_step_by_step_then_holds_five_seconds_and_the_first_picture_is_the_first_variant()
    {
        Assert.Equal("Img/BgBattle/mainTowerBg1_1", game.World.Find<Image>("TopGame/Scenery/bg1").Sprite!.Name);
        game.AwaitFight();
        game.Defeat(Side.Own);
        game.RunUntil(() => game.IsShown("TopGame/NextAni"));
        var shade = game.Find("TopGame/NextAni/Shade");

        (double Seconds, float Alpha, bool Words, bool Fighting)[] moments =
            [(0.3, 0.7f, false, false), (0.1, 0.8f, true, false), (4.8, 0.8f, true, false), (0.3, 0, false, false)];
        // The seconds are increments, not points in time: the checks fall 0.3, 0.4, 5.2 and 5.5
        // seconds after the screen is first seen. The words are there at 0.4 and 5.2 and gone at
        // 5.5, which brackets the five-second hold.
        foreach (var (seconds, alpha, words, fighting) in moments)
        {
            game.Run(seconds);
            // The alpha is built up in single precision, so it is rounded to two places before an
            // exact comparison.
            Assert.Equal((alpha, words, fighting), (MathF.Round(shade.Alpha, 2), game.IsShown("TopGame/NextAni/Text"), game.Battle().IsFighting));
        }

        game.AwaitFight();
    }

    [Fact]
    public void The_backdrop_takes_its_first_step_of_twenty_as_it_sets_off_and_one_more_every_fiftieth_of_a_second()
    {
        game.Defeat(Side.Other);
        var ahead = game.World.Find("TopGame/Scenery/bg2");
        game.RunUntil(() => ahead.IsActiveInTree);
        var width = game.World.Find("TopGame/Scenery").Size.X;
        // Checked at the moment the second picture becomes active, when it must already be one
        // step of 20 in from the right edge.
        Assert.Equal(width - 20, ahead.Position.X);

        // Three frames bring only two further steps, 20 + 2 × 20 = 60, because the backdrop keeps
        // its own interval and does not move once a frame.
        game.Step(3);
        Assert.Equal(width - 60, ahead.Position.X);
    }

    // The doubled speed halves the second between actions, but not the tenth that each action adds.
    [Theory]
    [InlineData("", 1.1)]
    [InlineData("9999-01-01 00:00:00", 0.6)]
    public void The_speed_divides_the_wait_between_actions(string doubledUntil, double gap)
    {
        game.AwaitFight();
        var battle = game.Battle();
        // The shield takes blows before life does, so nobody falls and no change of stage disturbs
        // the measured gap.
        foreach (var unit in battle.Everyone) unit.SetShield(int.MaxValue);
        game.gm.userInfo.addSpeedTwiceDate = doubledUntil;
        // The date alone changes nothing in the running battle here; this call makes it take up
        // the new speed.
        battle.CheckGameSpeed();

        // Waits first for no pending action and then for one, so it returns the time at which a
        // new action is set up, even if one was already pending at the call.
        double NextAction()
        {
            game.RunUntil(() => battle.PendingAction is null);
            game.RunUntil(() => battle.PendingAction is not null);
            return game.World.Time;
        }

        var first = NextAction();
        // Rounding to a tenth absorbs the small error from time advancing in frames: 1 + 0.1 gives
        // 1.1, and 1 / 2 + 0.1 gives 0.6.
        Assert.Equal(gap, Math.Round((NextAction() - first) * 10) / 10);
    }

    // The plaque names the fight on the field: the stage already won keeps its number while the team walks on.
    [Fact]
    public void The_plaque_changes_its_number_as_the_next_fight_begins()
    {
        game.AwaitFight();
        var stage = Sign;
        game.Defeat(Side.Other);
        game.RunUntil(() => game.World.Find("TopGame/Scenery/bg2").IsActiveInTree);
        // The next enemies are already visible here, yet the fight has not begun, so the plaque
        // must still show the stage just won.
        game.RunUntil(() => game.Battle().war2.Any(unit => unit.Node.IsActiveInTree));
        Assert.Equal((stage, false), (Sign, game.Battle().IsFighting));

        game.AwaitFight();
        Assert.Equal((stage.ToInt() + 1).ToText(), Sign);
    }

    [Fact]
    public void The_dragon_takes_living_enemies_in_turn_and_reloads_after_fifty_shots()
    {
        game.GoToStage(1101);
        game.AwaitFight();
        // Stops the heroes and monsters from acting, so that the dragon's shots are the only
        // source of damage in the sums below.
        game.Battle().CancelAll();
        game.Run(1);
        var enemies = game.Battle().war2;
        // A blow of twice its full life fells the middle enemy. The lives are recorded after this,
        // so its own difference stays 0 unless the dragon hits a corpse.
        enemies[1].ChangeLife(enemies[1].iLife * 2);
        var lives = enemies.Select(enemy => enemy.iLifeRemain).ToArray();

        // Six taps deal 30 in all, three shots of 10: the second tap of a pair, made at the same
        // moment, adds none. The shots go to enemies 0, 2 and 0, passing over the dead one, hence
        // 20, 0 and 10.
        for (var tap = 0; tap < 3; tap++)
        {
            game.TapField();
            game.TapField();
            game.Run(0.2);
        }

        // The fire-balls in flight go on while a popup stops time.
        game.World.TimeScale = 0;
        game.Run(1.5);
        game.World.TimeScale = 1;
        Assert.Equal([20, 0, 10], enemies.Select(enemy => lives[enemy.idxWar] - enemy.iLifeRemain));

        // Keeps the enemies standing while the remaining shots are used up, so that no new stage
        // interrupts the count.
        foreach (var enemy in enemies) enemy.SetShield(1000);
        // The condition itself taps, so each check may fire a shot; the wait ends with the tap
        // that uses the last one.
        game.RunUntil(() => TapForShotsLeft() == 0);
        // The reload ends between 5.8 and 6.1 seconds after the last shot, and the tap on the
        // empty dragon in between does not start it again. The first tap afterwards fires at once,
        // so 50 shots read as 49.
        game.Run(5.8);
        Assert.Equal(0, TapForShotsLeft());
        game.Run(0.3);
        Assert.Equal(49, TapForShotsLeft());

        // Setting up the stage again must clear the dragon's fire-balls, including the one from
        // the tap just made.
        game.Battle().CheckStageType();
        Assert.DoesNotContain(Driver.Shown(Dragon.Node), node => node.TryGet<DragonFire>() is not null);
    }

    [Theory]
    [InlineData("", 60)]
    [InlineData("9999-01-01 00:00:00|", 110)]
    [InlineData("|9999-01-01 00:00:00", 210)]
    public void The_dragons_buffs_multiply_what_the_level_adds(string buffDates, int damage)
    {
        (game.gm.userInfo.userLevel, game.gm.listBuffDates) = ("101", buffDates.Split('|'));
        // At level 101 the figures are 10 + 50, 10 + 2 × 50 and 10 + 4 × 50: the base of 10 is not
        // multiplied.
        Assert.Equal(damage, Dragon.Damage);
    }

    // The timed boost adds half the attack and each referred friend a fiftieth, in single precision, to the player's own
    // heroes whenever their statistics are worked out; the monsters keep theirs.
    [Theory]
    [InlineData("", 0, 1f)]
    [InlineData("9999-01-01 00:00:00", 0, 1.5f)]
    [InlineData("", 3, 1.06f)]
    [InlineData("9999-01-01 00:00:00", 2, 1.54f)]
    public void The_attack_boost_and_referrals_raise_only_the_players_heroes(string boostedUntil, int referrals, float factor)
    {
        game.AwaitFight();
        (game.gm.userInfo.addAttackDate, game.gm.recommandMemberCount) = (boostedUntil, referrals);
        var (hero, monster) = (game.Battle().war1[0], game.Battle().war2[0]);
        // Adding a buff makes the unit work out its statistics again, which is when the new date
        // and friend count take effect. Both sides get the same buff, so only the bonus can tell
        // them apart.
        hero.AddBuff(new(Skill.IronSkin, 0));
        monster.AddBuff(new(Skill.IronSkin, 0));

        // The product is formed in single precision and then cut to a whole number; another order
        // or type could differ by one. Two friends and the boost give 1 + 0.5 + 2 × 0.02 = 1.54.
        Assert.Equal((long)(factor * hero.abil.WithBonuses().iAtt), hero.gameAbil.iAtt);
        Assert.Equal(monster.abil.WithBonuses().iAtt, monster.gameAbil.iAtt);
    }

    [Fact]
    public void A_reply_that_a_restart_has_overtaken_only_renews_the_code()
    {
        game.Hold(Api.SetServerUpdate);
        game.Defeat(Side.Other);
        // Starts the stage afresh while the reply is still held, so the reply belongs to a fight
        // that no longer exists and must not pay experience into the new one.
        game.Battle().CheckStageType();
        game.Release();
        Assert.Equal("0", game.gm.userInfo.userExp);

        game.Defeat(Side.Other);
        game.AwaitFight();
        // The server had counted the first win all the same, so the next reply brings the client
        // level with two wins.
        AssertPaidFor(wins: 2);
    }

    [Fact]
    public void A_win_whose_reply_is_lost_is_sent_again_and_paid_once()
    {
        // The server handles the report but the client hears nothing, so the repeat must not count
        // as a second win.
        game.LoseReply(Api.SetServerUpdate);
        game.Defeat(Side.Other);
        game.AwaitFight();
        AssertPaidFor(wins: 1);
    }

    [Fact]
    public void A_win_that_a_restart_left_with_the_old_code_is_answered_as_a_repeat_and_play_goes_on()
    {
        game.LoseReply(Api.SetServerUpdate);
        game.Defeat(Side.Other);
        // The restart drops the fight that was waiting for its answer, so the client goes on with
        // a code the server has already used up.
        game.Battle().CheckStageType();
        for (var win = 0; win < 2; win++)
        {
            game.AwaitFight();
            game.Defeat(Side.Other);
        }

        game.AwaitFight();
        // Three wins are reported but two are counted: the second report still carries the old
        // code and is answered as a repeat of the first.
        var reports = game.Sent(Api.SetServerUpdate).Count(body => body.Contains("2011"));
        Assert.Equal((3, null, null), (reports, game.Alert, game.FatalError));
        AssertPaidFor(wins: 2);
    }

    [Theory]
    [InlineData(ErrorCode.InvalidRequest, 1, true, false)]
    [InlineData(ErrorCode.Failed, 1, false, false)]
    [InlineData(ErrorCode.TryAgain, 9, false, false)]
    [InlineData(ErrorCode.BadSecureCode, 1, false, true)]
    public void Only_a_fatal_refusal_stops_the_battle(ErrorCode refusal, int times, bool alerts, bool isFatal)
    {
        // The refusal arrives with HTTP status 200 and only its result field tells it apart; its
        // bonus code is a marker that must not be taken over.
        game.Answer(Api.SetServerUpdate, new(200, Wire.Write(new SetServerUpdate { result = (int)refusal, bonusCode = "1_5" })), times);
        game.Defeat(Side.Other);
        game.Settle();
        Assert.NotEqual("1_5", game.gm.sBonusBoxCode);
        // Leaves time for repeated attempts: nine TryAgain replies must be outlasted without an
        // alert, and experience must then have grown.
        game.Run(45);
        Assert.Equal((alerts, isFatal), (game.Alert is not null, game.FatalError is not null));
        Assert.Equal(isFatal, game.gm.userInfo.userExp == "0");
    }

    [Theory]
    [InlineData(499, 499, 5, "m")]
    [InlineData(500, 500, 6, "B2")]
    [InlineData(1250, 1250, 13, "m m B4")]
    [InlineData(2001, 2001, 21, "m m m m m")]
    [InlineData(3250, 3250, 33, "b1 b1 B9")]
    [InlineData(4400, 4400, 45, "B1")]
    [InlineData(10000, 10000, 101, "b4 b4 B5")]
    [InlineData(50, 491, 5, "B1")]
    [InlineData(51, 501, 6, "m m")]
    public void Enemies_follow_the_cycle_of_lands(int place, int stage, int level, string expected)
    {
        // The place decides who appears and the stage how strong they are: place 50 gives the boss
        // B1 even at stage 491. The fixed seed makes the draw repeatable.
        var team = new IdleEnemies(game.gm.skillInfo, new Random(1)).At(place, stage);
        var members = team.Members.Select(unit => (BossRank)unit.bossType switch
        {
            BossRank.Main => $"B{unit.charType}",
            BossRank.Escort => $"b{unit.charType}",
            _ => unit.charName == "전사" ? "m" : unit.charName,
        });
        // The level is the stage divided by 100, without the remainder, plus one: 499 gives 5 and
        // 500 gives 6.
        Assert.Equal((level, expected), (team.Level, string.Join(' ', members)));

        // A main boss is number 1 and those beside it follow; each keeps its own skills.
        var numbers = team.Members.Select(unit => unit.charSeq).ToList();
        if (team.HasBoss) Assert.Equal(1, team.Members[^1].charSeq);
        // Sorted, the numbers must run from 1 without gaps or repeats, because the skills are
        // looked up by them.
        Assert.Equal(Enumerable.Range(1, numbers.Count), numbers.Order());
        Assert.All(team.Members, unit => Assert.Equal(unit.charSeq.ToText(), team.SkillsOf(unit)!.charSeq));
        Assert.All(team.Members, unit => Assert.Equal((1, unit.bossType == 0 ? 6 : 10), (unit.charChoice, unit.skillOpenCount)));
    }

    [Theory]
    [InlineData(14, 5, true, false, true)]
    [InlineData(14, 0, false, false, false)]
    [InlineData(15, 5, false, false, true)]
    [InlineData(18, 21, false, true, false)]
    [InlineData(18, 22, false, false, false)]
    public void Event_alarms_keep_the_servers_hours(int hour, int minute, bool raid, bool tournament, bool clanWar)
    {
        var gm = game.gm;
        (gm.userInfo.userLevel, gm.isMyClanExistfromClanList, gm.isMyClanExistClanWar) = ("20", true, true);
        // Shifts the game's clock to the wanted time today. Aiming at the half minute keeps the
        // cut-off fraction and the running time of the test from crossing into another minute.
        gm.iNowTimeGapSec = (int)(gm.Now.Date + new TimeSpan(hour, minute, 30) - gm.Now).TotalSeconds;
        game.Battle().CheckNewRaidAndTorna();
        Assert.Equal((raid, tournament, clanWar), (gm.bRaidTime, gm.bTornaTime, gm.bClanWarTime));
    }

    /// <summary>
    /// Taps before it reads, so the count already includes the shot this call may have fired.
    /// </summary>
    private int TapForShotsLeft()
    {
        game.TapField();
        return Dragon.iDragonCurrBullet;
    }

    /// <summary>
    /// Holds only for a new player who has won each fight since stage 1: the plaque is then one
    /// ahead of the wins. Client experience is compared with the server's own figure, so a double
    /// or missing payment shows on either side.
    /// </summary>
    private void AssertPaidFor(int wins) => game.Edit(player => Assert.Equal(
        (wins, (wins + 1).ToText(), player.Experience.ToText()),
        (player.Total(Server.Deed.StageWon), Sign, game.gm.userInfo.userExp)));
}
