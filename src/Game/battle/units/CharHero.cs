namespace Fivefold.Game;

/// <summary>One of the ten fighting places of a battle, and the hero, monster or boss that stands in it.</summary>
public sealed partial class CharHero : Component
{
    private const int DesperateLifePercent = 40;
    private const int BrinkmanshipLifePercent = 50;
    private const int PetLifeShare = 300;

    private Dictionary<Ability, int> dicUmul = [];

    public TurnEngine Host { get; private set; } = null!;

    public Side iMy { get; private set; }

    /// <summary>The unit's slot on its side, from 0.</summary>
    public int idxWar { get; private set; }

    /// <summary>The row in which enemies look for the unit.</summary>
    public BattleRow Row { get; private set; }

    public CharInfoData charInfo { get; private set; } = new();

    /// <summary>What the unit's owner brought to the fight. Monsters bring no runes, relics or passives.</summary>
    public Loadout Loadout { get; private set; } = null!;

    public Dictionary<Rune, int> BossRunes { get; private set; } = [];

    public Dictionary<Skill, UnitSkill> skillDic { get; private set; } = [];

    /// <summary>The statistics before bonuses and buffs.</summary>
    public HeroAbil abil { get; private set; } = new();

    /// <summary>The statistics in force.</summary>
    public HeroAbil gameAbil { get; private set; } = new();

    public IUnitRow? heroUI { get; set; }

    public UnitView View { get; private set; } = null!;

    /// <summary>The unit has acted in this turn.</summary>
    public bool bAttEnd { get; private set; }

    public bool bAttackerCri { get; set; }

    /// <summary>The attack bonus of <see cref="Skill.BloodMagic"/> for the current action, per mille.</summary>
    public int i307 { get; set; }

    /// <summary>The attack bonus that <see cref="Skill.Bloodlust"/> has stacked, per mille.</summary>
    public int i407 { get; set; }

    /// <summary>The counter damage that the current action has earned this unit.</summary>
    public long iReDamage { get; set; }

    /// <summary>The skills that ride on the hit that this unit is about to take.</summary>
    public List<HeroBuffSkill> nowAttSkills { get; } = [];

    public BossRank Rank => (BossRank)charInfo.bossType;

    public bool IsBoss => Rank != BossRank.None;

    /// <summary>A boss counts as the class of its own number, so the first five have one and the others none.</summary>
    public HeroClass Class => IsBoss ? (HeroClass)charInfo.charType : charInfo.Class();

    public bool CanAct => !bDead && !bAttEnd && !bKnockDown;

    public IReadOnlyList<CharHero> Allies => Host.Fighters(iMy);

    public IReadOnlyList<CharHero> Enemies => Host.Fighters(iMy.Opposite());

    private int i402 => Loadout.Knows(Skill.Brinkmanship) ? BrinkmanshipLifePercent : DesperateLifePercent;

    private bool KeepsPet => Is(HeroClass.Hunter) && Learned(Skill.Companion) is not null;

    private bool IsDemon => Is(HeroClass.Mage) && Loadout.Runes.Has(Rune.Demon);

    private bool IsGreedy => Is(HeroClass.Rogue) && Loadout.Runes.Has(Rune.Greed);

    /// <summary>Binds the unit to its battle, once.</summary>
    public void IniSet(TurnEngine host, Side side, int slot)
    {
        (Host, iMy, idxWar) = (host, side, slot);
        View = Node.Get<UnitView>();
        View.Bind(this, host.Field.Find("Numbers"));
    }

    /// <summary>Puts a hero in this place. In the endless tower its base values are raised by the floor's percentages.</summary>
    public void ReadyHero(Loadout loadout, CharInfoData hero, Vitals? towerBonus)
    {
        (Loadout, charInfo, Row, BossRunes) = (loadout, hero, BattleRows.Of(hero.Class()), []);
        ReadyGame(BattleHero.Of(loadout, hero, towerBonus), UnitLook.OfHero(hero, iMy));
    }

    /// <summary>Puts a monster or a boss in this place.</summary>
    public void ReadyMonster(MonsterTeam team, CharInfoData monster, Encounter encounter)
    {
        (Loadout, charInfo) = (new(encounter.Rules, team.Level, team.Members), monster);
        Row = team.HasBoss ? BattleRows.Of(Rank) : BattleRows.Of(Class);
        BossRunes = encounter.BossRunes(monster);

        var skills = team.SkillsOf(monster);
        var stats = IsBoss ? encounter.BossStats(monster, skills) : encounter.MonsterStats(monster, skills);
        ReadyGame(stats, UnitLook.OfMonster(monster));
    }

    /// <summary>Readies the same unit for another fight, without working out its statistics anew.</summary>
    public void ReadyGameLife()
    {
        buffs.Clear();
        nowAttSkills.Clear();
        bDead = bAttEnd = bKnockDown = hasAvenged = false;
        iGurdLife = iReDamage = i307 = i407 = 0;
        rune412 = 0;

        gameAbil = abil.WithBonuses();
        gameAbil.iLife = (long)(float)gameAbil.iLife;
        ResetBuffs();
        iLife = gameAbil.iLife;
        iLifeRemain = IsDemon ? iLife / 2 : iLife;
        iPetLife = iPetLifeRemain = KeepsPet ? PetLifeFor(iLife) : 0;

        View.Enter(isAflame: IsDemon || IsGreedy);
        heroUI?.ShowDead(false);
        heroUI?.ShowActing(false);
        ChangeLifeBar();
        ShowPet();
    }

    /// <summary>Whether this is a hero or a common monster of that class; bosses do not follow the classes' own rules.</summary>
    public bool Is(HeroClass heroClass) => !IsBoss && Class == heroClass;

    /// <summary>The skill, if the unit has spent points on it.</summary>
    public UnitSkill? Learned(Skill code) => skillDic.GetValueOrDefault(code) is { Learned: not 0 } skill ? skill : null;

    /// <summary>Whether a class passive from the passive tree works for this unit.</summary>
    public bool HasPassive(Skill passive) => Class == passive.Class() && Loadout.Knows(passive);

    /// <summary>The penetration or thorns from relics and passive nodes.</summary>
    public int Extra(Ability ability) => dicUmul.GetValueOrDefault(ability);

    /// <summary>Steps up to the target and winds up; the blow lands at the figure's "Att" moment.</summary>
    public void AttackStart(CharHero target)
    {
        bAttEnd = true;
        View.Attack(target.View);
    }

    private void ReadyGame(UnitStats stats, UnitLook look)
    {
        (abil, skillDic, dicUmul) = stats;
        View.Dress(look);
        ReadyGameLife();
    }

    private long PetLifeFor(long ownerLife) => (long)((Loadout.Runes.Value(Rune.Bond) + 1) * ownerLife.Share(PetLifeShare));
}
