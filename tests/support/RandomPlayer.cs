using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

/// <summary>
/// Plays at random from a seed, with every frame drawn. Whatever fails a journey fails here too, and so does a dead end: now
/// and then, Escape alone must lead back to a galaxy that takes input.
/// </summary>
public sealed partial class RandomPlayer : Journey
{
    public enum Role { Visitor, Newcomer, Veteran }

    const int rememberedActions = 40;

    // What only a server can know of the names and codes typed, and a node's word on a transaction that cannot succeed.
    static readonly string[] fairRefusals =
    [
        Errors.userNotFound, Errors.nameAlreadyExists, Errors.emailAlreadyExists, "invalid name",
        $"\"{Errors.wrong}\"", "TransactionEstimate fail", "intrinsic gas too low",
    ];

    readonly Role role;
    readonly int seed;
    readonly Random dice;
    readonly Queue<string> lastActions = [];
    int done, actionsHere;

    public RandomPlayer(Role role, int seed) : base(seed % 4 == 0 ? SystemLanguage.Russian : SystemLanguage.English,
        planetCount: 300, configure: () => (Core.build.tutorial, Rng.shared.state) = (role != Role.Veteran, seed), starts: false)
    {
        (this.role, this.seed, dice) = (role, seed, new(seed * 3 + (int)role));
        linkedPlanets = [.. specialPlanets.Select(name => sandbox.Planet(name).number)];
        ExpectErrors(fairRefusals);
    }

    /// <summary>The screens and windows that were on top, and the kinds of transaction that were sent.</summary>
    public SortedSet<string> reached { get; } = [];

    string place => Focus.trap?.GetType().Name ?? ui.current?.GetType().Name ?? "nowhere";

    public void Play(int actions)
    {
        try
        {
            Start();
            if (role == Role.Newcomer)
                SignUpAsNewcomer();
            else if (role == Role.Veteran)
                SignInAsVeteran();
            for (done = 0; done < actions; done++)
                Step();
            GoHome();
        }
        catch (Exception exception)
        {
            var story = string.Join('\n', lastActions);
            throw new InvalidOperationException($"{role} with seed {seed} failed after:\n{story}\n", exception);
        }
    }

    public override void Frame(double seconds = frameTime)
    {
        base.Frame(seconds);
        App.Draw();
    }

    /// <summary>The server may refuse what a transaction under way has overtaken, like building on a planet just sold.</summary>
    protected override void Check(LogEntry entry)
    {
        if (!(entry.text.Contains("Code: 4") && TransactionManager.transactions.Exists(transaction => transaction.isWating)))
            base.Check(entry);
    }

    void Step()
    {
        var before = ui.current;
        Act();
        // An impatient player acts in the middle of transitions and requests.
        if (Chance(0.75))
            AwaitCalm();
        if (App.isQuitRequested)
            StartAgain();
        actionsHere = ui.current == before ? actionsHere + 1 : 0;
        CheckScreens();
        reached.Add(place);
        reached.UnionWith(TransactionManager.transactions.Select(transaction => $"{transaction.type}"));
        if (done % 25 == 0)
            Render();
    }

    void AwaitCalm() => Until(() => !ui.isBlock && Focus.trap is not (Zet.Loader or Vek.BlockchainPlugin.VekWalletUI.Loader)
        || App.isQuitRequested, what: "the transition or the loader to end");

    void StartAgain()
    {
        Note("starts the game again");
        Restart();
    }

    void Note(string action)
    {
        lastActions.Enqueue($"{done,6} {place}: {action}");
        if (lastActions.Count > rememberedActions)
            lastActions.Dequeue();
    }

    bool Chance(double share) => dice.NextDouble() < share;

    T Any<T>(params IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    T Weighted<T>(IReadOnlyList<T> choices, Func<T, double> weightOf)
    {
        var left = dice.NextDouble() * choices.Sum(weightOf);
        return choices.FirstOrDefault(choice => (left -= weightOf(choice)) < 0, choices[^1]);
    }
}
