using System.Text.Json;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// What each chest kind holds, read from the table the client's chest information lists: a gold
/// range and, per card class, a range of copies. Kinds the table lacks hold what a golden chest holds.
/// </summary>
public static class ChestTable
{
    /// <summary>One chest kind's row.</summary>
    public sealed record Row(int GoldMin, int GoldMax, IReadOnlyList<(string Rarity, int Min, int Max)> Cards);

    private const string Fallback = "Gold";
    private static readonly Lazy<Dictionary<string, Row>> _rows = new(Load);

    public static Row Of(string chestType) =>
        _rows.Value.TryGetValue(chestType, out var row) ? row : _rows.Value[Fallback];

    private static Dictionary<string, Row> Load()
    {
        using var doc = JsonDocument.Parse(EmbeddedText.Read("ChestContents.json"));
        var rows = new Dictionary<string, Row>(StringComparer.Ordinal);
        foreach (var c in doc.RootElement.GetProperty("Chests").EnumerateArray())
        {
            var gold = c.GetProperty("gold");
            var cards = new List<(string, int, int)>();
            foreach (var r in c.GetProperty("cards").EnumerateArray())
            {
                var count = r.GetProperty("count");
                cards.Add((r.GetProperty("rareClass").GetString()!, count[0].GetInt32(), count[1].GetInt32()));
            }
            rows[c.GetProperty("chestType").GetString()!] = new Row(gold[0].GetInt32(), gold[1].GetInt32(), cards);
        }
        return rows;
    }
}
