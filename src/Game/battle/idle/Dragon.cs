using System.Collections;

namespace Fivefold.Game;

/// <summary>The dragon over the idle battle. Each tap on the field sends a fire-ball at the next living enemy.</summary>
public sealed class Dragon : GameComponent
{
    private const int Magazine = 50, BaseDamage = 10;
    private const float TapCoolDown = 0.1f, ReloadSeconds = 6;

    private List<DragonFire> fires = [];
    private TopGame battle = null!;
    private Bar gauge = null!;
    private int iNowDragonTarget;
    private double readyAt;

    /// <summary>Shots left; none while it reloads.</summary>
    public int iDragonCurrBullet { get; private set; } = Magazine;

    /// <summary>It grows with the player's level, twice or four times as fast under the two dragon buffs.</summary>
    public int Damage
    {
        get
        {
            bool HasBuff(int index) => gm.IsRunning(gm.listBuffDates.ElementAtOrDefault(index));
            return (HasBuff(1) ? 4 : HasBuff(0) ? 2 : 1) * ((gm.userInfo.userLevel.ToInt() - 1) / 2) + BaseDamage;
        }
    }

    public void ClickAttackPetArea()
    {
        if (!battle.IsFighting || iDragonCurrBullet == 0 || World.Time < readyAt) return;

        readyAt = World.Time + TapCoolDown;
        if (fires.Find(fire => !fire.IsShown) is not { } fire || NextTarget() is not { } target) return;

        Play(Sound.DragonFire);
        Find<Figure>("Eagle/Body").Animator.SetTrigger("tAtt");
        fire.MoveStart(Find("Eagle").Position + Find("Eagle/Mouth").Position, target, () => target.ChangeLife(Damage));
        gauge.Amount = (float)--iDragonCurrBullet / Magazine;
        if (iDragonCurrBullet == 0) StartRoutine(ReloadDragonBullet());
    }

    /// <summary>A new fight starts with the first enemy, and the first tap counts at once.</summary>
    public void AimAtFirst() => (iNowDragonTarget, readyAt) = (0, 0);

    public void QuenchFires() => fires.ForEach(fire => fire.Hide());

    protected override void OnCreate()
    {
        battle = Node.GetAbove<TopGame>();
        gauge = Find<Bar>("Eagle/DragonReloadlGage");
        fires = [.. Node.NamedChildren.Select(child => child.TryGet<DragonFire>()).OfType<DragonFire>()];
    }

    private CharHero? NextTarget()
    {
        var living = battle.war2.Living();
        var target = living.Find(unit => unit.idxWar >= iNowDragonTarget) ?? living.FirstOrDefault();
        if (target is not null) iNowDragonTarget = target.idxWar + 1;
        return target;
    }

    private IEnumerator ReloadDragonBullet()
    {
        gauge.Color = World.Content.Theme.Color("quiet");
        gauge.Amount = 0;

        // The gauge sets off two frames after the last shot, and is full once the time has passed.
        yield return null;
        yield return null;
        for (var time = World.DeltaTime; time <= ReloadSeconds; time += World.DeltaTime)
        {
            gauge.Amount = time / ReloadSeconds;
            yield return null;
        }

        (gauge.Amount, gauge.Color) = (1, World.Content.Theme.Color("gold"));
        iDragonCurrBullet = Magazine;
    }
}
