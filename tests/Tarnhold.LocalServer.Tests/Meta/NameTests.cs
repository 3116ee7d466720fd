/*
 * Checks through "set_name" how the server treats names with invisible or direction-changing
 * characters. One theory expects such characters to be stripped and the rest kept, the other
 * expects a refusal when nothing visible is left. Both read the account back with "get_player", so
 * the stored name is checked as well as the answer.
 */
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Tests.Meta;

/// <summary>Names others see: nothing that turns the text around, nothing that draws as nothing.</summary>
public sealed class NameTests
{
    /// <summary>
    /// Embedding, override and isolate controls go, outer spaces are trimmed even around a removed
    /// control, and combining marks with no letter before them are dropped. An accented letter
    /// inside a name survives.
    /// </summary>
    [Theory]
    [InlineData("\u202Eevil\u202C", "evil")]
    [InlineData("\u2066Sir\u2069 \u2067Bob\u2068", "Sir Bob")]
    [InlineData("  \u202DPlain\u202A  ", "Plain")]
    [InlineData("\u0301\u0301Zoe", "Zoe")]
    [InlineData("Éowyn", "Éowyn")]
    public async Task BidirectionalControlsAreDroppedFromANameTakenAsSent(string sent, string kept)
    {
        await using var meta = await MetaFixture.StartAsync();
        string suid = await meta.HelloAsync();

        var rename = await meta.CommandAsync("set_name", suid, new JsonObject { ["name"] = sent });

        Assert.Equal("ok", (string?)rename["err_mes"]);
        Assert.Equal(kept, (string?)rename["value"]!["new_name"]);
        Assert.Equal(kept, (string?)(await meta.CommandAsync("get_player", suid))["value"]!["name"]);
    }

    /// <summary>
    /// Covers zero-width characters, joiners, direction controls, combining marks without a base,
    /// and fillers that draw blank though they are not white space.
    /// </summary>
    [Theory]
    [InlineData("\u200B\u200B\u200B")]
    [InlineData("\u200C\u200D\u2060\uFEFF")]
    [InlineData("\u202E\u202C")]
    [InlineData("\u0301\u0302\u0303")]
    [InlineData("\u3164\u3164")]
    [InlineData(" \u2800 ")]
    public async Task ANameWithNothingVisibleIsRefusedAndCostsNothing(string sent)
    {
        await using var meta = await MetaFixture.StartAsync();
        string suid = await meta.HelloAsync();
        var before = (await meta.CommandAsync("get_player", suid))["value"]!;

        var rename = await meta.CommandAsync("set_name", suid, new JsonObject { ["name"] = sent });

        Assert.Equal("{\"err_mes\":\"bad_argument\",\"value\":\"name\"}", rename.ToJsonString());
        var after = (await meta.CommandAsync("get_player", suid))["value"]!;
        Assert.Equal((string?)before["name"], (string?)after["name"]);
        Assert.Equal((int)before["gold"]!, (int)after["gold"]!);
        // The quoted price is 0 after the refusal, so a rejected name does not make the next
        // change cost gold.
        Assert.Equal("{\"err_mes\":\"ok\",\"value\":{\"cost\":0}}", (await meta.CommandAsync("get_name_change_cost", suid)).ToJsonString());
    }
}
