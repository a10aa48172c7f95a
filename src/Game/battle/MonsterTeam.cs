namespace Fivefold.Game;

/// <summary>An enemy side that is made up on the device. Members stand in the order in which they are added.</summary>
/// <param name="level">The monsters' level, which only decides their skill points.</param>
/// <param name="tables">The names of monsters and bosses, and the bosses' skills and runes.</param>
/// <param name="dice">Spreads the skill points.</param>
public sealed class MonsterTeam(int level, SkillInfo tables, Random dice)
{
    private const int MaxSkillPoints = 50;

    /// <summary>The open skill slots that a generated unit's record names: a monster's six, a boss's ten.</summary>
    private const int MonsterSlots = Skills.Slots, BossSlots = 10;

    private readonly List<CharInfoData> members = [];
    private readonly List<HeroSkillInfo> skills = [];

    public int Level => level;

    public IReadOnlyList<CharInfoData> Members => members;

    public bool HasBoss => members.Any(member => (BossRank)member.bossType != BossRank.None);

    /// <summary>The skill points of a generated unit of this level, thrown into the six slots at random.</summary>
    public static HeroSkillInfo RandomSkills(int charSeq, int level, Random dice)
    {
        var levels = new int[Skills.Slots];
        for (var points = Math.Min(MaxSkillPoints, (level - 1) / 2 + 1); points > 0; points--) levels[dice.Next(levels.Length)]++;
        return Roster.SkillRecord(charSeq, levels);
    }

    /// <summary>Adds monster 1 to 25: five families, each with one member of every class.</summary>
    public MonsterTeam AddMonster(int number, string? name = null)
    {
        var monster = Add(charType: (number - 1) % HeroTypes.Classes.Count + 1, name ?? tables.monName[number - 1], MonsterSlots);
        monster.charImg = number;
        skills.Add(RandomSkills(monster.charSeq, level, dice));
        return this;
    }

    /// <summary>Adds a boss. The main boss is numbered 1, and those who stand before it follow from 2.</summary>
    public MonsterTeam AddBoss(Boss boss, BossRank rank = BossRank.Main)
    {
        var index = (int)boss - 1;
        var member = Add((int)boss, tables.bossName[index], BossSlots);
        (member.bossType, member.bossRune) = ((int)rank, tables.bossRune[index]);
        skills.Add(new() { charSeq = member.charSeq.ToText(), bossSkills = tables.bossSkill[index] });
        if (rank == BossRank.Main) Renumber(members.Count - 1);
        return this;
    }

    public HeroSkillInfo? SkillsOf(CharInfoData member) => skills.Of(member.charSeq.ToText());

    private void Renumber(int first)
    {
        for (var place = 0; place < members.Count; place++)
        {
            var number = place == first ? 1 : place < first ? place + 2 : place + 1;
            (members[place].charSeq, skills[place].charSeq) = (number, number.ToText());
        }
    }

    private CharInfoData Add(int charType, string name, int openSlots)
    {
        members.Add(new()
        {
            charSeq = members.Count + 1,
            charType = charType,
            charChoice = 1,
            skillOpenCount = openSlots,
            charName = name,
        });
        return members[^1];
    }
}
