/*
 * Plays short fights between small teams and checks what skills, passives, runes and buffs leave
 * behind. Between sets two hero teams against each other, Against sets one against bosses; After
 * plays the given number of actions and returns the fight, so calls chain into the value to be
 * checked. The player's side, war1, acts first, so in a duel After(1) stops before the enemy's
 * answer and After(2) includes it. Unless a test changes the rules, the numbers rest on heroes
 * with 1000 life whose plain hit takes 50. Several tests put buffs on a unit directly and pass its
 * turns with BuffSkillCheck.
 */
using Fivefold.Formulas;
using Fivefold.Game;
using static Fivefold.Tests.Bout;

namespace Fivefold.Tests;

public class SkillTests
{
    [Theory]
    [InlineData(Skill.PowerStrike, 50 + 25, 0)]
    [InlineData(Skill.RecklessBlow, 50 + 25, 40)]
    [InlineData(Skill.Merciless, 50 + 454, 0)]
    [InlineData(Skill.Whirlwind, 50 + 3 * 25, 0)]
    [InlineData(Skill.PiercingShot, 50 + 45, 0)]
    [InlineData(Skill.Volley, 50 + 4 * 25, 0)]
    [InlineData(Skill.ElectricShock, 50 + 500, 0)]
    [InlineData(Skill.Fireball, 50 + 25, 0)]
    [InlineData(Skill.Scorch, 66, 0)]
    [InlineData(Skill.Meteor, 50 + 4 * 25, 0)]
    [InlineData(Skill.Blizzard, 50 + 4 * 2, 0)]
    [InlineData(Skill.ValiantAttack, 75, 0)]
    [InlineData(Skill.CheapShot, 50 + 25, 0)]
    [InlineData(Skill.Shadowstep, 75, 0)]
    public void A_skill_adds_its_damage_to_the_plain_hit(Skill skill, long dealt, long paid)
    {
        // Losses are summed over the side, so a skill that reaches several enemies shows as a
        // multiple: whirlwind gives 50 + 3 × 25 = 125. Four enemies stand there so that volley and
        // meteor can land four times. Only one action is played, so what war1 lost is the price
        // the caster paid himself, such as 40 for reckless blow.
        var fight = Between(Using(skill), Team(1, 1, 1, 1)).After(1);
        Assert.Equal((dealt, paid), (fight.war2.Lost(), fight.war1.Lost()));
    }

    [Theory]
    [InlineData(Skill.VampiricTouch, 450, 200)]
    [InlineData(Skill.Heal, 400, 700)]
    [InlineData(Skill.Prayer, 900, 700)]
    public void Priests_heal(Skill skill, long priest, long ally)
    {
        // Wound sets the life that is left, it does not subtract: the priest starts at 400 and his
        // ally at 200. Heal gives 500 to the ally alone (200 to 700), prayer gives 500 to both,
        // and vampiric touch returns 50 to the caster.
        var fight = Between(Using(skill, 1), Team(1)).Wound(Side.Own, 0, 400).Wound(Side.Own, 1, 200).After(1);
        Assert.Equal([priest, ally], fight.war1.Lives());
    }

    /// <summary>
    /// The second action is the enemy's answer, a plain hit of 50. Iron skin takes 10 off it,
    /// blizzard and companion halve it, and holy shield swallows it whole. Battle cry lets the 50
    /// through but has raised life to 1500 first.
    /// </summary>
    [Theory]
    [InlineData(Skill.IronSkin, 1000 - 40)]
    [InlineData(Skill.BattleCry, 1500 - 50)]
    [InlineData(Skill.Blizzard, 1000 - 25)]
    [InlineData(Skill.HolyShield, 1000)]
    [InlineData(Skill.Companion, 1000 - 25)]
    public void A_protective_skill_softens_the_answer(Skill skill, long life) =>
        Assert.Equal([life], Between(Using(skill), Team(1)).After(2).war1.Lives());

    [Theory]
    [InlineData(21, 50, 900)]
    [InlineData(23, 75, 350)]
    [InlineData(24, 75, 350)]
    public void Seventh_skills_work_with_every_action(int type, long dealt, long life)
    {
        // The team learns no skill here; the hero's type alone brings the effect. From 400 life,
        // type 21 gains 500 and hits for the plain 50, while 23 and 24 pay 50, which is 5 % of
        // 1000, and hit for 75.
        var fight = Between(Team(type), Team(1)).Wound(Side.Own, 0, 400).After(1);
        Assert.Equal((dealt, life), (fight.war2.Lost(), fight.war1[0].iLifeRemain));
    }

    // Blood magic and bloodlust cost 5 % of the payer's life and need more than that left; a death pact then sets the
    // cost of every living ally to a tenth, over whatever the action had set before.
    [Theory]
    [InlineData(new[] { 23, 1 }, "", new long[] { 1000, 1000 }, 0, new long[] { 1000, 950 }, 500, 0, 75)]
    [InlineData(new[] { 23, 1 }, "", new long[] { 1000, 50 }, 0, new long[] { 950, 50 }, 500, 0, 75)]
    [InlineData(new[] { 23, 1 }, "", new long[] { 50, 50 }, 0, new long[] { 50, 50 }, 0, 0, 50)]
    [InlineData(new[] { 24 }, "", new long[] { 1000 }, 2000, new long[] { 950 }, 0, 500, 75)]
    [InlineData(new[] { 24 }, "", new long[] { 1000 }, 1999, new long[] { 950 }, 0, 2499, 174)]
    [InlineData(new[] { 24 }, "", new long[] { 50 }, 2000, new long[] { 50 }, 0, 0, 50)]
    [InlineData(new[] { 4, 1 }, "409_1", new long[] { 1000, 1000 }, 0, new long[] { 900, 900 }, 0, 0, 76)]
    [InlineData(new[] { 24, 1 }, "409_1", new long[] { 1000, 500 }, 0, new long[] { 900, 400 }, 0, 500, 114)]
    public void Passives_settle_what_the_action_costs(
        int[] types, string passives, long[] before, int bloodlust, long[] after, int magic, int lust, long dealt)
    {
        // In the first case the ally pays the 50 for type 23; with the ally at 50, which is not
        // more than the price, the caster pays himself, and with both at 50 nobody does and the
        // hit stays plain. In the last case the pact's 100 replaces the 50 of bloodlust, so the
        // lives fall from 1000 and 500 to 900 and 400: the tenth is taken of full life, not of
        // what is left.
        var fight = Between(Team(types).WithPassives(passives), Team(1));
        foreach (var (slot, life) in before.Index().Where(unit => unit.Item < 1000)) fight.Wound(Side.Own, slot, life);
        // The counter has to be set before the action, which may empty it and then adds 500 if the
        // price is paid: 2000 starts over and ends at 500, while 1999 runs on to 2499 and lifts
        // the hit to 174.
        fight.war1[0].i407 = bloodlust;

        fight.After(1);
        Assert.Equal(after, fight.war1.Lives());
        Assert.Equal((magic, lust, dealt), (fight.war1[0].i307, fight.war1[0].i407, fight.war2.Lost()));
    }

    // Heroes of 2^24 life: 600 ‰ of that is 10066329.6, which single precision rounds up.
    [Theory]
    [InlineData(Skill.Heal, 1 + 10066330, 0)]
    [InlineData(Skill.HolyShield, 1, 10066330)]
    public void Shares_of_life_are_worked_out_in_single_precision(Skill skill, long life, long shield)
    {
        // At this size neighbouring single-precision values lie 1 apart, so 10066329.6 becomes
        // 10066330, where cutting off an exact result would give 10066329. Giving each type the
        // same base keeps the case independent of which priest owns the skill.
        var huge = Rules with
        {
            Bases = HeroTypes.All.ToDictionary(type => type, _ => new HeroBase(100, 0, 100, 0, 1 << 24, 0, 0, 0)),
            Skills = _ => new(1000, 60, 0),
        };
        // The priest is set to 1 life so that the heal has room and shows in full as 1 + 10066330.
        // Stopping after his own action keeps the enemy's answer from eating into the shield.
        var priest = Between(Using(skill) with { Rules = huge }, Team(1)).Wound(Side.Own, 0, 1).After(1).war1[0];
        Assert.Equal((life, shield), (priest.iLifeRemain, priest.iGurdLife));
    }

    [Theory]
    [InlineData(Skill.Stomp, 2 * 25)]
    [InlineData(Skill.Cataclysm, 3 * 454)]
    [InlineData(Skill.Execution, 3 * 25)]
    public void Boss_skills_reach_several_heroes(Skill skill, long dealt)
    {
        // Two actions are needed because the player's hero moves first and the boss uses its skill
        // in the second. The 50 is its plain hit; the extra is counted per hero reached, so stomp
        // touches two of the three and the others all three.
        var fight = Against(Team(1, 1, 1), $"{skill.Code()}^1", "", Boss.Kraken);
        Assert.Equal(50 + dealt, fight.After(2).war1.Lost());
    }

    [Fact]
    public void Cataclysm_notes_the_force_that_it_takes_from_the_sturdiest_hero()
    {
        // The first hero has only 10 life left, so the logged 500 can only be half of the second
        // hero's 1000.
        var fight = Against(Team(1, 1), "20201^1", "", Boss.Kraken).Wound(Side.Own, 0, 10).After(2);
        Assert.Contains("20201 dmg = 500", ((TestDevice)fight.gm.Device).Logged);
    }

    [Fact]
    public void Execution_fells_whoever_it_leaves_below_its_share()
    {
        // Damage alone cannot kill the second hero: even the whole 125 that this skill dealt to
        // three heroes above would leave him 400 of his 525. His death therefore shows the
        // threshold, and the unhurt first hero shows that it spares those above it.
        var fight = Against(Team(1, 1), "20301^1", "", Boss.Kraken).Wound(Side.Own, 1, 525).After(2);
        Assert.Equal([false, true], fight.war1.Select(hero => hero.bDead));
    }

    [Fact]
    public void Snipe_picks_the_weakest_and_twin_flame_a_second_target()
    {
        // The second enemy drops from 900 by 50 + 25 to 825 while the first is untouched, so the
        // choice went by life and not by position.
        Assert.Equal([1000, 825], Between(Using(Skill.Snipe), Team(1, 2)).Wound(Side.Other, 1, 900).After(1).war2.Lives());
        var flames = Between(Using(Skill.Fireball).Knowing(Skill.TwinFlame), Team(1, 1)).After(1);
        // One target takes 50 + 25 and the other half of the 25, cut from 12.5 to 12. The lives
        // are sorted because either enemy may have been the main target.
        Assert.Equal([925, 988], flames.war2.Lives().Order());
    }

    [Fact]
    public void Meteor_burns_the_scorched_for_half_a_hit_more()
    {
        var fight = Between(Using(Skill.Meteor), Team(1));
        // The buff is laid by hand so that no earlier action adds damage. Meteor then deals its
        // usual 50 + 25 to the lone enemy and 25 more for the scorch, 100 in all.
        fight.war2[0].AddBuff(new(Skill.Scorch, 0));
        Assert.Equal(100, fight.After(1).war2.Lost());
    }

    [Fact]
    public void A_guardian_shares_an_allys_damage_until_he_dies()
    {
        var fight = Between(Using(Skill.Guardian, 1), Team(1)).After(1);
        var (hunter, ward) = (fight.war1[0], fight.war1[1]);
        // Act plays the enemy's action and returns it. The check that the ward was the target
        // matters, since the equal lives after it mean something only if his 50 was split into 25
        // and 25.
        Assert.Same(ward, fight.Act().MainTarget);
        Assert.Equal([975, 975], fight.war1.Lives());

        // ChangeLife takes life away when its argument is positive, so 1000 kills the hunter, who
        // has 975. The ward must then lose the buff that tied him to the guardian.
        hunter.ChangeLife(1000);
        Assert.Empty(ward.buffs);
        // Without an ally to protect, the skill is passed over and the action goes ahead with
        // none.
        Assert.Null(Between(Using(Skill.Guardian), Team(1)).Act().UsedSkill);
    }

    [Fact]
    public void Agony_hurts_at_the_start_of_each_turn_and_soul_burst_collects_it_at_once()
    {
        // The three actions are blow, answer, blow; the 45 between the two hits of 50 falls due at
        // the start of the second turn.
        var fight = Between(Using(Skill.Agony), Team(1)).After(3);
        Assert.Equal(50 + 45 + 50, fight.war2.Lost());

        // Type 25 turns the curse into 37 damage within the same action, and no buff may remain on
        // the target to hurt a second time.
        var burst = Between(Team(25).Learning(Skill.Agony), Team(1)).After(1);
        Assert.Equal((50 + 37, 0), (burst.war2.Lost(), burst.war2[0].buffs.Count));
    }

    [Theory]
    [InlineData("9_100", 100)]
    [InlineData("9_100|509_1", 150)]
    public void Deep_agony_keeps_the_force_of_a_critical_hit(string passives, long force)
    {
        // The first passive alone makes the hit critical, 75 instead of 50, yet the curse still
        // stores the plain attack of 100. Only with the second passive does it store 150.
        var fight = Between(Using(Skill.Agony).WithPassives(passives), Team(1)).After(1);
        Assert.Equal((75, force), (fight.war2.Lost(), fight.war2[0].buffs.Single().iAttackerAttNum));
    }

    // The curse keeps the caster's attack as it was when the curse was laid, even from the tenth turn, when blows grow
    // sixfold; deep agony instead keeps the blow's whole force, grown and critical (100 × 6 × 1.5). The target is healed
    // after every turn so that it lives to take the last blow.
    [Theory]
    [InlineData("", 1, 100)]
    [InlineData("", 10, 100)]
    [InlineData("9_100|509_1", 10, 900)]
    public void Agony_keeps_the_attack_of_the_blow_that_laid_it(string passives, int turn, long force)
    {
        var fight = Between(Using(Skill.Agony).WithPassives(passives), Team(1));
        // In a duel two actions make one turn, so nine rounds of this loop lead to the start of
        // turn 10, and the single action after it is the caster's blow in that turn.
        for (var passed = 1; passed < turn; passed++) fight.After(2).Wound(Side.Other, 0, 1000);
        fight.After(1);
        Assert.Equal((turn, force), (fight.iTotalTurn, fight.war2[0].Buff(Skill.Agony)!.iAttackerAttNum));
    }

    [Fact]
    public void Resurrection_raises_the_first_dead_ally_in_mid_fall_but_not_for_this_turn()
    {
        var fight = Between(Using(Skill.Resurrection, 2, 3), Team(1));
        // The first action comes one second after the start. Killing the allies at 0.8 seconds
        // means that the priest casts 0.2 seconds later, while they are still falling.
        fight.Driver.Run(0.8);
        fight.Wound(Side.Own, 1, 0).Wound(Side.Own, 2, 0).After(1);
        Assert.Equal([1000, 500, 0], fight.war1.Lives());

        // After the priest only the enemy acts in turn 1, so the next own action already belongs
        // to turn 2. IsShown proves that the interrupted fall does not hide the raised hero later
        // on.
        Assert.Equal([Side.Other, Side.Own], [fight.Act().Attacker.iMy, fight.Act().Attacker.iMy]);
        Assert.Equal((2, true), (fight.iTotalTurn, fight.war1[1].IsShown));
    }

    [Fact]
    public void Every_rogue_loses_his_mark_when_the_prey_dies()
    {
        var rogues = Using(Skill.Shadowstep, 4);
        // Using gives the skill to the first hero only; the added record teaches it to the second
        // rogue. The third of the three actions is his, so both have marked a prey by then, the
        // enemy in slot 1.
        rogues = rogues with { Skills = [.. rogues.Skills, Roster.SkillRecord(2, [0, 0, 0, 0, 0, 1])] };
        var fight = Between(rogues, Team(1, 5, 3)).After(3);
        Assert.All(fight.war1, rogue => Assert.Equal(1, rogue.Buff(Skill.Shadowstep)!.idxEnemy));

        fight.Wound(Side.Other, 1, 0);
        Assert.All(fight.war1, rogue => Assert.Empty(rogue.buffs));
    }

    // Priests, mages, hunters and rogues are stalked first, in that order. The black dragon is 13: a mage by its last digit.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Shadowstep_stalks_a_boss_by_the_last_digit_of_its_number_except_in_the_idle_battle(bool isIdle, int prey)
    {
        var fight = Against(Using(Skill.Shadowstep), "", "", Boss.Lich, Boss.BlackDragon);
        // The flag is set before the first action because the prey is chosen there. Counted by its
        // last digit, the dragon in slot 1 ranks as a mage and is preferred; in the idle battle
        // the choice falls on slot 0.
        fight.ClassesAsIdle = isIdle;
        Assert.Equal(prey, fight.After(1).war1[0].Buff(Skill.Shadowstep)!.idxEnemy);
    }

    [Theory]
    [InlineData("", 400, 150)]
    [InlineData("", 410, 100)]
    [InlineData("408_1", 500, 150)]
    public void Desperation_holds_while_life_is_low(string passives, long life, long attack)
    {
        // No action is played: the attack must follow the life at once. At 400 the bonus holds and
        // at 410 it does not, while the passive lets it hold at 500 as well.
        var rogue = Between(Using(Skill.Desperation).WithPassives(passives), Team(1)).Wound(Side.Own, 0, life).war1[0];
        Assert.Equal(attack, rogue.gameAbil.iAtt);
        // A negative argument gives life back, here up to 900 or more, which ends the bonus.
        rogue.ChangeLife(-500);
        Assert.Equal(100, rogue.gameAbil.iAtt);
    }

    [Fact]
    public void Smoke_veil_raises_avoid_and_a_buff_runs_out()
    {
        var rogue = Between(Using(Skill.SmokeVeil), Team(1)).After(1).war1[0];
        // The sequence is lazy, so the turn starts are played while it is compared with the
        // expected values. The veil covers two of them and is gone at the third.
        var avoid = Enumerable.Range(0, 3).Select(_ =>
        {
            rogue.BuffSkillCheck();
            return rogue.gameAbil.iAvoid;
        });
        Assert.Equal([500, 500, 0], avoid);
    }

    // A buff of n turns is counted down at the next n turn starts and gone at the one after; one that the turns do not
    // count down is gone at the next.
    [Theory]
    [InlineData(Skill.IronSkin, 1, "1 0 -")]
    [InlineData(Skill.Shadowstep, 2, "2 1 0 -")]
    [InlineData(Skill.Heal, 3, "3 -")]
    [InlineData(Skill.HolyShield, 3, "3 -")]
    [InlineData(Skill.Desperation, 3, "3 3 3 3")]
    public void A_buff_lasts_for_its_turns(Skill skill, int turns, string left)
    {
        // With 100 life the warrior stays well below the 400 at which desperation held above, so
        // its own condition does not end that buff during the count.
        var warrior = Between(Team(1), Team(1)).Wound(Side.Own, 0, 100).war1[0];
        warrior.AddBuff(new(skill, 0) { iRemainTurn = turns });
        var seen = Enumerable.Range(0, left.Split(' ').Length).Select(_ =>
        {
            // The count is read before the turn start is played, so the first entry is the number
            // of turns as laid and a dash means that the buff is already gone.
            var before = warrior.Buff(skill)?.iRemainTurn.ToText() ?? "-";
            warrior.BuffSkillCheck();
            return before;
        });
        Assert.Equal(left, string.Join(' ', seen));
    }

    // A battle cry keeps the share of life that is left, in single precision, when it raises the maximum, when another
    // takes its place (from the maximum without it) and when it ends.
    [Theory]
    [InlineData(500, 500, 0, "1500/750 1000/500")]
    [InlineData(500, 500, 200, "1200/600 1000/500")]
    [InlineData(333, 500, 0, "1500/499 1000/332")]
    public void A_battle_cry_raises_the_maximum_life_for_its_turns(long life, int power, int renewal, string lives)
    {
        var warrior = Between(Team(1), Team(1)).Wound(Side.Own, 0, life).war1[0];
        // The power is in thousandths of the maximum. With 333 of 1000 life and a power of 500,
        // the share of 1500 is 499.5, cut to 499; back at 1000 it is 332.67, cut to 332. A renewal
        // of 200 leads to 1200, not 1700, because the first cry is undone beforehand.
        warrior.AddBuff(new(Skill.BattleCry, 0) { iAbil = power, iRemainTurn = 1 });
        if (renewal != 0) warrior.AddBuff(new(Skill.BattleCry, 0) { iAbil = renewal, iRemainTurn = 1 });
        var raised = $"{warrior.iLife}/{warrior.iLifeRemain}";
        // Two turn starts are needed for a buff of one turn: the first counts it down to 0, the
        // second removes it.
        warrior.BuffSkillCheck();
        warrior.BuffSkillCheck();
        Assert.Equal(lives, $"{raised} {warrior.iLife}/{warrior.iLifeRemain}");
    }

    [Fact]
    public void Greed_grows_with_each_action_and_the_demon_trades_life_for_attack()
    {
        // Seven actions hold four of the player's own. Their hits are 60, 70 and 80, after which
        // the fourth falls back to the plain 50.
        Assert.Equal(60 + 70 + 80 + 50, Between(Team(4).WithRunes((Rune.Greed, 100)), Team(1)).After(7).war2.Lost());

        var demon = Between(Team(3).WithRunes((Rune.Demon, 100)), Team(1)).After(1);
        Assert.Equal((500, 75), (demon.war1.Lost(), demon.war2.Lost()));
    }

    [Theory]
    [InlineData(Skill.Resurrection, 1000)]
    [InlineData(Skill.RecklessBlow, 40)]
    public void A_skill_that_cannot_be_used_still_spends_its_roll(Skill skill, long life)
    {
        // Both fights come from the same seed and are set up alike, so their dice stand at the
        // same point. Neither skill can be used: nobody is dead to be raised, and 40 life is no
        // more than reckless blow costs.
        Sparring Ready() => Sparring.Create(seed: 7).Start(Using(skill), Team(1)).Wound(Side.Own, 0, life);
        var (tried, untried) = (Ready(), Ready());

        Assert.Null(tried.war1[0].GetUseSkill());
        // One draw is spent by hand to match the one that GetUseSkill must have made. If it made
        // none, or two, the next draws would differ.
        untried.Dice.Next();
        Assert.Equal(untried.Dice.Next(), tried.Dice.Next());
    }

    [Fact]
    public void Scorch_and_blizzard_weaken_by_at_most_nine_tenths_and_keep_that_cap()
    {
        var warrior = Between(Team(1), Team(1)).war1[0];
        warrior.AddBuff(new(Skill.Scorch, 0) { iAbil = 950, iRemainTurn = 2 });
        warrior.AddBuff(new(Skill.Blizzard, 0) { iAbil = 950, iRemainTurn = 2 });

        // A weakening of 950 ‰ would leave 5 of 100; the cap of 900 leaves 10. The buffs
        // themselves must hold the capped 900, not the 950 they were given.
        Assert.Equal((10, 10), (warrior.gameAbil.iAtt, warrior.gameAbil.iDef));
        Assert.Equal([900, 900], warrior.buffs.Select(buff => buff.iAbil));
    }
}
