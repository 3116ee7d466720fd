using System.Globalization;
using System.Text.Json;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Windows.Progression.Chests;

/// <summary>
/// What each chest kind may hold: a gold range and, per card class, a range of copies. The chest
/// information lists it; the meta server draws a chest's contents from the same file.
/// </summary>
public sealed class ChestContentTable
{
    public const string ResourceName = "ChestContents.json";

    /// <summary>One chest kind's row.</summary>
    public sealed record Row(EChestType Kind, int GoldMin, int GoldMax, IReadOnlyList<CardRange> Cards);

    /// <summary>Copies of cards of one class a chest may hold.</summary>
    public sealed record CardRange(EAbilityClass Rarity, int Min, int Max)
    {
        /// <summary>The range as the chest information writes it: "1-8".</summary>
        public string Text => Range(Min, Max);
    }

    private static readonly Lazy<ChestContentTable> _shipped = new(LoadShipped);
    private readonly Dictionary<EChestType, Row> _rows = new();

    /// <summary>The table the game ships.</summary>
    public static ChestContentTable Shipped => _shipped.Value;

    /// <summary>The row of a kind, or none for a kind the table does not list.</summary>
    public Row? Of(EChestType kind) => _rows.TryGetValue(kind, out var row) ? row : null;

    /// <summary>A range as the chest information writes it: "10-50".</summary>
    public static string Range(int min, int max) =>
        min.ToString(CultureInfo.InvariantCulture) + "-" + max.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads the table; a malformed one fails with a <see cref="FormatException"/> naming the chest.</summary>
    public static ChestContentTable Read(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var table = new ChestContentTable();
        if (!doc.RootElement.TryGetProperty("Chests", out var chests) || chests.ValueKind != JsonValueKind.Array)
            throw new FormatException("The chest table has no \"Chests\" list.");
        foreach (var c in chests.EnumerateArray())
        {
            string name = c.TryGetProperty("chestType", out var n) ? n.GetString() ?? string.Empty : string.Empty;
            if (!MetaEnum.TryParseName<EChestType>(name, out var kind) || kind == EChestType.None)
                throw new FormatException("The chest table names an unknown chest kind: \"" + name + "\".");
            try
            {
                var (goldMin, goldMax) = Pair(c.GetProperty("gold"));
                var cards = new List<CardRange>();
                foreach (var r in c.GetProperty("cards").EnumerateArray())
                {
                    string rarityName = r.GetProperty("rareClass").GetString() ?? string.Empty;
                    if (!MetaEnum.TryParseName<EAbilityClass>(rarityName, out var rarity))
                        throw new FormatException("unknown card class \"" + rarityName + "\"");
                    var (min, max) = Pair(r.GetProperty("count"));
                    cards.Add(new CardRange(rarity, min, max));
                }
                table._rows[kind] = new Row(kind, goldMin, goldMax, cards);
            }
            catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException)
            {
                throw new FormatException("Chest table row " + name + ": " + e.Message, e);
            }
        }
        return table;
    }

    private static (int Min, int Max) Pair(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2)
            throw new FormatException("a range is two numbers");
        int min = e[0].GetInt32(), max = e[1].GetInt32();
        if (min < 0 || max < min)
            throw new FormatException("the range " + min + "–" + max + " is not a range");
        return (min, max);
    }

    private static ChestContentTable LoadShipped()
    {
        using var stream = typeof(ChestContentTable).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The chest table is missing from the game assembly.");
        using var reader = new StreamReader(stream);
        return Read(reader.ReadToEnd());
    }
}
