using System.Text.Json;
using Tarnhold.Engine.Logging;

namespace Tarnhold.Engine.Localization;

/// <summary>
/// String tables by name and key for each locale ("EN", "RU"), loaded from JSON files laid out as
/// <c>LOCALE/Table.json</c> (more files of one table may be added as <c>LOCALE/Table.Part.json</c>).
/// <see cref="Get"/> reads the selected locale; a missing key gives the visible text
/// "[Table/key]" and is logged once.
/// </summary>
public sealed class StringTables
{
    public const string English = "EN";
    public const string Russian = "RU";

    private readonly Dictionary<string, Dictionary<string, Dictionary<string, string>>> _locales = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _reported = new();
    private readonly ILog _log;
    private string _selected = English;

    public StringTables(ILog log) => _log = log;

    /// <summary>The localization of <paramref name="context"/>, made (empty) on first use.</summary>
    public static StringTables For(EngineContext context)
    {
        var l = context.GetService<StringTables>();
        if (l == null)
        {
            l = new StringTables(context.Log);
            context.SetService(l);
        }
        return l;
    }

    /// <summary>Raised after the selected locale changes, so shown texts can be looked up again.</summary>
    public event Action<string>? LocaleChanged;

    /// <summary>"EN" or "RU" (any loaded locale).</summary>
    public string SelectedLocale
    {
        get => _selected;
        set
        {
            var locale = (value ?? "").Trim().ToUpperInvariant();
            if (locale.Length == 0 || locale == _selected)
                return;
            _selected = locale;
            LocaleChanged?.Invoke(locale);
        }
    }

    public IEnumerable<string> Locales => _locales.Keys;

    /// <summary>Loads every locale folder under <paramref name="folder"/>; a broken file is logged and skipped.</summary>
    public void LoadFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            _log.Warning("Localization folder not found: " + folder);
            return;
        }
        foreach (var dir in Directory.GetDirectories(folder))
        {
            var locale = Path.GetFileName(dir).ToUpperInvariant();
            var files = Directory.GetFiles(dir, "*.json");
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                var name = Path.GetFileNameWithoutExtension(file);
                int dot = name.IndexOf('.');
                var table = dot < 0 ? name : name.Substring(0, dot);
                try
                {
                    var entries = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file));
                    if (entries != null)
                        AddTable(locale, table, entries);
                }
                catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
                {
                    _log.Error("String table " + file + " could not be read: " + e.Message);
                }
            }
        }
    }

    /// <summary>Adds entries to a table of a locale; later entries replace earlier ones of the same key.</summary>
    public void AddTable(string locale, string table, IReadOnlyDictionary<string, string> entries)
    {
        locale = locale.ToUpperInvariant();
        if (!_locales.TryGetValue(locale, out var tables))
            _locales[locale] = tables = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        if (!tables.TryGetValue(table, out var map))
            tables[table] = map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in entries)
            map[key] = value;
    }

    public bool Has(string table, string key) => TryGet(_selected, table, key, out _);

    /// <summary>The text of <paramref name="key"/> in <paramref name="table"/> for the selected locale.</summary>
    public string Get(string table, string key)
    {
        if (TryGet(_selected, table, key, out var value))
            return value;
        if (_reported.Add(_selected + "/" + table + "/" + key))
            _log.Warning("Missing localized string " + table + "/" + key + " for " + _selected);
        return "[" + table + "/" + key + "]";
    }

    /// <summary>The text of a key with its one argument put in by <see cref="SmartFormat.Format"/>.</summary>
    public string GetSmart(string table, string key, object? argument) =>
        SmartFormat.Format(Get(table, key), argument, _selected);

    private bool TryGet(string locale, string table, string key, out string value)
    {
        value = "";
        if (!_locales.TryGetValue(locale, out var tables) || !tables.TryGetValue(table, out var map))
            return false;
        if (!map.TryGetValue(key, out var found))
            return false;
        value = found;
        return true;
    }
}
