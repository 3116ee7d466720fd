namespace Tarnhold.Game.UI;

/// <summary>The packaged templates of the game: builders registered by path.</summary>
public sealed class TemplateLibrary : ITemplateSource
{
    private readonly Dictionary<string, ViewTemplate> _byPath = new(StringComparer.Ordinal);

    /// <summary>Every registered path, in registration order.</summary>
    public IReadOnlyCollection<string> Paths => _byPath.Keys;

    /// <summary>How many lookups were made; tests read it to see the loader's cache at work.</summary>
    public int Lookups { get; private set; }

    /// <summary>Registers <paramref name="template"/> at <paramref name="folder"/> + its name; a second template at one path fails.</summary>
    public TemplateLibrary Add(string folder, ViewTemplate template)
    {
        var path = folder + template.Name;
        if (!_byPath.TryAdd(path, template))
            throw new InvalidOperationException("A template is already registered at " + path + ".");
        return this;
    }

    /// <summary>Registers <paramref name="template"/> at its path, taking the place of one already there (a screen's own template over the minimal one).</summary>
    public TemplateLibrary Replace(string folder, ViewTemplate template)
    {
        _byPath[folder + template.Name] = template;
        return this;
    }

    public ViewTemplate? Load(string path)
    {
        Lookups++;
        return _byPath.TryGetValue(path, out var t) ? t : null;
    }

    /// <summary>The templates with their paths, for the check of every template.</summary>
    public IEnumerable<KeyValuePair<string, ViewTemplate>> All => _byPath;
}
