namespace Fivefold.Game;

// The other side of a fight or a profile: a party out of userInfoT, with its runes and passives.
public sealed partial class GameManager
{
    /// <summary>The server never gives a real hero this number.</summary>
    private const int StandByHeroSeq = 1;

    private PassiveSums passivesT = new();

    public List<CharInfoData> partyHeroListT { get; private set; } = [];

    public Dictionary<int, string[]> dicUmulSetT { get; private set; } = [];

    public Loadout OpponentLoadout() => new(Rules, userInfoT.userLevel.ToInt(), partyHeroListT)
    {
        Items = userInfoT.itemInfoList,
        Skills = userInfoT.skillInfoList,
        Relics = userInfoT.relicItemList,
        Runes = RunesOf(Side.Other),
        Passives = passivesT,
    };

    /// <summary>
    /// Loads one team of the other player. An empty team gets a stand-by hero, so that there is somebody to fight.
    /// </summary>
    public void GetPartyHeroListTarget(Team team)
    {
        partyHeroListT = userInfoT.characterInfoList.FindAll(hero => hero.IsIn(team));
        if (partyHeroListT.Count == 0)
        {
            var standBy = RandomHero(StandByHeroSeq, NameOf);
            partyHeroListT.Add(standBy);
            userInfoT.skillInfoList.Add(Roster.SkillRecord(standBy.charSeq, new int[Skills.Slots], openSlots: 2));
        }

        dicUmulSetT = RuneLevels.Parse(userInfoT.runeInfo);
        passivesT = SumPassives(PassiveBoard.Learned(userInfoT.pstInfo));
    }

    /// <summary>
    /// Makes up a team of heroes for the chosen tower to stand in for another player. Each wears all the items of
    /// <paramref name="sTowerMonData"/>: "type/level/grade/options/skills" entries joined by "@".
    /// </summary>
    public void GetTowerEnemyInfo(string sTowerMonData)
    {
        var level = towerEnterLv[iSelTower];
        var size = Math.Min(level / 5 + 1, HeroTypes.PartySize);
        partyHeroListT = [.. Enumerable.Range(1, size).Select(seq => RandomHero(seq, job => $"monster{((int)job).ToText()}"))];
        userInfoT = new()
        {
            nickname = "Monster",
            userExp = "1",
            userLevel = level.ToText(),
            skillOpenCount = Skills.Slots.ToText(),
            combatLadderPoint = "-1",
            skillInfoList = [.. partyHeroListT.Select(hero => MonsterTeam.RandomSkills(hero.charSeq, level, World.Random))],
            itemInfoList = [.. sTowerMonData.Split('@').SelectMany(_ => partyHeroListT, Wear)],
        };
        (dicUmulSetT, passivesT) = (RuneLevels.Parse([]), new());

        ItemInfoList Wear(string entry, CharInfoData hero)
        {
            var parts = entry.Split('/');
            return new()
            {
                charSeq = hero.charSeq.ToText(),
                itemType = parts[0],
                itemLevel = parts[1],
                itemGrade = parts[2],
                itemOption = parts[3],
                itemSkill = parts[4],
                itemEnhance = ((level - 1) / 20 + 1).ToText(),
            };
        }
    }

    private CharInfoData RandomHero(int seq, Func<HeroClass, string> name)
    {
        var job = World.Random.Pick(HeroTypes.Classes);
        return new() { charSeq = seq, charType = (int)job, charChoice = 1, skillOpenCount = Skills.Slots, charName = name(job) };
    }
}
