namespace Fivefold.Protocol;

/// <summary>Answers "GetCharacterSkill".</summary>
public sealed class SkillInfoReturn : Reply
{
    public List<HeroSkillInfo> skillInfoList = [];
}

/// <summary>The levels of one hero's six skills.</summary>
public sealed class HeroSkillInfo
{
    public string charSeq = "", skill_1 = "", skill_2 = "", skill_3 = "", skill_4 = "", skill_5 = "", skill_6 = "";
    public string skillOpenCount = "", bossSkills = "";
}

/// <summary>Answers "SetCharacterSkill" and "SetGameCombatResult".</summary>
public sealed class SetCharacterSkillReturn : ResourceReply;

/// <summary>Answers "SetCharacter" and "SetAttackTeam" with the hero concerned.</summary>
public sealed class SetCharacterReturn : ResourceReply
{
    public int charSeq, charType, charChoice, skillOpenCount;
    public string charName = "", charGrade = "", charAttackType = "";
}
