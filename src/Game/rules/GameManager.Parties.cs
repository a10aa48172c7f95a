namespace Fivefold.Game;

// The player's four teams. The lists hold the roster's own records.
public sealed partial class GameManager
{
    /// <summary>Team flags by which the server tells this installation to forget its account.</summary>
    private const string WipeSignal = "AAAA";

    public const string WipeNote = "The server asked this installation to forget its account.";

    public Dictionary<Team, List<CharInfoData>> partyHeroList { get; private set; } = [];

    /// <summary>For each team, the heroes that are not in it.</summary>
    public Dictionary<Team, List<CharInfoData>> unpartyHeroList { get; private set; } = [];

    /// <summary>Sorts the roster into the teams and their reserves. All lists end up in roster order.</summary>
    public void GetPartyHeroList()
    {
        var roster = userInfo.characterInfoList;
        partyHeroList = Enum.GetValues<Team>().ToDictionary(team => team, team => roster.FindAll(hero => hero.IsIn(team)));
        GetUnPartyHeroList();
        if (!roster.Exists(hero => hero.charAttackType == WipeSignal)) return;

        Device.Log(WipeNote);
        ClickResetData();
    }

    /// <summary>Gathers the reserves anew, and leaves the members in the order in which they joined.</summary>
    public void GetUnPartyHeroList()
    {
        var roster = userInfo.characterInfoList;
        foreach (var hero in roster.Where(hero => hero.charAttackType == "")) hero.charAttackType = Roster.NoTeams;
        unpartyHeroList = Enum.GetValues<Team>().ToDictionary(team => team, team => roster.FindAll(hero => !hero.IsIn(team)));
    }
}
