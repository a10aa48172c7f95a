/*
 * Takes one climb of the endless tower through its requests, from entering to taking a reward.
 * Climb sends the actions that need no value and Choose those that carry one. The steps build on
 * each other, as the stored climb carries over from one request to the next.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class EndlessTowerSamples : RequestSamples<EndlessTowerFeature>
{
    private const string Tower = Api.SetInfiniteTowerActionController;

    protected override void Send()
    {
        Me.Edit(player => player.RaiseToLevel(PriceTable.Int(EndlessTower.UnlockLevelRow)));
        Climb(EndlessAction.Enter);
        Choose(1, EndlessAction.ChooseTower);
        Do(Tower, new { actionType = EndlessAction.FloorWon, secureCode = "" });
        Clock.Advance(TimeSpan.FromHours(8));
        Climb(EndlessAction.PreviewRest, EndlessAction.ClaimRestDoubled);
        foreach (var revival in new[] { EndlessAction.Revive, EndlessAction.ReviveDoubled })
        {
            // A revival uses up the climb it pays for, so the floor is put back before each of the
            // two.
            Store($"UPDATE endless_climbs SET floor = {EndlessTower.RevivalFloor}, points = 100000 WHERE floor > 0");
            Climb(revival);
        }

        Choose(1, EndlessAction.Raise1, EndlessAction.Raise10, EndlessAction.Raise100);
        // Rewards can be listed only after the top has been passed, so the jump comes before
        // ListRewards.
        Choose(int.MaxValue, EndlessAction.JumpToFloor);
        Climb(EndlessAction.ListRewards);
        Choose(EndlessTower.HeroesOf(1)[0], EndlessAction.TakeReward);
    }

    private void Climb(params EndlessAction[] actions) => Each(Tower, actionType => new { actionType }, actions);

    private void Choose(int value, params EndlessAction[] actions) =>
        Each(Tower, actionType => new { actionType, value }, actions);
}
