namespace Fivefold.Game;

/// <summary>Lets a tester jump up the tower. Only a test server goes along with it.</summary>
public sealed class PopEndlessMoveTest : EndlessPopup
{
    /// <summary>Buttons 1 to 5 climb this many floors from where the team stands.</summary>
    private static readonly int[] Climbs = [1, 10, 100, 1000, 5000];

    /// <summary>Asks for the floor of button 1 to 7: a climb, then the top floor, then the one above it.</summary>
    /// <remarks>The floor is sent as it is: the server decides what is allowed.</remarks>
    public void ClickUp(int idx)
    {
        var floor = idx <= Climbs.Length ? gm.EndlessFloor + Climbs[idx - 1] : gm.iMaxTower + idx - Climbs.Length - 1;
        SendAndClose(EndlessAction.JumpToFloor, floor, Sender.TopMenu);
    }
}
