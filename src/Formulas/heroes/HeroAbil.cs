namespace Fivefold.Formulas;

/// <summary>A unit's statistics. All but attack, defence and life are per mille.</summary>
public record HeroAbil
{
    public long iAtt, iDef, iLife;
    public int iAttPer, iDefPer, iLifePer;
    public int iCriPer, iCirDmg;
    public int iExpAdd, iItemFindPer;
    public int iAvoid, iAvoidMax;

    /// <summary>How much of the critical damage that this unit receives is taken off.</summary>
    public int iReduceCriPer;

    /// <summary>How much of its targets' avoid chance is taken off.</summary>
    public int iReduceAvoidPer;

    /// <summary>Extra defence against casters (magic) and against everybody else (physical).</summary>
    public int iDefPhy, iDefMagic;

    /// <summary>A copy with the bonuses to attack, defence and life worked in.</summary>
    public HeroAbil WithBonuses() => this with
    {
        iAtt = iAtt.RaisedBy(iAttPer),
        iDef = iDef.RaisedBy(iDefPer),
        iLife = iLife.RaisedBy(iLifePer),
        iAttPer = 0,
        iDefPer = 0,
        iLifePer = 0,
    };
}

/// <summary>Whole-number arithmetic in thousandths; it truncates towards zero.</summary>
public static class PerMille
{
    public const int Whole = 1000;

    public static long Share(this long value, int perMille) => value * perMille / Whole;

    public static long RaisedBy(this long value, int perMille) => value.Share(perMille + Whole);

    /// <summary>A share worked out in single precision, which rounds large values.</summary>
    public static long RoughShare(this long value, int perMille) => (long)((float)value * perMille / Whole);
}
