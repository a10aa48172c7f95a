namespace Fivefold.Game;

// The player's four teams. The lists hold the roster's own records.
public sealed partial class GameManager
{
    /// <summary>Team flags by which the server tells this installation to forget its account.</summary>
    private const string WipeSignal = "AAAA";

    /// <summary>The flag of a hero that is out of a team, and so in its reserve.</summary>
    private const char Out = '0';

    public const string WipeNote = "The server asked this installation to forget its account.";

    public Dictionary<Team, List<CharInfoData>> partyHeroList { get; private set; } = [];

    /// <summary>For each team, the heroes that are not in it.</summary>
    public Dictionary<Team, List<CharInfoData>> unpartyHeroList { get; private set; } = [];

    /// <summary>
    /// Sorts the roster into the teams and their reserves, in roster order. A hero that is not marked a member of a team
    /// is in its reserve. The wipe signal ends the run at the hero that carries it.
    /// </summary>
    public void GetPartyHeroList()
    {
        partyHeroList = NewTeams();
        unpartyHeroList = NewTeams();
        foreach (var hero in userInfo.characterInfoList)
        {
            if (hero.charAttackType == WipeSignal)
            {
                Device.Log(WipeNote);
                ClickResetData();
                return;
            }

            WriteOutEmptyFlags(hero);
            foreach (var team in Enum.GetValues<Team>()) (hero.IsIn(team) ? partyHeroList : unpartyHeroList)[team].Add(hero);
        }
    }

    /// <summary>
    /// Gathers the reserves anew, and leaves the members in the order in which they joined. Only a hero marked as out of
    /// a team is in its reserve.
    /// </summary>
    public void GetUnPartyHeroList()
    {
        unpartyHeroList = NewTeams();
        foreach (var hero in userInfo.characterInfoList)
        {
            WriteOutEmptyFlags(hero);
            var flags = hero.charAttackType;
            foreach (var team in Enum.GetValues<Team>().Where(team => flags.ElementAtOrDefault((int)team - 1) == Out))
                unpartyHeroList[team].Add(hero);
        }
    }

    /// <summary>Empty flags stand for no team at all, and are written out so in the hero's record.</summary>
    private static void WriteOutEmptyFlags(CharInfoData hero)
    {
        if (hero.charAttackType == "") hero.charAttackType = Roster.NoTeams;
    }

    private static Dictionary<Team, List<CharInfoData>> NewTeams() =>
        Enum.GetValues<Team>().ToDictionary(team => team, _ => new List<CharInfoData>());
}
