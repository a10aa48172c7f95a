namespace Fivefold.Game;

public static partial class Sender
{
    public const string TowerTeam = "4_1";
}

/// <summary>A tower floor whose defenders are heroes: the server sends their equipment, and the fight begins.</summary>
public sealed class TowerTeamReplies : Replies
{
    protected override void Register() => On<CommonData>(Api.GetCommonData).From(Sender.TowerTeam).Do(reply =>
    {
        gm.GetTowerEnemyInfo(reply.data);
        gm.MoveScene(Scene.Battle);
    });
}

// The stand-ins for other players on such a floor.
public sealed partial class GameManager
{
    /// <summary>
    /// Makes up a team of heroes for the chosen tower to stand in for another player. Each wears all the items of
    /// <paramref name="sTowerMonData"/>: "type/level/grade/options/skills" entries joined by "@".
    /// </summary>
    public void GetTowerEnemyInfo(string sTowerMonData) => GetTowerEnemyInfo(sTowerMonData, World.Random);

    /// <summary>Each hero draws its class and then its skill points before the next hero draws anything.</summary>
    public void GetTowerEnemyInfo(string sTowerMonData, Random dice)
    {
        var level = towerEnterLv[iSelTower];
        var size = Math.Min(level / 5 + 1, HeroTypes.PartySize);
        userInfoT = new()
        {
            nickname = "Monster",
            userExp = "1",
            userLevel = level.ToText(),
            skillOpenCount = Skills.Slots.ToText(),
            combatLadderPoint = "-1",
        };
        partyHeroListT = [];
        for (var seq = 1; seq <= size; seq++)
        {
            partyHeroListT.Add(RandomHero(seq, job => $"monster{((int)job).ToText()}", dice));
            userInfoT.skillInfoList.Add(MonsterTeam.RandomSkills(seq, level, dice));
        }

        // An entry with fewer than its five parts is passed over.
        var entries = sTowerMonData.Split('@').Select(entry => entry.Split('/')).Where(parts => parts.Length >= 5);
        userInfoT.itemInfoList = [.. entries.SelectMany(_ => partyHeroListT, Wear)];
        (dicUmulSetT, passivesT) = (RuneLevels.Parse([]), new());

        ItemInfoList Wear(string[] parts, CharInfoData hero)
        {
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
}
