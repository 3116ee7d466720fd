using System.Text.Json;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Tests.UI.Fit;

/// <summary>Every entry of a locale's string tables by key, to find the widest text of a kind.</summary>
public sealed class TableEntries
{
    private readonly Dictionary<string, string> _entries = new();

    private TableEntries(string locale)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Assets", "Localization", locale);
        foreach (var file in Directory.GetFiles(folder, "*.json"))
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in json.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                    _entries[entry.Name] = entry.Value.GetString()!;
            }
        }
    }

    public static TableEntries For(string locale) => new(locale);

    /// <summary>The entry whose text is widest at one size, among the keys <paramref name="keys"/> takes, with its numbers put in.</summary>
    public string? Widest(Func<string, bool> keys, params string[] numbers)
    {
        var fonts = FontFileMetrics.Shared(HeadlessHost.FontFolder);
        string? widest = null;
        float best = -1f;
        foreach (var (key, value) in _entries)
        {
            if (!keys(key))
                continue;
            var text = value;
            for (int i = 0; i < numbers.Length; i++)
                text = text.Replace("{" + i + "}", numbers[i], StringComparison.Ordinal);
            float width = fonts.Measure(text, 40).X;
            if (width > best)
            {
                best = width;
                widest = text;
            }
        }
        return widest;
    }
}
