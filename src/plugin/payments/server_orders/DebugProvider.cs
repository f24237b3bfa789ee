namespace Vek.FiatPlugin;

/// <summary>Makes orders that a test server treats as paid.</summary>
public sealed class DebugProvider : ServerOrderProvider
{
    public override Names name => Names.DebugProvider;

    protected override Routine OpenCheckoutTask(Order order)
    {
        yield return Wait.For(Create(order, "debug", Describe(order)));
        if (order.status == Order.Status.CREATED)
            order.SetStatus(Order.Status.PAID);
    }
}
