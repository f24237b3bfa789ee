using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Nethereum.ABI.ABIDeserialisation;
using Nethereum.ABI.FunctionEncoding;
using Nethereum.Signer;
using Transaction1559 = Nethereum.Model.Transaction1559;
using Sandbox;

namespace Tests;

/// <summary>Acts in a sandbox as one account, over the wire: in its own tests, or as a journey's other party.</summary>
public sealed class SandboxClient(SandboxHost sandbox, TestAccount account)
{
    static readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    readonly string validationKey = sandbox.Read(world => world.Get<Logins>().validationKey);

    /// <summary>Changes when the world is served by another process.</summary>
    public string url { get; set; } = sandbox.url;

    public string address => account.address;

    public string token
    {
        get => field ??= new EthereumMessageSigner()
            .EncodeUTF8AndSign(sandbox.Read(world => world.Get<Logins>().consentText), new EthECKey(account.privateKey));
        set;
    }

    JsonArray contracts => field ??= Get("/blockchain/api/contract/actual").json.AsArray();

    public static BigInteger Wei(decimal coins) => Coins.ToWei(coins);

    public Answer Get(string path) => Send(new HttpRequestMessage(HttpMethod.Get, url + path));

    /// <summary>Posts an object, or a text as it stands, with the token and the right digest unless another is given.</summary>
    public Answer Post(string path, object body, string? digest = null)
    {
        var text = body as string ?? JsonSerializer.Serialize(body);
        return Send(new HttpRequestMessage(HttpMethod.Post, url + path)
        {
            Content = new StringContent(text),
            Headers =
            {
                { "Token", token },
                { "Key", digest ?? Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text + validationKey))) },
            },
        });
    }

    /// <summary>Asks the game server, and throws when it refuses.</summary>
    public JsonNode Ask(string path, object body) => Post(GameTopic.root + path, body) switch
    {
        { status: 200 } answer => answer.json,
        var answer => throw new InvalidOperationException($"{path} was refused: {answer}"),
    };

    public JsonNode SignUp(string name) =>
        Ask("/user/signup", new { wallet = address, token, email = $"{name}@example.org", name });

    /// <summary>The node's whole reply, with "result" or "error".</summary>
    public JsonNode Rpc(ChainKind chain, string method, params object[] arguments) =>
        Post($"/node/{chain.name}", new { jsonrpc = "2.0", id = 1, method, @params = arguments }).json;

    /// <summary>Encodes a call, written "contract.function", by the published contract list.</summary>
    public Order Call(string function, params object[] arguments) => Call(GalaxyMap.home, function, arguments);

    public Order Call(GalaxyMap galaxy, string function, params object[] arguments)
    {
        var names = function.Split('.');
        var contract = contracts
            .Single(each => (string?)each!["name"] == names[0] && ((int?)each["galaxyId"] ?? 0) == galaxy.id)!;
        var abi = new ABIJsonDeserialiser().DeserialiseContract(contract["abi"]!.ToJsonString())
            .Functions.Single(each => each.Name == names[1]);
        var data = new FunctionCallEncoder().EncodeRequest(abi.Sha3Signature, abi.InputParameters, arguments);
        return new Order((string)contract["address"]!, data) { chain = galaxy.chain };
    }

    /// <summary>A call of one corporation's copy of the corporation contract.</summary>
    public Order CallCorporation(int number, string function, params object[] arguments) =>
        Call($"corporation.{function}", arguments) with { to = Corporations.AddressOf(number) };

    public string Sign(Order order)
    {
        var chainId = new BigInteger(order.chainId ?? order.chain.chainId);
        var nonce = order.nonce ?? sandbox.Read(world => world.Chain(order.chain.name).NextNonce(address));
        var (value, price) = (Wei(order.value), Wei(order.gwei / 1e9m));
        return "0x" + (order.isTyped
            ? new Transaction1559Signer().SignTransaction(account.privateKey,
                new Transaction1559(chainId, nonce, price, price, order.gas, order.to, value, order.data, null))
            : new LegacyTransactionSigner().SignTransaction(
                account.privateKey, chainId, order.to, value, nonce, price, order.gas, order.data));
    }

    /// <summary>Signs and sends, and returns the hash. It is mined once the clock has moved on by a block.</summary>
    public string Submit(Order order)
    {
        var reply = Rpc(order.chain, "eth_sendRawTransaction", Sign(order));
        return (string?)reply["result"] ?? throw new InvalidOperationException($"The node refused: {reply["error"]}");
    }

    static Answer Send(HttpRequestMessage request)
    {
        using var response = http.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        var headers = response.Headers.ToDictionary(header => header.Key, header => header.Value.First());
        return new Answer((int)response.StatusCode, reader.ReadToEnd(), headers);
    }

    /// <summary>A transaction before it is signed.</summary>
    public sealed record Order(string to, string data = "")
    {
        public ChainKind chain { get; init; } = ChainKind.ethereum;
        public decimal value { get; init; }
        public decimal gwei { get; init; } = 5;
        public long gas { get; init; } = 300_000;
        public long? nonce { get; init; }
        public long? chainId { get; init; }

        /// <summary>Signed as a typed transaction, with a fee cap and a tip both at <see cref="gwei"/>.</summary>
        public bool isTyped { get; init; }

        public Order Paying(decimal coins) => this with { value = coins };
    }

    public sealed record Answer(int status, string text, Dictionary<string, string> headers)
    {
        public JsonNode json => JsonNode.Parse(text)!;
    }
}
