namespace Vek.FiatPlugin;

/// <summary>The web page around a web build, which shows a payment service's checkout. A desktop scene has none.</summary>
public interface ICheckoutPage
{
    /// <summary>Calls back once, with the service's outcome.</summary>
    void Open(JsonDict request, Action<Result> callback);
}
