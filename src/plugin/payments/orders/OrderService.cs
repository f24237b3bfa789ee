namespace Vek.FiatPlugin;

/// <summary>The blockchain server's order requests. None raises the error event: the checkout reports its own failure.</summary>
static class OrderService
{
    public static string Url(string path) => $"{Configurator.instance.appInfo.blockchainServer.TrimEnd('/')}/order/{path}";

    public static Download Status(string id) => new Download(Url(Uri.EscapeDataString(id))).InBackground();

    public static Download Create(string gateway, JsonDict body) => new Download(Url($"{gateway}/create"), body).InBackground();
}
