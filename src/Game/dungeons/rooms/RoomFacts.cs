/*
 * Turns the text and number fields of rooms and raiders into answers that the lists, rows and
 * scenes share, so that each field is read by one rule.
 */
namespace Fivefold.Game;

/// <summary>Reads the text fields of rooms and their members.</summary>
public static class RoomFacts
{
    /// <summary>
    /// Anything but "1" counts as not joined. The field boss's button tests for "0" instead, so
    /// another value is neither joined here nor joined anew there.
    /// </summary>
    public static bool IsJoined(this RaidInfo room) => room.myRaid == "1";

    /// <summary>
    /// Both ends belong to the range: limits of 10 and 20 admit levels 10 and 20.
    /// </summary>
    public static bool Admits(this RaidInfo room, int level) =>
        level >= room.limitLevelMin.ToInt() && level <= room.limitlevelMax.ToInt();

    /// <summary>
    /// Any value other than the board's reads as the roulette.
    /// </summary>
    public static RaidApproach Approach(this RaidInfo room) =>
        room.raidAttackType == Packed.Field(RaidApproach.Board) ? RaidApproach.Board : RaidApproach.Roulette;

    public static bool HasEnded(this RaidBattleInfo room) => room.raidStatus == (int)RoomStatus.Ended;

    public static Cell Cell(this RaidUserInfo member) => Protocol.Cell.Parse(member.currentPosition);

    /// <summary>
    /// The cast comes before the division to keep the fraction: 50 of 200 gives 0.25.
    /// </summary>
    public static float LifeShare(this RaidUserInfo member) => (float)member.currentLifePoint / member.lifePoint;

    /// <summary>"Lv.20 Bramble"</summary>
    public static string Caption(this RaidUserInfo member, char between = ' ') =>
        $"Lv.{member.userLevel.ToText()}{between}{member.nickName}";

    /// <summary>The raid's kind in its colour, as <paramref name="format"/> frames it.</summary>
    public static string ApproachLabel(this GameManager gm, RaidApproach approach, string format = "_x_") =>
        approach == RaidApproach.Board
            ? Markup.Color(format.Fill(gm.Text(ExpWords2Text.BoardRaid)), "#FF3300")
            : Markup.Color(format.Fill(gm.Text(ExpWords2Text.BossRaid)), "#33CC00");
}
