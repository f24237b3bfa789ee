using System.Security.Cryptography;
using System.Text;

namespace Sandbox;

/// <summary>A topic of the game itself: routes of the game server, and functions of the game's contracts.</summary>
public abstract class GameTopic : Topic
{
    public const string root = "/game";

    protected static Tuning tuning => Tuning.current;

    protected Accounts accounts => world.Get<Accounts>();
    protected Logins logins => world.Get<Logins>();
    protected History history => world.Get<History>();
    protected Planets planets => world.Get<Planets>();
    protected Corporations corporations => world.Get<Corporations>();
    protected EnergyLedger energy => world.Get<EnergyLedger>();
    protected Permits permits => world.Get<Permits>();

    /// <summary>The secret that the game digests its requests with.</summary>
    public string validationKey => world.Secret("validationKey");

    protected void Get(string path, Func<Incoming, object> handle) =>
        world.routes.Get(root + path, request => Answer(request, handle));

    /// <summary>A route whose body must carry its digest, and whose reply carries one too.</summary>
    protected void Post(string path, Func<Incoming, object> handle) => world.routes.Post(root + path, request =>
    {
        Refusal.Unless(request.Header("Key") == Digest(request.bytes), "corrupted", 406);
        var reply = Answer(request, handle);
        reply.headers["Key"] = Digest(reply.bytes);
        return reply;
    });

    /// <summary>Adds a function to a contract of every galaxy.</summary>
    protected void InGalaxies(string contract, string declaration, Action<Call, GalaxyMap> rule)
    {
        foreach (var galaxy in GalaxyMap.all)
            ContractOf(galaxy, contract).On(declaration, call => rule(call, galaxy));
    }

    /// <summary>Adds a function by which a corporation's head makes the corporation act.</summary>
    protected void ForCorporations(string declaration, Action<Call> rule) => corporations.contract.On(declaration, call =>
    {
        Refusal.Unless(corporations.At(call.to).head == call.sender, "only the head may act for the corporation");
        call.ActAsContract();
        rule(call);
    });

    /// <summary>Corporations live on Ethereum, and so act on the planets of its one galaxy.</summary>
    protected void ForCorporations(string declaration, Action<Call, GalaxyMap> rule) =>
        ForCorporations(declaration, call => rule(call, GalaxyMap.home));

    protected Contract ContractOf(GalaxyMap galaxy, string name) => world.Chain(galaxy.chain.name).Contract(name, galaxy.id);

    /// <summary>Pays a price, of which the contract keeps the game's fee; returns what the seller got.</summary>
    protected static decimal PayWithFee(Call call, string seller, decimal price, Contract contract)
    {
        var fee = Coins.Floor(price * tuning.other.auctionFee);
        call.Pay(contract.address, fee);
        call.Pay(seller, price - fee);
        return price - fee;
    }

    protected void RequireTreasurer(Call call) => Refusal.Unless(call.sender == world.treasurer.address, "not the treasurer");

    /// <summary>Hands the treasurer what the called contract has earned, less what it owes to players.</summary>
    protected void Withdraw(Call call, string type, decimal owed = 0)
    {
        RequireTreasurer(call);
        var earned = call.chain.BalanceOf(call.to) - owed;
        call.chain.Transfer(call.to, call.sender, earned);
        call.Note(call.sender, type, new { price = Coins.ToMicro(earned) });
    }

    Reply Answer(Incoming request, Func<Incoming, object> handle)
    {
        var reply = Reply.Of(handle(request));
        var required = world.Get<Overview>().requiredVersionCode;
        if (int.TryParse(request.Header("Version-Code"), out var versionCode) && versionCode < required)
            reply.headers["Version-Code"] = $"{required}";
        return reply;
    }

    string Digest(byte[] body) => Convert.ToHexStringLower(MD5.HashData([.. body, .. Encoding.UTF8.GetBytes(validationKey)]));
}
