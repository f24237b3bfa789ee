namespace Vek;

/// <summary>
/// Keeps the label or dropdown that it is attached to in the current language. A label with a plain key does that by
/// itself; this adds a prefix, a number, and texts that are meant for some languages only.
/// </summary>
public sealed class Localize : Component
{
    /// <summary>The node's name when empty.</summary>
    public string key = "";

    public string prefix = "";

    /// <summary>The text's one parameter, unless it is 0.</summary>
    public int value;

    public SystemLanguage[] showOnlyForThisLanguages = [];

    /// <summary>Whether a dropdown has all its options translated, or only the chosen one.</summary>
    public bool useInSubelements = true;

    protected override void OnEnable() => UpdateVisibility();

    protected override void OnStart()
    {
        key = key.IsEmpty() ? name : key;
        if (node is Dropdown dropdown)
            TranslateOptions(dropdown, [.. dropdown.options]);
        Localization.onLanguageChanged += OnLanguageChanged;
        OnLanguageChanged(Localization.language);
    }

    protected override void OnDestroy() => Localization.onLanguageChanged -= OnLanguageChanged;

    void OnLanguageChanged(SystemLanguage language)
    {
        if (node is Label label)
            label.text = prefix + (value == 0 ? key.Localize() : key.Localize(value));
        UpdateVisibility();
    }

    // The dropdown asks for its options again whenever the language changes.
    void TranslateOptions(Dropdown dropdown, string[] dropdownKeys)
    {
        void Show() => dropdown.SetOptions(() => dropdownKeys.Select((option, index) =>
            useInSubelements || index == dropdown.value ? option.ToLowerInvariant().Localize() : option));

        Show();
        if (!useInSubelements)
            dropdown.onValueChanged += _ => Show();
    }

    void UpdateVisibility()
    {
        if (showOnlyForThisLanguages is [])
            return;
        var isShown = showOnlyForThisLanguages.Contains(Localization.language);
        (node as Label)?.alpha = isShown ? 1 : 0;
        foreach (var below in node.FindAll<Node>().Skip(1))
            below.active = isShown;
    }
}
