namespace Fivefold.Game;

/// <summary>Lets a tester jump up the tower. Only a test server goes along with it.</summary>
public sealed class PopEndlessMoveTest : EndlessPopup
{
    public void ClickUp(int floors) => JumpTo(gm.EndlessFloor + floors);

    public void ClickTop(int floorsAbove) => JumpTo(gm.iMaxTower + floorsAbove);

    private void JumpTo(int floor) => SendAndClose(EndlessAction.JumpToFloor, floor, Sender.TopMenu);
}
