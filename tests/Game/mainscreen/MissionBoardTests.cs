/*
 * Covers the mission board: its lessons, the deeds that earn a mission, the claiming of prizes,
 * and the promotion and review forms in the options. Earn picks the way to fulfil a mission, Claim
 * takes the prize and compares the holdings, and IsClaimable reads the button of the mission's
 * row. MissionRow brings up the board when it is closed, so even a mere check of a row changes
 * what is on the screen. Missions are worked through in the order of their sections, because later
 * sections open only at higher levels.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public class MissionBoardTests
{
    private const string Board = TutorialMoves.Board;

    [Fact]
    public void Every_step_of_every_lesson_finds_its_control_and_has_words_in_every_language()
    {
        // A mission is earned by a level or by a lesson, and these two are the only exceptions.
        // Earn relies on it: a further mission with neither would fall through to TakeLesson and
        // find no lesson.
        Assert.Equal([Mission.Nickname, Mission.Chat], Enum.GetValues<Mission>()
            .Where(mission => mission.GoalLevel() is null && !Lessons.All.ContainsKey(mission)));

        // Each at the level where its section opens, levelled without playing, so that the lists are as empty as they can be.
        using var game = GameSession.NewPlayer();
        // Sorted by level because the account can only be raised, never lowered, between lessons.
        foreach (var (mission, lesson) in Lessons.All.OrderBy(pair => pair.Key.Section().FromLevel))
        {
            if (game.gm.userInfo.userLevel.ToInt() < mission.Section().FromLevel)
                game.RestartWith(player => player.RaiseToLevel(mission.Section().FromLevel));
            // A missing or surplus text would shift the words against the steps, so the counts
            // must agree in each language.
            foreach (var language in Enumerable.Range(0, Language.Count))
                Assert.Equal(lesson.Steps.Length, lesson.WordsIn(language).Count);

            // The callback runs at each step, and its index is the one used for the lesson's
            // steps, so that a failure names the control that was not found.
            game.TakeLesson(mission, step =>
                Assert.True(game.LessonGuide().spot.IsActive, $"{mission}: {lesson.Steps[step].Target} is not showing"));

            Assert.True(game.IsShown(Board) && game.gm.prefs[Pref.TutorialDone(mission)]);
        }
    }

    [Fact]
    public void Every_mission_is_earned_by_its_deed_as_soon_as_its_section_opens_and_is_paid_once()
    {
        using var game = GameSession.NewPlayer();
        game.MissionRow(Mission.Stages);
        // Looking up the row has opened the board; at the start this further tab cannot be pressed
        // yet.
        Assert.False(game.Find($"{Board}/Tabs/tutobtn1").Get<Button>().Pressable);
        foreach (var section in Missions.Sections)
        {
            foreach (var mission in section.Missions)
            {
                // Checked before the deed, so a mission that was already fulfilled, or a section
                // prize offered before its missions are all claimed, shows up here.
                Assert.False(IsClaimable(game, mission) || game.IsShown($"{Board}/Section/BtnGetReward"), $"{mission} is free");
                Earn(game, mission);
                Claim(game, game.MissionRow(mission).Find("BtnGetReward"), mission.Prize());
            }
            // The section's own prize comes last, once each of its missions has been claimed.
            Claim(game, game.Find($"{Board}/Section/BtnGetReward"), section.Prize);
        }

        game.Tap($"{Board}/Gift/BtnGetReward");
        Assert.True(game.IsShown("PopupUmulBoxResult") && !game.IsShown($"{Board}/Gift"));
        game.Restart();
        // IsClaimable goes first and turns the board to the mission's section, so the Completed
        // mark is read from the right one.
        Assert.All(Enum.GetValues<Mission>(), mission => Assert.True(
            !IsClaimable(game, mission) && game.MissionRow(mission).Find("CheckMark").IsActive
            && game.IsShown($"{Board}/Section/Completed")));
    }

    [Fact]
    public void A_tap_moves_a_lesson_on_and_only_the_finish_button_of_its_last_step_ends_it()
    {
        using var game = GameSession.NewPlayer();
        game.Tap(game.MissionRow(Mission.Stages).Find("BtnFastGo"));

        // Anywhere on the lesson will do: the control pointed at, the owl's words, the owl, the step count.
        string[] places = ["Lesson/Spot", "Lesson/Card/txtMainAbil", "Lesson/Card/Perched", "Lesson/Card/TxtStep"];
        foreach (var (step, place) in places.Index())
        {
            Assert.False(game.IsShown("Lesson/Card/BtnNext") || game.IsShown("Lesson/Card/BtnFinish"), place);
            game.TapAt(game.Find(place).Bounds.Middle());
            // Index 0 is the tap on step 1 and leads to 2/5; the last of the four, index 3, leads
            // to 5/5.
            Assert.Equal($"{step + 2}/5", game.TextOf("Lesson/Card/TxtStep"));
        }

        Assert.False(game.IsShown("Lesson/Card/BtnNext"));
        // A point away from all buttons: on the last step such a tap is only logged, and the
        // lesson neither ends nor counts as done.
        game.TapAt(new(20, 1000));

        Assert.Equal(("5/5", true), (game.TextOf("Lesson/Card/TxtStep"), game.IsShown("Lesson/Card/BtnFinish")));
        Assert.Contains("PopTutoRenewal>OC_BtnNext - BtnFinish is Missing", game.Device.Logged);
        Assert.False(game.gm.prefs[Pref.TutorialDone(Mission.Stages)]);
    }

    [Fact]
    public void A_skipped_lesson_earns_nothing()
    {
        using var game = GameSession.NewPlayer();
        game.Tap(game.MissionRow(Mission.Stages).Find("BtnFastGo"));
        game.TapAt(new(20, 1000));
        Assert.Equal("2/5", game.TextOf("Lesson/Card/TxtStep"));

        // Back asks whether to skip and makes the first click; the OK button adds the second.
        game.Audio.Effects.Clear();
        game.Press(Key.Back);
        var clicksOfBack = game.Audio.Effects.Count;
        game.Tap("PopupTutoSkip/BtnOk");

        // The skip clicks as its button does, also when the back key asks for it.
        Assert.Equal((1, 2), (clicksOfBack, game.Audio.Effects.Count));
        // The order matters: IsClaimable opens the board to read the row, so whether the board is
        // shown must be asked before it.
        Assert.False(game.IsShown("Lesson") || game.IsShown(Board) || IsClaimable(game, Mission.Stages));
    }

    [Fact]
    public void The_promotion_form_sends_the_link_as_typed_and_a_store_address_offers_the_review()
    {
        // The quotation mark and the backslash would break a request that puts the text in
        // unescaped; the stored row must match it character by character.
        const string Link = """https://a.example/"x\y""";
        using var game = GameSession.NewPlayer();
        game.Tap("TopMenu/BtnOption");
        Assert.False(game.IsShown("PopOption/Info/BtnReview"));
        game.Tap("PopOption/Info/BtnSns");
        // With an empty field the button sends no request and raises an alert, which has to be
        // closed before typing.
        game.Tap("PopSnsEvent/Info/BtnSave");
        Assert.Empty(game.Sent(Api.SetSNSAction));
        game.Tap("PopAlert/Bg/BtnClose");

        game.Type("PopSnsEvent/Info/Bg1/InputField", Link);
        game.Tap("PopSnsEvent/Info/BtnSave");

        Assert.Equal(game.gm.Text(GuideText.PromotionThanks), game.Alert);
        game.Edit(player => Assert.Equal(Link, player.Db.One<string>($"SELECT url FROM promotion_posts")));

        // Without a store address the review button is hidden, and the new setting is picked up by
        // the restart.
        game.Settings = game.Settings with { StoreUrl = "https://example.org/store" };
        game.Restart().Tap("TopMenu/BtnOption");
        game.Tap("PopOption/Info/BtnReview");
        game.Tap("PopReview/Bg/BtnOk");
        Assert.Equal(["https://example.org/store"], game.Device.OpenedLinks);
        Assert.False(game.IsShown("PopReview"));
    }

    private static void Earn(GameSession game, Mission mission)
    {
        // The level comes first, as a mission with a goal level needs no lesson and is won in
        // battle.
        if (mission.GoalLevel() is { } level) WinLastExperience(game, level);
        else if (mission == Mission.Nickname) ChangeNickname(game);
        else if (mission == Mission.Chat) SayHello(game);
        else game.TakeLesson(mission, step => Assert.True(game.LessonGuide().spot.IsActive, $"{mission}, step {step}"));

        // For the other missions the deed above is enough; these three must also be entered.
        if (mission is not (Mission.Raid or Mission.Marathon or Mission.Tournament)) return;

        Assert.False(IsClaimable(game, mission), "An event has to be entered as well as learnt");
        // The check just above has opened the board again, and it would be in the way of the
        // event's page.
        game.Press(Key.Back);
        TakePart(game, mission);
    }

    private static void Claim(GameSession game, Node button, Reward prize)
    {
        var before = Held();
        game.Tap(button);
        // The button must vanish with the claim, so that the prize cannot be tapped for a second
        // time.
        Assert.False(button.IsActive);

        // The idle battle goes on paying gold meanwhile.
        if (prize.Resource == Resource.Gold) Assert.True(Held() >= before + prize.Amount);
        else Assert.Equal(before + prize.Amount, Held());

        long Held() => game.gm.GetResourceNum(prize.Resource);
    }

    private static void WinLastExperience(GameSession game, int level)
    {
        // Leaves the player one point short. If the level began at 500 and he had 120, he would
        // gain 379 and stand at 499; the running battle must then bring the last point by itself.
        game.RestartWith(player => player.GainExperience(Levels.Start(level, Server.Player.LevelFactor) - 1 - player.Experience));
        game.RunUntil(() => game.gm.userInfo.userLevel.ToInt() == level, atMostSeconds: 120);
    }

    private static void ChangeNickname(GameSession game)
    {
        game.Tap(game.MissionRow(Mission.Nickname).Find("BtnFastGo"));
        // The link to the hero's page needs a moment before its button can be tapped.
        game.Run(0.3);
        game.Tap("Panel_4/InfoLevel/BtnNickname1");
        game.Type("PopChangeNick/InputField", "Hootfriend");
        game.Tap("PopChangeNick/BtnOpen");
        game.Tap("PopAlert/Bg/BtnClose");
    }

    private static void SayHello(GameSession game)
    {
        game.Tap(game.MissionRow(Mission.Chat).Find("BtnFastGo"));
        game.Type("PopChat/InputField", "Hello");
        game.Tap("PopChat/BtnSend");
        // Closes the chat, so that the board can be reached again for the claim.
        game.Press(Key.Back);
    }

    private static void TakePart(GameSession game, Mission mission)
    {
        if (mission == Mission.Tournament)
        {
            // The tournament can only be joined while it is open, so the clock is moved to the
            // next opening first. Joining is enough; no match has to be played.
            game.Host.Clock.OpenNextTournaments();
            game.GoToArena(PageTab.Tournament);
            game.Tap($"{ArenaMoves.TournamentRow(1)}/BtnJoin");
            return;
        }

        game.OpenRooms(mission == Mission.Raid ? PageTab.Raid : PageTab.Marathon);
        // Entering the room counts as taking part, so it can be left at once without a fight.
        game.GoIntoRoom();
        game.LeaveRoom();
    }

    private static bool IsClaimable(GameSession game, Mission mission) => game.MissionRow(mission).Find("BtnGetReward").IsActive;
}
