using System.Text;
using Raylib_cs;
using Tarnhold.Engine.UI;

namespace Tarnhold.Engine.Raylib;

/// <summary>Typed characters from raylib's queue, the paste shortcut (Ctrl+V) and the system clipboard.</summary>
public sealed unsafe class RaylibTextInput : ITextInput
{
    private readonly StringBuilder _typed = new();

    public bool WentPaste { get; private set; }

    /// <summary>
    /// Drains raylib's character queue; the host calls it once at the top of each frame. Characters
    /// no field took last frame are dropped, so typing with nothing focused does not pile up.
    /// </summary>
    public void BeginFrame()
    {
        _typed.Clear();
        int c;
        while ((c = Raylib_cs.Raylib.GetCharPressed()) > 0)
        {
            if (c <= 0xFFFF)
                _typed.Append((char)c);
            else
                _typed.Append(char.ConvertFromUtf32(c));
        }
        bool ctrl = Raylib_cs.Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib_cs.Raylib.IsKeyDown(KeyboardKey.RightControl);
        WentPaste = ctrl && Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.V);
    }

    public string TakeTypedText()
    {
        if (_typed.Length == 0)
            return "";
        var s = _typed.ToString();
        _typed.Clear();
        return s;
    }

    public string? GetClipboardText()
    {
        var p = Raylib_cs.Raylib.GetClipboardText();
        if (p == null)
            return null;
        return Encoding.UTF8.GetString(System.Runtime.InteropServices.MemoryMarshal.CreateReadOnlySpanFromNullTerminated((byte*)p));
    }

    public void SetClipboardText(string text)
    {
        // Raylib copies the text; the bytes only need to live for the call.
        var bytes = Encoding.UTF8.GetBytes(text + "\0");
        fixed (byte* p = bytes)
            Raylib_cs.Raylib.SetClipboardText((sbyte*)p);
    }
}
