/*
 * Draws the shown team from the data in gm and keeps no state of its own, so the skill and team
 * tabs call Draw again whenever something changes.
 */
namespace Fivefold.Game;

/// <summary>The four team buttons, the five places of the shown team and its power.</summary>
public sealed class TeamStrip : GameComponent
{
    public void Draw(Team shown, int chosenPlace)
    {
        DrawMembers(shown, chosenPlace);
        DrawPower(shown);
    }

    /// <param name="chosenPlace">From 1; 0 marks none.</param>
    public void DrawMembers(Team shown, int chosenPlace)
    {
        // The D format puts the enum's number into the node's name, so the names depend on the
        // values of Team.
        foreach (var team in Enum.GetValues<Team>()) Find($"SubTap/Tap{team:D}/OnImg").SetActive(team == shown);

        var members = gm.partyHeroList[shown];
        var openPlaces = Training.TeamSlots(gm.userInfo.userLevel.ToInt());
        // With three members and four open places, place 4 is drawn free and place 5 has the lock.
        for (var place = 1; place <= HeroTypes.PartySize; place++)
        {
            var cell = Find<HeroCell>($"HeroList/Btn_{place}");
            cell.Draw(members.ElementAtOrDefault(place - 1)?.charType, place == chosenPlace);
            cell.Find("lock").SetActive(place > openPlaces);
            cell.Find<Text>("lock/Text").Value = $"Lv.{Training.OpeningLevel(place).ToText()}";
        }
    }

    public void DrawPower(Team shown) => SetText("Power/tExp2", gm.GetAbsoluteAbil(Side.Own, shown).Total.Grouped());
}
