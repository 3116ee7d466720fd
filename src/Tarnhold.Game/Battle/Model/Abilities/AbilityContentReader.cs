/*
 * Turns the JSON text into catalogue objects in one pass: Read walks the entries in order and
 * ReadItem builds each one with its characteristics. Text is lenient and gives an empty string for
 * a missing value, while ParseName is strict and rejects the entry. One bad entry stops the whole
 * read, so a caller never gets a partial catalogue.
 */
using System.Text.Json;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>
/// Reads the catalogue asset (JSON: {"AbilityItems": [...]}) into an <see cref="AbilityContent"/>.
/// Ability types and rarities are read by member name. A malformed asset fails with a
/// <see cref="FormatException"/> that names the entry; icons are painted afterwards on the frame
/// thread by the resources manager.
/// </summary>
public static class AbilityContentReader
{
    public static AbilityContent Read(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var content = new AbilityContent();
        if (!doc.RootElement.TryGetProperty("AbilityItems", out var items) || items.ValueKind != JsonValueKind.Array)
            throw new FormatException("The ability catalogue has no \"AbilityItems\" list.");
        // Counts from zero and serves only the error message, so "entry 2" is the third one.
        int index = 0;
        foreach (var e in items.EnumerateArray())
        {
            // Reading a JSON value of the wrong kind raises InvalidOperationException; it is
            // wrapped here to add the position, with the cause kept as inner exception.
            try
            {
                content.AbilityItems.Add(ReadItem(content, e));
            }
            catch (Exception ex) when (ex is InvalidOperationException or KeyNotFoundException or FormatException)
            {
                throw new FormatException("Ability catalogue entry " + index + ": " + ex.Message, ex);
            }
            index++;
        }
        return content;
    }

    private static AbilityContent.AbilityItem ReadItem(AbilityContent content, JsonElement e)
    {
        // The catalogue is passed in as owner because the item looks its keys up through it. Only
        // type and rarity are required.
        var item = new AbilityContent.AbilityItem(content)
        {
            typeOfAbility = ParseName<EAbilityType>(e, "typeOfAbility"),
            rarity = ParseName<EAbilityClass>(e, "rarity"),
            iconId = Text(e, "icon"),
            picture = Text(e, "picture"),
            nameOfAbility = Text(e, "nameOfAbility"),
            nameOfAbilityKey = Text(e, "nameOfAbilityKey"),
            description = Text(e, "description"),
            descriptionKey = Text(e, "descriptionKey"),
        };
        // A missing list, or a value that is not a list, leaves the item without characteristics.
        if (e.TryGetProperty("characteristics", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (var c in list.EnumerateArray())
            {
                var ch = new AbilityContent.Characteristic(content)
                {
                    name = Text(c, "name"),
                    nameKey = Text(c, "nameKey"),
                    iconId = Text(c, "icon"),
                    picture = Text(c, "picture"),
                };
                // The position in this list is the card's level index, so a JSON null becomes an
                // empty text instead of being skipped, which would shift the later levels.
                if (c.TryGetProperty("countText", out var counts) && counts.ValueKind == JsonValueKind.Array)
                    foreach (var t in counts.EnumerateArray())
                        ch.countText.Add(t.GetString() ?? string.Empty);
                item.characteristics.Add(ch);
            }
        }
        return item;
    }

    private static string Text(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : string.Empty;

    private static T ParseName<T>(JsonElement e, string key) where T : struct, Enum
    {
        var text = Text(e, key);
        // TryParse also accepts numbers, and "1" would pass IsDefined if a member has that value,
        // so a leading digit is refused separately. A missing key arrives as empty text and fails
        // the parse; case must match.
        if (!Enum.TryParse<T>(text, ignoreCase: false, out var value) || !Enum.IsDefined(value) || char.IsDigit(text.FirstOrDefault()))
            throw new FormatException("\"" + key + "\" is not a " + typeof(T).Name + " name: \"" + text + "\".");
        return value;
    }
}
