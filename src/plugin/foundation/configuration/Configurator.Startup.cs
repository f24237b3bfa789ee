using Vek.BlockchainPlugin;
using Vek.FiatPlugin;

namespace Vek;

public partial class Configurator
{
    Result? initResult;

    /// <summary>Raised when a start-up has completed.</summary>
    public static event Action<Result>? onSetuped;

    /// <summary>The blockchain server's client, made on first use.</summary>
    public static VekServer VekServer => field.Exists() ? field : field = CreateComponent<VekServer>(instance.Child("Wallets"));

    /// <summary>Starts the library. A second call with the same flag only answers with the first result.</summary>
    public void Init(bool production, Action<Result>? callback = null) => Run(Startup(production, callback));

    /// <summary>Forgets what is tracked for the player who signs out, before the game forgets who that is. The keys stay.</summary>
    public static void Clear()
    {
        TransactionManager.RemoveAll();
        OrderManager.RemoveAll();
    }

    Routine Startup(bool isProduction, Action<Result>? callback)
    {
        Utils.logging = !isProduction;
        if (initResult is not null && production == isProduction)
        {
            Utils.LogWarning("Configurator - Initialization is called again with the same parameters");
            callback?.Invoke(initResult);
            yield break;
        }
        production = isProduction;
        var result = initResult = new Result().SetSuccess();
        if (localization)
            Localization.Init();
        Currency.Init();
        yield return Wait.For(InitBlockchains(result));
        if (exchangeRates)
            ExchangeRates.Init(production);
        yield return Wait.For(InitFiat());

        if (result.success)
            Utils.Log("Configurator - Initialization Complete");
        else
            Utils.LogError("Configurator - Initialization Error: " + result.error);
        onSetuped.Raise(result);
        callback?.Invoke(result);
    }

    /// <summary>The child of that name, made when it is missing.</summary>
    Node Child(string childName) => node.Find(childName) ?? node.Add(new Node(childName));

    /// <summary>As above when required; otherwise an existing child is destroyed.</summary>
    Node? Child(string childName, bool required)
    {
        if (required)
            return Child(childName);
        node.Find(childName)?.Destroy();
        return null;
    }

    /// <summary>The scene's component of the type, made on a node of its own when it is missing.</summary>
    static T CreateComponent<T>(Node parent) where T : Component, new() => Scene.Find<T>() ?? Scene.Create(new T(), parent);

    /// <summary>As above when required; otherwise the node of an existing one is destroyed.</summary>
    static T? CreateComponent<T>(Node parent, bool required) where T : Component, new()
    {
        if (required)
            return CreateComponent<T>(parent);
        Scene.Find<T>()?.node.Destroy();
        return null;
    }
}
