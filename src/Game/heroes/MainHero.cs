namespace Fivefold.Game;

/// <summary>The hero page. It holds the choice of team and hero that its first three tabs share.</summary>
public sealed class MainHero : GameComponent, ITabbedPage
{
    public Team iSubNum = Team.Stages;

    /// <summary>The chosen hero's place in the team, from 1.</summary>
    public int iSelChar = 1;

    public List<CharInfoData> Members => gm.partyHeroList[iSubNum];

    public CharInfoData Hero => Members[Math.Min(iSelChar, Members.Count) - 1];

    public void OpenTab(int tab) => Find<M2TapMenu>("TobMenu").TabClick(tab);

    /// <summary>Turns to a team's first hero, with a click.</summary>
    /// <returns>False when that team is shown already.</returns>
    public bool ChooseTeam(int team)
    {
        if ((Team)team == iSubNum) return false;

        Play(Sound.Btn);
        (iSubNum, iSelChar) = ((Team)team, 1);
        return true;
    }

    /// <summary>Turns to a member of the team, with a click.</summary>
    /// <returns>False when that place is chosen already, or empty.</returns>
    public bool ChooseHero(int place)
    {
        if (place == iSelChar || place > Members.Count) return false;

        Play(Sound.Btn);
        iSelChar = place;
        return true;
    }

    protected override void OnShow() => iSelChar = 1;
}
