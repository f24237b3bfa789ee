/*
 * Lays out the consent screen for one HostedProposal. The constructor picks title, button and body
 * by whether the proposal carries a call, a message or neither, and hands the body to BuildSheet
 * with the player's email above it. The sheet sends nothing itself: its owner awaits Ask, reads
 * isAccepted and then confirms or aborts.
 */
using Vek.BlockchainPlugin.VekWalletUI;

namespace Vek.BlockchainPlugin;

/// <summary>Shows exactly what the service is about to do: create a wallet, sign a message or send a transaction.</summary>
sealed class HostedConsentSheet : HostedSheet
{
    /// <summary>
    /// The order of the cases matters: a call is looked for first, then a message, and a proposal
    /// with neither means a new wallet.
    /// </summary>
    public HostedConsentSheet(HostedProposal proposal)
    {
        (titleText.key, mainButton!.key, var body) = proposal switch
        {
            { call: { } call } => ("transaction", "confirm", Bill(proposal, call)),
            { message: { } message } => ("hostedSignTitle", "hostedSign", Message(proposal, message)),
            _ => ("hostedCreateTitle", "hostedCreateWallet", NewWallet(proposal.chain)),
        };
        BuildSheet(proposal is { call: null, message: null } ? 460 : 560, Plain(Note(), proposal.email), body);
    }

    static Widget[] NewWallet(Blockchain chain) =>
        [Row(Icon(chain.iconColor, 36), Plain(Paragraph(), "hostedCreateGuide".Localize(chain.name)).Grow()).Gap(12)];

    static Widget[] Message(HostedProposal proposal, string message) =>
    [
        Fact("yourAccount", Plain(Text(), proposal.address)),
        Well(Plain(Paragraph().Sized(Theme.textSize - 1), message)),
        Note("hostedSignGuide").Wrapped(),
    ];

    /// <summary>
    /// Adding amount and fee cannot overflow, because HostedProposal refuses a call whose sum would
    /// reach the decimal limit. An amount of 1.5 with a fee of 0.01 shows a total of 1.51.
    /// </summary>
    static Widget[] Bill(HostedProposal proposal, HostedProposal.Call call)
    {
        var currency = proposal.chain.currency;
        return
        [
            Fact("hostedNetwork", Row(Icon(proposal.chain.iconColor, 18), Plain(Text(), proposal.chain.name.ToString()))),
            Fact("yourAccount", Plain(Text(), proposal.address)),
            Fact("hostedBalance", Plain(Text(), $"{call.balance.ToStringFormated()} {currency.code}")),
            Fact("recipient", Plain(Text(), call.to)),
            Fact("walletFunction", Plain(Text(), call.function)),
            Well(Line("walletAmount", call.amount), Line("walletFee", call.fee), Divider().Margin(0),
                Line("walletTotal", call.amount + call.fee, isTotal: true)),
        ];

        AmountLine Line(string key, decimal coins, bool isTotal = false) =>
            new AmountLine(key, isTotal).With(line => line.Show(coins, currency));
    }
}
