/*
 * Runs the player's fight with the boss as a loop through the server. AttStart sets the timing bar
 * going, its stop calls Strike, which sends the attack, and the reply comes to SetUserInfo, which
 * shows the blow and plans the next turn. A fall breaks the loop: Fall counts down until Rise asks
 * for the player's return, and the reply to that starts the turns again.
 */
namespace Fivefold.Game;

/// <summary>The boss room: turns of the timing bar, the raiders by rank, and the wait to rise after a fall.</summary>
public sealed class Panel2 : GameComponent
{
    private const float SecondsBetweenTurns = 2;

    /// <summary>
    /// The player's total damage when a blow was last accounted for. The server sends only totals,
    /// so a blow is the difference: 620 after 500 shows 120.
    /// </summary>
    private long iDmgBefore;
    private string sCrinum = RaidRules.Glancing;
    private int secondsToRise;

    public TimingBar Bar => Find<TimingBar>("CriBar");

    private RaidGame par => Node.GetAbove<RaidGame>();

    private Node Dead => Find("MyInfo/Dead");

    private Pool<RaiderRow> users => field ??= new(Find("ListView/Viewport/Content"), "Prefabs/RaidBattleList");

    public void SetUserInfo(RaidAction answered)
    {
        users.Show(par.Room.raidInfo.Take(gm.iRaidMaxUserCount), (row, raider, index) => row.Show(raider, index + 1));
        SetMyInfo();
        var hasFallen = par.Me.currentLifePoint <= 0;
        // Comes before the check for the end, so a fall in the last round is still shown; Halt
        // then stops the countdown that Fall began.
        if (hasFallen) Fall();
        if (par.Room.HasEnded())
        {
            Halt();
            return;
        }

        if (hasFallen)
        {
            // The felling blow is not shown, but the next one shows only its own damage.
            if (answered == RaidAction.Attack) iDmgBefore = par.Me.accumulateDamage;
            return;
        }

        if (answered == RaidAction.Attack) ShowBlow();
        else if (answered is RaidAction.Rise or RaidAction.Potion) par.MyActor?.Revive(par.Me.currentLifePoint);
        // Replies can come while a turn is running or waiting, and these checks keep them from
        // starting a second one.
        if (!Bar.bCriMove && !IsPending(AttStart)) After(SecondsBetweenTurns, AttStart);
    }

    public void ClickBuhwalBtn()
    {
        Play(Sound.Btn);
        if (gm.userInfo.revivePotion.ToInt() == 0) gm.Alert(gm.Text(Popup3Text.NoRevivePotion));
        else Rise(RaidAction.Potion);
    }

    public void ClickBtnListHero(int idx) => gm.SetLogText($"ClickBtnListHero idx = {idx.ToText()}");

    public void BossDead() => par.RaidGameEnd();

    public void ExitRaidGame() => par.ExitRaidGame();

    /// <summary>Stops the turn and the countdown.</summary>
    public void Halt()
    {
        CancelAll();
        Bar.Halt();
    }

    protected override void OnCreate()
    {
        iDmgBefore = par.Me.accumulateDamage;
        Bar.Stopped += Strike;
    }

    protected override void OnShow() => SetUserInfo(RaidAction.Continue);

    private void SetMyInfo() => Find<RaiderRow>("MyInfo").Show(par.Me, par.iMyRank, gm.userInfo.nickname, gm.userInfo.userLevel);

    private void AttStart() => Bar.AttStart();

    private void Strike(string value)
    {
        // Kept until the reply arrives, when ShowBlow needs it to tell a critical hit.
        sCrinum = value;
        par.MyActor?.AttackStart();
        par.Act(RaidAction.Attack, value);
    }

    private void ShowBlow()
    {
        par.monBoss.AttackStart();
        par.monBoss.DamageAniStart(sCrinum == RaidRules.Critical, par.Me.accumulateDamage - iDmgBefore);
        iDmgBefore = par.Me.accumulateDamage;
    }

    private void Fall()
    {
        par.Me.currentLifePoint = 0;
        // Has to precede the countdown below, which it would otherwise cancel.
        Halt();
        Dead.Show();
        Dead.Find<Text>("Potions").Value = gm.userInfo.revivePotion.ToInt().Grouped();
        // CheckDeadCount takes one off before it writes. With 10 seconds to rise, this holds 11,
        // the first call shows 10 at once, and the rise is asked for at 0.
        secondsToRise = RaidRules.SecondsToRise + 1;
        CheckDeadCount();
        Every(1, CheckDeadCount, first: 1);
    }

    private void CheckDeadCount()
    {
        Dead.Find<Text>("Text").Value = $"{(--secondsToRise).ToText()}sec";
        if (secondsToRise == 0) Rise(RaidAction.Rise);
    }

    private void Rise(RaidAction how)
    {
        // Stops the countdown, so that it cannot ask for a second rise after a potion.
        Halt();
        Dead.Hide();
        par.Act(how, 0);
    }
}
