/*
 * Named looks an account up by name and creates it only when missing, so later calls on the same
 * database return the same key and address.
 */
using System.Security.Cryptography;
using Nethereum.Signer;

namespace Sandbox;

/// <summary>A key made at the world's first start, good for sandbox coins only.</summary>
public sealed record TestAccount(string name, string address, string privateKey) : IRow
{
    string IRow.key => name;

    internal static TestAccount Named(string name, Database database)
    {
        var accounts = database.Table<TestAccount>();
        if (accounts.Find(name) is { } known)
            return known;

        // 64 hex digits make 32 bytes, the size of an Ethereum private key.
        var key = "0x" + RandomNumberGenerator.GetHexString(64, lowercase: true);
        return accounts.Put(new TestAccount(name, new EthECKey(key).GetPublicAddress().ToLowerInvariant(), key));
    }

    /// <summary>
    /// Replaces the record's generated text, which would print privateKey.
    /// </summary>
    public override string ToString() => $"{name} ({address})";
}
