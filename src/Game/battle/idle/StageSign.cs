namespace Fivefold.Game;

/// <summary>The plaque over the idle battle: the stage, or the floor and how far up its tower that is.</summary>
public sealed class StageSign : GameComponent
{
    protected override void OnCreate() => WhileShown(gm.IdleBattleMoved, Draw);

    private void Draw()
    {
        var inTower = gm.IsInEndlessTower;
        var floor = inTower ? Math.Min(gm.EndlessFloor, gm.iMaxTower) : 0;
        SetText("Title", inTower ? "FLOOR" : "STAGE");
        SetText("Text", !inTower ? gm.Stage.Grouped() : floor == 0 ? "" : floor.Grouped());
        Find("GageBg").SetActive(inTower);
        if (!inTower) return;

        Find<Bar>("GageBg/Bar").Amount = (float)floor / gm.iMaxTower;
        SetText("GageBg/Title2", floor == 0
            ? gm.Text(HeroSubMenuText.EndlessTeam)
            : gm.Text(PopupEndlessText.CycleNumber).FillMarked(("1", gm.EndlessCycle)));
        SetText("GageBg/Title3", floor == 0 ? "" : $"[{gm.towerNames[gm.EndlessTowerNumber - 1]}]");
    }
}
