/*
 * Lists the rooms of one type and status, and sends the request behind each button of a row.
 * Showing the page or tapping a tab leads to Ask; its reply comes back through RaidReplies to
 * RaidListReset, which fills the rows. The rows report taps to ClickBtnList, and a claimed prize
 * returns to ResetRewardEnd, which relies on the row remembered from the tap. The two subclasses
 * differ only in Type, which decides senders, teams and entry checks.
 */
namespace Fivefold.Game;

/// <summary>A tab of the dungeon page that lists the open, the ended or the coming rooms of one type.</summary>
public abstract class RoomList : GameComponent
{
    /// <summary>
    /// The order matches the buttons SubTap1 to SubTap3, and ClickBtnTap counts from 1: 2 means the
    /// ended rooms.
    /// </summary>
    private static readonly RoomStatus[] Tabs = [RoomStatus.Open, RoomStatus.Ended, RoomStatus.Coming];

    /// <summary>
    /// A prize reply reaches ResetRewardEnd without its room, so the row tapped last is taken as
    /// the one it belongs to.
    /// </summary>
    private RoomRow? tapped;

    public abstract RoomType Type { get; }

    public RoomStatus Listed { get; private set; }

    public Pool<RoomRow> listUi => field ??= new(Find("ListView/ScrollView/Viewport/Content"), "Prefabs/RaidList");

    private bool IsRaid => Type == RoomType.Raid;

    private string Asker => IsRaid ? Sender.Raid : Sender.Marathon;

    public void ClickBtnTap(int iType)
    {
        if (Tabs[iType - 1] == Listed) return;

        Play(Sound.Btn);
        Ask(Tabs[iType - 1]);
    }

    public void RaidListReset(List<RaidInfo> rooms)
    {
        // Raids whose time ran out are left out of the open tab even if the reply still names
        // them.
        var shown = rooms.FindAll(room => Listed != RoomStatus.Open || !HasClosed(room));
        listUi.Show(shown, (row, room) => row.Show(room, this));
        // This looks at the rooms received, not at those shown: if three open raids arrive and all
        // have closed, NoRooms appears and EmptyPop does not.
        Find("EmptyPop").SetActive(rooms.Count == 0 && IsRaid && Listed == RoomStatus.Open);
        Find("NoRooms").SetActive(shown.Count == 0 && !Find("EmptyPop").IsActive);
        Find("ListView").Show();
        Find<ScrollView>("ListView/ScrollView").ScrollToTop();
    }

    public void ClickBtnList(RoomButton btnType, RoomRow obj)
    {
        tapped = obj;
        var room = obj.info.raidSeq;
        switch (btnType)
        {
            case RoomButton.Enter or RoomButton.Continue:
                // A join takes note of the room's places before anything can turn it back.
                if (btnType == RoomButton.Enter) gm.iRaidMaxUserCount = obj.info.limitUserCount.ToInt();
                Enter(obj.info);
                break;
            case RoomButton.Claim:
                Send(Requests.ClaimRoomPrize(IsRaid ? RoomClaim.Raid : RoomClaim.Marathon, room), Asker);
                break;
            case RoomButton.Prizes:
                // Marathons ask under the raid sender as well, because that is the one RaidReplies
                // registers for the prize table.
                Send(Requests.GetRoomPrizes(room), Sender.Raid);
                break;
            case RoomButton.Ranking:
                Send(Requests.GetRaidRankingList(room), IsRaid ? Sender.RaidRanking : Sender.MarathonRanking);
                break;
        }
    }

    public void ResetRewardEnd(string gRe)
    {
        if (tapped is { } row)
        {
            // Changing the room held by the row lets it redraw without the claim button, with no
            // new request for the list.
            row.info.rewardStatus = Packed.Field(PrizeStatus.Claimed);
            row.Show(row.info, this);
        }
        Open<MatopNowRewardPop>().IniInfoString(gRe);
    }

    protected override void OnShow() => Ask(RoomStatus.Open);

    private void Ask(RoomStatus status)
    {
        // Set before sending, because RaidListReset and the rows read it when the reply arrives.
        // The old list stays hidden until then.
        Listed = status;
        foreach (var (index, tab) in Tabs.Index()) Find($"SubTap{(index + 1).ToText()}/OnImg").SetActive(tab == status);
        foreach (var part in new[] { "ListView", "EmptyPop", "NoRooms" }) Find(part).Hide();
        Send(Requests.GetRaidList(Type, status), Asker);
    }

    /// <summary>Joins the room, or goes back into it.</summary>
    private void Enter(RaidInfo room)
    {
        if (Obstacle(room) is { } reason) gm.Alert(gm.Text(reason));
        else Send(IsRaid ? gm.EntryTo(room, Team.DevilTower, room.Approach()) : gm.EntryTo(room, Team.Arena, approach: null), Asker);
    }

    /// <summary>
    /// Marathons never count as closed here, whatever their end date.
    /// </summary>
    private bool HasClosed(RaidInfo room) => IsRaid && gm.GetBuffRemainTime(room.endDate, TimeUnit.Seconds) < 0;

    /// <summary>Why the player cannot go in. On the way it leaves the marks that the tutorial looks for.</summary>
    private ExpWordsText? Obstacle(RaidInfo room)
    {
        // The order decides which reason the player sees: keys, then closing, then level. A room
        // already joined skips the keys and the level, but a closed raid still turns its member
        // away.
        if (!room.IsJoined() && gm.userInfo.dungeonKey.ToInt() < room.requireStuff.ToInt()) return ExpWordsText.NotEnoughKeys;
        if (HasClosed(room)) return ExpWordsText.RaidEnded;
        if (room.IsJoined()) return null;

        // A marathon is marked before the level check and a raid only after it, so a refusal for
        // level leaves a mark for the marathon alone.
        if (!IsRaid) gm.prefs[Pref.RaidVisited((int)Mission.Marathon)] = 1;
        if (!room.Admits(gm.userInfo.userLevel.ToInt())) return ExpWordsText.LevelOutOfRange;

        if (IsRaid) gm.prefs[Pref.RaidVisited((int)Mission.Raid)] = 1;
        return null;
    }
}

/// <summary>The list of raids, the field boss's among them.</summary>
public sealed class SubRaid : RoomList
{
    public override RoomType Type => RoomType.Raid;
}

/// <summary>The list of marathons.</summary>
public sealed class SubMaraton : RoomList
{
    public override RoomType Type => RoomType.Marathon;
}
