using System.Text.Json;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// The card classes of the client's ability catalogue, read from the same file the client ships,
/// so a card has one class in every answer and every window.
/// </summary>
public static class CardCatalogue
{
    private static readonly Lazy<Dictionary<string, string>> _rarities = new(Load);

    /// <summary>The class name ("Gray" … "Gold") of an ability name; "Gray" for a name the catalogue lacks.</summary>
    public static string RarityOf(string name) => _rarities.Value.TryGetValue(name, out var rarity) ? rarity : "Gray";

    /// <summary>The ability names of one class, in the catalogue's order.</summary>
    public static IReadOnlyList<string> NamesOf(string rarity)
    {
        var names = new List<string>();
        foreach (var (name, r) in _rarities.Value)
        {
            if (r == rarity)
                names.Add(name);
        }
        return names;
    }

    private static Dictionary<string, string> Load()
    {
        using var doc = JsonDocument.Parse(EmbeddedText.Read("AbilityContent.json"));
        var rarities = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var item in doc.RootElement.GetProperty("AbilityItems").EnumerateArray())
            rarities[item.GetProperty("typeOfAbility").GetString()!] = item.GetProperty("rarity").GetString()!;
        return rarities;
    }
}
