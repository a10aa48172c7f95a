/*
 * Draws one fighter's state into fixed child nodes; Combat1Game links a row to each slot and calls
 * ShowUnit once the teams are fielded.
 */
namespace Fivefold.Game;

/// <summary>A fighter's row under the battlefield: portrait, name, life and the first few buffs.</summary>
public sealed class CombatDataUI : Component, IUnitRow
{
    public void ShowUnit(CharInfoData unit)
    {
        Find<Text>("Unit/TextName").Literal = unit.charName;
        // The first match wins, so a boss gets its boss picture even when charImg is set; a unit
        // with neither is drawn as a hero.
        Find<Image>("Unit/Hero/HeroImg").Src = unit switch
        {
            { bossType: not (int)BossRank.None } => Pictures.Boss(unit.charType),
            { charImg: > 0 } => Pictures.Monster(unit.charImg),
            _ => Pictures.Portrait(unit.charType),
        };
        Find("Unit").Show();
    }

    public void ShowLife(float share) => Find<Bar>("Unit/Gage/Bar").Amount = share;

    public void ShowDead(bool isDead) => Find("Unit/DeadBg").SetActive(isDead);

    public void ShowActing(bool isActing) => Find("Unit/NowLine").SetActive(isActing);

    public void ShowBuffs(IReadOnlyList<HeroBuffSkill> buffs)
    {
        // The slots set the limit: with 3 slots and 5 buffs the last two are not drawn, and with 1
        // buff the other slots are hidden and skipped.
        foreach (var (index, slot) in Find("Unit/Skill1").NamedChildren.Index())
        {
            slot.SetActive(index < buffs.Count);
            if (buffs.ElementAtOrDefault(index) is not { } buff) continue;

            slot.Find<Image>("SkillIcon").Src = Pictures.Skill(buff.Icon.Class(), buff.Icon.Slot());
            slot.Find("SelectLine1").SetActive(buff.IsGood);
            slot.Find("SelectLine2").SetActive(!buff.IsGood);
        }
    }
}
