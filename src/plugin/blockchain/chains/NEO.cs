namespace Vek.BlockchainPlugin;

/// <summary>The NEO chain, reached through the hosted wallet and the blockchain server.</summary>
public sealed class NEO : Blockchain
{
    const string prefix = "A";

    public static readonly Currency GAS = new("GAS", null, "", 8);

    public static class Networks
    {
        public static Network main => field ??= BlockchainSettings.current.neo.main.ToNetwork();

        public static Network test => field ??= BlockchainSettings.current.neo.test.ToNetwork();
    }

    public override void Setup()
    {
        name = Names.NEO;
        currency = GAS;
        feeMax = 10;
        feeAverage = 10;
        moneyTransferFunction = PlainTransfer("sendfrom");
        network = config.production ? Networks.main : Networks.test;
        base.Setup();
    }

    // A NEO contract is named by its script hash, which has not the form of an address.
    protected override bool IsValidReceiver(Transaction tx) => tx.isMoneyTransfer ? IsValidAddress(tx.to) : !tx.to.IsEmpty();

    public override bool IsValidAddress(string? address) => HasForm(address, prefix, 33);

    public override string RandomAddress() => prefix + Utils.RandomString(33, alphanumerics);
}
