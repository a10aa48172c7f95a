using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public class MissionBoardTests
{
    private const string Board = TutorialMoves.Board;

    [Fact]
    public void Every_step_of_every_lesson_finds_its_control_and_has_words_in_both_languages()
    {
        Assert.Equal([Mission.Nickname, Mission.Chat], Enum.GetValues<Mission>()
            .Where(mission => mission.GoalLevel() is null && !Lessons.All.ContainsKey(mission)));

        // Levelled without playing, so that the lists are as empty as they can be.
        using var game = GameSession.NewPlayer();
        game.RestartWith(player => player.RaiseToLevel(35));
        foreach (var (mission, lesson) in Lessons.All)
        {
            Assert.Equal(lesson.Steps.Length, lesson.WordsIn(Language.Korean).Count);
            Assert.Equal(lesson.Steps.Length, lesson.WordsIn(Language.English).Count);
            Assert.Equal(lesson.WordsIn(Language.English), lesson.WordsIn(Language.Spanish));

            game.TakeLesson(mission, step =>
                Assert.True(game.LessonGuide().spot.IsActive, $"{mission}: {lesson.Steps[step].Target} is not showing"));

            Assert.True(game.IsShown(Board) && game.gm.prefs[Pref.TutorialDone(mission)]);
        }
    }

    [Fact]
    public void Missions_are_earned_by_their_deeds_and_a_section_pays_when_all_are_claimed()
    {
        using var game = GameSession.AtLevel(15);
        var missions = Missions.Sections[0].Missions.ToList();
        Assert.Equal([Mission.Level15], missions.Where(mission => IsClaimable(game, mission)));
        Assert.False(game.Find($"{Board}/Tabs/tutobtn2").Get<Button>().Pressable);

        foreach (var mission in missions.Where(Lessons.All.ContainsKey)) game.TakeLesson(mission);
        game.Tap(game.MissionRow(Mission.Nickname).Find("BtnFastGo"));
        game.Run(0.3);
        game.Tap("Panel_4/InfoLevel/BtnNickname1");
        game.Type("PopChangeNick/InputField", "Hootfriend");
        game.Tap("PopChangeNick/BtnOpen");
        game.Tap("PopAlert/Bg/BtnClose");
        game.Tap(game.MissionRow(Mission.Chat).Find("BtnFastGo"));
        game.Type("PopChat/InputField", "Hello");
        game.Tap("PopChat/BtnSend");
        game.Press(Key.Back);

        var gems = game.gm.GetResourceNum(Resource.Gems);
        foreach (var mission in missions)
        {
            var row = game.MissionRow(mission);
            Assert.False(game.IsShown($"{Board}/Section/BtnGetReward"));
            game.Tap(row.Find("BtnGetReward"));
            Assert.False(row.Find("BtnGetReward").IsActive);
        }

        game.Tap($"{Board}/Section/BtnGetReward");
        Assert.Equal(gems + 10 + 10 + 30 + 100, game.gm.GetResourceNum(Resource.Gems));

        game.Tap($"{Board}/Gift/BtnGetReward");
        Assert.True(game.IsShown("PopupUmulBoxResult") && !game.IsShown($"{Board}/Gift"));
        game.Restart();
        Assert.True(game.MissionRow(Mission.Chat).Find("CheckMark").IsActive && game.IsShown($"{Board}/Section/Completed"));
    }

    [Theory]
    [InlineData(Mission.Raid)]
    [InlineData(Mission.Marathon)]
    [InlineData(Mission.Tournament)]
    public void An_event_has_to_be_entered_as_well_as_learnt(Mission mission)
    {
        using var game = GameSession.AtLevel(25);
        game.TakeLesson(mission);
        Assert.False(IsClaimable(game, mission));
        game.Press(Key.Back);

        TakePart(game, mission);
        game.Tap(game.MissionRow(mission).Find("BtnGetReward"));

        Assert.True(game.gm.HasClaimed((int)mission));
    }

    [Fact]
    public void A_skipped_lesson_earns_nothing()
    {
        using var game = GameSession.NewPlayer();
        game.Tap(game.MissionRow(Mission.Stages).Find("BtnFastGo"));
        game.TapAt(new(20, 1000));
        Assert.Equal("2/5", game.TextOf("Lesson/Card/TxtStep"));

        game.Press(Key.Back);
        game.Tap("PopupTutoSkip/BtnOk");

        Assert.False(game.IsShown("Lesson") || game.IsShown(Board) || IsClaimable(game, Mission.Stages));
    }

    [Fact]
    public void The_promotion_form_needs_a_link_and_sends_it_as_typed()
    {
        const string Link = """https://a.example/"x\y""";
        using var game = GameSession.NewPlayer();
        game.Tap("TopMenu/BtnOption");
        Assert.False(game.IsShown("PopOption/Info/BtnReview"));
        game.Tap("PopOption/Info/BtnSns");
        game.Tap("PopSnsEvent/Info/BtnSave");
        Assert.Empty(game.Sent(Api.SetSNSAction));
        game.Tap("PopAlert/Bg/BtnClose");

        game.Type("PopSnsEvent/Info/Bg1/InputField", Link);
        game.Tap("PopSnsEvent/Info/BtnSave");

        Assert.Equal(game.gm.Text(GuideText.PromotionThanks), game.Alert);
        game.Edit(player => Assert.Equal(Link, player.Db.One<string>($"SELECT url FROM promotion_posts")));
    }

    private static void TakePart(GameSession game, Mission mission)
    {
        if (mission == Mission.Tournament)
        {
            game.Host.Clock.OpenNextTournaments();
            game.GoToArena(PageTab.Tournament);
            game.Tap($"{ArenaMoves.TournamentRow(1)}/BtnJoin");
            return;
        }

        game.OpenRooms(mission == Mission.Raid ? PageTab.Raid : PageTab.Marathon);
        game.GoIntoRoom();
        game.LeaveRoom();
    }

    private static bool IsClaimable(GameSession game, Mission mission) => game.MissionRow(mission).Find("BtnGetReward").IsActive;
}
