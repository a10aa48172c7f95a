namespace Fivefold.Game;

/// <summary>A unit's row in a status panel beside the battlefield. The unit keeps it current.</summary>
public interface IUnitRow
{
    void ShowLife(float share);

    void ShowDead(bool isDead);

    void ShowActing(bool isActing);

    void ShowBuffs(IReadOnlyList<HeroBuffSkill> buffs);
}
