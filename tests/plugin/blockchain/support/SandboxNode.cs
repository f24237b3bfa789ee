using Sandbox;

namespace Tests;

/// <summary>The sandbox's Ethereum node. It has a clock of its own, which only mining moves.</summary>
sealed class SandboxNode : TestNode
{
    readonly ManualTime clock = new();

    public SandboxNode()
    {
        host = SandboxHost.Start(new SandboxOptions { clock = clock, planetCount = 0, recordRequests = true });
        acceptingContract = host.Read(world => world.ethereum.Contract("accepting").On(declaration, _ => { }).address);
        revertingContract =
            host.Read(world => world.ethereum.Contract("reverting").On(declaration, _ => throw new Refusal("no")).address);
    }

    public SandboxHost host { get; }

    public override string url => host.url + "/node/ethereum";

    public override string acceptingContract { get; }

    public override string revertingContract { get; }

    /// <summary>Every address has its starting coins already.</summary>
    public override void Fund(string address) { }

    public override void Mine(int blocks) => clock.Advance(TimeSpan.FromMilliseconds(blocks * ChainNode.blockTime));

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }
}
