using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Harness;

/// <summary>Ways for tests and tours to get into a room and about in it.</summary>
public static class RaidMoves
{
    public static RaidGame Raid(this GameSession game) => game.World.Get<RaidGame>();

    public static MaratonGame Marathon(this GameSession game) => game.World.Get<MaratonGame>();

    /// <summary>The first row of a list: the player's own room, if there is one.</summary>
    public static Node FirstRoom(this GameSession game) =>
        (game.gm.iSubMenu == PageTab.Raid ? (RoomList)game.World.Get<SubRaid>() : game.World.Get<SubMaraton>()).listUi[0].Node;

    public static void OpenRooms(this GameSession game, int tab)
    {
        game.gm.mainCon.OpenTab(Page.Dungeons, tab);
        game.Settle();
    }

    /// <summary>Taps "BtnEnter" or "BtnContinue" of the first room and waits for its scene.</summary>
    public static void GoIntoRoom(this GameSession game, string button = "BtnEnter")
    {
        var scene = game.gm.iSubMenu == PageTab.Raid ? Scene.Raid : Scene.Marathon;
        game.Tap(game.FirstRoom().Find(button));
        game.WaitForScene(scene);
        game.Step();
    }

    public static void LeaveRoom(this GameSession game, string? button = null)
    {
        if (button is null) game.Press(Key.Back);
        else game.Tap(button);
        game.WaitForScene(Scene.MainGame);
        game.Step();
        game.Settle();
    }

    /// <summary>Changes the player's stored record in the room that was entered last.</summary>
    public static void EditRaider(this GameSession game, Func<Raider, Raider> change) => game.Edit(player =>
        change(Room.Of(player, game.gm.sRaidSeq.ToInt()).MemberFor(player)).Save(player.Db));

    /// <summary>Leaves, is put on a row, and continues from there.</summary>
    public static void ContinueFrom(this GameSession game, int row)
    {
        var course = game.gm.iSubMenu == PageTab.Raid ? game.Raid().Course : game.Marathon().Course;
        game.EditRaider(me => me with { Position = course.CellsOf(row)[0].ToString() });
        game.LeaveRoom();
        game.GoIntoRoom("BtnContinue");
    }

    /// <summary>Until the next reply, every cell ahead has a weak opponent on it, and no cell a mark.</summary>
    public static void CrowdTheWay(this GameSession game, BoardGame board)
    {
        board.Room.mapEvent = "";
        var rival = board.Room.raidInfo.First(member => Population.IsRival(member.userSeq));
        foreach (var cell in Enumerable.Range(board.Me.Cell().Row + 1, 20).SelectMany(board.Course.CellsOf))
        {
            var twin = Wire.Copy(rival);
            (twin.currentPosition, twin.attackPoint) = (cell.ToString(), 1);
            board.Room.raidInfo.Insert(0, twin);
        }
    }

    /// <summary>Waits for the sword to be on the critical band, through as many turns as that takes, and taps.</summary>
    public static void StrikeCritically(this GameSession game)
    {
        var bar = game.World.Get<TimingBar>();
        game.RunUntil(() => bar is { bCriMove: true, Aim: RaidRules.Critical });
        game.Tap(bar.Node);
    }

    /// <summary>Moves the clock to so many minutes after the next field boss's room opens, and restarts the game.</summary>
    public static void AwaitFieldBoss(this GameSession game, double minutes)
    {
        var clock = game.Host.Clock;
        var next = RoomPlan.Around(RoomKind.FieldBoss, clock.Now, before: 0, after: 1).Last();
        clock.Advance(next.Opens.AddMinutes(minutes) - clock.Now);
        game.Restart();
    }
}
