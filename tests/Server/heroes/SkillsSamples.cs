/*
 * Adds a warrior, lists its skills and raises one taken from the warrior's own class, since a
 * skill of another class is refused.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class SkillsSamples : RequestSamples<SkillsFeature>
{
    protected override void Send()
    {
        var charSeq = Me.Read(player => Hero.Add(player, (int)HeroClass.Warrior).Id);
        Do(Api.GetCharacterSkill, new { charSeq });
        Do(Api.SetCharacterSkill, new { actionType = SkillAction.Raise, charSeq, skillCode = Skills.Of(HeroClass.Warrior, 1) });
    }
}
