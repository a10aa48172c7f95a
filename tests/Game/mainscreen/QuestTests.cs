/*
 * Drives the quest page inside a running game session and checks which list is up, what a row
 * writes, what its button offers and what a claim pays. Some tests act as a player does: they do
 * the deeds, open a tab, tap rows and compare gems or texts before and after. Others hand a panel
 * a made-up list through ReSetList, which lets them fix the exact id, type, count and state of a
 * quest. A test disposes of its own session, so nothing carries over to the next.
 */
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Tests;

public class QuestTests
{
    /// <summary>
    /// Panel 0 in the table stands for "neither list is up"; in that case iSubMenu is left
    /// unchecked, since it then belongs to another page.
    /// </summary>
    [Fact]
    public void The_quest_page_always_opens_on_the_daily_quests_and_ignores_the_tab_it_has_not()
    {
        using var game = GameSession.AtLevel(20);
        var quests = game.World.Get<MainQuest>();
        var steps = new (Action Act, int Panel)[]
        {
            (() => game.OpenQuests(PageTab.MainQuests), 3),
            (() => quests.ClickBtnTap(1), 3),
            (() => game.gm.mainCon.bottomMenu.ChangeMenu(Page.Heroes), 0),
            (() =>
            {
                // The sub menu asks for the main list before the page opens, yet panel 2 is
                // expected: a plain page change overrides the wish, while OpenQuests in the first
                // step reaches panel 3.
                game.gm.iSubMenu = PageTab.MainQuests;
                game.gm.mainCon.ChangeMainMenu(Page.Quests);
            }, 2),
        };
        foreach (var (act, panel) in steps)
        {
            act();
            game.Settle();
            // Collecting the visible panels into an array catches both lists being up at once,
            // which a check of the expected panel alone would miss.
            var shown = new[] { 2, 3 }.Where(tab => game.IsShown($"MainQuest/Panel{tab}")).ToArray();
            Assert.Equal(panel == 0 ? [] : [panel], shown);
            if (panel != 0) Assert.Equal(panel, game.gm.iSubMenu);
        }
    }

    [Fact]
    public void Daily_quests_pay_once_and_start_afresh_at_midnight()
    {
        using var game = GameSession.AtLevel(20);
        game.DoEveryDeed(1000);
        game.OpenQuests(PageTab.DailyQuests);
        Assert.True(game.IsShown("MainQuest/Taps/Tap2/EndNum"));
        foreach (var row in game.QuestRows()) game.TapQuest(row);
        // The gems are read after the single rows are claimed, so the 50 below is the pay of the
        // QuestAll row alone.
        var gems = game.gm.GetResourceNum(Resource.Gems);
        game.Tap("MainQuest/Panel2/QuestAll/BtnGet");
        Assert.Equal(gems + 50, game.gm.GetResourceNum(Resource.Gems));
        Assert.False(game.IsShown("MainQuest/Taps/Tap2/EndNum"));

        // After this call an alert has to be up and the gems must still stand at plus 50, which is
        // the "pay once" half of the test.
        game.gm.GmCallApi();
        game.Settle();
        Assert.NotNull(game.Alert);
        Assert.Equal(gems + 50, game.gm.GetResourceNum(Resource.Gems));

        // The spans add up: the first call goes one day back, where the rows must stay claimed,
        // and the second goes two days on, which is one day past the start, where the counts must
        // be "0" again.
        Assert.All(DailiesAfter(TimeSpan.FromDays(-1)), row => Assert.Equal(QuestButton.Claimed, row.Button));
        Assert.All(DailiesAfter(TimeSpan.FromDays(2)), row => Assert.Equal("0", row.dt.clearCount));

        List<QuestRow> DailiesAfter(TimeSpan span)
        {
            game.Host.Clock.Advance(span);
            // The restart makes the rows come from a newly started game and not from the page that
            // was open before the clock moved.
            game.Restart().OpenQuests(PageTab.DailyQuests);
            return game.QuestRows();
        }
    }

    [Fact]
    public void A_quest_row_writes_its_reward_count_as_the_server_gives_it_and_its_button_by_its_state()
    {
        using var game = GameSession.AtLevel(20);
        game.OpenQuests(PageTab.DailyQuests);
        // A reward is written as item, underscore, count: "5_30" has to read as 30 gems and
        // "1_1500" as 1500 gold, with no thousands separator.
        QuestListInfo Quest(string id, string reward, string done, string yn) =>
            new() { questId = id, questName = "Q", rewardItem = reward, clearCount = done, totalCount = "3", rewardYN = yn };
        // The entry with id "0" fills the QuestAll row and the other three become Rows/0 to
        // Rows/2. The same quest 101 appears twice with only rewardYN changed, so "1" against "2"
        // alone turns Claim into Claimed.
        game.World.Get<Main12>().ReSetList(
            [Quest("0", "5_30", "1", "0"), Quest("101", "1_1500", "3", "1"), Quest("101", "1_1500", "3", "2"), Quest("109", "5_10", "0", "0")]);

        var gm = game.gm;
        var words = (Reward: gm.Text(ButtonWordsText.Reward), Gold: gm.NameOf(Resource.Gold), Gems: gm.NameOf(Resource.Gems));
        (string Row, string Reward, string Progress, string Button)[] rows =
        [
            ("QuestAll", $"{words.Reward}: {words.Gems} 30", "1/3", gm.Text(ButtonWordsText.Claim)),
            ("Rows/0", $"{words.Reward}: {words.Gold} 1500", "3/3", gm.Text(ButtonWordsText.Claim)),
            ("Rows/1", $"{words.Reward}: {words.Gold} 1500", "3/3", gm.Text(ButtonWordsText.Claimed)),
            ("Rows/2", $"{words.Reward}: {words.Gems} 10", "0/3", gm.Text(ButtonWordsText.WatchAd)),
        ];
        var shown = game.QuestRows();
        foreach (var (row, reward, progress, button) in rows)
        {
            // Cutting the five characters of "Rows/" leaves the index into the rows that are on
            // show.
            var node = row == "QuestAll" ? game.Find("MainQuest/Panel2/QuestAll") : shown[int.Parse(row[5..])].Node;
            Assert.Equal((reward, progress, button),
                (node.Find<Text>("TxtReward").Literal, node.Find<Text>("Gage/TxtNum").Literal, node.Find<Text>("BtnGet/Text").Literal));
        }
    }

    /// <summary>
    /// Ids 109 and 111 start an ad or a crossword only with a fitting type: in the daily list with
    /// type 1, and in the main list 111 with type 3. With type 2 the same ids stay Unfinished. The
    /// count "03" must come out as 3.
    /// </summary>
    [Fact]
    public void Each_list_starts_only_its_own_kinds_of_quest_and_reads_its_counts_as_numbers()
    {
        using var game = GameSession.AtLevel(20);
        QuestListInfo Quest(string id, string type, string done, string yn = "0") =>
            new() { questId = id, questType = type, questName = "Q", rewardItem = "5_10", clearCount = done, totalCount = "3", rewardYN = yn };
        (int Tab, QuestListInfo Quest, string Progress, QuestButton Button)[] cases =
        [
            (PageTab.DailyQuests, Quest("109", "1", "0"), "0/3", QuestButton.WatchAd),
            (PageTab.DailyQuests, Quest("111", "1", "2"), "2/3", QuestButton.DailyCrossword),
            (PageTab.DailyQuests, Quest("101", "3", "0"), "0/3", QuestButton.Unfinished),
            (PageTab.DailyQuests, Quest("101", "1", "03", "1"), "3/3", QuestButton.Claim),
            (PageTab.MainQuests, Quest("109", "2", "0"), "0/3", QuestButton.Unfinished),
            (PageTab.MainQuests, Quest("111", "3", "1"), "1/3", QuestButton.MainCrossword),
            (PageTab.MainQuests, Quest("111", "2", "1"), "1/3", QuestButton.Unfinished),
        ];
        foreach (var (tab, quest, progress, button) in cases)
        {
            game.OpenQuests(tab);
            var panel = game.World.Get<MainQuest>().Find<QuestPanel>($"Panel{tab.ToText()}");
            // The first entry goes to the QuestAll row, so one row is left for Single. It carries
            // the ad quest's id 109 on purpose and must still show Unfinished.
            panel.ReSetList([Quest("109", "3", "0"), quest]);
            var (allClear, row) = (panel.Find<QuestRow>("QuestAll"), game.QuestRows().Single());

            Assert.Equal((progress, button), (row.Node.Find<Text>("Gage/TxtNum").Literal, row.Button));
            Assert.Equal(QuestButton.Unfinished, allClear.Button);
        }
    }

    [Fact]
    public void Claiming_a_whole_main_set_starts_the_next()
    {
        using var game = GameSession.NewPlayer();
        game.OpenQuests(PageTab.MainQuests);
        // The claim is sent directly, past the row's button, because the quest is not done yet; an
        // alert has to answer it.
        game.gm.Send(Requests.ClaimQuest(QuestClaim.Main, game.QuestRows()[0].dt), Sender.MainQuests);
        game.Settle();
        Assert.NotNull(game.Alert);

        game.DoEveryDeed(1000);
        game.OpenQuests(PageTab.MainQuests);
        // The rows are claimed before QuestAll, whose claim then swaps in the second set with a
        // fresh count of 0 out of 5 and moves the top bar's current quest along.
        foreach (var row in game.QuestRows()) game.TapQuest(row);
        game.Tap("MainQuest/Panel3/QuestAll/BtnGet");
        Assert.Equal("Finish chapter 2", game.TextOf("MainQuest/Panel3/QuestAll/TitleTxt"));
        Assert.Equal("0/5", game.TextOf("MainQuest/Panel3/QuestAll/Gage/TxtNum"));
        Assert.StartsWith("[Main 2]", game.gm.nowQuestInfo.questName);
    }

    [Fact]
    public void Floors_of_the_endless_tower_count_as_stages_won()
    {
        using var game = GameSession.AtLevel(80);
        game.GoToFloor(3);
        game.Defeat(Side.Other);
        // The floor rises some time after the defeat, so the quest page is opened only once the
        // new floor has been reached.
        game.RunUntil(() => game.gm.EndlessFloor > 3);
        game.OpenQuests(PageTab.DailyQuests);
        // Single also fails when no quest name, or more than one, ends in " stages".
        Assert.Equal("1", game.QuestRows().Single(row => row.dt.questName.EndsWith(" stages")).dt.clearCount);
    }

    [Fact]
    public void An_ad_advances_only_its_own_quest()
    {
        using var game = GameSession.AtLevel(5);
        game.OpenQuests(PageTab.DailyQuests);
        game.TapQuest(game.QuestAt(QuestPlace.SecondAd));
        // Gives the ad time to play out before the rows are read again; the other ad quest must
        // still ask for its own ad.
        game.Run(6);
        game.Settle();
        Assert.Equal(QuestButton.Claim, game.QuestAt(QuestPlace.SecondAd).Button);
        Assert.Equal(QuestButton.WatchAd, game.QuestAt(QuestPlace.FirstAd).Button);
    }
}
