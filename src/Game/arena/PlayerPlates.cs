namespace Fivefold.Game;

/// <summary>Every row of the arena names a player in the same way: an avatar, "TxtLv" and "TxtName".</summary>
internal static class PlayerPlates
{
    /// <param name="avatar">The name of the avatar in <paramref name="plate"/>. A tap on it opens the profile.</param>
    /// <param name="level">Shown as the server wrote it.</param>
    /// <param name="profileSender">What the request for that profile is sent as.</param>
    public static void ShowPlayer(
        this Node plate, string avatar, Field userSeq, Field portrait, Field level, string nickname,
        string profileSender = Sender.Profile)
    {
        plate.Find<Avatar>(avatar).Show(Math.Max(portrait.Int, 1), userSeq.Int, profileSender);
        plate.Find<Text>("TxtLv").Value = $"Lv.{level.Text}";
        plate.Find<Text>("TxtName").Literal = nickname;
    }
}
