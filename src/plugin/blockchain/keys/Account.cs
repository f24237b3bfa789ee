using System.Security.Cryptography;

namespace Vek.BlockchainPlugin;

/// <summary>An account on a chain. One of the in-game wallet carries its private key, encrypted.</summary>
public class Account : IDictionarizable<Account>
{
    static readonly TimeSpan balanceLifetime = TimeSpan.FromMinutes(1);

    public Blockchain blockchain = null!;
    public string address = "";
    public string? publicKey;
    public string? privateKeyEncrypted;
    public string name = "";

    /// <summary>The last known balance, in coins.</summary>
    public decimal balance { get; set => (field, isBalanceKnown) = (value, true); }

    /// <summary>False until the first balance arrives.</summary>
    public bool isBalanceKnown { get; private set; }

    /// <summary>The last known number of mined transactions, which is the chain's next nonce.</summary>
    public ulong? transactionCount;

    /// <summary>The hosted wallet's id for the account.</summary>
    public string? id;

    DateTime balanceLastUpdated;

    public Account() { }

    public Account(Blockchain blockchain, string? address, string? publicKey = null, string? privateKey = null,
        string? name = null)
    {
        this.blockchain = blockchain;
        this.address = address ?? "";
        this.publicKey = publicKey;
        this.name = name ?? "";
        if (!privateKey.IsEmpty())
            privateKeyEncrypted = Cryptography.Encrypt(privateKey, GetPassword());
    }

    /// <summary>Decrypted on every read. Null when there is no key or it cannot be read.</summary>
    public string? privateKey
    {
        get
        {
            try
            {
                return privateKeyEncrypted is null ? null : Cryptography.Decrypt(privateKeyEncrypted, GetPassword());
            }
            catch (CryptographicException)
            {
                return null;
            }
        }
    }

    public string addressShort => Extensions.Shorten(address);

    /// <summary>Whether <see cref="Update"/> would ask the chain now: the balance is a minute old, or never arrived.</summary>
    public bool isBalanceDue => Time.utcNow - balanceLastUpdated >= balanceLifetime;

    public static string GetPassword() => BlockchainSettings.current.keyStorePassPhrase;

    public void OpenUrl() => blockchain.OpenAddressUrl(address);

    /// <summary>Refreshes the balance, at most once a minute. The player is not told of a failure. Always calls back.</summary>
    public Routine Update(Action? callback = null)
    {
        if (!isBalanceDue)
        {
            var age = Time.utcNow - balanceLastUpdated;
            Utils.LogWarning($"Account - Update is too frequent. Last update was {(int)age.TotalSeconds} seconds ago");
        }
        else if (RequestBalance() is { } request)
            yield return Wait.For(request);
        callback?.Invoke();
    }

    public virtual JsonDict ToDictionary() => new()
    {
        ["bcId"] = blockchain.id,
        ["address"] = address,
        ["publicKey"] = publicKey,
        ["privateKeyEncrypted"] = privateKeyEncrypted,
        ["name"] = name,
    };

    /// <summary>Null when the account's chain is not set up.</summary>
    public virtual Account? FromDictionary(JsonDict data)
    {
        if (Blockchain.Deserialize(data.GetInt("bcId")) is not { } chain)
            return null;
        blockchain = chain;
        address = data.GetString("address", "");
        publicKey = data.GetString("publicKey");
        privateKeyEncrypted = data.GetString("privateKeyEncrypted");
        name = data.GetString("name", "");
        return this;
    }

    Routine? RequestBalance()
    {
        if (!blockchain.IsValidAddress(address))
            return null;
        // The hosted wallet answers for its own account whatever address it is asked about, so it gets no other.
        if (id is null && blockchain.wallets.OfType<VekWallet>().FirstOrDefault() is { } ownWallet)
            return ownWallet.AccountGetInfoQuietly(blockchain, address, TakeBalance);
        return (blockchain.wallet ?? blockchain.wallets.FirstOrDefault())?.AccountGetInfo(blockchain, address, TakeBalance);
    }

    void TakeBalance(Result result)
    {
        if (!result.success)
            return;
        balanceLastUpdated = Time.utcNow;
        if (result.data.TryGetBigInteger("balance", out var smallestUnits))
            balance = blockchain.currency.FromMin(smallestUnits);
    }
}
