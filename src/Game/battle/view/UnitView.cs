namespace Fivefold.Game;

/// <summary>What is seen and heard of a <see cref="CharHero"/>: its figure, pet, bars and marks, and where they stand.</summary>
public sealed class UnitView : Component
{
    private const float MeleeReach = 140, PetReach = 100;
    private const float WalkStep = 20, WalkPeriod = 0.02f;
    private const float BaseAnimationSpeed = 0.7f;

    private CharHero unit = null!;
    private UnitLook look = null!;
    private Node slot = null!, attackLayer = null!, pet = null!;
    private Figure figure = null!, petFigure = null!;
    private Bar lifeBar = null!, lifeBarPet = null!;
    private Vector2 slotHome, petHome;

    public DamageNumbers Numbers { get; private set; } = null!;

    /// <summary>Where the unit stands between its attacks. A main boss leaves its slot for the middle of its side.</summary>
    public Vector2 Home => unit.Rank == BossRank.Main ? unit.Host.posMon : slotHome;

    public void Bind(CharHero owner, Node numberLayer)
    {
        unit = owner;
        slot = Node.Parent;
        attackLayer = slot.Parent.Find("AttChar");
        (figure, lifeBar) = (Find<Figure>("Hero"), Find<Bar>("Bar"));
        pet = slot.Find("Pet_1");
        (petFigure, lifeBarPet) = (pet.Find<Figure>("Pet"), pet.Find<Bar>("Bar"));
        (slotHome, petHome) = (Node.Position, pet.Position);
        Numbers = World.Instantiate<DamageNumbers>("Prefabs/Battle/DamageNumbers", numberLayer);

        // An attacker is back at once, so its caption and costs float over its own place and not over its target.
        Numbers.Follow(() => Node.Parent == attackLayer ? Home : Node.Position);
    }

    public void Dress(UnitLook newLook)
    {
        look = newLook;
        figure.Src = look.Figure;
        figure.Size = new(look.Size);
        figure.Scale = new(look.IsMirrored ? -1 : 1, 1);
        figure.Position = new(0, -look.Drop);
        figure.Animator.Event -= HeroAniEnd;
        figure.Animator.Event += HeroAniEnd;

        Find("ImgNow").Position = new(0, look.Feet);
        lifeBar.Position = new(0, look.Feet - 12);
        lifeBar.Width = look.Size / 2;
        Find("KnockIcon").Position = new(0, look.Size * 0.45f - look.Drop);

        petFigure.Src = look.HasFiercePet ? "Prefabs/Pet/Pet_Mon" : "Prefabs/Pet/Pet_Hero";
        petFigure.Scale = new(unit.iMy.Forward(), 1);
    }

    /// <summary>Stands the unit in its place for a new fight, with no marks on it.</summary>
    public void Enter(bool isAflame)
    {
        StandUp();
        ShowShield(false);
        Find("Fire").SetActive(isAflame);
    }

    /// <summary>Shows the figure afresh at home, also in the middle of its fall.</summary>
    public void StandUp()
    {
        Leave();
        Show();
        ChangeAniSpeed();
    }

    /// <summary>Takes the unit, its pet and its numbers off the field.</summary>
    public void Leave()
    {
        Vanish();
        Numbers.ResetDamageNumAll();
    }

    public void ChangeAniSpeed()
    {
        foreach (var animated in new[] { figure, petFigure })
            animated.TryGet<Animator>()?.SetNumber("fSpeed", unit.Host.Pace + BaseAnimationSpeed);
    }

    /// <summary>Puts the unit so far behind its place. Every boss enters from behind the main boss's.</summary>
    public void StandBack(float distance)
    {
        var back = new Vector2(-unit.iMy.Forward() * distance, 0);
        Node.Position = (unit.IsBoss ? unit.Host.posMon : Home) + back;
        pet.Position = petHome + back;
    }

    public void StartMoveOriPos(float delaySec)
    {
        Cancel(StepHome);
        Every(WalkPeriod, StepHome, first: delaySec);
    }

    /// <summary>Runs on the spot, for while the ground scrolls by.</summary>
    public void SetWalking(bool isWalking)
    {
        foreach (var animated in new[] { figure, petFigure }) animated.TryGet<Animator>()?.SetFlag("bWalk", isWalking);
    }

    /// <summary>Fighters close in, hunters send their pet, casters and bosses strike from where they stand.</summary>
    public void Attack(UnitView target)
    {
        GoHome();
        if (!unit.IsBoss && unit.Class.IsMelee()) CloseIn(Node, MeleeReach);
        if (pet.IsActive)
        {
            CloseIn(pet, PetReach);
            petFigure.Animator.SetTrigger("tAtt");
        }

        Find("ImgNow").Show();
        Trigger("tAtt");

        void CloseIn(Node mover, float reach)
        {
            attackLayer.Add(mover);
            mover.Position = target.Home + new Vector2(-unit.iMy.Forward() * reach, target.look.Feet - look.Feet);
        }
    }

    /// <summary>The blow has landed: the unit is back in its place.</summary>
    public void EndAttack()
    {
        GoHome();
        var isBlow = unit.IsBoss || unit.Class.IsMelee();
        PlaySound(isBlow ? Sound.HeroAtt_1 : unit.Class == HeroClass.Hunter ? Sound.HeroAtt_2 : Sound.HeroAtt_3);
    }

    public void Flinch() => Trigger("tDamage");

    public void Flash() => Find<DamageAniEvent>("EffAtt_1").Play();

    public void Fall()
    {
        ShowStun(false);
        Trigger("tDead");
    }

    public void ShowLife(float share) => lifeBar.Amount = share;

    public void ShowShield(bool isUp) => Find("GuardIcon").SetActive(isUp);

    public void ShowStun(bool isStunned) => Find("KnockIcon").SetActive(isStunned);

    /// <summary>A pet without life is not shown.</summary>
    public void ShowPet(float lifeShare)
    {
        pet.SetActive(lifeShare > 0);
        lifeBarPet.Amount = lifeShare;
    }

    private void HeroAniEnd(string moment)
    {
        if (moment == "Att") unit.Host.LandBlowOf(unit);
        if (moment != "Dead" || !unit.bDead) return;

        PlaySound(Sound.HeroDead);
        Vanish();
    }

    private void PlaySound(Sound sound) => unit.Host.PlaySound(sound.ToString());

    private void Trigger(string name)
    {
        if (IsShown) figure.Animator.SetTrigger(name);
    }

    private void StepHome()
    {
        SetWalking(true);
        Node.Position = Node.Position.MoveTowards(Home, WalkStep);
        pet.Position = pet.Position.MoveTowards(petHome, WalkStep);
        if (Math.Abs(Node.Position.X - Home.X) <= WalkStep + 1) GoHome();
    }

    private void GoHome()
    {
        Cancel(StepHome);
        SetWalking(false);
        Find("ImgNow").Hide();
        slot.Add(Node).Position = Home;
        slot.Add(pet).Position = petHome;
    }

    private void Vanish()
    {
        Hide();
        pet.Hide();
        ShowStun(false);
        Find("EffAtt_1").Hide();
        GoHome();
    }
}
