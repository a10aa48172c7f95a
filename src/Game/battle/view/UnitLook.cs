namespace Fivefold.Game;

/// <summary>How a unit is drawn. Heroes are drawn facing right, monsters and bosses facing left.</summary>
/// <param name="Drop">How far below the unit's position the middle of the figure lies.</param>
public record UnitLook(string Figure, float Size, float Drop = 0, bool IsMirrored = false, bool HasFiercePet = true)
{
    private const float CommonSize = 128, EscortSize = 192, MainBossSize = 384, MainBossDrop = 50;

    /// <summary>Puts an escort's feet where a common unit's would be.</summary>
    private const float EscortLift = 28;

    /// <summary>The height at which the figure touches the ground; all are drawn with the same margin below.</summary>
    public float Feet => -Size * 7 / 16 - Drop;

    public static UnitLook OfHero(CharInfoData hero, Side side) => new(Pictures.HeroFigure(hero.charType), CommonSize,
        IsMirrored: side == Side.Other, HasFiercePet: side == Side.Other || HeroTypes.HasSeventhSkill(hero.charType));

    public static UnitLook OfMonster(CharInfoData monster)
    {
        var boss = $"Prefabs/Boss/Boss_{monster.charType.ToText()}";
        return (BossRank)monster.bossType switch
        {
            BossRank.Main => new(boss, MainBossSize, MainBossDrop),
            BossRank.Escort => new(boss, EscortSize, -EscortLift),
            _ => new($"Prefabs/Mon/Mon_{monster.charImg.ToText()}", CommonSize),
        };
    }
}
