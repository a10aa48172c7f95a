/*
 * Plays the tower dungeon through a simulated game session and compares what the screen shows with
 * what the session's user data holds. A typical test opens the tower tab, taps a row of the tower
 * list, then a button of a floor, lets the fight end and reads the result panel. Two tests go past
 * the taps and ask the monster generator directly, with a fixed random seed so that the teams
 * repeat. Nodes are found by path, so a renamed node breaks a test just as changed behaviour does.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public class DevilTowerTests
{
    /// <summary>
    /// The rows under this path count from 1, while the game's own tower list counts from 0:
    /// "List2" belongs to towerList1[1].
    /// </summary>
    private const string Towers = "SubDevilTower/ListView1/ScrollView/Viewport/Content";
    private const string Floors = "SubDevilTower/ListView11/ScrollView/Viewport/Content";

    [Theory]
    [InlineData(HeroClass.Warrior)]
    [InlineData(HeroClass.Mage)]
    [InlineData(HeroClass.Priest)]
    public void A_newcomer_beats_the_first_tower_in_real_fights_and_sees_the_comic(HeroClass hero)
    {
        using var game = GameSession.NewPlayer(hero);
        game.gm.mainCon.OpenTab(Page.Dungeons, PageTab.DevilTower);
        // A newcomer has the second tower still locked, so this tap raises an alert, which Back
        // must clear before the next tap can reach the list.
        game.Tap($"{Towers}/List2");
        Assert.Equal(game.gm.Text(ExpWordsText.TowerLocked), game.Alert);
        game.Press(Key.Back);

        game.Tap($"{Towers}/List1");
        for (var floor = 1; floor <= 5; floor++)
        {
            game.Tap($"{Floors}/Floor{floor}/Btn1");
            game.EndCombat();
            Assert.Equal($"<color=#FFF300>{game.gm.Text(MainBattleText.Won)}</color>",
                game.World.Find<Text>("PopGameResult/EndAni/txtWinLose").Value);
            // The fifth result stays open, because its own OK button is what leads to the comic.
            if (floor < 5) game.LeaveResult();
        }

        game.Tap("PopGameResult/BtnOk");
        var champions = game.Find("Cartoon").Descendants.OfType<Figure>().Where(figure => figure.Name == "Champion");
        // The D format writes the enum's number, which is how the picture is named. Assert.All
        // passes on an empty sequence, so the count checked after it is what proves that the
        // champions are there.
        Assert.All(champions, champion => Assert.Equal($"Prefabs/Hero/Hero_{hero:D}", champion.Src));
        Assert.Equal(2, champions.Count());
        game.Tap("Cartoon/BtnClose");
        game.EnterMain();
        game.Press(Key.Back);
        Assert.False(game.IsShown($"{Towers}/List2/OffImg"));

        game.Restart();
        // Read after the restart, the progress comes from a fresh start of the game and not from
        // what the fights left in memory.
        Assert.Equal(("1", "5"), (game.gm.userInfo.towerTryPosition, game.gm.userInfo.towerTryLevel));
        Assert.NotEmpty(game.gm.umulList);
    }

    [Fact]
    public void A_won_floors_prizes_follow_one_another_without_a_gap_for_an_empty_entry()
    {
        using var game = GameSession.NewPlayer();
        game.gm.mainCon.OpenTab(Page.Dungeons, PageTab.DevilTower);
        game.Tap($"{Towers}/List1");
        game.Tap($"{Floors}/Floor1/Btn1");
        // The reward text holds two prizes and two empty entries, one between the bars and one at
        // the end. With the made item that gives three filled slots, and the relic numbered 0 adds
        // none. The reply has to be in place before the fight ends, since ending it asks for the
        // result.
        game.Answer(Api.SetGameResult, new(200, """
            {"result":0,"reward":"103_1||5_2|","relicItem":{"itemSeq":0},
             "makeItemInfo":{"itemType":"200","itemLevel":"7","itemGrade":"1","itemRole":"1"}}
            """));
        game.EndCombat();

        const string Slots = "PopGameResult/Items/Item";
        Assert.Equal([true, true, true, false, false], Enumerable.Range(1, 5).Select(slot => game.IsShown($"{Slots}{slot}")));
        Assert.Equal((game.gm.NameOf(Resource.Gems), "Lv.7"), (game.TextOf($"{Slots}2/TextName"), game.TextOf($"{Slots}3/TextLv")));
    }

    [Fact]
    public void Losing_leaving_and_sweeping_each_cost_meat_once_and_the_speed_is_remembered()
    {
        using var game = GameSession.AtLevel(20);
        game.GoToDevilTowers(new(2, 1, 0, 0));
        var meat = game.gm.userInfo.meatPoint.ToInt();
        game.Tap($"{Towers}/List2");
        Assert.False(game.IsShown($"{Floors}/Floor2/Btn2"));

        game.Tap($"{Floors}/Floor2/Btn1");
        game.WaitForScene(Scene.Battle);
        Assert.Equal($"{game.gm.towerList1[1].subject}(2 F)", game.TextOf("bgCenter1/MenuTxt"));
        game.Tap("bgCenter1/BtnFast");
        game.EndCombat(Side.Own, Side.Other);
        Assert.Equal("No reward this time.", game.TextOf("PopGameResult/txtLoseReward"));
        game.LeaveResult();

        game.Tap($"{Floors}/Floor2/Btn1");
        game.WaitForScene(Scene.Battle);
        game.Press(Key.Back);
        Assert.Equal(0, game.World.TimeScale);
        game.Press(Key.Back);
        // The speed was chosen in the fight before this one; here nobody taps the speed button, so
        // a 2 can only have been remembered.
        Assert.Equal(2, game.World.TimeScale);
        // Being away opens the pause panel by itself: the exit button is tapped next without
        // another Back.
        game.BeAway(TimeSpan.FromSeconds(1));
        game.Tap("PopPause/Bg/BtnExit");
        game.EnterMain();
        Assert.Equal(1, game.World.TimeScale);

        game.Tap($"{Floors}/Floor1/Btn2");
        Assert.True(game.IsShown("MatopNowRewardPop/Items/Item1"));
        // Three costs of 50 each: the lost fight, the fight that was left, and the sweep.
        Assert.Equal(meat - 150, game.gm.userInfo.meatPoint.ToInt());
        // Neither the defeat, the exit nor the sweep of a floor already won moves the progress on.
        Assert.Equal("1", game.gm.userInfo.towerTryLevel);

        game.Press(Key.Back);
        // One short of the 50 that an entry costs.
        game.gm.userInfo.meatPoint = "49";
        game.Tap($"{Floors}/Floor2/Btn1");
        Assert.Equal(game.gm.Text(ExpWordsText.NotEnoughMeat), game.Alert);
    }

    // One point, and one more for every second level above the first, up to fifty.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(99, 50)]
    [InlineData(101, 50)]
    public void A_generated_monster_gets_its_skill_points_from_its_level(int level, int points)
    {
        // Which slot a point falls into is random, so the sum over the six slots is compared.
        // Level 3 gives 1 + 2 / 2 = 2, level 99 gives 1 + 49 = 50, and level 101 would give 51 but
        // is held at 50.
        var skills = MonsterTeam.RandomSkills(1, level, new Random(1));
        string[] slots = [skills.skill_1, skills.skill_2, skills.skill_3, skills.skill_4, skills.skill_5, skills.skill_6];
        Assert.Equal(points, slots.Sum(slot => slot.ToInt()));
    }

    [Fact]
    public void Every_floor_fields_its_own_team()
    {
        // The guards' name is the same in every language.
        using var game = GameSession.NewPlayer(language: "es");
        (int Tower, int Floor, string Team)[] floors =
        [
            (0, 4, "Main10"), (1, 4, "5"), (1, 9, "Main1"), (2, 4, "Main1"), (3, 2, "2 3"), (3, 4, "Main1"),
            (5, 14, "Warrior6 Warrior6 Main4"), (8, 24, "Warrior11 Warrior11 Main7"), (8, 29, "Escort3 Escort7 Main8"), (10, 24, "Escort1 Escort1 Main9"),
        ];
        foreach (var (tower, floor, expected) in floors)
        {
            var members = new DevilFloor(game.gm, tower, floor).Team(new Random(1)).Members;
            // Writes a member as boss rank and type, as "Warrior" and picture number for a guard,
            // or else as the bare picture number. "Escort3 Escort7 Main8" is thus two escorts
            // followed by a main boss, so the order of the team is checked too.
            Assert.Equal(expected, string.Join(' ', members.Select(member =>
                member.bossType != 0 ? $"{(BossRank)member.bossType}{member.charType}"
                : member.charName == "Warrior" ? $"Warrior{member.charImg}"
                : $"{member.charImg}")));
        }
    }

    [Fact]
    public void The_tower_rows_say_how_far_each_climb_is_and_a_sweep_redraws_them_behind_the_floors()
    {
        using var game = GameSession.AtLevel(20);
        game.GoToDevilTowers(new(3, 2, 1, 5));
        (string Label, string Expected)[] rows =
        [
            ("List1/Plaque/TitleTxt", "Tower of Mischief"), ("List1/Plaque/ExpTxt1", "Suggested\n Lv.1-5"),
            ("List1/Plaque/ExpTxt2", "Height:5F"), ("List1/Plaque/ExpTxt3", "Progress: 0F cleared"),
            ("List2/Plaque/ExpTxt3", ""), ("List3/Plaque/ExpTxt3", "Progress: 2F cleared"), ("List4/Plaque/ExpTxt3", ""),
        ];
        Assert.All(rows, row => Assert.Equal(row.Expected, game.TextOf($"{Towers}/{row.Label}")));

        game.Tap($"{Towers}/List2");
        Assert.Equal("Devil Tower > Tower of Whispers", game.TextOf("SubDevilTower/SubTap/txtTitle"));
        game.Tap($"{Floors}/Floor1/Btn2");
        Assert.True(game.IsShown("MatopNowRewardPop"));
        // The floor list is still up, so the rows compared next were redrawn while they lay behind
        // it. The progress line has moved to the swept tower and left the first one.
        Assert.True(game.IsShown(Floors));
        Assert.Equal(("Progress: 1F cleared", ""),
            (game.TextOf($"{Towers}/List2/Plaque/ExpTxt3"), game.TextOf($"{Towers}/List1/Plaque/ExpTxt3")));
    }
}
