namespace Fivefold.Game;

/// <summary>The top bar's field-boss button: it counts down to the boss, and then leads into its raid.</summary>
public sealed class FieldBossIconEffect : GameComponent
{
    private const float SecondsToShowUp = 5;

    /// <summary>The boss's room, which the top bar tells.</summary>
    public string currBossSec = "0";

    private Countdown Clock => Find<Countdown>("Time");

    public void Set_20Left(int seconds)
    {
        Pulse(speed: 1);
        RefreshText(seconds);
    }

    public void Set_Living()
    {
        Pulse(speed: 2);
        RefreshText(0);
    }

    public void OnClick_StartFieldBoss()
    {
        Play(Sound.Btn);
        if (!Clock.IsRunning && currBossSec != "0") Send(Requests.GetRaidList(RoomType.Raid, RoomStatus.Open), Sender.FieldBoss);
    }

    public void FieldRaidListReset(List<RaidInfo> rooms)
    {
        if (rooms.Find(room => room.raidSeq == currBossSec) is not { } room) return;

        // A field boss has no board: its raid always starts at the roulette, whatever the room says.
        // Only a room that says the player is not in it is joined; any other goes back in.
        // The entry's resource block may hide this button, which would drop a reply of its own.
        gm.Send(gm.EntryTo(room, Team.DevilTower, RaidApproach.Roulette, joins: room.myRaid == "0"), Sender.Raid);
    }

    /// <summary>With no time left the boss is there to fight, even before the pulse quickens.</summary>
    private void RefreshText(int seconds)
    {
        if (seconds > 0)
        {
            Clock.Start(seconds, () => After(SecondsToShowUp, Set_Living), left => $"{(left / 60).ToText("00")} : {(left % 60).ToText("00")}");
            return;
        }

        Clock.Stop();
        SetText("Time", gm.Text(RaidText.FightBoss));
    }

    private void Pulse(float speed)
    {
        CancelAll();
        Find<Animator>("Frame").SetNumber("fSpeed", speed);
    }
}
