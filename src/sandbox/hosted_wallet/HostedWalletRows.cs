namespace Sandbox;

/// <summary>A customer of the hosted wallet service. One key serves all their chains, as the game expects.</summary>
/// <param name="key">The e-mail address in lower case.</param>
/// <param name="id">Names the customer's key and wallets.</param>
/// <param name="salt">Of the password.</param>
/// <param name="passwordHash">The password itself is never kept.</param>
/// <param name="chains">The chains on which a wallet was created.</param>
sealed record HostedUserRow(string key, int id, byte[] salt, byte[] passwordHash, string[] chains) : IRow;

/// <summary>A sign-in, under the hash of its token.</summary>
sealed record HostedSessionRow(string key, string email, long expires) : IRow;

/// <summary>Something that waits for its owner's consent. Only what is written here is signed.</summary>
sealed record HostedRequestRow(string kind, string chain) : IRow
{
    public string key { get; init; } = "";
    public string email { get; init; } = "";
    public long expires { get; init; }
    public string? message { get; init; }
    public HostedCall? call { get; init; }

    /// <summary>The JSON answer once the request is decided, so that a repeated decision does nothing twice.</summary>
    public string? outcome { get; init; }
}

/// <summary>A transaction with everything but its nonce; amounts are in coins.</summary>
sealed record HostedCall(string to, string function, byte[] data, decimal value, decimal gasPrice, long gasLimit)
{
    public decimal fee => gasPrice * gasLimit;
}
