/*
 * Starts payments: each supported provider is found or created, then set up one after another, and
 * the order manager is started last.
 */
using Vek.FiatPlugin;

namespace Vek;

public partial class Configurator
{
    Routine InitFiat()
    {
        PaymentProvider.all.Clear();
        if (Child("Fiat", required: fiat) is not { } parent)
            yield break;
        PaymentIcons.AddTo(this);
        CreateComponent<CheckoutManager>(parent).node.name = CheckoutManager.goName;
        foreach (var type in PaymentProvider.GetSupportedProviders())
        {
            // A provider already under the node is reused, and one is created only if its type is
            // missing. It is registered only when its setup succeeds; a failure does not stop the
            // loop.
            var provider = parent.FindAll<PaymentProvider>().Find(type.IsInstanceOfType)
                ?? Scene.Create((PaymentProvider)Activator.CreateInstance(type)!, parent);
            provider.Init();
            yield return Wait.For(provider.Setup(result =>
            {
                if (result.success)
                    provider.Register();
            }));
        }
        (parent.Get<OrderManager>() ?? parent.Attach(new OrderManager())).Init();
    }
}
