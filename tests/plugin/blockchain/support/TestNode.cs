using System.Globalization;
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Tests;

public enum NodeKind { Anvil, Sandbox }

/// <summary>An Ethereum node that mines only when told to. Tests question it directly, past the game's own client.</summary>
abstract class TestNode : IDisposable
{
    public const string chainId = "1337";

    /// <summary>What the test contracts are called with.</summary>
    public const string declaration =
        "store(uint256 id, uint256 price, address wallet, string name, bytes proof, uint256[] amounts) payable";

    readonly HttpClient client = new();

    public abstract string url { get; }

    /// <summary>The address of a contract that accepts the call.</summary>
    public abstract string acceptingContract { get; }

    /// <summary>The address of a contract that reverts it.</summary>
    public abstract string revertingContract { get; }

    /// <summary>Gives an address 10 coins to start with.</summary>
    public abstract void Fund(string address);

    public abstract void Mine(int blocks);

    public JsonNode? Call(string method, params object?[] arguments)
    {
        var body = new { jsonrpc = "2.0", id = 1, method, @params = arguments };
        using var response = client.Send(new(HttpMethod.Post, url) { Content = JsonContent.Create(body) });
        var reply = JsonNode.Parse(response.Content.ReadAsStream())!;
        return reply["error"] is { } error ? throw new InvalidOperationException($"{method}: {error}") : reply["result"];
    }

    public decimal BalanceOf(string address) => (decimal)Number(Call("eth_getBalance", address, "latest")) / 1e18m;

    /// <summary>A field of a transaction, as the node decoded it.</summary>
    public JsonNode? Sent(string? hash, string field) => Call("eth_getTransactionByHash", hash)![field];

    public static BigInteger Number(JsonNode? quantity) =>
        BigInteger.Parse("0" + ((string)quantity!)[2..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    public virtual void Dispose() => client.Dispose();
}
