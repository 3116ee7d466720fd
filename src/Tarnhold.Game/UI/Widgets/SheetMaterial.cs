using System.Numerics;

namespace Tarnhold.Game.UI.Widgets;

/// <summary>
/// The texture placement of a <see cref="SheetImage"/>: per texture property ("_MainTex") the
/// part of the texture shown, as an offset and a scale in texture units (0 to 1, y up). Several
/// images may share one; a widget that animates its own image works on a copy.
/// </summary>
public sealed class SheetMaterial
{
    public const string MainTex = "_MainTex";

    private readonly Dictionary<string, (Vector2 Offset, Vector2 Scale)> _textures = new(StringComparer.Ordinal);

    public Vector2 GetTextureOffset(string name) => _textures.TryGetValue(name, out var t) ? t.Offset : Vector2.Zero;

    public Vector2 GetTextureScale(string name) => _textures.TryGetValue(name, out var t) ? t.Scale : Vector2.One;

    public void SetTextureOffset(string name, Vector2 offset) => _textures[name] = (offset, GetTextureScale(name));

    public void SetTextureScale(string name, Vector2 scale) => _textures[name] = (GetTextureOffset(name), scale);

    /// <summary>A separate material with the same placements.</summary>
    public SheetMaterial Copy()
    {
        var copy = new SheetMaterial();
        foreach (var pair in _textures)
            copy._textures[pair.Key] = pair.Value;
        return copy;
    }
}
