using System.Globalization;

namespace Fivefold.Server;

/// <summary>What a player does inside a raid or a marathon. Every action is answered with the whole room.</summary>
public sealed class RaidPlayFeature() : Feature(1400)
{
    private const int CriticalTimes = 2;

    /// <summary>One action of a member, giving the member as it leaves them.</summary>
    private delegate Raider Act(Player player, RoomPlan plan, Raider me, string value);

    private static RaidTuning.Blow Fight => RaidTuning.Current.Fight;

    /// <summary>The factor that a raid boost puts on what it raises.</summary>
    public static double Boosted(Player player, Boost boost) => player.Timers.IsRunning(boost) ? 1 + Fight.Boost : 1;

    public override void Register(Routes routes)
    {
        routes.On(Api.SetRaidAction, RaidAction.Join, Join);
        routes.On(Api.SetRaidAction, RaidAction.Attack, Attack);
        On(RaidAction.Continue, (_, _, me, _) => me with { HasRoll = false });
        On(RaidAction.Move, Move);
        On(RaidAction.EnterBossRoom, EnterBossRoom);
        On(RaidAction.Rise, Rise);
        On(RaidAction.Potion, DrinkPotion);
        On(RaidAction.TakeDie, TakeDie);

        void On(RaidAction action, Act act) =>
            routes.On(Api.SetRaidAction, action, (player, request) => Play(player, request, act));
    }

    private static RaidBattleInfo Join(Player player, Fields request)
    {
        var room = Room.Of(player, request.Int("raidSeq"));
        var plan = room.Plan;
        Require(room.Status != RoomStatus.Coming, ErrorCode.NotOpen);
        Require(room.Status != RoomStatus.Ended, ErrorCode.RaidEnded);

        // Sent again after a lost reply: the keys are paid.
        if (room.Find(player) is not null) return room.ToWire(player);

        Require(player.Level >= plan.Tier.LowestLevel, ErrorCode.LevelTooLow);
        Require(player.Level <= plan.Tier.HighestLevel, ErrorCode.LevelTooHigh);
        Require(room.Headcount < plan.Rules.Places, ErrorCode.RoomFull);
        player.Spend(Resource.DungeonKey, plan.Rules.Keys);

        Require(long.TryParse(request.Text("value").Split('_')[0], CultureInfo.InvariantCulture, out var said));

        // The room is shared, so nobody enters it stronger than their team is.
        var figure = Math.Min(said, PartyPower.Of(player.Loadout(plan.IsMarathon ? Team.Arena : Team.DevilTower)).Total / 2);
        var (attack, life) = (figure * Boosted(player, Boost.RaidAttack), figure * Boosted(player, Boost.RaidLife));

        // The boss is sized without the boost, or the boost would gain nothing.
        room.Admit(Raider.AtStart(plan, player.Id, attack, life, player.Now), player.Level, figure);
        player.Report(plan.IsMarathon ? Deed.MarathonJoined : Deed.RaidJoined);
        return new Room(player.Realm, plan).ToWire(player);
    }

    private static RaidBattleInfo Play(Player player, Fields request, Act act)
    {
        var room = Room.Of(player, request.Int("raidSeq"));
        var me = room.MemberFor(player);
        if (room.Status == RoomStatus.Ended)
        {
            Require(room.IsWon || room.Plan.IsMarathon, ErrorCode.RaidFailed);
            return room.ToWire(player);
        }

        act(player, room.Plan, me, request.Text("value")).Save(player.Db);
        return new Room(player.Realm, room.Plan).ToWire(player);
    }

    private static Raider Move(Player player, RoomPlan plan, Raider me, string value)
    {
        var cell = Cell.Parse(value);

        // A report that is sent again after a lost reply, or a walk that led back to where it began.
        if (cell == me.Cell) return me with { HasRoll = false };

        Require(me.ArrivedAt is null, ErrorCode.AlreadyDone);
        Require(plan.Course.Has(cell) && cell.Row - me.Cell.Row <= plan.Rules.LongestMove);
        Require(me.HasRoll || !plan.IsMarathon, ErrorCode.NoDiceLeft);
        return MovedTo(cell, player, plan, me);
    }

    private static Raider EnterBossRoom(Player player, RoomPlan plan, Raider me, string value)
    {
        if (me.ArrivedAt is not null) return me;

        var bonus = value.ToIntOr(-1);
        Require(plan.Kind == RoomKind.FieldBoss, ErrorCode.Locked);
        Require(bonus == 0 || (bonus >= RaidRules.Bonuses[0] && bonus <= RaidRules.Bonuses[^1]));
        return MovedTo(plan.Course.CellsOf(plan.Course.Length)[0], player, plan, me with { Bonus = bonus });
    }

    private static Raider MovedTo(Cell cell, Player player, RoomPlan plan, Raider me) => me with
    {
        Position = cell.ToString(),
        Before = me.Position,
        ArrivedAt = cell.Row == plan.Course.Length ? player.Now : null,
        HasRoll = false,
    };

    private static RaidBattleInfo Attack(Player player, Fields request)
    {
        var isCritical = player.Random.NextDouble() < Fight.CriticalChance;
        var reply = Play(player, request, Strike);
        if (isCritical) reply.myRaidInfo.recieveAttackType = RaidRules.CriticalCounter;
        return reply;

        Raider Strike(Player _, RoomPlan plan, Raider me, string value)
        {
            Require(me.ArrivedAt is not null && !plan.IsMarathon, ErrorCode.Locked);
            Require(Fight.Blows.TryGetValue(value, out var grade));

            // The fallen cannot strike: this is the fatal blow, sent again after its reply was lost.
            if (me.Life == 0) return me;

            Require(player.Now != me.StruckAt, ErrorCode.CoolingDown);
            var counter = Varied(me.FullLife * Fight.Counter * (isCritical ? CriticalTimes : 1));
            return me with
            {
                Damage = me.Damage + Varied(me.Force * grade),
                Life = (int)Math.Max(0, me.Life - counter),
                StruckAt = player.Now,
            };
        }

        long Varied(double amount) => (long)Math.Ceiling(amount * (1 + Fight.Spread * (2 * player.Random.NextDouble() - 1)));
    }

    // Too early is no error: the client sees no life and counts again. A clock that stepped back keeps nobody down.
    private static Raider Rise(Player player, RoomPlan plan, Raider me, string value)
    {
        var isTooEarly = (player.Now - me.StruckAt)?.TotalSeconds is >= 0 and < RaidRules.SecondsToRise - 1;
        return me.Life > 0 || isTooEarly ? me : me with { Life = me.FullLife };
    }

    private static Raider DrinkPotion(Player player, RoomPlan plan, Raider me, string value)
    {
        if (me.Life > 0) return me;

        player.Spend(Resource.RevivePotion, 1);
        return me with { Life = me.FullLife };
    }

    private static Raider TakeDie(Player player, RoomPlan plan, Raider me, string value)
    {
        Require(plan.IsMarathon);
        Require(me.ArrivedAt is null, ErrorCode.AlreadyDone);

        // Sent again after a lost reply. Leaving, on the other hand, forfeits a roll.
        if (me.HasRoll) return me;

        Require(me.Dice > 0, ErrorCode.NoDiceLeft);
        player.Report(Deed.MarathonRolled);
        return me with { Dice = me.Dice - 1, HasRoll = true };
    }
}
