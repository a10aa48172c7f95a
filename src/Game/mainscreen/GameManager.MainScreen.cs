namespace Fivefold.Game;

// Where the player is on the main screen, and what it has to tell them. This outlives a visit to another scene.
public sealed partial class GameManager
{
    private const float AlarmDue = 601;

    /// <summary>The top bar's menu is unfolded.</summary>
    public bool bMenuShow = true;

    /// <summary>Seconds since each kind of alarm was last raised. They start overdue, so the first shows at once.</summary>
    public float raidTimer = AlarmDue, maraTimer = AlarmDue, tornaTimer = AlarmDue, clanWarTimer = AlarmDue;

    /// <summary>The current main quest.</summary>
    public QuestListInfo nowQuestInfo = new();

    /// <summary>What is waiting to be collected: quests and finished crafting jobs.</summary>
    public int dailyQuestClearCount, mainQuestClearCount, iMakeItemDoneCount;

    /// <summary>What the heroes earned while the player was away.</summary>
    public int getExp, currentStageExp, restMinute, expAddItem;

    /// <summary>Those earnings have yet to be shown.</summary>
    public bool bRestShowTime = true;

    /// <summary>Lines for the speech bubbles; the second may be empty.</summary>
    public List<(string First, string Second)> joke_201 = [], joke_202 = [];

    /// <summary>Only on the main screen.</summary>
    public MainCon mainCon => World.Get<MainCon>();

    protected override void OnFrame()
    {
        raidTimer += World.DeltaTime;
        maraTimer += World.DeltaTime;
        tornaTimer += World.DeltaTime;
        clanWarTimer += World.DeltaTime;
    }

    /// <summary>The player is turning to the mine or away from it.</summary>
    public Signal MineEnteredOrLeft { get; } = new();


    /// <summary>What a counter shows: 1,250, or 35/40 for meat.</summary>
    public string HoldingText(Resource resource) =>
        resource == Resource.Meat ? $"{userInfo.meatPoint}/{userInfo.maxMeatPoint}" : GetResourceNum(resource).Grouped();

    public void KeepOfflineGains(SetServerUpdate reply)
    {
        (getExp, currentStageExp) = (reply.getExp, reply.currentStageExp);
        (restMinute, expAddItem) = (reply.restMinute, reply.expAddItem);
    }
}
