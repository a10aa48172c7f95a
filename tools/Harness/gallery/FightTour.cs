/*
 * Sets up fights on a bare battlefield without a game session, and draws each after it has acted
 * for a while. One Sparring is started anew for every line-up, with the same heroes in the first
 * three.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>The bare battlefield: heroes against heroes, against monsters, and against a boss with its escort.</summary>
public sealed class FightTour : IGalleryTour
{
    public void Walk(Camera camera)
    {
        // The language goes in as its index in Gallery.Languages, so "en" becomes 1.
        var fight = Sparring.Create(language: Array.IndexOf(Gallery.Languages, camera.Language));
        var ground = fight.Node.Add(new Image { Src = "Img/BgBattle/mainTowerBg1", Y = 45 });
        // The first sibling is drawn first, which puts the ground behind the fighters.
        ground.SetSiblingIndex(0);

        var heroes = Party(1, 4, 3, 2, 5);
        var stage = Encounter.OnStage(Sparring.RealRules, Sparring.RealPrices, 900);
        Shoot("heroes", fight.Start(heroes, Party(21, 14, 23, 22, 25)));
        // Adds monsters 6 to 10, passing on the team that each AddMonster returns.
        var orcs = Enumerable.Range(6, 5).Aggregate(fight.Monsters(40), (team, number) => team.AddMonster(number));
        Shoot("monsters", fight.Start(heroes, orcs, stage));

        var bosses = fight.Monsters(40).AddBoss(Boss.Minotaur, BossRank.Escort).AddBoss(Boss.Lich, BossRank.Escort);
        Shoot("bosses", fight.Start(heroes, bosses.AddBoss(Boss.DemonLord), stage));
        Shoot("golem", fight.Start(Party(2), fight.Monsters(1).AddBoss(Boss.MossGolem), stage));

        void Shoot(string name, Sparring started)
        {
            started.Act(3);
            camera.Shoot(started.Driver, $"fight-{name}", settleSeconds: 0.2);
        }
    }

    /// <summary>
    /// A hero's place in the list is also its charSeq and the key of its skill record, so the two
    /// lists must keep the same order: Party(1, 4) gives hero 0 type 1 and hero 1 type 4.
    /// </summary>
    private static Loadout Party(params int[] types) =>
        new(Sparring.RealRules, 40, [.. types.Select((type, index) => new CharInfoData { charSeq = index, charType = type })])
        {
            Skills = [.. types.Select((_, index) => Roster.SkillRecord(index, [3, 3, 3, 3, 3, 3]))],
        };
}
