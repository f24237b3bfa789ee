namespace Vek.BlockchainPlugin;

/// <summary>What the service would do if the player agreed: sign a message, send a call, or else create a wallet.</summary>
sealed record HostedProposal(Blockchain chain, string email, string address, string confirmUrl, string abortUrl)
{
    /// <summary>Amounts are in coins, and the fee is the most that can be charged.</summary>
    public sealed record Call(string to, string function, decimal amount, decimal fee, decimal balance);

    public string? message { get; init; }

    public Call? call { get; init; }

    /// <summary>Null when anything is missing: the player is never asked to agree to blanks.</summary>
    public static HostedProposal? Read(JsonDict? data)
    {
        if (Blockchain.Deserialize(data.GetString("chain")) is not { } chain
            || !data.TryGetString("confirmUrl", out var confirmUrl) || !data.TryGetString("abortUrl", out var abortUrl))
            return null;
        var (email, address) = (data.GetString("email", ""), data.GetString("address", ""));
        var proposal = new HostedProposal(chain, email, address, confirmUrl, abortUrl);
        return data.GetString("kind") switch
        {
            "wallet" => proposal,
            "message" when data.TryGetString("message", out var text) => proposal with { message = text },
            "transaction" when ReadCall(data, chain) is { } call => proposal with { call = call },
            _ => null,
        };
    }

    static Call? ReadCall(JsonDict? data, Blockchain chain) =>
        data.TryGetDict("call", out var call) && chain.IsValidAddress(call.GetString("to"))
        && Amount.TryParse(call.GetString("amount"), out var amount) && Amount.TryParse(call.GetString("fee"), out var fee)
        && Amount.TryParse(data.GetString("balance"), out var balance) && amount < decimal.MaxValue - fee
            ? new Call(call.GetString("to", ""), call.GetString("function", ""), amount, fee, balance)
            : null;
}
