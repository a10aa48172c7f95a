namespace Fivefold.Game;

/// <summary>The tabs of the clan page.</summary>
[TextList("buttonName", "mainClan")]
public enum MainClanText
{
    MyClan = 0,
    ClanList = 1,
    ClanWar = 2,
    WarResults = 3,
}
