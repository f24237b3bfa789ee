using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>A popup that acts on the energy or the tokens of the player, or of a corporation that the player heads.</summary>
public abstract class EnergyPopup : PopupScreen
{
    protected Account account { get; private set; } = null!;

    protected Label titleText { get; } = Title();

    public override void Init() => account = Parameter<Account>("account") ?? Parameter<Account>() ?? account;

    /// <summary>A corporation pays from its own balance, so its calls carry no money.</summary>
    protected Tx AccountTx(string type, JsonDict content, decimal money = 0) => account is Corp
        ? new(type, Blockchain.byDefault, account.address, content)
        : new(type, Blockchain.byDefault, content, money);

    /// <summary>A flag of the opening; one that is not given keeps its value.</summary>
    protected bool Flag(string key, bool before) => Parameter<object>(key) as bool? ?? before;
}
