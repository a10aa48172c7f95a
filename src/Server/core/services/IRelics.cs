namespace Fivefold.Server;

/// <summary>Gives relics as prizes. The relics provide it.</summary>
public interface IRelics
{
    /// <summary>Gives a new relic of that grade.</summary>
    /// <returns>The relic, as a reply shows it.</returns>
    UmulListInfo GiveRelic(Player player, int grade);

    /// <inheritdoc cref="GiveRelic(Player, int)"/>
    /// <param name="gradeOdds">The weights of the grades from 1 up.</param>
    UmulListInfo GiveRelic(Player player, IReadOnlyList<int> gradeOdds);
}
