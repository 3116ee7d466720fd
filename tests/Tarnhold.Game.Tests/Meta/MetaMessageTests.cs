/*
 * Checks the two halves of the meta message format without any network: MetaBody, which builds
 * request text, and MetaJson with MetaEnum, which read answers. The writing tests compare exact
 * text or bytes, so key order, spacing and escaping all count. The reading tests pass literal JSON
 * together with the generated type information of a record. They pin down that broken text gives
 * null, whereas a readable answer with missing or misshapen parts still gives a record that can be
 * used without null checks on its nested records.
 */
using System.Text;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records;

namespace Tarnhold.Game.Tests.Meta;

public sealed class MetaMessageTests
{
    public static TheoryData<string, string> Escapes => new()
    {
        { "plain", "\"plain\"" },
        { "a\"b\\c", "\"a\\\"b\\\\c\"" },
        { "line\nfeed\r\ttab", "\"line\\nfeed\\r\\ttab\"" },
        { "\u0001\u001f", "\"\\u0001\\u001f\"" },
        { "<&'>/", "\"<&'>/\"" },
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void Texts_escape_only_quotes_backslashes_and_control_characters(string value, string expected)
    {
        Assert.Equal("{\"k\":" + expected + "}", new MetaBody().Add("k", value).ToString());
    }

    [Fact]
    public void A_half_of_a_surrogate_pair_is_escaped_rather_than_lost()
    {
        var lone = "a" + (char)0xD83D + "b";
        Assert.Equal("{\"k\":\"a\\ud83db\"}", new MetaBody().Add("k", lone).ToString());
    }

    /// <summary>
    /// A null session id is still written, as the first key, and nothing is put between tokens.
    /// </summary>
    [Fact]
    public void A_body_keeps_key_order_writes_null_numbers_and_truth_values_compactly()
    {
        var body = MetaBody.WithSuid(null).Add("match_uid", "m-1").Add("first", -5).Add("is_in_battle", true).Add("doubled", false);
        Assert.Equal("{\"suid\":null,\"match_uid\":\"m-1\",\"first\":-5,\"is_in_battle\":true,\"doubled\":false}", body.ToString());
    }

    [Fact]
    public void Non_ascii_goes_out_as_raw_utf8()
    {
        var bytes = Encoding.UTF8.GetBytes(new MetaBody().Add("name", "Ж😀").ToString());
        // D0 96 is Ж and F0 9F 98 80 is the emoji, whose two surrogates must pass through as a
        // pair instead of being escaped like a lone one.
        var expected = new byte[] { 0x7B, 0x22, 0x6E, 0x61, 0x6D, 0x65, 0x22, 0x3A, 0x22, 0xD0, 0x96, 0xF0, 0x9F, 0x98, 0x80, 0x22, 0x7D };
        Assert.Equal(expected, bytes);
    }

    /// <summary>
    /// Other letter case, a trailing space and a missing code all count as failure, yet each of
    /// these texts still yields a record.
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"ok\"}", true)]
    [InlineData("{\"err_mes\":\"OK\"}", false)]
    [InlineData("{\"err_mes\":\"ok \"}", false)]
    [InlineData("{\"err_mes\":\"player_not_found\"}", false)]
    [InlineData("{}", false)]
    public void Only_the_exact_text_ok_is_success(string text, bool ok)
    {
        var answer = MetaJson.Read(text, MetaJsonContext.Default.ResetKnightResponse);
        Assert.NotNull(answer);
        Assert.Equal(ok, answer.IsOk);
    }

    /// <summary>
    /// Blank, malformed and cut-off text, an array and a JSON null all end as a null record rather
    /// than an exception, so callers have one case to test for.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not json")]
    [InlineData("{\"err_mes\":")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    public void Text_that_is_not_an_answer_object_gives_no_record(string text)
    {
        Assert.Null(MetaJson.Read(text, MetaJsonContext.Default.GetPlayerResponse));
    }

    [Fact]
    public void Missing_keys_keep_initial_values_and_nested_records_read_as_empty()
    {
        // An explicit null for battle_info still reads as an empty record, and the unknown key
        // "extra" is skipped with its nested content.
        var answer = MetaJson.Read("{\"err_mes\":\"ok\",\"value\":{\"name\":\"Ann\",\"battle_info\":null,\"extra\":{\"x\":[1]}}}", MetaJsonContext.Default.GetPlayerResponse)!;
        Assert.Equal("Ann", answer.value.name);
        Assert.Equal(0, answer.value.gold);
        Assert.Null(answer.value.uuid);
        Assert.NotNull(answer.value.battle_info);
        Assert.Null(answer.value.battle_info.match_uid);
        Assert.Empty(answer.value.army_shards);
        Assert.Empty(answer.value.serial_reward.rewards);

        // With no value key at all, the nested record exists and carries its own non-zero starting
        // numbers.
        var config = MetaJson.Read("{\"err_mes\":\"ok\"}", MetaJsonContext.Default.GetBattleConfigResponse)!;
        Assert.Equal(500, config.value.startGoldRevenue);
        Assert.Equal(20, config.value.startCamelsCount);
        Assert.Equal(20, config.value.startTradersCount);
        Assert.Equal(1, config.value.maxAttemptsToRestartMiniGame);
    }

    /// <summary>
    /// The payload here is a text where an object belongs. The error code must survive that
    /// mismatch, and value becomes an empty record.
    /// </summary>
    [Fact]
    public void An_error_answer_with_a_payload_of_the_wrong_shape_keeps_its_code()
    {
        var answer = MetaJson.Read("{\"err_mes\":\"player_not_found\",\"value\":\"\"}", MetaJsonContext.Default.GetPlayerResponse);
        Assert.NotNull(answer);
        Assert.Equal("player_not_found", answer.err_mes);
        Assert.Null(answer.value.name);
    }

    [Fact]
    public void The_full_and_the_short_daily_record_each_read_their_own_spelling_of_the_start()
    {
        // Both spellings are present with different values, so a record reading the wrong key
        // would return the other letter.
        const string text = "{\"err_mes\":\"ok\",\"value\":{\"sart_dt\":\"A\",\"start_dt\":\"B\"}}";
        Assert.Equal("A", MetaJson.Read(text, MetaJsonContext.Default.CheckDayRewardResponse)!.value.sart_dt);
        Assert.Equal("B", MetaJson.Read(text, MetaJsonContext.Default.CheckShortDayRewardResponse)!.value.start_dt);
    }

    [Fact]
    public void Keys_match_exactly_and_numbers_may_arrive_as_texts()
    {
        // "Gold" with 5 does not match the lower-case key, so the result is 12, converted from the
        // text "12".
        var answer = MetaJson.Read("{\"err_mes\":\"ok\",\"value\":{\"Gold\":5,\"gold\":\"12\",\"is_self\":true}}", MetaJsonContext.Default.GetPlayerResponse)!;
        Assert.Equal(12, answer.value.gold);

        // In this record the capitalised key is the real one, hence 3 and not 9.
        var rating = MetaJson.Read("{\"err_mes\":\"ok\",\"value\":{\"all\":[{\"Position\":3,\"position\":9,\"ItsMe\":true}]}}", MetaJsonContext.Default.GetRatingResponse)!;
        Assert.Equal(3, rating.value.all[0].Position);
        Assert.True(rating.value.all[0].ItsMe);
    }

    /// <summary>
    /// Enum.TryParse would accept "1", "Gold, Silver" and " Gold", so the stricter rule needs its
    /// own rows. A failed parse leaves Gold in the out value, which means only the returned flag
    /// separates failure from a real Gold.
    /// </summary>
    [Theory]
    [InlineData("Gold", true, EMedalType.Gold)]
    [InlineData("Brass", true, EMedalType.Brass)]
    [InlineData("gold", false, EMedalType.Gold)]
    [InlineData("1", false, EMedalType.Gold)]
    [InlineData("Gold, Silver", false, EMedalType.Gold)]
    [InlineData(" Gold", false, EMedalType.Gold)]
    [InlineData(null, false, EMedalType.Gold)]
    public void Enumerations_are_read_by_member_name_only(string? text, bool parsed, EMedalType value)
    {
        Assert.Equal(parsed, MetaEnum.TryParseName<EMedalType>(text, out var result));
        Assert.Equal(value, result);
    }
}
