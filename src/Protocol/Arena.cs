namespace Fivefold.Protocol;

/// <summary>The "winLose" of a fight between players, from one side.</summary>
public enum Outcome
{
    Open = 0,
    Won = 1,
    Lost = 2,
}

/// <summary>The "listType" of "GetCombatList" and "GetSlaveList".</summary>
public enum ArenaList
{
    Ladder = 1,
    Prison = 2,
    PrisonStatus = 3,
}

/// <summary>The action types of "SetServerUpdate" for the ladder and the prison.</summary>
[ActionKinds(Api.SetServerUpdate)]
public enum ArenaUpdate
{
    RenewLadderByAd = 1011,
    RenewLadderForGems = 1012,
    RenewLadderFree = 1013,
    RenewTargetsByAd = 1021,
    RenewTargetsForGems = 1022,
    UpgradeChestByAd = 1023,
    UpgradeChestForGems = 1024,
    CollectGold = 1025,
    RenewTargetsFree = 1026,
}

/// <summary>The arena's action types of "GetCommonList".</summary>
[ActionKinds(Api.GetCommonList)]
public enum ArenaBoard
{
    PrisonRecord = 201,
    RankingTower = 1102,
}

/// <summary>The kinds of a prison fight. Three are the attacker's "slavetype"; the other side sees the last two.</summary>
public enum PrisonFight
{
    Capture = 1,
    Escape = 2,
    Revenge = 3,
    Defence = 4,
    Jailbreak = 5,
}

/// <summary>The action types of "SetTournamentActionController" besides the <see cref="MatchReport"/>s.</summary>
[ActionKinds(Api.SetTournamentActionController)]
public enum TournamentAction
{
    Join = 1,
    Claim = 3,
}

/// <summary>The "tournamentStatus" of a tournament; a request for the list or a bracket names none.</summary>
public enum TournamentStatus
{
    Any = 0,
    Recruiting = 1,
    Running = 2,
    Finished = 3,
}

/// <summary>The marks that the arena's records carry as text.</summary>
public static class ArenaMarks
{
    /// <summary>The "rewardYN" of a ladder row or a tournament.</summary>
    public const string Unclaimed = "1", Claimed = "2";

    /// <summary>The player's own "slaveStatus" in "GetSlaveList".</summary>
    public const string Free = "1", Captive = "2";

    /// <summary>A profile's "slaveStatus", which counts from 0.</summary>
    public const string Attackable = "0", Held = "1";

    /// <summary>What a target's "slaveReleaseDate" holds in place of a date.</summary>
    public const string AtLarge = "", Released = "-1", HeldElsewhere = "-2";

    /// <summary>The "userSeq" of a bracket's empty slot.</summary>
    public const string Nobody = "0";

    /// <summary>The "userTournamentStatus" that a bracket's first slot needs for anybody to fight.</summary>
    public const string StillPlaying = "2";
}

/// <summary>One fight in the prison's record.</summary>
/// <param name="Level">As the row writes it: the record shows it so.</param>
public sealed record PrisonRecord(
    int UserSeq, string Nickname, DateTime FoughtAt, Outcome Outcome, PrisonFight Kind, int Portrait, Field Level)
{
    public static PrisonRecord Parse(GlobalDefineData row)
    {
        var fields = row.data.Split('|');
        return new(fields[0].ToInt(), fields[1], Dates.Read(fields[2]) ?? default, (Outcome)fields[3].ToIntOr(0),
            (PrisonFight)fields[4].ToIntOr(0), fields[5].ToIntOr(1), fields[6]);
    }

    public GlobalDefineData ToRow() => GlobalDefineData.Of([UserSeq, Nickname, FoughtAt, Outcome, Kind, Portrait, Level]);
}

/// <summary>One room of the ranking tower.</summary>
public sealed record TowerRoom(int Rank, int UserSeq, string Nickname, int Portrait, int Level, bool IsLocked)
{
    /// <summary>
    /// A short or garbled row reads as far as it goes: a missing number counts as 0, a missing portrait as the first, and a
    /// room that does not say it is free is locked.
    /// </summary>
    public static TowerRoom Parse(GlobalDefineData row)
    {
        var fields = row.data.Split('|');
        string At(int index) => fields.ElementAtOrDefault(index) ?? "";
        return new(At(0).ToIntOr(0), At(1).ToIntOr(0), At(2), At(3).ToIntOr(1), At(4).ToIntOr(0), At(5) != "0");
    }

    public GlobalDefineData ToRow() => GlobalDefineData.Of([Rank, UserSeq, Nickname, Portrait, Level, IsLocked]);
}
