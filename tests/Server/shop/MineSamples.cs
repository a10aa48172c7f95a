/*
 * Sends three mine actions in turn, each with the bonus code the server holds for the player.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class MineSamples : RequestSamples<MineFeature>
{
    protected override void Send() => Each(Api.SetMineData,
        actionType => new { actionType, opt1 = 1, opt2 = 0, opt3 = 0, opt4 = 0, opt5 = 0, opt6 = 0, bonusCode = Bonus() },
        MineAction.FloorEnded, MineAction.BonusFound, MineAction.Make);

    /// <summary>
    /// Called from within the request lambda, so each body takes the code stored when that body is
    /// built.
    /// </summary>
    private string Bonus() => Me.Read(Mine.Of).BonusCode;
}
