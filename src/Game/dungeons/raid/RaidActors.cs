namespace Fivefold.Game;

/// <summary>A figure in the lair. It holds no rules: as its blow lands, it shows the damage that it last took.</summary>
public abstract class RaidActor : GameComponent
{
    private DamageNumbers numbers = null!;
    private bool bCri;
    private long iDamageNum;

    public bool bDead { get; protected set; }

    /// <summary>The numbers start a head's height above this.</summary>
    protected virtual Vector2 NumberAnchor => Node.Position;

    private Figure hero => Find<Figure>("Hero");

    public void HeroSet(string figure, bool isMirrored)
    {
        numbers.ResetDamageNumAll();
        (bDead, iDamageNum) = (false, 0);
        hero.Src = figure;
        hero.Scale = new(isMirrored ? -1 : 1, 1);
        hero.Animator.Event -= HeroAniEnd;
        hero.Animator.Event += HeroAniEnd;
    }

    /// <summary>Notes the damage to show when the actor's next blow lands.</summary>
    public virtual void DamageAniStart(bool isCritical, long damage) => (bCri, iDamageNum) = (isCritical, damage);

    protected override void OnCreate()
    {
        numbers = World.Instantiate<DamageNumbers>("Prefabs/Battle/DamageNumbers", Find("../../Numbers"));
        numbers.Follow(() => NumberAnchor);
    }

    protected override void OnHide() => CancelAll();

    protected void Trigger(string name)
    {
        if (IsShown) hero.Animator.SetTrigger(name);
    }

    protected abstract void LandBlow();

    private void ChangeLife()
    {
        if (!bDead && iDamageNum != 0) numbers.Show(bCri ? NumberKind.Critical : NumberKind.Damage, iDamageNum);
    }

    private void HeroAniEnd(string moment)
    {
        if (moment == "Att")
        {
            ChangeLife();
            LandBlow();
        }
        else if (moment == "Dead")
        {
            Play(Sound.HeroDead);
            Hide();
        }
    }
}

/// <summary>The raid's boss.</summary>
public sealed class CharMonRaid : RaidActor
{
    public void ReadyGame(string figure) => HeroSet(figure, isMirrored: false);

    public void AttackStart()
    {
        if (gm.raidInfo.bossRoomUserCount != 0) Trigger("tAtt");
    }

    public override void DamageAniStart(bool isCritical, long damage)
    {
        Trigger("tDamage");
        base.DamageAniStart(isCritical, damage);
    }

    public void DeadAniStart()
    {
        bDead = true;
        Trigger("tDead");
    }

    protected override void LandBlow() => gm.EffectSoundPlay_Boss(gm.raidInfo.bossCode);
}

/// <summary>One raider in front of the boss. The player's strikes with the timing bar, the others at their own pace.</summary>
public sealed class CharHeroRaid : RaidActor
{
    private const float MeleeReach = 150, NumberDrop = 64;

    private static readonly Vector2 ShotStart = new(40, 16);

    private CharMonRaid targetHero = null!;
    private Vector2 v3OriPos;

    /// <summary>The life at the last blow that the boss answered, from which its next wound is told.</summary>
    private int currentLifePointBefore;

    public RaidUserInfo Raider { get; private set; } = new();

    // Low, to stay clear of the rank plate, and at the raider's own place: beside the boss it would read as the boss's wound.
    protected override Vector2 NumberAnchor => v3OriPos with { Y = v3OriPos.Y - NumberDrop };

    private HeroClass Class => (HeroClass)(Raider.charType % 10);

    public void ReadyGame(RaidUserInfo raider, CharMonRaid boss)
    {
        Show();
        CancelAll();
        (targetHero, Node.Position) = (boss, v3OriPos);
        var (figure, facesRight) = Pictures.PortraitFigure(raider.charType);
        HeroSet(figure, isMirrored: !facesRight);
        (Raider, currentLifePointBefore) = (raider, raider.currentLifePoint);
        ChangeLifeBar();

        var isMine = raider.userSeq == gm.raidInfo.myRaidInfo.userSeq;
        Find<Text>("Name").Literal = raider.nickName;
        Find<Text>("Name").Color = World.Content.Theme.Color(isMine ? "gold" : "text");
        if (isMine) return;

        var first = World.Random.Between(2f, 5f);
        Every(World.Random.Between(2f, 6f), AttackStart, first: first);
    }

    /// <summary>Takes the raider's life from a new reply. After a blow, the life lost since the last blow is the wound.</summary>
    public void Update(RaidUserInfo raider, bool wasStruck)
    {
        Raider = raider;
        ChangeLifeBar();
        if (!wasStruck) return;

        var lost = currentLifePointBefore - raider.currentLifePoint;
        currentLifePointBefore = raider.currentLifePoint;
        if (lost > 0) DamageAniStart(gm.raidInfo.myRaidInfo.recieveAttackType != RaidRules.PlainCounter, lost);
    }

    /// <summary>The player has risen: the actor stands again, and its next wound is told from this life.</summary>
    public void Revive(int life) => (bDead, currentLifePointBefore) = (false, life);

    public void ChangeLifeBar() => Find<Bar>("Bar").Amount = Raider.LifeShare();

    public void SetCharOriPos() => v3OriPos = Node.Position;

    public void AttackStart()
    {
        if (gm.raidInfo.HasEnded()) CancelAll();
        if (gm.raidInfo.HasEnded() || Raider.currentLifePoint <= 0) return;

        if (Class.IsMelee()) Node.Position = new(targetHero.Node.Position.X - MeleeReach, v3OriPos.Y);
        Trigger("tAtt");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetCharOriPos();
    }

    protected override void LandBlow()
    {
        if (Raider.currentLifePoint <= 0) bDead = true;
        Node.Position = v3OriPos;
        var isArcher = Class == HeroClass.Hunter;
        Play(Class.IsMelee() ? Sound.HeroAtt_1 : isArcher ? Sound.HeroAtt_2 : Sound.HeroAtt_3);
        if (Class.IsMelee()) return;

        var shot = Node.Parent.Find<DamageAniEvent>($"AttEffect/AttMove_{(isArcher ? "Arrow" : "Magic")}{Node.Name[^1]}");
        shot.MoveStart(v3OriPos + ShotStart, targetHero.Node);
    }
}
