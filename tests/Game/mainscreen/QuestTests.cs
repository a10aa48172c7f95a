using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Tests;

public class QuestTests
{
    [Fact]
    public void Daily_quests_pay_once_and_start_afresh_at_midnight()
    {
        using var game = GameSession.AtLevel(20);
        game.DoEveryDeed(1000);
        game.OpenQuests(PageTab.DailyQuests);
        Assert.True(game.IsShown("MainQuest/Taps/Tap2/EndNum"));
        foreach (var row in game.QuestRows()) game.TapQuest(row);
        var gems = game.gm.GetResourceNum(Resource.Gems);
        game.Tap("MainQuest/Panel2/QuestAll/BtnGet");
        Assert.Equal(gems + 50, game.gm.GetResourceNum(Resource.Gems));
        Assert.False(game.IsShown("MainQuest/Taps/Tap2/EndNum"));

        game.gm.GmCallApi();
        game.Settle();
        Assert.NotNull(game.Alert);
        Assert.Equal(gems + 50, game.gm.GetResourceNum(Resource.Gems));

        Assert.All(DailiesAfter(TimeSpan.FromDays(-1)), row => Assert.Equal(QuestButton.Claimed, row.Button));
        Assert.All(DailiesAfter(TimeSpan.FromDays(2)), row => Assert.Equal("0", row.dt.clearCount));

        List<QuestRow> DailiesAfter(TimeSpan span)
        {
            game.Host.Clock.Advance(span);
            game.Restart().OpenQuests(PageTab.DailyQuests);
            return game.QuestRows();
        }
    }

    [Fact]
    public void Claiming_a_whole_main_set_starts_the_next()
    {
        using var game = GameSession.NewPlayer();
        game.OpenQuests(PageTab.MainQuests);
        game.gm.Send(Requests.ClaimQuest(QuestClaim.Main, game.QuestRows()[0].dt), Sender.MainQuests);
        game.Settle();
        Assert.NotNull(game.Alert);

        game.DoEveryDeed(1000);
        game.OpenQuests(PageTab.MainQuests);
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
        game.RunUntil(() => game.gm.EndlessFloor > 3);
        game.OpenQuests(PageTab.DailyQuests);
        Assert.Equal("1", game.QuestRows().Single(row => row.dt.questName.EndsWith(" stages")).dt.clearCount);
    }

    [Fact]
    public void An_ad_advances_only_its_own_quest()
    {
        using var game = GameSession.AtLevel(5);
        game.OpenQuests(PageTab.DailyQuests);
        game.TapQuest(game.QuestAt(QuestPlace.SecondAd));
        game.Run(6);
        game.Settle();
        Assert.Equal(QuestButton.Claim, game.QuestAt(QuestPlace.SecondAd).Button);
        Assert.Equal(QuestButton.WatchAd, game.QuestAt(QuestPlace.FirstAd).Button);
    }
}
