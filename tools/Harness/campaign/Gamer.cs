using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>The person who plays a campaign: what they can see of their account, and their unhurried hands.</summary>
public sealed class Gamer(GameSession game, Chronicle chronicle)
{
    private const double SecondsPerTap = 0.5, LongestFightSeconds = 600;
    private const int DeepestPopups = 8, LongestOvertimeMinutes = 10;

    public GameSession Game => game;

    public Chronicle Chronicle => chronicle;

    public GameManager gm => game.gm;

    public DateTime Now => game.Host.Clock.Now;

    /// <summary>When this visit ends.</summary>
    public DateTime LeavesAt { get; set; }

    public bool HasTime => Now < LeavesAt;

    public int Level => gm.userInfo.userLevel.ToInt();

    /// <summary>The same heroes make up all four teams.</summary>
    public List<CharInfoData> Party => gm.partyHeroList[Team.Stages];

    public long Power => gm.GetAbsoluteAbil(Side.Own).Total;

    /// <summary>The gems that are not being saved for the next hero.</summary>
    public int SpareGems => this[Resource.Gems] - (Party.Count < HeroTypes.PartySize ? Training.RecruitGems(1) : 0);

    public int this[Resource resource] => gm.GetResourceNum(resource);

    public bool Sees(string path) => game.IsShown(path);

    /// <summary>Whether a button shows without the cover that disables it.</summary>
    public bool CanTap(string path, string cover = "OffImg") => Sees(path) && !Sees($"{path}/{cover}");

    public List<T> Rows<T>(string list) where T : class =>
        [.. Driver.Shown(game.Find(list)).Select(node => node.TryGet<T>()).OfType<T>()];

    public void Tap(params string[] paths)
    {
        foreach (var path in paths) Tap(game.Find(path));
    }

    public void Tap(Node node)
    {
        if (Now > LeavesAt.AddMinutes(LongestOvertimeMinutes)) throw new HarnessException($"Going round in circles at {node}.");
        game.RunUntil(() => game.World.Input.HitTest(node.Bounds.Middle())?.Name is not ("Bird" or "Bat"));
        game.Tap(node);
        game.Run(SecondsPerTap);
    }

    public void TapAndConfirm(string path) => Tap(path, "PopConfirmNormal/BtnOk");

    public void WatchAd(Node button)
    {
        Tap(button);
        WaitOut(nameof(PopTipAd));
    }

    public void WaitOut(string popup)
    {
        game.RunUntil(() => !Sees(popup), what: $"the end of {popup}");
        game.Settle();
    }

    public void GoTo(Page page)
    {
        if (gm.iMenu == page) return;

        if (page == Page.Stage) gm.mainCon.bottomMenu.ChangeMenu(page);
        else if (page == Page.Dungeons) Tap($"BottomMenu/BtnMenu_{Page.Battle:D}", "BattleDungeonTab/BtnDungeon");
        else Tap($"BottomMenu/BtnMenu_{page:D}");
        game.Settle();
    }

    /// <summary>Presses the back key until no popup is left.</summary>
    public void ClosePopups()
    {
        for (var open = 0; Driver.Shown(game.World.Root).Any(node => node.Tag == BackBtnManager.PopupTag); open++)
        {
            if (open == DeepestPopups || game.FatalError is not null)
                throw new HarnessException($"A popup stays open: {string.Join(" | ", game.ShownTexts.TakeLast(6))}");
            game.Press(Key.Back);
        }
    }

    /// <summary>Taps a button that leads to the battle scene, watches the fight at top speed and comes back.</summary>
    /// <returns>Whether it was won.</returns>
    public bool Fight(Node button, string kind)
    {
        game.Tap(button);
        return WatchFight(kind);
    }

    /// <inheritdoc cref="Fight"/>
    public bool WatchFight(string kind)
    {
        game.WaitForScene(Scene.Battle, atMostSeconds: 2);
        var combat = game.Combat();
        var (result, tooLate) = (combat.Node.Find("PopGameResult"), combat.Node.Find("PopEndTornaError"));
        while (!combat.IsResultSent && game.Alert is null && CanTap("bgCenter1/BtnFast", cover: "Fast4")) Tap("bgCenter1/BtnFast");
        game.RunUntil(() => result.IsActive || tooLate.IsActive, LongestFightSeconds);

        // In a clan war a rival may take the target in the very second of the tap.
        if (game.Alert is not null) game.Press(Key.Back);
        var isWon = result.IsActive && result.Find<Figure>("EndAni").Src.EndsWith("Victory", StringComparison.Ordinal);
        chronicle.NoteFight(kind, isWon);
        Tap((result.IsActive ? result : tooLate).Find("BtnOk"));
        if (Sees("Cartoon")) Tap("Cartoon/BtnClose");
        game.WaitForScene(Scene.MainGame);
        return isWon;
    }

    /// <summary>Looks on at the idle battle, and taps the bonus boxes and the pet.</summary>
    public void Watch(double seconds)
    {
        GoTo(Page.Stage);
        var (box, bird) = (game.World.Get<BonusBox>().Node.Find("Btn"), game.Find("BonusPet").Find("Bird"));
        for (var left = seconds; left > 0 && HasTime && game.World.TimeScale > 0; left -= SecondsPerTap)
        {
            game.Run(SecondsPerTap);
            if (!gm.bClickBox) Catch(box);
            Catch(bird);
        }
    }

    /// <summary>Taps something that passes by, if it is within reach.</summary>
    public void Catch(Node prize)
    {
        if (prize.IsActiveInTree && game.World.Input.HitTest(prize.Bounds.Middle()) == prize) game.Tap(prize);
    }
}

/// <summary>What an ordinary player does with one feature of the game.</summary>
public abstract class Habit
{
    protected const string ListRows = "ScrollView/Viewport/Content";

    public Gamer Me { get; set; } = null!;

    /// <summary>What the ledger calls it.</summary>
    public string Name => GetType().Name[..^nameof(Habit).Length];

    /// <summary>The minutes before it comes to mind again. Most things are done once in a visit.</summary>
    public virtual double RestMinutes => 60;

    /// <summary>Whether there is a reason to do it now, as far as the main screen tells.</summary>
    public virtual bool IsDue => true;

    protected GameSession Game => Me.Game;

    protected GameManager gm => Me.gm;

    public abstract void Do();
}
