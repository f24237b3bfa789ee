using Vek.ClipboardPlugin;

namespace Vek;

/// <summary>Makes a button inside a text input copy that input's text.</summary>
public sealed class CopyButton : Component
{
    public void Copy()
    {
        if (node.parent?.FindAbove<TextInput>() is not { } input)
        {
            Utils.LogError("CopyButton - The parent has no text input");
            return;
        }
        // An input may show its whole text only once it is selected, as that of a private key does.
        input.Select();
        Clipboard.Copy(input.text);
    }

    protected override void OnLoad() => (node as Button)?.onClick += Copy;
}
