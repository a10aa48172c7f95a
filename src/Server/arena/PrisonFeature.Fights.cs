namespace Fivefold.Server;

// Captures and escapes: those that the player fights, and the attacks of rivals.
public sealed partial class PrisonFeature
{
    private enum PrisonTimer { AttacksCounted }

    // Nothing is sent when the fight starts, so the meat is charged here.
    private static Reply Settle(Player player, Fields request)
    {
        var (other, isWon) = (player.Realm.Population[request.Int("targetUserSeq")], request.IsWon());
        var kind = (PrisonFight)request.Int("slavetype", (int)PrisonFight.Capture, (int)PrisonFight.Revenge);
        Require(other.Id != player.Id, ErrorCode.NotYourself);
        if (kind == PrisonFight.Escape) Escape(player, other, isWon);
        else Attack(player, other, kind, isWon);

        player.Spend(Resource.Meat, PrisonRules.Meat(player.Level, PriceTable.Int(PrisonRules.PriceRow, 1)));
        PrisonLog.Write(player.AsContender(), other, kind, isWon, player.Now);
        player.Report(Deed.PrisonFought);
        if (isWon)
        {
            player.Grant(Resource.ConquerorMedal, 1);
            player.Report(Deed.PrisonWon);
        }
        return new SetCharacterSkillReturn();
    }

    // The sentence may run out during the fight, which still counts.
    private static void Escape(Player player, Contender captor, bool isWon)
    {
        var sentence = Capture.LastOf(player.AsContender());
        Require(sentence?.CaptorId == captor.Id, ErrorCode.OpponentBusy);
        if (!isWon) return;

        MailGoldLeft(player.Realm, sentence);
        player.Db.Execute($"DELETE FROM captures WHERE prisoner_id = {player}");
    }

    private static void Attack(Player player, Contender other, PrisonFight kind, bool isWon)
    {
        var (targets, prisoners) = (TargetsOf(player), Capture.HeldBy(player));
        var listed = targets.Find(target => target.TargetId == other.Id);
        Require(!IsCaptive(player), ErrorCode.Imprisoned);
        Require(prisoners.Count < PrisonRules.Cells, ErrorCode.PrisonFull);
        Require(kind == PrisonFight.Revenge ? PrisonLog.HasLostTo(player, other) : listed is { WasCaptured: false },
            ErrorCode.OpponentBusy);
        Require(Capture.Holding(other) is null, ErrorCode.OpponentBusy);
        if (!isWon) return;

        // Somebody caught in revenge takes the row of a released prisoner, or else of the strongest target.
        var row = listed ?? targets.Where(target => !prisoners.Exists(held => held.PrisonerId == target.TargetId))
            .MaxBy(target => (target.WasCaptured, target.Position));
        Save(player, new(row?.Position ?? 0, other.Id, WasCaptured: true));
        Imprison(other, player.AsContender(), player.Now, Rules.HoldHours);
    }

    // The new sentence replaces the last, whose captor may not have been back since it ended.
    private static void Imprison(Contender prisoner, Contender captor, DateTime at, int hours)
    {
        MailGoldLeft(prisoner.Realm, Capture.LastOf(prisoner));
        Capture.Begin(prisoner, captor, at, hours);
    }

    /// <summary>Plays out the attacks that rivals have made since the player last looked.</summary>
    private static void SufferAttacks(Player player)
    {
        var counted = player.Timers.End(PrisonTimer.AttacksCounted);
        if (counted >= player.Now) return;

        player.Timers.Set(PrisonTimer.AttacksCounted, player.Now);
        if (counted is null) return;

        var period = TimeSpan.FromHours(Rules.Attacks.PeriodHours);
        var current = player.Now.Ticks / period.Ticks;
        for (var each = Math.Max(counted.Value.Ticks / period.Ticks, current - Rules.Attacks.Remembered); each <= current; each++)
        {
            var dice = new Random(Seeds.Mix(player.Realm.Seed, player.Id, each));
            var time = new DateTime(each * period.Ticks).AddSeconds(dice.Next((int)period.TotalSeconds));
            if (time > counted && time <= player.Now && dice.NextDouble() < Rules.Attacks.Chance)
                SufferAttack(player, time, dice);
        }
    }

    private static void SufferAttack(Player player, DateTime time, Random dice)
    {
        var me = player.AsContender();
        var rival = player.Realm.Population.At(time).RivalsOfLevel(me.Level, me.Level + Rules.Attacks.LevelsAbove, 1, dice)[0];
        if (Capture.LastOf(me)?.ReleaseAt > time || Capture.LastOf(rival)?.ReleaseAt > time) return;

        var isWon = rival.Beats(me, dice);
        PrisonLog.Write(rival, me, PrisonFight.Capture, isWon, time);
        if (isWon) Imprison(me, rival, time, Rules.Attacks.HoldHours);
    }
}
