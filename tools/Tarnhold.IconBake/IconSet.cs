/*
 * Reads an unpacked icon package into memory and hands out the path data of single icons. Load
 * fills the icon and alias tables and the box size from icons.json, the credits from info.json and
 * the version from package.json. PathData then finds a name in those tables and takes the path out
 * of its SVG markup, failing with InvalidDataException when it cannot.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tarnhold.IconBake;

/// <summary>The icon set's icons.json: one SVG path per icon in a square box, with the set's licence in info.json.</summary>
public sealed partial class IconSet
{
    /// <summary>
    /// Icon name to its SVG markup, not yet the bare path data.
    /// </summary>
    private readonly Dictionary<string, string> _bodies = new();
    /// <summary>
    /// Alias name to the name of the icon it stands for.
    /// </summary>
    private readonly Dictionary<string, string> _aliases = new();

    public int Width { get; private set; }
    public int Height { get; private set; }
    public string Version { get; private set; } = string.Empty;
    public string Author { get; private set; } = string.Empty;
    public string AuthorUrl { get; private set; } = string.Empty;
    public string License { get; private set; } = string.Empty;
    public string LicenseUrl { get; private set; } = string.Empty;

    public static IconSet Load(string folder)
    {
        var set = new IconSet();
        using (var icons = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, "icons.json"))))
        {
            var root = icons.RootElement;
            // The box falls back to 16 when the file gives none. It sets the drawing scale: a 16
            // box baked at 128 pixels is enlarged 8 times.
            set.Width = root.TryGetProperty("width", out var w) ? w.GetInt32() : 16;
            set.Height = root.TryGetProperty("height", out var h) ? h.GetInt32() : 16;
            foreach (var icon in root.GetProperty("icons").EnumerateObject())
                set._bodies[icon.Name] = icon.Value.GetProperty("body").GetString() ?? string.Empty;
            // Aliases are optional, unlike the icons, whose absence makes the load throw.
            if (root.TryGetProperty("aliases", out var aliases))
                foreach (var alias in aliases.EnumerateObject())
                    set._aliases[alias.Name] = alias.Value.GetProperty("parent").GetString() ?? string.Empty;
        }
        using (var info = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, "info.json"))))
        {
            var root = info.RootElement;
            set.Author = root.GetProperty("author").GetProperty("name").GetString() ?? string.Empty;
            set.AuthorUrl = root.GetProperty("author").GetProperty("url").GetString() ?? string.Empty;
            set.License = root.GetProperty("license").GetProperty("title").GetString() ?? string.Empty;
            set.LicenseUrl = root.GetProperty("license").GetProperty("url").GetString() ?? string.Empty;
        }
        using (var package = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, "package.json"))))
            set.Version = package.RootElement.GetProperty("version").GetString() ?? string.Empty;
        return set;
    }

    /// <summary>The path data of the named icon; the set draws each icon as one filled path.</summary>
    public string PathData(string name)
    {
        // An icon's own name wins over an alias of the same name. An alias is followed one step
        // only, so its parent must be an icon and not another alias.
        if (!_bodies.TryGetValue(name, out var body) && !(_aliases.TryGetValue(name, out var parent) && _bodies.TryGetValue(parent, out body)))
            throw new InvalidDataException("the set has no icon \"" + name + "\"");
        var match = SinglePath().Match(body);
        if (!match.Success)
            throw new InvalidDataException("icon \"" + name + "\" is not one filled path");
        return match.Groups[1].Value;
    }

    /// <summary>
    /// Anchored at both ends, so markup with a second path, a group or a further attribute is
    /// refused rather than drawn in part. The group captures what stands between the quotes of d.
    /// </summary>
    [GeneratedRegex("^<path fill=\"currentColor\" d=\"([^\"]+)\"/>$")]
    private static partial Regex SinglePath();
}
