namespace Fivefold.Game;

/// <summary>How a fight ended for the player; the numbers are those that the server is told.</summary>
public enum BattleResult { Won = 1, Lost = 2, Draw = 3 }

/// <summary>
/// Plays a fight to its result. A host includes "Prefabs/Battle/Chars" in its layout, fields both sides and calls
/// <see cref="GameStart"/>. The sides then take actions by turns until one is wiped out.
/// </summary>
public abstract partial class TurnEngine : GameComponent
{
    /// <summary>An action gets this much longer than a skipped one.</summary>
    private const float ActionMargin = 0.1f;

    private const int CursingPriest = 25;

    private static readonly string[] CurseOfSoul = ["영혼의 저주", "Curse of Soul", "maldición del alma"];

    private Side iNowTurn;

    /// <summary>The turn, from 1. In a turn every living unit acts once.</summary>
    public int iTotalTurn { get; private set; }

    /// <summary>The action whose blow has yet to land.</summary>
    public BattleAction? PendingAction { get; private set; }

    public Random Dice => World.Random;

    /// <summary>Shortens the waits and quickens the animations, for a host that leaves the time scale alone.</summary>
    public virtual float Pace => 1;

    /// <summary>Whether the device's log notes the force of each cataclysm.</summary>
    public virtual bool NotesCataclysms => true;

    /// <summary>
    /// Whether the skills that choose by class count a boss as the class of its number's last digit. Otherwise a boss is
    /// the class of its whole number, so those numbered from 11 have none.
    /// </summary>
    public virtual bool BossClassByLastDigit => true;

    /// <summary>A fraction that is added to the attack of the player's heroes.</summary>
    public virtual float AttackBoost => 0;

    private float StepTime => GameManager.fGameSpeedBaseTime / Pace;

    /// <summary>Lands the unit's blow, if it has one pending. An action lands exactly once.</summary>
    public void LandBlowOf(CharHero attacker)
    {
        if (PendingAction is not { } action || action.Attacker != attacker) return;

        PendingAction = null;
        attacker.View.EndAttack();
        attacker.heroUI?.ShowActing(false);
        action.Land();
        iNowTurn = iNowTurn.Opposite();
    }

    /// <summary>Every sound of the fight goes through here.</summary>
    public virtual void PlaySound(string name) => gm.EffectSoundPlay(name);

    /// <summary>A side has been wiped out; nothing more is scheduled.</summary>
    protected abstract void GameEndSave(BattleResult result);

    /// <summary><see cref="iTotalTurn"/> has changed.</summary>
    protected virtual void ShowTurn() { }

    /// <summary>The words over a unit that uses a skill.</summary>
    protected virtual string Caption(CharHero attacker, Skill skill) =>
        skill == Skill.Agony && attacker.charInfo.charType == CursingPriest
            ? CurseOfSoul[gm.iLangIdx]
            : gm.skillInfo.dicSkills[skill].Name;

    /// <summary>Begins the first turn, with the player's side to move.</summary>
    protected virtual void GameStart()
    {
        StopFight();
        (iTotalTurn, iNowTurn) = (1, Side.Own);
        ShowTurn();
        AttackStart();
    }

    /// <summary>Breaks a fight off without a result.</summary>
    protected void StopFight()
    {
        Cancel(GameStart);
        Cancel(CheckNextAttack);
        PendingAction = null;
    }

    protected override void OnHide()
    {
        StopFight();
        CancelAll();
    }

    private void AttackStart()
    {
        var attacker = Fighters(iNowTurn).FirstOrDefault(unit => unit.CanAct);
        if (attacker is null || IsWipedOut(iNowTurn.Opposite()))
        {
            After(StepTime, CheckNextAttack);
            return;
        }

        attacker.heroUI?.ShowActing(true);
        var action = PendingAction = new(attacker);
        attacker.AttackStart(action.MainTarget);
        if (action.UsedSkill is { } skill) attacker.View.Numbers.SetDamageNum(NumberKind.Caption, Caption(attacker, skill));
        action.PayCosts();
        After(StepTime + ActionMargin, CheckNextAttack);
    }

    private void CheckNextAttack()
    {
        // An attacker that died of its own costs never reaches the striking moment of its animation.
        if (PendingAction is { } late) LandBlowOf(late.Attacker);

        while (Outcome() is null && !Everyone.Any(unit => unit.CanAct)) NextTurn();
        if (Outcome() is { } result)
        {
            GameEndSave(result);
            return;
        }

        if (!Fighters(iNowTurn).Any(unit => unit.CanAct)) iNowTurn = iNowTurn.Opposite();
        AttackStart();
    }

    private void NextTurn()
    {
        (iTotalTurn, iNowTurn) = (iTotalTurn + 1, Side.Own);
        ShowTurn();
        foreach (var unit in Everyone.Living()) unit.BuffSkillCheck();
    }

    private BattleResult? Outcome() => (IsWipedOut(Side.Own), IsWipedOut(Side.Other)) switch
    {
        (true, true) => BattleResult.Draw,
        (true, false) => BattleResult.Lost,
        (false, true) => BattleResult.Won,
        _ => null,
    };

    private bool IsWipedOut(Side side) => Fighters(side).All(unit => unit.bDead);
}
