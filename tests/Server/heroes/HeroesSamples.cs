/*
 * Sends the requests that change heroes and teams, following a recruit from hiring through
 * renaming to dismissal.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class HeroesSamples : RequestSamples<HeroesFeature>
{
    protected override void Send()
    {
        Do(Api.SetCharacter, new { actionType = CharacterAction.FirstHero, charType = 1 });
        var recruit = new { actionType = CharacterAction.Recruit, charType = 1 };
        // The rename and the dismissal need the number from this reply, so Dismiss comes last.
        var charSeq = Do<SetCharacterReturn>(Api.SetCharacter, recruit).charSeq;
        Do(Api.SetCharacter, new { actionType = CharacterAction.RenameHero, charSeq, value = "Bramble" });
        Do(Api.SetAttackTeam, new { actionType = TeamAction.Remove, charSeq = Me.Read(Hero.AllOf)[1].Id, currentAttackType = 3 });
        Do(Api.SetCharacter, new { actionType = CharacterAction.Dismiss, charSeq });
    }
}
