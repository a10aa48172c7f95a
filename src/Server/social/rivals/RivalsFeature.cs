namespace Fivefold.Server;

/// <summary>The ten thousand rivals, and the faces that people show beside them.</summary>
public sealed class RivalsFeature() : Feature(800), IRivals
{
    public Population PopulationAt(Realm realm, DateTime time) => new SeededPopulation(realm, time);

    public Contender FaceOf(Player player) => new Person(player);

    public double WinChance(long power, long otherPower) =>
        1 / (1 + Math.Pow((otherPower + 1.0) / (power + 1.0), RivalTuning.Current.Decisiveness));
}
