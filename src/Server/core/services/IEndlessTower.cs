namespace Fivefold.Server;

/// <summary>Where the idle battle runs when it is not on the stages. The endless tower provides it.</summary>
public interface IEndlessTower
{
    /// <summary>Whether the idle battle runs in the tower instead of the stages.</summary>
    bool IsInside(Player player);

    /// <summary>
    /// The game is open on the main screen. Lost floors are never reported, so this is all that is heard of a team that is stuck.
    /// </summary>
    void NotePresence(Player player);
}
