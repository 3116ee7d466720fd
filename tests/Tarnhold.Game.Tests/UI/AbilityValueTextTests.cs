/*
 * Checks how a characteristic's value is shown in each locale. Row builds a characteristic on the
 * shipped localization table, so the expected unit comes from the packaged texts.
 */
using System.Text.Json;
using Tarnhold.Game.Battle.Model.Abilities;

namespace Tarnhold.Game.Tests.UI;

public class AbilityValueTextTests
{
    private static AbilityContent.Characteristic Row(string locale, params string[] values)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Assets", "Localization", locale, "AbilityContent.json");
        var table = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
        // The indexer throws for a key the table lacks, so a missing unit text fails the test.
        var content = new AbilityContent { Localize = key => table[key] };
        var row = new AbilityContent.Characteristic(content);
        row.countText.AddRange(values);
        return row;
    }

    /// <summary>
    /// In RU "10s" becomes "10 с", with a space and the localized unit. A lone "s" has no number
    /// before it and stays unchanged.
    /// </summary>
    [Theory]
    [InlineData("RU", "10s", "10 с")]
    [InlineData("RU", "1.5s", "1.5 с")]
    [InlineData("EN", "10s", "10s")]
    [InlineData("RU", "25%", "25%")]
    [InlineData("RU", "+2", "+2")]
    [InlineData("RU", "s", "s")]
    public void A_value_in_seconds_takes_the_unit_of_the_locale_and_other_values_stay_as_written(string locale, string value, string shown) =>
        Assert.Equal(shown, Row(locale, value).GetValueText(0));

    [Fact]
    public void A_level_past_the_values_is_refused_as_before()
    {
        // One value means index 0 is the last valid one, so 1 must throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => Row("RU", "10s").GetValueText(1));
    }
}
