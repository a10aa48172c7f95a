namespace Fivefold.Game;

public static partial class Requests
{
    /// <param name="isWon">A draw counts as a win.</param>
    /// <param name="openedBox">The code of the bonus box, or "0" when none was opened.</param>
    /// <param name="secureCode">The stages' code.</param>
    public static ApiCallData ReportStage(bool isWon, string openedBox, string secureCode) =>
        SetServerUpdate(isWon ? StageAction.Won : StageAction.Lost).Fill(new() { value5 = openedBox, value6 = secureCode });

    public static ApiCallData EndlessTower(EndlessAction action, Field value = default) =>
        new(Api.SetInfiniteTowerActionController) { actionType = action, value = value.Text };
}

public static partial class Sender
{
    /// <summary>The endless tower's popups.</summary>
    public const string Select = "Select", TowerHero = "Hero", TowerItem = "Item";

    /// <summary>Restarts the climb once the floors gained while away have been claimed.</summary>
    public const string GameStart = "GameStart";
}
