namespace Fivefold.Game;

/// <summary>The events that the main screen calls the player to.</summary>
public enum AlarmState { Raid, Maraton, Torna, ClanWar }

/// <summary>Shows an icon for each event that is on. It leads there, and once gone it stays away for ten minutes.</summary>
public sealed class AlarmIconPanel : GameComponent
{
    private const float CoolDown = 600;

    public void RaiseDueAlarms()
    {
        if (gm.IDiceCountFull != 0) SetAlarmExist(AlarmState.Maraton);
        if (gm.bRaidTime) SetAlarmExist(AlarmState.Raid);
        if (gm.bTornaTime) SetAlarmExist(AlarmState.Torna);
        if (gm.bClanWarTime) SetAlarmExist(AlarmState.ClanWar);
    }

    public void SetAlarmExist(AlarmState alarm)
    {
        if (IconOf(alarm).Node.IsActive || TimerOf(alarm) <= CoolDown || !gm.mainCon.Has(PlaceOf(alarm).Page)) return;

        if (alarm == AlarmState.Raid) TimerOf(alarm) = 0;
        IconOf(alarm).Raise();
    }

    /// <summary>Leads to the event of an icon that shows; an icon that has gone leads nowhere.</summary>
    public void OnClick_AlarmButton(AlarmState alarm)
    {
        if (!IconOf(alarm).Node.IsActive) return;

        Clear(alarm);
        var (page, tab) = PlaceOf(alarm);
        gm.mainCon.OpenTab(page, tab);
    }

    internal void Clear(AlarmState alarm)
    {
        TimerOf(alarm) = 0;
        IconOf(alarm).Drop();
    }

    private static (Page Page, int Tab) PlaceOf(AlarmState alarm) => alarm switch
    {
        AlarmState.Raid => (Page.Dungeons, PageTab.Raid),
        AlarmState.Maraton => (Page.Dungeons, PageTab.Marathon),
        AlarmState.Torna => (Page.Battle, PageTab.Tournament),
        _ => (Page.Clan, PageTab.ClanWar),
    };

    private AlarmIconPrefab IconOf(AlarmState alarm) => Find<AlarmIconPrefab>(alarm.ToString());

    private ref float TimerOf(AlarmState alarm)
    {
        switch (alarm)
        {
            case AlarmState.Raid: return ref gm.raidTimer;
            case AlarmState.Maraton: return ref gm.maraTimer;
            case AlarmState.Torna: return ref gm.tornaTimer;
            default: return ref gm.clanWarTimer;
        }
    }
}

/// <summary>One alarm's icon, which gives up after five minutes.</summary>
public sealed class AlarmIconPrefab : Component
{
    private const float AlarmLifeTime = 300;

    public AlarmState alarmState;

    /// <summary>Its time runs on while a tall page covers it.</summary>
    public void Raise()
    {
        Show();
        After(AlarmLifeTime, () => Node.GetAbove<AlarmIconPanel>().Clear(alarmState));
    }

    public void Drop()
    {
        CancelAll();
        Hide();
    }
}
