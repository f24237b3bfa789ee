/*
 * Checks which analytics reports the game sends for a session and for planet discoveries. Two
 * recorders replace the manager's own plugins: rich accepts events with parameters, while plain
 * refuses them and so receives the short form. Both keep their reports in order.
 */
using Vek.AnalyticsPlugin;
using Vek.BlockchainPlugin;
using Zet.Astravel;
using static Vek.BlockchainPlugin.Transaction.Status;

namespace Tests;

public sealed class AnalyticsEventTests : IDisposable
{
    readonly Journey journey = new();
    readonly Recorder rich = new(takesParameters: true);
    readonly Recorder plain = new(takesParameters: false);

    public AnalyticsEventTests()
    {
        // The recorders must be in place before Init and the sign-in, or the login would not be
        // recorded.
        AnalyticsManager.instance!.node.DestroyChildren();
        AnalyticsManager.instance.node.Attach(rich);
        AnalyticsManager.instance.node.Attach(plain);
        AnalyticsManager.Init(production: false);
        journey.SignInAsVeteran();
    }

    public void Dispose() => journey.Dispose();

    [Fact]
    public void A_session_is_reported_with_parameters_or_else_in_short()
    {
        var address = journey.user.address;
        Core.main.UserReset();

        Assert.Equal([$"Login {address}", "User SignIn", "User SignOut"], plain.reports);
        Assert.Equal($"UserSignIn newsletter=False, blockchain=Ethereum, wallet={address}, walletApp=VekWallet, "
            + $"language={Vek.Localization.language}, referrer=, version=1.0.0, ", rich.reports[1]);
    }

    [Fact]
    public void A_discovery_reports_its_rank_its_find_and_the_games_share()
    {
        var quarry = journey.sandbox.Planet("Quarry").number;
        (Transaction.Status status, int planet, int ship, decimal money, string reports)[] cases =
        [
            (PENDING, quarry, 2, 1, "Tx PlanetDiscovery PENDING"),
            (SUCCESS_SYNCED, quarry, 2, 1, ""),
            (SUCCESS, -1, 2, 0, "SpaceshipsStats Rank02 Fail|Tx PlanetDiscovery Fail"),
            (SUCCESS, quarry, 99, 0, "Tx PlanetDiscovery SUCCESS"),
            (SUCCESS, quarry, 2, 2,
                "SpaceshipsStats Rank02 Success|PlanetDiscoveryStats Rank02 Rare|FEE 0.10 of 2|Tx PlanetDiscovery SUCCESS"),
        ];
        foreach (var (status, planet, ship, money, reports) in cases)
        {
            // Only plain is cleared, so the indexes from the end of rich.reports below refer to
            // the last case.
            plain.reports.Clear();
            Zet.Astravel.Analytics.OnTxStatusUpdated(new(new Transaction(Blockchain.byDefault.moneyTransferFunction!,
                Tx.Type.PlanetDiscovery, money: money, content: new() { ["planetId"] = planet, ["spaceshipId"] = ship },
                    status: status)));
            Assert.Equal(reports, string.Join('|', plain.reports));
        }

        // The revenue report lies between this one and the last, since both recorders take it.
        Assert.Equal("Discovery rank=2, planet=Rare, ", rich.reports[^3]);
        Assert.Equal($"TxPlanetDiscovery status=SUCCESS, wallet={journey.user.address}, planetId={quarry}, spaceshipId=2, "
            + "planetRarity=Rare, spaceshipRank=2, ", rich.reports[^1]);
    }

    sealed class Recorder(bool takesParameters) : Vek.AnalyticsPlugin.Analytics
    {
        public List<string> reports { get; } = [];

        public override bool Event(string category, string name) => Note($"{category} {name}");

        public override bool Event(string category, string name, string subname) => Note($"{category} {name} {subname}");

        /// <summary>
        /// Returning false without noting anything is what makes plain receive the short form.
        /// </summary>
        public override bool Event(string name, JsonDict parameters) =>
            takesParameters && Note($"{name} {Zet.Utils.ToText(parameters)}");

        public override bool Login(string id) => Note($"Login {id}");

        /// <summary>
        /// Invariant formatting keeps the decimal point the same in every culture.
        /// </summary>
        public override bool Revenue(PurchaseData data) =>
            Note(FormattableString.Invariant($"{data.item!.category} {data.revenue} of {data.income}"));

        bool Note(string report)
        {
            reports.Add(report);
            return true;
        }
    }
}
