namespace Fivefold.Game;

/// <summary>The battle that runs for ever on the main screen: fight, save, walk on, and fight again.</summary>
public sealed partial class TopGame : TurnEngine
{
    /// <summary>The team sets off a second after the fight is settled, or after the boss's introduction has ended.</summary>
    private const float SetUpDelay = 0.4f, RestAfterFight = 1, BossIntroSeconds = 1.8f;
    private const float AttackBuffShare = 0.5f, AttackPerReferral = 0.02f;

    private Scenery scenery = null!;
    private Dragon dragon = null!;
    private BonusBox box = null!;
    private StageSign sign = null!;

    /// <summary>Fixed at each restart, because a resource block can change the mode in the middle of a fight.</summary>
    private bool inTower;

    public override float Pace => gm.fGameSpeed;

    /// <summary>The idle battle never ends, and its notes would crowd the errors out of the log.</summary>
    public override bool NotesCataclysms => false;

    public override bool BossClassByLastDigit => false;

    public override float AttackBoost =>
        (gm.IsRunning(gm.userInfo.addAttackDate) ? AttackBuffShare : 0) + AttackPerReferral * gm.recommandMemberCount;

    /// <summary>Both sides are on the field and taking turns.</summary>
    public bool IsFighting { get; private set; }

    /// <summary>Drops whatever is going on and starts afresh, on the stages or in the tower.</summary>
    public void CheckStageType()
    {
        Halt();
        inTower = gm.IsInEndlessTower;
        scenery.ShowHere();
        sign.ShowPlace();
        gm.IdleBattleMoved.Raise();
        if (inTower && !CanClimb(atRestart: true)) return;

        if (!inTower) SetUserUi();
        After(SetUpDelay, MeetEnemies);
    }

    public override void CheckGameSpeed()
    {
        gm.RefreshGameSpeed();
        base.CheckGameSpeed();
    }

    public void CheckNewRaidAndTorna()
    {
        var now = gm.ServerNow;
        gm.bRaidTime = EventHours.IsRaidTime(now, gm.userInfo.userLevel.ToInt());
        gm.bTornaTime = EventHours.IsTournamentTime(now);
        gm.bClanWarTime = gm.isMyClanExistfromClanList && EventHours.IsClanWarTime(now, gm.isMyClanExistClanWar);
        gm.mainScreen.ShowMenuNewIcon();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (scenery, dragon, box, sign) =
            (Find<Scenery>("Scenery"), Find<Dragon>("Effect"), Find<BonusBox>("Box"), Find<StageSign>("Stage"));
    }

    protected override void OnFirstFrame()
    {
        CheckNewRaidAndTorna();
        CheckStageType();
    }

    protected override void GameStart()
    {
        IsFighting = true;
        sign.ShowPlace();
        dragon.AimAtFirst();
        base.GameStart();
    }

    private void Halt()
    {
        run++;
        IsFighting = false;
        StopFight();
        CancelAll();
        HideUnits();
        scenery.StopRoutines();
        dragon.QuenchFires();
        box.Hide();
        Find("BossAni").Hide();
        Find("NextAni").Hide();
    }

    /// <summary>Without a tower, or above its top, there is nothing to fight: the player has a choice to make first.</summary>
    /// <param name="atRestart">
    /// A restart asks for the summit's reward by the battle's own road, which outlasts a busy server; a saved floor by the
    /// shared one.
    /// </param>
    private bool CanClimb(bool atRestart)
    {
        var askForReward = Requests.EndlessTower(EndlessAction.ListRewards);
        if (gm.EndlessFloor == 0) gm.Open<PopEndlessTowerList>();
        else if (!gm.IsAtEndlessSummit) return true;
        else if (atRestart) Save<EndlessTowerInfo>(askForReward, SummitListed, onLateSuccess: _ => { });
        else gm.Send(askForReward, Sender.Select);
        return false;
    }

    private void SetUserUi()
    {
        gm.bMyInfoChange = false;
        var climb = gm.endlessInfo.infiniteTowerInfo;
        Vitals? bonus = inTower ? new(climb.iTAttack.ToInt(), climb.iTDefence.ToInt(), climb.iTLife.ToInt()) : null;
        FieldHeroes(Side.Own, gm.LoadoutOf(inTower ? Team.EndlessTower : Team.Stages), bonus);
    }

    private void MeetEnemies()
    {
        if (inTower) SetUserUi();
        SetWalking(false);

        var enemies = new IdleEnemies(gm.skillInfo, Dice);
        var encounter = inTower
            ? Encounter.InEndlessTower(gm.Rules, gm.dicPrice, gm.EndlessFloor)
            : Encounter.OnStage(gm.Rules, gm.dicPrice, gm.Stage);
        var isTop = inTower && gm.EndlessFloor == gm.iMaxTower;
        FieldMonsters(
            isTop ? enemies.Guardians(gm.EndlessTowerNumber, encounter.Level) : enemies.At(encounter.Progress, encounter.Level),
            encounter);

        gm.mainScreen.Bar.ResetBuffs();
        gm.mainScreen.Bar.ResetBuffsRaid();
        CheckGameSpeed();
        StartEnemyMove(inTower ? [Side.Own, Side.Other] : [Side.Other]);
    }

    /// <summary>The stage has been saved: the fallen get up, and the team goes on.</summary>
    private void SaveDataEnd()
    {
        Find("NextAni").Hide();
        foreach (var enemy in war2.Living()) enemy.View.Leave();
        SetUserUi();
        MoveOn(gm.Stage);
    }

    private void SaveDataEndTower()
    {
        if (CanClimb(atRestart: false)) MoveOn(gm.EndlessFloor);
        else gm.IdleBattleMoved.Raise();
    }

    private void MoveOn(int next)
    {
        gm.IdleBattleMoved.Raise();
        if (!Stages.HasBoss(next))
        {
            After(RestAfterFight, MoveMapStart);
            return;
        }

        PlayAni_Boss(next);

        // In the tower both sides leave the field a second into the introduction, as they do a second into a climb.
        if (inTower) After(RestAfterFight, HideUnits);
    }

    private void PlayAni_Boss(int next)
    {
        Find<Text>("BossAni/Text").Value = gm.skillInfo.bossName[(int)gm.IdleBossAt(next) - 1];
        Find("BossAni").Show();
        gm.EffectSoundPlay(Sound.AlarmBoss);
        After(BossIntroSeconds, PdBoss_stopped);
    }

    private void PdBoss_stopped()
    {
        Find("BossAni").Hide();
        After(RestAfterFight, MoveMapStart);
    }

    private void MoveMapStart()
    {
        if (inTower)
        {
            HideUnits();
            scenery.Scroll(Vector2.UnitY, rider: null, MeetEnemies);
            return;
        }

        SetWalking(true);
        box.ShowBonusBox();
        scenery.Scroll(Vector2.UnitX, box.Node, MeetEnemies);
    }

    private void SetWalking(bool isWalking)
    {
        foreach (var hero in war1) hero.View.SetWalking(isWalking);
    }
}
