/*
 * Exercises the built-in wallet's own windows: the transfer form, the fee choice, the warnings,
 * the loader and the speeding up of a pending payment. A test opens a window through OpenTransfer
 * or by sending a transaction, acts as the player, and checks both what is shown and what reached
 * the sandbox's chain. Sums rest on the sandbox's starting balance of 10 and its gas prices, so
 * changing those changes the expected figures.
 */
using Vek;
using Vek.BlockchainPlugin;
using Vek.BlockchainPlugin.VekWalletUI;
using static Vek.BlockchainPlugin.Transaction.Status;
using Window = Vek.BlockchainPlugin.VekWalletUI.Window;

namespace Tests;

/// <summary>
/// The open window and the transaction list are static, so each test starts with a WalletPlayer of
/// its own; Single() below counts on finding no older transactions.
/// </summary>
public class TransactionWindowTests
{
    const string payee = WalletPlayer.payee;

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void ATransferPaysWhatWasTypedAndASpeedUpPaysOnce(SystemLanguage language)
    {
        // In this region the decimal separator is a comma: amounts are typed as 0,5, while the
        // window still shows them with a point.
        using var region = new CommaRegion();
        using var player = new WalletPlayer(language);
        var sender = player.sandbox.newcomer.address;
        // Without new blocks the payment stays pending, so it can be replaced.
        player.sandbox.miningPaused = true;
        OpenTransfer(player);
        player.Picture("transfer_empty");
        player.Type(payee);
        player.Fill("walletAmount", "0,5");
        // 0.5 plus the fee of 21,000 gas at 5 gwei, which is 0.000105.
        player.WaitFor("0.500105 ETH");
        player.WaitFor("$1000");
        player.Picture("transfer");
        player.Press(Key.Enter);

        // The key is in this wallet, whichever one the chain has chosen.
        player.chain.SetWallet(Wallet.Deserialize(Wallet.Names.Hosted));
        player.WaitFor("walletPending");
        player.Picture("pending");
        player.Click("walletSpeedUp");
        // A replacement must pay more than the first fee, so the button stays disabled until a
        // higher price is typed.
        player.WaitFor("walletNeedsHigherFee");
        Assert.False(player.CanClick("replace"));
        player.Picture("speed_up");
        player.Fill("walletFeePrice", "7,5");
        player.Click("replace");
        // The replacement updates the same transaction object instead of adding a second one.
        var tx = TransactionManager.transactions.Single();
        player.Until(() => tx.feePrice == 0.0000000075m);
        player.sandbox.miningPaused = false;
        player.Until(() => !player.Sees("walletPending"));
        Assert.Equal(10.5m, player.BalanceOf(payee));
        // Only the replacement's fee is charged: 21,000 at 7.5 gwei is 0.0001575, which leaves
        // 9.4998425.
        Assert.Equal(9.5m - 21_000 * 0.0000000075m, player.BalanceOf(sender));
        // The window asks the node for the balance at most once a minute.
        player.WaitFor("Ξ9.4998425", seconds: 60);
    }

    [Fact]
    public void ConfirmWaitsForAReceiverAndAnAmountThatCanBeSent()
    {
        using var player = new WalletPlayer();
        OpenTransfer(player);
        (string to, string amount, string hint)[] cases =
        [
            ("", "1", "walletNeedsAddress"),
            ("0x" + new string('z', 40), "1", "walletNeedsAddress"),
            (player.sandbox.newcomer.address, "1", "walletNeedsOtherAddress"),
            (payee, "", "walletNeedsAmount"),
            (payee, ",", "walletNeedsAmount"),
            (payee, "0", "walletNeedsAmount"),
            (payee, "0.0000000000000000001", "walletNeedsAmount"),
            (payee, new string('9', 35), "walletNeedsAmount"),
            (payee, "10", "walletInsufficientFunds"),
            (payee, "79228162514264337593543950335", "walletInsufficientFunds"),
        ];
        // The amounts probe the edges. A lone comma is no number, 19 decimals fall below the
        // smallest unit of 18, and 35 nines do not fit a decimal. The longest one that fits is
        // decimal's largest value, which must end as missing funds and not as an overflow. Sending
        // 10 leaves nothing for the fee.
        foreach (var (to, amount, hint) in cases)
        {
            player.Fill("walletRecipientAddress", to);
            player.Fill("walletAmount", amount);
            // Enter must not confirm a bad transfer either.
            player.Press(Key.Enter);
            Assert.True(player.Sees(hint) && !player.CanClick("confirm"), $"{to} {amount}");
        }

        // The receiver is still filled in from the last case. Max takes the fee off the balance,
        // so the account ends at exactly 0.
        player.Click("walletMax");
        player.Click("confirm");
        player.Until(() => player.BalanceOf(player.sandbox.newcomer.address) == 0);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void TheFeeIsAPresetOrTypedWithinTheChainsLimits(SystemLanguage language)
    {
        using var player = new WalletPlayer(language);
        var tx = player.BeginSend(VekWallet.instance, player.Purchase(player.sandbox.newcomer.address));
        player.WaitFor("9 GWEI");
        player.Picture("call");
        // The third preset is the 9 gwei one, as the fee price below confirms.
        player.Click(Window.current!.Find<VekToggleGroup>()!.toggles[2]);
        player.Click("confirm");
        Assert.Equal((PENDING, 0.000000009m), (player.Outcome(tx), tx.feePrice));
        // The same purchase is sent again below, so this limit is the lowest the next window
        // should accept.
        var estimate = tx.feeLimit;

        tx = player.BeginSend(VekWallet.instance, player.Purchase(player.sandbox.newcomer.address));
        player.Click("advancedView");
        Assert.Equal("1.1", player.Find<TextInput>("walletFeePrice").text);
        (string input, string typed, string counted)[] cases =
        [
            ("walletFeePrice", "0.2", "1"), ("walletFeePrice", "", "1"), ("walletFeePrice", "500", "100"),
            ("walletFeeLimit", "5", $"{estimate}"), ("walletFeeLimit", new string('9', 25), "6700000"),
        ];
        // Tab leaves the field, and only then is the value brought into range: prices to between 1
        // and 100 gwei, limits to between the estimate and 6,700,000. The 25 nines exceed a 64-bit
        // integer and must still end at the upper limit.
        foreach (var (input, typed, counted) in cases)
        {
            player.Fill(input, typed);
            player.Press(Key.Tab);
            Assert.Equal(counted, player.Find<TextInput>(input).text);
        }
        // The last cases leave 100 gwei and 6,700,000 gas, a fee of 0.67 on top of the price of
        // 0.25.
        player.WaitFor("0.92 ETH");
        player.Picture("advanced");
        player.Click("confirm");
        Assert.Equal((PENDING, 0.0000001m, 6_700_000UL), (player.Outcome(tx), tx.feePrice, tx.feeLimit));
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void ThePlayerIsWarnedOfHighFeesMissingFundsAndAFailedEstimate(SystemLanguage language)
    {
        using var player = new WalletPlayer(language);
        // With this off, a purchase whose estimate fails (planet 0) still opens the window, where
        // the player is asked for a limit.
        VekWallet.Settings.successfulTransactionEstimationRequired = false;
        player.sandbox.Change(world => world.ethereum.gasPriceGwei = 10);
        (decimal, int, string)[] cases =
            [(1, 7, "walletFeeWarning"), (11, 7, "walletInsufficientFunds"), (1, 0, "walletNeedsFeeLimit")];
        foreach (var (money, planetId, notice) in cases)
        {
            var tx = player.BeginSend(VekWallet.instance, player.Purchase(player.sandbox.newcomer.address, money, planetId));
            player.WaitFor(notice);
            player.Picture(notice.Replace("wallet", ""));
            Assert.Equal(notice == "walletFeeWarning", player.CanClick("confirm"));
            // The high fee is told whatever else is missing, but for the money itself and for the fee, when it is unknown.
            Assert.Equal(notice == "walletFeeWarning", player.Sees("walletFeeWarning"));
            player.Click("cancel");
            Assert.Equal((REJECTED, Wallet.Errors.OperationCanceled), (player.Outcome(tx), tx.error));
        }
        Assert.Null(Window.current);
    }

    [Fact]
    public void OneConfirmAnswersOneRequestAndAnErrorLosesNothingTyped()
    {
        using var player = new WalletPlayer();
        var first = player.chain.GetMoneyTransferTransaction(player.sandbox.newcomer.address, payee, 1);
        player.BeginSend(VekWallet.instance, first);
        player.Fill("walletAmount", "2");
        // A request that comes while the window is open is cancelled at once, leaving the first
        // window and its typed amount alone.
        var second = player.BeginSend(VekWallet.instance, player.Purchase(player.sandbox.newcomer.address));
        Assert.Equal((REJECTED, Wallet.Errors.OperationCanceled), (player.Outcome(second), second.error));

        UI.instance.ShowError(Wallet.Errors.ConnectionError);
        // Enter answers the error, not the transfer behind it; the typed 2 is still there to be
        // confirmed.
        player.Press(Key.Enter);
        player.Click("confirm");
        Assert.Equal((PENDING, 2m), (player.Outcome(first), first.money));
        Assert.Single(player.sandbox.requests, request => request.text.Contains("eth_sendRawTransaction"));
    }

    [Fact]
    public void TheLoaderHoldsTheWindowBehindItUntilItsLastTaskEnds()
    {
        using var player = new WalletPlayer();
        OpenTransfer(player);
        // Two tasks hold the loader, so one close is not enough: Escape does nothing and the
        // window behind stays out of reach until the second.
        UI.instance.OpenLoader("first");
        UI.instance.OpenLoader("transactionSubmission".Localize());
        UI.instance.CloseLoader();
        player.Picture("loader");
        player.Press(Key.Escape);
        Assert.False(player.CanClick("cancel"));
        Assert.IsType<TransactionWindow>(Window.current);
        UI.instance.CloseLoader();
        player.Click("cancel");
    }

    [Fact]
    public void AQuestionWhoseAskerIsGoneClosesItsWindow()
    {
        using var player = new WalletPlayer();
        var job = Scene.root.Run(VekWallet.instance.TransactionSignAndSend(player.Purchase(player.sandbox.newcomer.address)));
        // Finding the button makes sure the window is open before its asker is stopped.
        player.Find<Button>("confirm");
        job.Stop();
        Assert.Null(Window.current);
        // A leftover of the stopped request would make this one end as cancelled.
        var tx = player.BeginSend(VekWallet.instance, player.Purchase(player.sandbox.newcomer.address));
        player.Click("confirm");
        Assert.Equal(PENDING, player.Outcome(tx));
    }

    /// <summary>
    /// Waiting for the fee price matters: the total, Max and the funds check all depend on it.
    /// </summary>
    static void OpenTransfer(WalletPlayer player)
    {
        Configurator.OpenWallet(VekWallet.instance);
        player.Click("Newcomer");
        player.Picture("account");
        player.Click("walletSend");
        player.WaitFor("5 GWEI");
    }
}
