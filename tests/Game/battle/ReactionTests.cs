/*
 * Checks what a blow sets off in the one it strikes: defence, returned damage, avoidance, blocks,
 * last resorts, vengeance and shields. Each test builds two small teams from runes, relics,
 * passives and skills, lets the fight run for a set number of actions and compares life lost or
 * left with exact figures. Unmodified fighters start with 1000 life and strike each other for 50,
 * which is the base of most sums here. Wounding sets a fighter's remaining life beforehand, so
 * that a single blow can be lethal.
 */
using Fivefold.Formulas;
using Fivefold.Game;
using static Fivefold.Tests.Bout;

namespace Fivefold.Tests;

public class ReactionTests
{
    private const string AlwaysAvoids = "13_100|30102_1";

    /// <summary>
    /// Replaces the skill rules so that Elusive gets 100 and other skills 50, then puts the
    /// avoiding passives in front of the given ones. With none given the string ends in a bar,
    /// which the reading of passives has to accept.
    /// </summary>
    private static Loadout Untouchable(Loadout team, string passives = "") =>
        (team with { Rules = Rules with { Skills = skill => new(1000, skill == Skill.Elusive ? 100 : 50, 0) } })
        .WithPassives($"{AlwaysAvoids}|{passives}");

    /// <summary>
    /// A plain hit is 50. A critical makes it 75; the warrior's 28_100 halves that gain, 62.5 cut
    /// to 62, and 108_1 removes it. Fractions are dropped throughout.
    /// </summary>
    [Theory]
    [InlineData("9_100", "", 75)]
    [InlineData("9_100", "28_100", 62)]
    [InlineData("9_100", "108_1", 50)]
    [InlineData("15_50", "", 66)]
    [InlineData("15_150", "", 90)]
    [InlineData("409_1", "", 76)]
    [InlineData("", "26_400", 33)]
    [InlineData("", "27_400", 50)]
    public void Criticals_penetration_and_defence_decide_the_hit(string rogue, string warrior, long dealt) =>
        Assert.Equal(dealt, Between(Team(4).WithPassives(rogue), Team(1).WithPassives(warrior)).After(1).war2.Lost());

    [Fact]
    public void Thorns_come_from_the_targets_own_runes_relics_and_nodes()
    {
        var thorny = Team(1).WithRunes((Rune.Thorns, 20), (Rune.Awl, 50)).WithRelics("22_10", role: 1).WithPassives("22_20");
        // Two actions give each side one blow, so the plain 50 appears in both losses and the 90
        // is purely what the thorns return.
        var fight = Between(thorny, Team(1)).After(2);
        Assert.Equal((50, 50 + 90), (fight.war1.Lost(), fight.war2.Lost()));
    }

    /// <summary>
    /// Only the hero acts, so whatever he loses is what the boss returned: nothing without runes,
    /// 58 with them.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("112_512^20_250", 30 + 28)]
    public void A_boss_reacts_only_by_its_runes(string runes, long returned) =>
        Assert.Equal(returned, Against(Team(1), "", runes, Boss.OgreChieftain).After(1).war1.Lost());

    [Fact]
    public void A_priests_illusion_returns_damage_and_a_pet_shares_it()
    {
        var fight = Between(Using(Skill.Companion), Team(5).WithRunes((Rune.Illusion, 100), (Rune.Delirium, 200))).After(1);
        Assert.Equal((10, 290), (fight.war1.Lost(), fight.war1[0].iPetLifeRemain));
    }

    [Fact]
    public void An_avoided_hit_is_riposted_or_heals_but_its_debuff_lands()
    {
        var riposte = Between(Using(Skill.Blizzard), Untouchable(Using(Skill.Riposte))).After(1);
        // The avoided hit costs no life, yet the attack drops from 100 to 50, so the debuff must
        // not depend on the hit landing.
        Assert.Equal((23, 0, 50), (riposte.war1.Lost(), riposte.war2.Lost(), riposte.war2[0].gameAbil.iAtt));

        // From 100 life to 600: the avoided hit heals 500 and takes nothing.
        Assert.Equal([600], Between(Team(1), Untouchable(Team(2), "208_1")).Wound(Side.Other, 0, 100).After(1).war2.Lives());
    }

    [Theory]
    [InlineData(1, "109_1")]
    [InlineData(3, "309_1|9_100")]
    [InlineData(2, "30_2000")]
    public void At_most_half_of_all_hits_are_blocked(int type, string passives)
    {
        var fight = Between(Team(1, 1, 1, 1, 1), Team(type).WithPassives($"{passives}|5_99000"));
        // Six fighters act eight times each, so the five attackers make 40 hits. With half of them
        // blocked about 20 land; dividing the loss by 50 counts them, and 12 to 28 leaves room for
        // chance.
        fight.Act(6 * 8);
        Assert.InRange(fight.war2.Lost() / 50, 12, 28);
    }

    [Fact]
    public void A_lethal_hit_sets_off_the_last_resorts()
    {
        // Leaves the victim exactly the 50 life that a plain hit takes, so the first blow kills
        // unless a last resort steps in.
        Sparring Lethal(Loadout victim) => Between(Team(1, 1), victim).Wound(Side.Other, 0, 50).After(1);

        Assert.Equal([550], Lethal(Using(Skill.PlayDead)).war2.Lives());
        Assert.Equal([975, 975, 0], Lethal(Using(Skill.LivingBomb)).Everyone.Lives());
        // The sacrifice needs a companion: one fighter is left with 500 while the other falls, and
        // the same skill without a partner saves nobody.
        Assert.Equal([500, 0], Lethal(Team(5, 2).Knowing(Skill.Sacrifice)).war2.Lives());
        Assert.Equal([0], Lethal(Team(5).Knowing(Skill.Sacrifice)).war2.Lives());
    }

    // A warrior has no last resort, so the fight against him draws one number fewer.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_lethal_blow_rolls_for_a_last_resort_that_is_not_learned(int type)
    {
        // Both fights use the same seed, so their random numbers agree until one fight draws more
        // than the other.
        Sparring Lethal(int victim) => Sparring.Create(seed: 7).Start(Team(1), Team(victim)).Wound(Side.Other, 0, 50).After(1);
        var (unlearned, warrior) = (Lethal(type), Lethal(1));

        Assert.True(unlearned.war2[0].bDead);
        // Skipping one number in the warrior's fight must bring both sequences level, which proves
        // that the other victim drew exactly one more.
        warrior.Dice.Next();
        Assert.Equal(warrior.Dice.Next(), unlearned.Dice.Next());
    }

    [Fact]
    public void A_fallen_pet_is_avenged_until_a_buff_reaches_the_hunter()
    {
        var fight = Between(Team(1).WithItem("1_1100"), Using(Skill.Companion).Knowing(Skill.Vengeance)).After(1);
        var hunter = fight.war2[0];
        Assert.Equal((0, 700, 150), (hunter.iPetLifeRemain, hunter.iLifeRemain, hunter.gameAbil.iAtt));
        // The raised attack of 150 shows in the next blow: 75 instead of 50.
        Assert.Equal(75, fight.After(1).war1.Lost());

        fight.After(1);
        Assert.Equal((2, 150), (fight.iTotalTurn, hunter.gameAbil.iAtt));
        // The raise lasts through the turns but is lost as soon as a buff has the statistics
        // worked out again, which brings the attack back to 100.
        hunter.AddBuff(new(Skill.IronSkin, 0));
        Assert.Equal(100, hunter.gameAbil.iAtt);
    }

    // The shield takes the blow first; what gets through is shown, also 0, red when critical, and a heal in green.
    [Theory]
    [InlineData(100, 100, false, 0, 1000, "0", "white")]
    [InlineData(100, 99, false, 1, 1000, "0", "white")]
    [InlineData(100, 150, true, 0, 950, "50", "red")]
    [InlineData(0, 12_345, false, 0, 0, "12K", "white")]
    [InlineData(0, -300, false, 0, 1000, "300", "green")]
    public void A_shield_takes_the_blow_first(
        long shield, long blow, bool isCritical, long shieldLeft, long lifeLeft, string shown, string colour)
    {
        var unit = Between(Team(1), Team(1)).war1[0];
        if (shield != 0) unit.SetShield(shield);
        // Clears earlier numbers, so that exactly one is active after the blow; the Single below
        // fails otherwise.
        unit.View.Numbers.ResetDamageNumAll();
        // A negative blow heals, but not above full life, and a deadly one stops at 0 while the
        // number still shows the whole blow: 12,345 reads as 12K.
        unit.ChangeLife(blow, isCritical);

        var number = unit.View.Numbers.Node.NamedChildren.Single(child => child.IsActive).Find<Text>("Text");
        var colours = new Dictionary<string, Color>
        {
            ["white"] = new(255, 255, 255),
            ["red"] = new(255, 0, 0),
            ["green"] = new(0, 255, 0),
        };
        Assert.Equal(
            (shieldLeft, lifeLeft, shieldLeft != 0, shown, colours[colour]),
            (unit.iGurdLife, unit.iLifeRemain, unit.Node.Find("GuardIcon").IsActive, number.Literal, number.Color));
    }

    [Fact]
    public void The_demon_lord_stands_until_his_escort_has_fallen()
    {
        // Taken to 0 while the Kraken lives, he keeps 1 life; once the Kraken is at 0 the same
        // wound brings him down, so the order of the two wounds matters.
        var fight = Against(Team(1), "", "", Boss.Kraken, Boss.DemonLord).Wound(Side.Other, 1, 0);
        Assert.Equal(1, fight.war2[1].iLifeRemain);
        Assert.Equal([0, 0], fight.Wound(Side.Other, 0, 0).Wound(Side.Other, 1, 0).war2.Lives());
    }
}
