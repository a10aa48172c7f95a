namespace Fivefold.Game;

// The dice boards of raids and marathons.
public sealed partial class GameManager
{
    /// <summary>The room that the player is in.</summary>
    public RaidBattleInfo raidInfo = new();

    /// <summary>That room's number. The shared request record cannot keep it: any late reply puts its own fields back.</summary>
    public string sRaidSeq = "";

    /// <summary>That room's places, and the way to its boss.</summary>
    public int iRaidMaxUserCount;

    /// <inheritdoc cref="iRaidMaxUserCount"/>
    public RaidApproach sRaidAttackType;

    /// <summary>By a room's "mapPatternType", the rows of its board: five cells each, '1' or '0'.</summary>
    public Dictionary<string, List<string>> dicRaidMap = [], dicMaratonMap = [];

    /// <summary>The marathon's dice that are waiting to be collected.</summary>
    public int IDiceCountFull;

    /// <summary>Notes what the scene must know of a listed room, and makes the request that joins it or goes back in.</summary>
    /// <param name="approach">The way to the boss; a marathon has none and leaves the last raid's.</param>
    /// <param name="joins">Whether to join rather than go back in; by default, unless the player has joined.</param>
    public ApiCallData EntryTo(RaidInfo room, Team team, RaidApproach? approach, bool? joins = null)
    {
        sRaidSeq = room.raidSeq;
        iRaidMaxUserCount = room.limitUserCount.ToInt();
        if (approach is { } way) sRaidAttackType = way;
        var figure = GetAbsoluteAbil(Side.Own, team).Total / 2;
        var (action, value) = (joins ?? !room.IsJoined()) ? (RaidAction.Join, Packed.Join('_', figure, figure)) : (RaidAction.Continue, "_");
        return Requests.SetRaidAction(action, sRaidSeq, value);
    }
}
