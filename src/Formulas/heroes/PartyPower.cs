namespace Fivefold.Formulas;

/// <summary>The half of party power that a skill or rune weighs on: offence raises attack power, support defence power.</summary>
public enum PowerKind { Offence, Support }

/// <summary>The number that stands for a team's strength.</summary>
public readonly record struct PartyPower(long Attack, long Defence)
{
    private static readonly HashSet<Skill> SupportSkills =
    [
        Skill.IronSkin, Skill.BattleCry, Skill.Companion, Skill.PlayDead, Skill.Blizzard, Skill.SmokeVeil,
        Skill.VampiricTouch, Skill.Resurrection, Skill.Heal, Skill.HolyShield, Skill.Prayer,
    ];

    /// <summary>What the screens show.</summary>
    public long Total => Attack + Defence;

    public static PartyPower Of(Loadout loadout)
    {
        var heroes = loadout.Party.Select(hero => Of(loadout, hero)).ToList();
        return new(heroes.Sum(power => power.Attack), heroes.Sum(power => power.Defence));
    }

    /// <summary>The levels of the hero's learned skills of one kind, with what items, relics and passive nodes add.</summary>
    public static int SkillPoints(Loadout loadout, CharInfoData hero, PowerKind kind)
    {
        var heroClass = hero.Class();
        var fullSets = Relics.Sets.Where(set => Relics.WornCount(set, loadout.Relics) == set.Members.Count);
        var fromRelics = Relics.OwnBonuses(loadout.Relics).Concat(fullSets.Select(set => set.Bonuses[^1]))
            .Where(bonus => bonus.Serves(heroClass)).Select(bonus => bonus.Option).ToList();
        var toOne = loadout.WornBy(hero).SelectMany(item => Option.ParseAll(item.itemSkill)).Concat(fromRelics).ToList();

        // A passive node's skill levels count for every learned skill of the class, not only for the one it names.
        var toEach = fromRelics.Where(option => option.Ability.RaisesSkills()).Sum(option => option.Whole)
            + loadout.Passives.SkillLevels.Where(node => node.Key.Class() == heroClass).Sum(node => (int)node.Value);

        return Skills.Of(heroClass).Zip(loadout.SkillLevels(hero), (skill, level) => (skill, level))
            .Where(slot => slot.level != 0 && SupportSkills.Contains(slot.skill) == (kind == PowerKind.Support))
            .Sum(slot => slot.level + toEach + toOne.Where(option => option.Skill == slot.skill).Sum(option => option.Whole));
    }

    // Single precision, left to right, and each hero truncated alone: client and server must round alike.
    private static PartyPower Of(Loadout loadout, CharInfoData hero)
    {
        var sheet = HeroSheet.Of(loadout, hero);
        float Points(PowerKind kind) => loadout.Runes.PowerPoints(hero.Class(), kind) + SkillPoints(loadout, hero, kind);

        var attack = sheet.BeforeBonus.Attack.RaisedBy(sheet.AttackBonus + sheet.Penetration);
        var blow = attack * sheet.CriticalChance / 1000f * sheet.CriticalDamage / 1000f + attack;
        var endurance = (sheet.Defence * sheet.Life / 2000f + sheet.Life) * (sheet.Avoid / 1000f + 1);
        return new(
            sheet.Thorns * 10L + (long)((Points(PowerKind.Offence) / 80 + 1) * blow),
            (long)((Points(PowerKind.Support) / 40 + 1) * endurance));
    }
}
