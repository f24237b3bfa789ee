/*
 * Plays a customer of the hosted wallet from its windows down to a sandbox that stands for the
 * service and the chain. A test starts an operation with Begin, acts on the sheets by clicking and
 * typing, then calls the function Begin returned to get the result; transactions go through
 * BeginSend and are judged by Outcome or their status. What really happened is read from the
 * sandbox's balances, chain and recorded requests. Register brings a test to a signed-in customer
 * with a wallet, and faults added to the sandbox lose or refuse replies.
 */
using System.Net;
using System.Text;
using Nethereum.Signer;
using Sandbox;
using Vek;
using Vek.BlockchainPlugin;
using static Vek.BlockchainPlugin.Transaction.Status;

namespace Tests;

/// <summary>The hosted wallet from its sheets down to the sandbox's service and chain.</summary>
public class HostedWalletTests
{
    const string password = "correct horse";

    /// <summary>
    /// Looked up anew at each use, so steps after player.Restart() do not hold on to an object from
    /// before it.
    /// </summary>
    static Wallet wallet => Wallet.Deserialize(Wallet.Names.Hosted)!;

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void ANewCustomerRegistersSignsAndPays(SystemLanguage language)
    {
        using var player = new WalletPlayer(language);
        player.chain.SetWallet(wallet);
        var login = player.Begin(answer => wallet.Login(player.chain, null, answer));
        player.Find<TextInput>("hostedEmail");
        player.Picture("hosted_sign_in");
        // Nobody has registered yet, so signing in fails. The email and password typed here carry
        // over to the registration, where only the repeat is filled in.
        EnterCredentials(player, "ann@example.com", password);
        player.WaitFor("hostedWrongPassword");
        player.Click("hostedNoAccount");
        // The zero in h0rse makes the repeat differ, which must keep the button disabled.
        player.Fill("hostedRepeatPassword", "correct h0rse");
        Assert.False(player.CanClick("hostedRegister"));
        player.Picture("hosted_register");
        player.Fill("hostedRepeatPassword", password);
        player.Click("hostedRegister");
        player.WaitFor("hostedCreateGuide");
        player.Picture("hosted_create");
        player.Click("hostedCreateWallet");
        var address = login().data.GetString("account")!;

        // The line break and the tag must be shown as they are and signed unchanged: the window is
        // searched for the exact text, and the signer is later recovered from the same text.
        const string message = "By clicking the Sign button I confirm that:\n1. I own this <b>digital</b> wallet";
        var signing = player.Begin(answer => wallet.MessageSign(player.chain, message, answer));
        player.Until(() => player.texts.Contains(message));
        player.Picture("hosted_sign");
        player.Press(Key.Enter);
        var signature = signing().data.GetString("signature")!;
        // Recovering the signer from the signature proves that the new wallet's key signed it.
        // Case is ignored because hex addresses may differ in it.
        Assert.Equal(address, new EthereumMessageSigner().EncodeUTF8AndEcRecover(message, signature), ignoreCase: true);

        // No sender is given, so the wallet has to fill in the signed-in account.
        var tx = player.BeginSend(wallet, player.Purchase(from: null));
        player.WaitFor("0.25 ETH");
        player.Picture("hosted_transaction");
        player.Click("confirm");
        player.Until(() => tx.status == SUCCESS);
        Assert.Equal($"7 0.00002 {WalletPlayer.payee} Zé 0xc0de 1+255", player.lastCall);
        // The shop gets the full price; the network fee comes on top and is paid by the customer.
        Assert.Equal(0.25m, player.BalanceOf(player.shop));

        var info = player.Begin(answer => wallet.AccountGetInfo(player.chain, null, answer))();
        Assert.Equal("ann@example.com", info.data.GetString("email"));
        // The service reports the balance in the chain's smallest unit, so it is converted before
        // the comparison.
        Assert.Equal(player.BalanceOf(address), player.chain.CurrencyFromTxFormat(info.data!["balance"]));
        Assert.Null(Focus.trap);
        // Neither the password, the signature nor the email may reach the log.
        Assert.DoesNotContain(player.log, entry => new[] { password, signature, "ann@" }.Any(entry.text.Contains));
    }

    [Fact]
    public void TheSessionOutlivesARestartUntilThePlayerSignsOut()
    {
        using var player = new WalletPlayer();
        var address = Register(player);
        player.Restart();
        // The saved session spares the sign-in, but there is no wallet for this chain yet, so the
        // creation sheet opens. Cancelling creates nothing and the second login asks again. The
        // address is matched without regard to case.
        var login = player.Begin(answer => wallet.Login(Blockchain.matic!, address.ToUpperInvariant(), answer));
        player.Click("cancel");
        Assert.Equal(Wallet.Errors.OperationCanceled, login().error);
        login = player.Begin(answer => wallet.Login(Blockchain.matic!, address.ToUpperInvariant(), answer));
        player.Click("hostedCreateWallet");
        Assert.Equal(address, login().data.GetString("account"));

        player.Restart();
        Assert.True(player.Begin(answer => wallet.Logout(player.chain, answer))().success);
        // The login demands another address than Ann's. Her email works in capitals, so the
        // sign-in itself succeeds and the error is AccountWrong, with the demanded address in its
        // text.
        login = player.Begin(answer => wallet.Login(player.chain, WalletPlayer.payee, answer));
        EnterCredentials(player, "ANN@example.com", password);
        Assert.Equal(Wallet.Errors.AccountWrong, login().error);
        Assert.Contains(WalletPlayer.payee, login().errorLocalized);

        // After 31 days the service no longer accepts the session. The failed signing also drops
        // the local login, so the next Login opens a sheet that can be closed.
        player.time.Advance(TimeSpan.FromDays(31));
        Assert.Equal("ReauthorizationRequired", player.Begin(answer => wallet.MessageSign(player.chain, "text", answer))().error);
        Assert.False(wallet.IsLogined(player.chain));
        login = player.Begin(answer => wallet.Login(player.chain, address, answer));
        player.Click("close");
        Assert.Equal(Wallet.Errors.OperationCanceled, login().error);
    }

    [Theory]
    [InlineData("confirm")]
    [InlineData("cancel")]
    public void AConfirmationWhoseReplyIsLostPaysOnceAndIsFollowed(string nextClick)
    {
        using var player = new WalletPlayer();
        var address = Register(player);
        // The service receives the confirmation and only its reply is lost, once. Confirming again
        // must not pay twice, and cancelling comes too late to stop the payment.
        player.sandbox.faults.Add("/confirm", Fault.dropReply, times: 1);
        var tx = player.BeginSend(wallet, player.chain.GetMoneyTransferTransaction(address, WalletPlayer.payee, 1));
        player.Click("confirm");
        player.WaitFor("hostedNoAnswer");
        player.Picture("hosted_no_answer");
        player.Click(nextClick);
        // This also ends at any status above SUCCESS, so the balance is the real check: 10 at the
        // start plus 1, where a double payment would give 12.
        player.Until(() => tx.status >= SUCCESS);
        Assert.Equal(11, player.BalanceOf(WalletPlayer.payee));
    }

    [Fact]
    public void NothingMoreIsSentUntilTheServiceHasToldWhatBecameOfTheLastConfirmation()
    {
        using var player = new WalletPlayer();
        var address = Register(player);
        // With mining paused the payment stays pending. Replies to confirm are lost and aborts are
        // refused with 429, so the wallet cannot learn whether the payment went out.
        player.sandbox.miningPaused = true;
        player.sandbox.faults.Add("/confirm", Fault.dropReply);
        var outage = player.sandbox.faults.Add("/abort", Fault.Refuse(429));
        var tx = player.BeginSend(wallet, player.Purchase(address));
        player.Click("confirm");
        player.WaitFor("hostedNoAnswer");
        player.Click("cancel");
        Assert.Equal((REJECTED, Wallet.Errors.TransactionUnanswered), (player.Outcome(tx), tx.error));
        player.Advance(11);
        // The earlier payment may still go through, so a new one is refused before any sheet asks
        // for confirmation.
        Assert.Equal("hostedUnsettled", player.BeginSend(wallet, player.Purchase(address)).error);

        outage.Dispose();
        // No player action happens here: the wallet asks again by itself and finds the payment
        // alive. It is then tracked as pending under the hash the chain knows, and new purchases
        // can be confirmed again.
        player.Advance(6);

        var sent = player.sandbox.Read(world => world.ethereum.pending.Single().transaction.hash);
        Assert.Equal(sent, TransactionManager.IsTransactionPending(tx.type)?.hash);
        player.BeginSend(wallet, player.Purchase(address));
        player.WaitFor("confirm");
    }

    [Fact]
    public void AFeeModifierSetsTheLimitThatIsShownAndSigned()
    {
        using var player = new WalletPlayer();
        var tx = player.Purchase(Register(player));
        // The modifier ignores the estimate. At 5 gwei a limit of 2,000,000 costs 0.01, which
        // makes the 0.25 purchase 0.26 ETH in all.
        tx.function!.SetFeeModifier(_ => 2_000_000);
        player.BeginSend(wallet, tx);
        player.WaitFor("0.26 ETH");
        player.Click("confirm");
        player.Until(() => tx.status == SUCCESS);
        Assert.Equal(2_000_000, player.sandbox.Read(world => world.ethereum.Receipt(tx.hash!)!.transaction.gasLimit));
    }

    [Fact]
    public void WhatIsRefusedOrCancelledCostsNothing()
    {
        using var player = new WalletPlayer();
        var address = Register(player);
        Assert.Equal(Wallet.Errors.TransactionWillFail, Rejection(player.Purchase(address, planetId: 0)));
        // The account holds exactly 10, so spending 10 leaves nothing for the fee.
        Assert.Equal(Wallet.Errors.TransactionNotEnoughTokens, Rejection(player.Purchase(address, money: 10)));
        Assert.Equal(Wallet.Errors.OperationCanceled, Rejection(player.Purchase(address), () => player.Click("cancel")));
        var purchase = player.Purchase(address);
        using (player.sandbox.faults.Add("/hosted/", Fault.unreachable))
            Assert.Equal(Wallet.Errors.ConnectionError, Rejection(purchase));
        Assert.Equal(10, player.BalanceOf(address));

        AppSettings.Get<HostedWalletSettings>().testSettings.identityUrl = "http://wallet.example.com";
        Assert.Equal("hostedNotConfigured", player.Begin(answer => wallet.Login(player.chain, null, answer))().error);

        // Without act the purchase must be refused on its own; with it, the player acts once the
        // request has begun.
        string? Rejection(Transaction tx, Action? act = null)
        {
            player.BeginSend(wallet, tx);
            act?.Invoke();
            Assert.Equal(REJECTED, player.Outcome(tx));
            return tx.error;
        }
    }

    [Fact]
    public void TheServiceSignsOnlyForTheOwnersLiveSession()
    {
        using var player = new WalletPlayer();
        Register(player);
        var signing = player.Begin(answer => wallet.MessageSign(player.chain, "text", answer));
        player.Click("hostedSign");
        signing();
        var (ask, confirm) = (LastSent("_raw"), LastSent("/confirm"));
        var annsSession = ask.Header("Authorization");
        // The same request passes while Ann's session lives, which shows that the later refusals
        // come from the session and not from the form of the replay.
        Assert.Equal(HttpStatusCode.OK, Replay(ask, annsSession));
        player.Finish(wallet.Logout(player.chain));

        Register(player, "bob@example.com");
        var bobsSession = LastSent("/api/wallets").Header("Authorization");
        foreach (var request in new[] { ask, confirm })
        {
            Assert.Equal(HttpStatusCode.Unauthorized, Replay(request, annsSession));
            Assert.Equal(HttpStatusCode.Unauthorized, Replay(request, null));
            // Bob's session is valid, but these requests are Ann's, so for him they do not exist.
            Assert.Equal(HttpStatusCode.NotFound, Replay(request, bobsSession));
        }
        // The last registration was Bob's, and his email is now taken.
        Assert.Equal(HttpStatusCode.Conflict, Replay(LastSent("/register"), null));

        Incoming LastSent(string path) => player.sandbox.requests.Last(sent => sent.path.EndsWith(path));

        // Path and body are resent as recorded; only the session varies. The header skips .NET's
        // format check so that it goes out as given.
        HttpStatusCode Replay(Incoming sent, string? session)
        {
            using var client = new HttpClient();
            using var request = new HttpRequestMessage(HttpMethod.Post, player.sandbox.url + sent.path);
            request.Content = new StringContent(sent.text, Encoding.UTF8);
            request.Headers.TryAddWithoutValidation("Authorization", session);
            return client.Send(request).StatusCode;
        }
    }

    /// <summary>
    /// Tab moves the focus to the password, where the typing lands, and Enter submits the sheet.
    /// </summary>
    static void EnterCredentials(WalletPlayer player, string email, string secret)
    {
        player.Fill("hostedEmail", email);
        player.Press(Key.Tab);
        player.Type(secret);
        player.Press(Key.Enter);
    }

    /// <summary>
    /// Needs a signed-out player, since it starts from the sign-in sheet. The repeat is filled
    /// first because EnterCredentials ends with Enter, which submits the registration.
    /// </summary>
    static string Register(WalletPlayer player, string email = "ann@example.com")
    {
        player.chain.SetWallet(wallet);
        var login = player.Begin(answer => wallet.Login(player.chain, null, answer));
        player.Click("hostedNoAccount");
        player.Fill("hostedRepeatPassword", password);
        EnterCredentials(player, email, password);
        player.Click("hostedCreateWallet");
        return login().data.GetString("account")!;
    }
}
