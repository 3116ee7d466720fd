namespace Tarnhold.Engine.UI;

/// <summary>
/// Typed characters and the clipboard, for input fields. The host registers one as a service;
/// without one, fields take no typing.
/// </summary>
public interface ITextInput
{
    /// <summary>The characters typed since the last call, in order.</summary>
    string TakeTypedText();

    /// <summary>True on the frame the paste shortcut was pressed.</summary>
    bool WentPaste { get; }

    /// <summary>The clipboard's text, or null when it holds none.</summary>
    string? GetClipboardText();

    /// <summary>Puts <paramref name="text"/> on the clipboard.</summary>
    void SetClipboardText(string text);
}

/// <summary>Typing and a clipboard that tests drive.</summary>
public sealed class ScriptedTextInput : ITextInput
{
    private string _typed = "";

    public string? Clipboard { get; set; }

    public bool WentPaste { get; set; }

    public void Type(string text) => _typed += text;

    public string TakeTypedText()
    {
        var t = _typed;
        _typed = "";
        return t;
    }

    public string? GetClipboardText() => Clipboard;

    public void SetClipboardText(string text) => Clipboard = text;
}
