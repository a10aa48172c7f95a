/*
 * Runs through what one player can do to another: view the profile, report a won challenge, give a
 * helper point, block and report. It ends with a portrait for the player's own profile.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class ProfilesSamples : RequestSamples<ProfilesFeature>
{
    protected override void Send()
    {
        var targetUserSeq = Stranger.Id;
        var level = Me.Read(player => player.Level);
        // Brings the stranger to the player's level before the challenge.
        Stranger.Edit(player => player.RaiseToLevel(level));
        Do(Api.GetUserInfoTarget, new { targetUserSeq });
        Do(Api.SetGameCombatResult, new { actionType = CombatResult.Challenge, targetUserSeq, winLose = Outcome.Won });
        Update(ProfileAction.GiveHelperPoint, targetUserSeq);
        Update(ProfileAction.Block, targetUserSeq);
        Do(Api.SetServerUpdate, new { actionType = ProfileAction.Report, value1 = targetUserSeq, value5 = "Rude" });
        Do(Api.SetCharacter, new { actionType = CharacterAction.ChoosePortrait, charSeq = 2 });
    }
}
