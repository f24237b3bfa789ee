namespace Engine.Gui;

/// <summary>The widgets' way to the string table, which lives in a layer above.</summary>
public static class Texts
{
    public static Func<string, string> translate { get; set; } = key => key;

    /// <summary>The language of the texts, whose rules the layout follows where a line breaks.</summary>
    public static SystemLanguage language { get; set; } = SystemLanguage.Unknown;

    public static string Get(string key) => translate(key);

    /// <summary>Has every widget look its texts up again.</summary>
    public static void Refresh() => Scene.FindAll<Widget>().ForEach(widget => widget.OnTextsChanged());
}
