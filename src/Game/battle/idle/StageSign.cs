namespace Fivefold.Game;

/// <summary>
/// The plaque over the idle battle: the stage, or the floor and how far up its tower that is. The number is that of the fight
/// on the field, and changes as the next fight begins; the gauge already counts the floor that the team sets out for.
/// </summary>
public sealed class StageSign : GameComponent
{
    private int place;

    /// <summary>Writes the number of the stage or floor where the team stands now.</summary>
    public void ShowPlace()
    {
        place = gm.IsInEndlessTower ? gm.EndlessFloor : gm.Stage;
        DrawNumber();
    }

    protected override void OnCreate() => WhileShown(gm.IdleBattleMoved, Draw);

    private void Draw()
    {
        var inTower = gm.IsInEndlessTower;
        SetText("Title", inTower ? "FLOOR" : "STAGE");
        DrawNumber();
        Find("GageBg").SetActive(inTower);
        if (!inTower) return;

        var floor = Math.Min(gm.EndlessFloor, gm.iMaxTower);
        Find<Bar>("GageBg/Bar").Amount = (float)floor / gm.iMaxTower;
        SetText("GageBg/Title2", floor == 0
            ? gm.Text(HeroSubMenuText.EndlessTeam)
            : gm.Text(PopupEndlessText.CycleNumber).FillMarked(("1", gm.EndlessCycle)));
        SetText("GageBg/Title3", floor == 0 ? "" : $"[{gm.towerNames[gm.EndlessTowerNumber - 1]}]");
    }

    private void DrawNumber()
    {
        var shown = gm.IsInEndlessTower ? Math.Min(place, gm.iMaxTower) : place;
        SetText("Text", shown == 0 ? "" : shown.Grouped());
    }
}
