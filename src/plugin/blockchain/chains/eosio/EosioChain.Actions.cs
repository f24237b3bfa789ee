/*
 * Builds the transactions for staking, unstaking and trading RAM, and creates the contract
 * functions they call. A public builder passes its function and a content lambda to Build,
 * directly or through Bandwidth, and Build runs the lambda with the address of the logged-in
 * account. SetupSystemContracts must have run first, because it assigns the function fields.
 */
namespace Vek.BlockchainPlugin;

// The actions of the system contract. Each builder gives null while no account is logged in.
public abstract partial class EosioChain
{
    /// <summary>
    /// This and the three fields below stay null until the start-up routine reaches
    /// SetupSystemContracts.
    /// </summary>
    public SmartContract.Function stakeFunction = null!;
    public SmartContract.Function unstakeFunction = null!;
    public SmartContract.Function buyramFunction = null!;
    public SmartContract.Function sellramFunction = null!;

    /// <exception cref="NotImplementedException">Always: use <see cref="Blockchain.GetMoneyTransferTransaction"/>.</exception>
    public Transaction GetTransactionTransfer(string from, string to, decimal amount) => throw new NotImplementedException();

    public Transaction? GetTransactionStake(decimal netValue, decimal cpuValue, string? receiver = null) =>
        Bandwidth(stakeFunction, "stake", netValue, cpuValue, receiver);

    public Transaction? GetTransactionUnstake(decimal netValue, decimal cpuValue, string? receiver = null) =>
        Bandwidth(unstakeFunction, "unstake", netValue, cpuValue, receiver);

    public Transaction? GetTransactionBuyRAM(decimal tokens, string? receiver = null) => Build(buyramFunction, self => new()
    {
        ["payer"] = self,
        ["receiver"] = receiver ?? self,
        ["tokens"] = CurrencyToTxFormat(tokens),
    });

    public Transaction? GetTransactionSellRAM(long bytes) =>
        Build(sellramFunction, self => new() { ["account"] = self, ["bytes"] = bytes });

    /// <summary>
    /// The verb makes the key names: "stake" gives "stake_net_quantity" and "stake_cpu_quantity".
    /// Without a receiver the account acts for itself.
    /// </summary>
    Transaction? Bandwidth(SmartContract.Function function, string verb, decimal net, decimal cpu, string? receiver) =>
        Build(function, self => new()
        {
            ["receiver"] = receiver ?? self,
            [verb + "_net_quantity"] = CurrencyToTxFormat(net),
            [verb + "_cpu_quantity"] = CurrencyToTxFormat(cpu),
        });

    Transaction? Build(SmartContract.Function function, Func<string, JsonDict> content) =>
        loginedAccount is { } account ? new Transaction(function, content: content(account.address)) : null;

    /// <summary>
    /// The length of a type list is a limit, since HostedWallet refuses a transaction with more
    /// content entries than types. Staking fills three of four, buying RAM three of three.
    /// </summary>
    void SetupSystemContracts()
    {
        const string text = "TEXT";
        var system = new SmartContract(this, "eosio", "EOSIO");
        moneyTransferFunction =
            new(new SmartContract(this, "eosio.token", "EOSIO Token"), "transfer", true, [text, text, text, text]);
        stakeFunction = new(system, "delegatebw", true, [text, text, text, text]);
        unstakeFunction = new(system, "undelegatebw", true, [text, text, text, text]);
        buyramFunction = new(system, "buyram", true, [text, text, text]);
        sellramFunction = new(system, "sellram", true, [text, "UINT"]);
    }
}
