namespace Fivefold.Formulas;

/// <summary>
/// A hero's statistics as the screens show them and party power weighs them. Bonuses and chances are per mille, the avoid
/// cap is in percent. The battle's own sums (<see cref="BattleHero"/>) differ in a few points.
/// </summary>
public record HeroSheet(
    long Attack, int AttackBonus, long Defence, int DefenceBonus, long Life, int LifeBonus, int Avoid, int CriticalChance,
    int CriticalDamage, int Experience, int ItemFind, int Penetration, int Thorns, Vitals BeforeBonus, int AvoidCap)
{
    public const int AttackPerReferral = 2;

    public static HeroSheet Of(Loadout loadout, CharInfoData hero) => Of(loadout, hero.charType, loadout.WornBy(hero));

    public static HeroSheet Of(Loadout loadout, int charType, IEnumerable<ItemInfoList?> items)
    {
        var totals = new AbilityTotals(loadout, charType);
        foreach (var bonus in Relics.OwnBonuses(loadout.Relics).Concat(Relics.SetBonuses(loadout.Relics)))
        {
            if (bonus.Serves(HeroTypes.ClassOf(charType))) totals.Add(bonus.Option.Ability, bonus.Option.Whole);
        }

        foreach (var item in items.OfType<ItemInfoList>()) totals.AddItem(item);
        totals.AddPassives();
        totals.AddPartySkills(bandSize: HeroTypes.PartySize);
        totals[Ability.AttackPercent] += AttackPerReferral * loadout.Referrals;

        var plain = totals.Over(totals.LevelBase, colossusDefence: 0);
        var raised = plain.WithBonuses();
        return new(raised.iAtt, plain.iAttPer, raised.iDef, plain.iDefPer, raised.iLife, plain.iLifePer, plain.iAvoid,
            plain.iCriPer, plain.iCirDmg, plain.iExpAdd, plain.iItemFindPer, totals[Ability.Penetration], totals[Ability.Thorns],
            new(plain.iAtt, plain.iDef, plain.iLife), (int)totals.AvoidCap);
    }
}
