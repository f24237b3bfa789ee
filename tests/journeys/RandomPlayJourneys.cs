using Xunit.Abstractions;

namespace Tests;

/// <summary>
/// A player without a plan. The longer run is ASTRAVEL_RANDOM_ACTIONS=20000 ./test.sh RandomPlayJourneys; ASTRAVEL_RANDOM_SEED
/// picks other games, and ASTRAVEL_PICTURES has them drawn in a window.
/// </summary>
public sealed class RandomPlayJourneys(ITestOutputHelper output)
{
    [Theory]
    [InlineData(RandomPlayer.Role.Visitor)]
    [InlineData(RandomPlayer.Role.Newcomer)]
    [InlineData(RandomPlayer.Role.Veteran)]
    public void Random_play_meets_no_fault_and_no_dead_end(RandomPlayer.Role role)
    {
        using var player = new RandomPlayer(role, Variable("ASTRAVEL_RANDOM_SEED", 1));
        player.Play(Variable("ASTRAVEL_RANDOM_ACTIONS", 1000));
        output.WriteLine($"Reached: {string.Join(' ', player.reached)}");
        Assert.InRange(player.reached.Count, 10, int.MaxValue);
    }

    static int Variable(string name, int usual) => Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text) : usual;
}
