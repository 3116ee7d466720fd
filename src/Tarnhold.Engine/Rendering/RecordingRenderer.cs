using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Rendering;

/// <summary>
/// A renderer without a window: it keeps the last frame's draw calls so headless tests can check
/// what would be on screen (which sprite, which text, which colour, where).
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private const int TextsKept = 4096;
    // A frame's calls overwrite the last frame's in place. Only where a frame drew fewer calls
    // than the one before is the rest cleared, so a battle of ten thousand calls a frame writes
    // them once instead of clearing them all and writing them again. From `_previous` on the
    // array holds no call.
    private DrawCall[] _calls = new DrawCall[256];
    private int _count;
    private int _previous;
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    public RecordingRenderer(Vector2 screenSize)
    {
        ScreenSize = screenSize;
        Calls = new CallList(this);
    }

    public Vector2 ScreenSize { get; set; }

    /// <summary>The calls since the last <see cref="Clear"/>, read live.</summary>
    public IReadOnlyList<DrawCall> Calls { get; }

    public void Clear(Color color)
    {
        if (_count < _previous)
            Array.Clear(_calls, _count, _previous - _count);
        _previous = _count;
        _count = 0;
        Record(new DrawCall(EDrawKind.Clear, default, color, null, null));
    }

    public void FillRect(Rect rect, Color color) => Add(EDrawKind.Rect, rect, color);
    public void DrawRectLines(Rect rect, float thickness, Color color) => Add(EDrawKind.RectLines, rect, color);
    public void FillRotatedRect(Vector2 center, Vector2 size, float rotationDegrees, Color color) =>
        Add(EDrawKind.Rect, new Rect(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y), color);
    public void FillRoundedRect(Rect rect, float radius, Color color) => Add(EDrawKind.Rect, rect, color);
    public void FillCircle(Vector2 center, float radius, Color color) =>
        Add(EDrawKind.Circle, new Rect(center.X - radius, center.Y - radius, 2 * radius, 2 * radius), color);
    public void DrawCircleLines(Vector2 center, float radius, float thickness, Color color) =>
        Add(EDrawKind.CircleLines, new Rect(center.X - radius, center.Y - radius, 2 * radius, 2 * radius), color);
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(EDrawKind.Line, Rect.FromMinMax(Vector2.Min(from, to), Vector2.Max(from, to)), color);
    public void DrawLineStrip(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        if (points.Length < 2)
            return;
        Vector2 min = points[0], max = points[0];
        for (int k = 1; k < points.Length; k++)
        {
            min = Vector2.Min(min, points[k]);
            max = Vector2.Max(max, points[k]);
        }
        Add(EDrawKind.LineStrip, Rect.FromMinMax(min, max), color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Add(EDrawKind.Triangle, Rect.FromMinMax(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))), color);
    public void DrawSprite(Sprite sprite, Rect dest, float rotationDegrees, Color tint) =>
        Record(new DrawCall(EDrawKind.Sprite, dest, tint, sprite.Id, null));
    public void DrawSpritePart(Sprite sprite, Rect source, Rect dest, Color tint) =>
        Record(new DrawCall(EDrawKind.Sprite, dest, tint, sprite.Id, null));
    public void DrawText(string text, Vector2 position, float size, Color color, bool bold = false) =>
        Record(new DrawCall(EDrawKind.Text, new Rect(position.X, position.Y, 0, size), color, null, text));
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold = false) =>
        DrawText(KeptText(text), position, size, color, bold);

    public void DrawTexture(TextureHandle texture, Rect dest, Color tint) =>
        Record(new DrawCall(EDrawKind.Texture, dest, tint, texture.Id, null));
    public void PushClip(Rect rect) => Add(EDrawKind.PushClip, rect, Color.Clear);
    public void PopClip() => Add(EDrawKind.PopClip, default, Color.Clear);

    // The recorded calls hold strings: a text drawn before is recorded with the string kept for it,
    // so a frame that draws what the last one drew makes none.
    private string KeptText(ReadOnlySpan<char> text)
    {
        var byChars = _texts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (byChars.TryGetValue(text, out var kept))
            return kept;
        if (_texts.Count >= TextsKept)
            _texts.Clear();
        kept = text.ToString();
        _texts.Add(kept, kept);
        return kept;
    }

    private void Add(EDrawKind kind, Rect rect, Color color) => Record(new DrawCall(kind, rect, color, null, null));

    private void Record(in DrawCall call)
    {
        if (_count == _calls.Length)
            Array.Resize(ref _calls, 2 * _calls.Length);
        _calls[_count++] = call;
    }

    private sealed class CallList(RecordingRenderer owner) : IReadOnlyList<DrawCall>
    {
        public int Count => owner._count;

        public DrawCall this[int index] =>
            (uint)index < (uint)owner._count ? owner._calls[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<DrawCall> GetEnumerator()
        {
            for (int k = 0; k < owner._count; k++)
                yield return owner._calls[k];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}

public enum EDrawKind
{
    Clear,
    Rect,
    RectLines,
    Circle,
    CircleLines,
    Line,
    Triangle,
    Sprite,
    Text,
    Texture,
    PushClip,
    PopClip,
    LineStrip,
}

/// <summary>One recorded draw call: its kind, bounds in screen pixels, colour, sprite or texture id, text.</summary>
public readonly record struct DrawCall(EDrawKind Kind, Rect Bounds, Color Color, string? SpriteId, string? Text);
