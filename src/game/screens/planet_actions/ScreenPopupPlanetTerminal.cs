/*
 * Lets the player type a code with a keypad of glyphs or the keyboard, sends it to the server and
 * shows what comes back. Submit leads to OnReply, which refuses a wrong code or hands the reply to
 * ShowAnswer. Show then sets the text, the copyable answer and the copy button together, so that
 * Copy and the keyboard shortcut work on what the terminal last named.
 */
using Vek;
using Vek.ClipboardPlugin;

namespace Zet.Astravel;

/// <summary>The puzzle of a legendary planet: a code of glyphs, answered with a sector or a further glyph.</summary>
public sealed class ScreenPopupPlanetTerminal : PlanetPopup
{
    const float windowWidth = 640, keySize = 40, glyphSize = 26;

    Label mainText = null!, storyText = null!;
    TextInput inputField = null!;
    CustomButton copyButton = null!;

    /// <summary>The sector or the glyph that the terminal last named.</summary>
    string answer = "";

    public override void Setup()
    {
        base.Setup();
        TerminalGlyphs.Register();
        // Typed characters go through the same glyph set that the keypad is built from.
        inputField.validate = ValidateInput;
    }

    public override void Init()
    {
        base.Init();
        if (isOpening)
        {
            // The story holds the clue, and the popup covers it.
            storyText.text = RichText.Escape(planet.description?.ReplaceEmoji());
            // An empty answer hides the copy button and also switches off the shortcut in
            // OnUpdate.
            Show("terminalDescription".Localize(), copied: "");
            inputField.text = "";
            inputField.Select();
        }
        OnInputValueChanged();
    }

    public override void OnInputValueChanged() => mainButton!.SetInteractable(inputField.text != "" && user is not null);

    public void Submit() => server.PlanetTerminal(planet, inputField.text).SetCallback(OnReply).Run();

    protected override void OnUpdate()
    {
        // With text selected in the input field, the shortcut leaves the clipboard to that
        // selection instead of replacing it with the answer.
        if (isCurrent && answer != "" && Input.isShortcutHeld && UI.isPress_C && inputField.selection == "")
            Copy();
    }

    protected override Widget Build() => Popup(Header("terminal"),
        storyText = Note().Wrapped(maxLines: 4),
        Well(Row(Icon(Icons.Console).Tinted(Theme.growth),
            mainText = Paragraph().Tinted(Theme.growth).Grow(),
            copyButton = LinkButton("pressCtrlCToCopy", Copy, Icons.ContentCopy)).Gap(12)),
        inputField = LineInput("terminalCode").With(input => input.textSize = glyphSize - 4),
        Tiles(keySize, [.. TerminalGlyphs.all.Select(GlyphKey),
                IconButton(Icons.BackspaceOutline, "terminalErase", Erase).With(AsKey)])
            .With(keypad => keypad.gap = 6),
        errorTip,
        mainButton = PrimaryButton("terminalSubmit", Submit)).Width(windowWidth);

    static bool ValidateInput(string text, int index, int codePoint) => TerminalGlyphs.Contains(codePoint);

    static void AsKey(CustomButton key) =>
        (key.width, key.height, key.radius, key.iconImage.width, key.iconImage.height) = (null, keySize, 8, glyphSize, glyphSize);

    /// <summary>
    /// A key appends its glyph at the end of the text, wherever the caret stands.
    /// </summary>
    CustomButton GlyphKey(TerminalGlyphs.Glyph glyph) =>
        IconButton(glyph.sprite, glyph.nameKey, () => inputField.text += glyph.text).With(AsKey);

    /// <summary>
    /// Counts in runes, because a glyph beyond U+FFFF takes two chars, and cutting one char would
    /// leave half a surrogate pair. Empty text stays empty.
    /// </summary>
    void Erase() => inputField.text = string.Concat(inputField.text.EnumerateRunes().SkipLast(1));

    void OnReply(Download request)
    {
        var reply = request.Reply();
        if (request.errorMessage is Errors.wrong or Errors.tooManyAttempts)
            Refuse("terminalWrong".Localize());
        else if (reply.TryGetString("type", out var type) && reply.TryGetString("response", out var response))
            ShowAnswer(type, response);
    }

    /// <summary>
    /// The response is escaped for display, but the answer to copy keeps its plain form. A fragment
    /// must resolve to a non-empty glyph through GetEmoji; otherwise it is refused like an unknown
    /// type, and the earlier answer stays copyable.
    /// </summary>
    void ShowAnswer(string type, string response)
    {
        errorTip.Hide();
        if (type == "sector")
            Show("terminalSector".Localize(RichText.Colored(RichText.Escape(response), Theme.text)), response);
        else if (type == "fragment" && Utils.GetEmoji(response) is { Length: > 0 } glyph)
            Show("terminalFragment".Localize($"<size={glyphSize}>{RichText.Escape(glyph)}</size>"), glyph);
        else
            Refuse("terminalGarbled".Localize());
    }

    /// <summary>
    /// Resetting the key brings back the shortcut caption after Copy has changed it to "copied".
    /// </summary>
    void Show(string text, string copied) =>
        (mainText.text, answer, copyButton.active, copyButton.key) = (text, copied, copied != "", "pressCtrlCToCopy");

    void Copy()
    {
        Clipboard.Copy(answer);
        copyButton.key = "copied";
    }
}
