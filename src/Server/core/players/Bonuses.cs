namespace Fivefold.Server;

/// <summary>What a player's gear, runes, relics, passives and boosts add to the rewards that the server pays.</summary>
public static class Bonuses
{
    private const double Thousandth = 0.001;

    /// <summary>The share that the shop's experience boost adds.</summary>
    private const double ExperienceBoost = 0.5;

    /// <inheritdoc cref="ITeams.LoadoutOf(Player, Team)"/>
    public static Loadout Loadout(this Player player, Team team) => Feature.Service<ITeams>().LoadoutOf(player, team);

    /// <summary>Experience that a team has fought for. The heroes' own bonuses count by their average.</summary>
    public static int WithExperienceBonus(this Player player, double amount, Loadout team)
    {
        var heroes = team.Party.Select(hero => HeroSheet.Of(team, hero).Experience).DefaultIfEmpty().Average();
        var boost = player.Timers.IsRunning(Boost.Experience) ? ExperienceBoost : 0;
        return Raised(amount, (heroes + team.PassivePower(Skill.Scholar)) * Thousandth + team.Runes.Value(Rune.Veteran) + boost);
    }

    /// <summary>Gold that a team has found, with <paramref name="extra"/> as a further share.</summary>
    public static int WithGoldBonus(this Loadout team, double amount, double extra = 0)
    {
        var goldFind = team.AccountBonus(Ability.GoldFind);
        return Raised(amount, (goldFind + team.PassivePower(Skill.Prospector)) * Thousandth + extra);
    }

    /// <summary>What a bonus box or the bonus pet holds.</summary>
    public static Reward WithGiftBonus(this Player player, Reward gift, Loadout team) => gift.Resource switch
    {
        Resource.Gold => gift with { Amount = team.WithGoldBonus(gift.Amount, team.Runes.Value(Rune.Miser)) },
        Resource.RunePiece => gift with { Amount = player.WithRunePieceBonus(gift.Amount) },
        _ => gift,
    };

    /// <summary>Experience for time away, which has bonuses of its own.</summary>
    public static int WithRestBonus(this Loadout team, double amount)
    {
        var perMille = team.AccountBonus(Ability.RestExperience) + team.PassivePower(Skill.SoundSleeper);
        return Raised(amount, perMille * Thousandth + team.Runes.Value(Rune.Holiday));
    }

    /// <summary>The most minutes away that are rewarded, on the stages or in the endless tower.</summary>
    public static int WithRestLimitBonus(this Player player, int minutes) => minutes + (int)player.RuneValue(Rune.Traveller);

    /// <summary>What the passive tree and the relics give of an ability that belongs to no single hero.</summary>
    private static double AccountBonus(this Loadout team, Ability ability) =>
        ability.Amount(team.Passives.Abilities.GetValueOrDefault(ability))
        + Relics.OwnBonuses(team.Relics).Concat(Relics.SetBonuses(team.Relics))
            .Where(bonus => bonus.Option.Ability == ability).Sum(bonus => ability.Amount(bonus.Option.Whole));

    private static int Raised(double amount, double share) => int.CreateSaturating(Math.Round(amount * (1 + share)));
}
