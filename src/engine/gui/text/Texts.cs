namespace Engine.Gui;

/// <summary>The widgets' way to the string table, which lives in a layer above.</summary>
public static class Texts
{
    public static Func<string, string> translate { get; set; } = key => key;

    public static string Get(string key) => translate(key);

    /// <summary>Has every widget look its texts up again.</summary>
    public static void Refresh() => Scene.FindAll<Widget>().ForEach(widget => widget.OnTextsChanged());
}
