/*
 * Draws one room and shows the buttons that fit the listed tab, the player's level, and whether
 * the room is joined, finished or claimed. RoomList calls Show for each room and again after a
 * claim. Taps are bound once and go back to the list together with this row, which then reads the
 * room from info.
 */
using static Fivefold.Game.ExpWords2Text;

namespace Fivefold.Game;

/// <summary>The buttons of a room's row.</summary>
public enum RoomButton { Enter = 1, Continue, Claim, Prizes, Ranking }

/// <summary>One room of a <see cref="RoomList"/>, with the buttons that its state allows.</summary>
public sealed class RoomRow : GameComponent
{
    private const string WinnerColor = "#FF99CC";

    /// <summary>
    /// Set by Show; IsRaid and the taps depend on it, so neither may be used earlier.
    /// </summary>
    private RoomList list = null!;

    public RaidInfo info { get; private set; } = new();

    private bool IsRaid => list.Type == RoomType.Raid;

    public void Show(RaidInfo room, RoomList owner)
    {
        (info, list) = (room, owner);
        Describe();

        var (isOpen, hasEnded, isJoined) = (list.Listed == RoomStatus.Open, list.Listed == RoomStatus.Ended, room.IsJoined());
        var fits = room.Admits(gm.userInfo.userLevel.ToInt());
        // Only a marathon can be finished while it is still open.
        var hasFinished = isOpen && isJoined && !IsRaid && room.myRaidStatus == Packed.Field(RaiderStatus.Finished);
        // A joined marathon stays open to a player outside its levels, but a raid does not. With a
        // range of 10 to 20 and a player at 21, the marathon offers Continue and the raid shows
        // the lock.
        var canGoIn = isOpen && !hasFinished && (fits || (isJoined && !IsRaid));
        var canClaim = hasEnded && isJoined && room.rewardStatus == Packed.Field(PrizeStatus.Waiting);

        // Lit rows are those where something waits for the player: a prize to claim or a joined
        // room to go on with.
        Node.SetStyle(canClaim || (canGoIn && isJoined) ? "rowLit" : "row");
        Find("BtnEnter").SetActive(canGoIn && !isJoined);
        Find("BtnContinue").SetActive(canGoIn && isJoined);
        Find("BtnReward1").SetActive(canClaim);
        // In an ended room the prize table gives way to the claim button, and comes back once the
        // prize is claimed.
        Find("BtnReward2").SetActive(canGoIn || (hasEnded && isJoined && !canClaim));
        Find("BtnRank").SetActive(hasEnded);
        // A finished marathon cannot be entered either, but shows its own note in place of the
        // lock.
        Find("Lock").SetActive(isOpen && !canGoIn && !hasFinished);
        Find("Time").SetActive(list.Listed == RoomStatus.Coming);
        Find("ExpTxtEnd").SetActive(hasFinished);
        Find("ExpTxt5").SetActive(hasEnded);
        Find("IconBg/TxtJoin").SetActive(isJoined && list.Listed != RoomStatus.Coming);
        SetText("IconBg/TxtJoin", $"[{gm.Text(hasEnded ? TookPart : hasFinished ? Finished : Joined)}]");
    }

    protected override void OnCreate()
    {
        Bind("BtnEnter", RoomButton.Enter);
        Bind("BtnContinue", RoomButton.Continue);
        Bind("BtnReward1", RoomButton.Claim);
        Bind("BtnReward2", RoomButton.Prizes);
        Bind("BtnRank", RoomButton.Ranking);

        // The list is read at the time of the tap, so binding before the first Show does no harm.
        void Bind(string path, RoomButton button) => OnTap(path, () => list.ClickBtnList(button, this));
    }

    private void Describe()
    {
        Find<Image>("IconBg/Land").Src = $"Img/Raids/Lair_{info.bossCode}";
        Find<Image>("IconBg/RaidIcon").Src = Pictures.Boss(info.bossCode.ToInt());
        Find<Text>("TitleTxt").Literal = info.title;
        Line(1, IsRaid ? RaidKind : LevelRange, IsRaid
            ? $"{gm.ApproachLabel(info.Approach())} (Lv.{info.limitLevelMin} - {info.limitlevelMax})"
            : $"Lv.{info.limitLevelMin} ~ {info.limitlevelMax}");
        Line(2, Players, $"{info.currentUserCount} / {info.limitUserCount}");
        Line(3, Starts, OnDevice(info.startDate));
        Line(4, Ends, OnDevice(info.endDate));
        // The winner's name is passed as literal text, so that signs in it are not taken for
        // markup inside the coloured line.
        Line(5, Winner, Markup.Color(info.wonUser == "" ? gm.Text(NoWinner) : Markup.Literal(info.wonUser), WinnerColor));

        SetText("BtnEnter/Num", info.requireStuff);
        // Only marathons add a second line, with the dice count against the most allowed.
        SetText("BtnContinue/Name", gm.Text(Continue) + (IsRaid ? "" : $"\n{info.diceCount}/{RaidRules.MostDice.ToText()}"));
        // -1 stands for a start within the minute, or for none.
        var minutes = gm.GetBuffRemainTime(info.startDate, TimeUnit.Minutes) is var left and not -1 ? left : 0;
        SetText("Time/Txt", $"{gm.Text(StartsIn)}\n\n{TimeText.GetStringFromMinute(minutes)}");
    }

    private void Line(int number, ExpWords2Text label, string value) =>
        SetText($"ExpTxt{number.ToText()}", $"{gm.Text(label)}:{value}");

    /// <summary>
    /// Takes the server's lead off the date: with a gap of 120 seconds, 12:00:00 is written as
    /// 11:58:00. A date read as null stays null and goes to Write as such.
    /// </summary>
    private string OnDevice(string serverDate) => Dates.Write(Dates.Read(serverDate)?.AddSeconds(-gm.iNowTimeGapSec));
}
