/*
 * Turns a room into the client's records, as one reader sees it. `ToRow` gives the short entry
 * with its figures as text and works for people who have not joined; `ToWire` gives the whole
 * fight with its raiders and needs a reader who has. Both take a raider's status from `StatusOf`,
 * and neither stores anything.
 */
namespace Fivefold.Server;

/// <summary>Writes a room for one reader.</summary>
public static class RoomReplies
{
    public static RaidInfo ToRow(this Room room, Player reader)
    {
        var (plan, me) = (room.Plan, room.Find(reader));
        // A prize waits for any member once the room has ended, whether or not the boss fell.
        var prize = me is null || room.Status != RoomStatus.Ended ? PrizeStatus.None
            : me.HasClaimed ? PrizeStatus.Claimed : PrizeStatus.Waiting;
        return new()
        {
            raidSeq = plan.Id.ToText(),
            title = plan.Title.In(reader.Locale),
            raidType = Packed.Field(plan.Type),
            raidAttackType = Packed.Field(plan.Kind == RoomKind.FieldBoss ? RaidApproach.Roulette : RaidApproach.Board),
            startDate = Dates.Write(plan.Opens),
            endDate = Dates.Write(plan.Closes),
            bossCode = plan.Boss.ToText(),
            limitLevelMin = plan.Tier.LowestLevel.ToText(),
            limitlevelMax = plan.Tier.HighestLevel.ToText(),
            limitUserCount = plan.Rules.Places.ToText(),
            currentUserCount = room.Headcount.ToText(),
            diceCount = (me?.Dice ?? 0).ToText(),
            requireStuff = plan.Rules.Keys.ToText(),
            raidStatus = Packed.Field(room.Status),
            wonUser = room.Winner is { } winner ? reader.Realm.Population[winner.Id].Nickname : "",
            myRaid = Packed.Field(me is not null),
            rewardStatus = Packed.Field(prize),
            myRaidStatus = me is null ? "0" : Packed.Field(StatusOf(me, plan)),
        };
    }

    /// <summary>
    /// The reader must be a member: for anybody else `RankOf` gives 0, and the index of -1 throws.
    /// </summary>
    public static RaidBattleInfo ToWire(this Room room, Player reader)
    {
        var plan = room.Plan;
        // `Standings` is already in order, so rank 1 sits at index 0, and the reader's own entry
        // is found at rank - 1.
        var everybody = room.Standings.Select((member, index) => ToWire(member, index + 1, plan, reader.Realm)).ToList();
        // In a marathon `bossRoomUserCount` stays 0, because those who arrive count as finished.
        // The marks in `mapEvent` are drawn from a seed made of the room's id, so repeated calls
        // agree.
        return new()
        {
            raidStatus = (int)room.Status,
            totUserCount = everybody.Count,
            bossRoomUserCount = everybody.Count(member => member.raidStatus == (int)RaiderStatus.InBossRoom),
            bossCode = plan.Boss,
            bossLifeMax = room.BossLife,
            bossLifeCurrent = room.BossLifeLeft,
            bossName = (plan.IsMarathon ? plan.Title : plan.BossName).In(reader.Locale),
            mapPatternType = plan.PatternKey.ToText(),
            mapRepeat = plan.Rules.Repeat.ToText(),
            mapEvent = string.Join('@', plan.Events()),
            myRaidInfo = everybody[room.RankOf(reader) - 1],
            raidInfo = everybody,
            raidInfoMarathon = plan.IsMarathon ? everybody : [],
        };
    }

    private static RaiderStatus StatusOf(Raider member, RoomPlan plan) =>
        member.ArrivedAt is null ? RaiderStatus.OnBoard : plan.IsMarathon ? RaiderStatus.Finished : RaiderStatus.InBossRoom;

    private static RaidUserInfo ToWire(Raider member, int rank, RoomPlan plan, Realm realm)
    {
        // Dice and their date must come from the same refilled copy. With 2 dice and 2.5 growing
        // periods gone, it shows 4 dice, if the limit is higher, and a date moved on by 2 periods,
        // so the half period still counts.
        var (who, refilled) = (realm.Population[member.Id], member.Refilled(realm.Now));
        return new()
        {
            userSeq = who.Id,
            userLevel = who.Level,
            charType = who.Portrait,
            nickName = who.Nickname,
            attackPoint = member.Attack,
            attackAddPoint = member.Bonus,
            lifePoint = member.FullLife,
            currentLifePoint = member.Life,
            accumulateDamage = member.Damage,
            recieveAttackType = RaidRules.PlainCounter,
            raidRank = rank,
            raidStatus = (int)StatusOf(member, plan),
            currentPosition = member.Position,
            beforePosition = member.Before,
            diceCount = refilled.Dice,
            diceChargeDate = Dates.Write(refilled.DiceCountedAt),
        };
    }
}
