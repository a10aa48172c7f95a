namespace Fivefold.Server;

/// <summary>Puts teams together as the client does, to weigh them and to pay what they earn. The rules provide it.</summary>
public interface ITeams
{
    /// <summary>One of the player's teams with all that strengthens it, as the client puts it together.</summary>
    Loadout LoadoutOf(Player player, Team team);

    /// <summary>One of the teams of a roster, a person's or a rival's, with all that strengthens it.</summary>
    Loadout LoadoutOf(UserInfoTarget roster, Team team);
}
