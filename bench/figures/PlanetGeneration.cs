using Zet.Astravel;

namespace Bench;

/// <summary>Building one planet's model, as a card does when it scrolls into view: the mean over all ordinary kinds.</summary>
sealed class PlanetGeneration : Benchmark
{
    public override IEnumerable<(string name, double value)> Measure()
    {
        var (generator, number) = (new PlanetGenerator(), 0);
        var durations = Timing.Repeat(() => generator.Generate((Planet.Rarity)(++number % 3), number).Destroy());
        yield return ("planet.generate_ms", durations.Average());
    }
}
