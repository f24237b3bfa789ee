/*
 * Turns game, account and transaction events into tutorial hints. Setup subscribes the handlers,
 * and each picks a step from what the player owns at that moment. Most go through Offer, which
 * drops a step already recorded in the options; ShowStep records it as it shows it, so repeated
 * events do not bring a hint back.
 */
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

// When each step is due. A step is shown once on a device.
public sealed partial class Tutorial
{
    static Options options => Core.options;

    static User? user => Core.user;

    /// <summary>
    /// False when nobody is signed in, since a null user does not match the pattern.
    /// </summary>
    static bool ownsNothing => user is { planetCount: 0, spaceships.Count: 0 };

    public void Setup()
    {
        if (!Core.build.tutorial)
            return;
        Core.ui.events.onStart += OnGameStart;
        User.onWalletChoose += () => Offer(Step.ChooseWallet, Blockchain.byDefault.wallet is null);
        User.onSignUp += OnSignUp;
        Transaction.onStatusUpdated += transaction => OnTransaction(new Tx(transaction));
        Account.onSpaceshipInventUI += account => Offer(Step.PlanetDiscover, account is { spaceships.Count: 1 });
    }

    void Offer(Step step, bool isDue = true)
    {
        if (isDue && !options.IsTutorial(step))
            ShowStep(step);
    }

    /// <summary>
    /// A player already signed in gets the sign-up step recorded unseen, so a later start while
    /// signed out does not offer it.
    /// </summary>
    void OnGameStart()
    {
        if (user is null)
            Offer(Step.SignUp);
        else if (!options.IsTutorial(Step.SignUp))
            options.TutorialShowed(Step.SignUp);
    }

    /// <summary>
    /// Either purchase hint, once shown, rules out both. With a zero or missing balance and bundles
    /// visible the hypermarket is suggested, otherwise the auction.
    /// </summary>
    void OnSignUp()
    {
        if (!ownsNothing || options.IsTutorial(Step.PlanetBuyAuction) || options.IsTutorial(Step.PlanetBuyHypermarket))
            return;
        var hasCoins = user!.blockchainBalances.GetValueOrDefault(Galaxy.current.blockchain) > 0;
        ShowStep(hasCoins || !Server.Config.planetBundlesVisible ? Step.PlanetBuyAuction : Step.PlanetBuyHypermarket);
    }

    void OnTransaction(Tx tx)
    {
        var bringsPlanet = tx.type is Tx.Type.PlanetAuctionBuy or Tx.Type.PlanetBundleBuy or Tx.Type.PlanetGetPromo;
        switch (tx.status)
        {
            case Transaction.Status.PENDING when bringsPlanet:
                Offer(Step.PlanetBuyPending, ownsNothing);
                break;
            case Transaction.Status.SUCCESS_SYNCED when bringsPlanet:
                Offer(Step.SpaceshipInvent, user is { spaceships.Count: 0 });
                break;
            case Transaction.Status.SUCCESS_SYNCED when tx.type == Tx.Type.PlanetDiscovery:
                // Planet id 0 counts as found; only a negative id means failure.
                OnDiscovery(isFound: tx.planetId >= 0);
                break;
        }
    }

    /// <summary>
    /// The first find shows the hint, and only later ones can lead to the rating popup.
    /// </summary>
    void OnDiscovery(bool isFound)
    {
        if (!isFound)
            Offer(Step.PlanetDiscoverFail);
        else if (!options.IsTutorial(Step.PlanetDiscoverSuccess))
            ShowStep(Step.PlanetDiscoverSuccess);
        else if (ScreenRateUs.IsTimeToShow)
            Core.ui.WhenIdle(() => Core.ui.ScreenShow(Core.ui.popups.rateUs));
    }
}
