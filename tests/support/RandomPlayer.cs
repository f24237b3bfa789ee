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

    // A node's word on a transaction sent against the wallet's advice: no request of the game is refused, so there is no
    // refusal to judge, and the wallet has told the player before the send.
    static readonly string[] nodeRefusals = ["TransactionEstimate fail", "intrinsic gas too low"];

    // Refusals that the game answers with a step rather than with words.
    static readonly (string route, string message)[] answeredBySteps =
    [
        // A stranger who signs in is given the sign-up form.
        ("/user/me", Errors.userNotFound),
        // A taken name is tried again with digits added, before the form asks for another.
        ("/user/signup", Errors.nameAlreadyExists),
    ];

    readonly Role role;
    readonly int seed;
    readonly Random dice;
    readonly Queue<string> lastActions = [];
    readonly RefusalJudge refusals = new();
    int done, actionsHere;

    public RandomPlayer(Role role, int seed) : base(seed % 4 == 0 ? SystemLanguage.Russian : SystemLanguage.English,
        planetCount: 300, configure: () => (Core.build.tutorial, Rng.shared.state) = (role != Role.Veteran, seed), starts: false)
    {
        (this.role, this.seed, dice) = (role, seed, new(seed * 3 + (int)role));
        linkedPlanets = [.. specialPlanets.Select(name => sandbox.Planet(name).number)];
        ExpectErrors(nodeRefusals);
    }

    /// <summary>The screens and windows that were on top, and the kinds of transaction that were sent.</summary>
    public SortedSet<string> reached { get; } = [];

    static IEnumerable<Tx> waiting =>
        TransactionManager.transactions.Where(transaction => transaction.isWating).Select(transaction => new Tx(transaction));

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
            // The last refusals are owed the same time to be answered as any other.
            Until(() => !refusals.isWaiting, what: "the game to answer the last refusals");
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
        if (refusals.Judge(RefusalJudge.Reading(ui), ui.isBlock) is { } fault)
            throw Failure(fault);
    }

    /// <summary>A refusal of the server is judged by what the player is then told, not by its error line.</summary>
    protected override void Check(LogEntry entry)
    {
        if (entry.type != LogType.Error || RefusalJudge.Read(entry.text) is not { } refusal)
            base.Check(entry);
        else if (!Array.Exists(answeredBySteps, step => refusal.route.EndsWith(step.route) && refusal.message == step.message))
            refusals.Hear(refusal, mayGoUntold: RefusalJudge.IsExplained(refusal, waiting));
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
        refusals.Forget();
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
