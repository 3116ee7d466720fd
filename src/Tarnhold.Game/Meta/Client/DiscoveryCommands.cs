using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Meta.Records.Discovery;

namespace Tarnhold.Game.Meta.Client;

// Discovery: the version check that names the player's shard, and the maintenance check.
internal sealed class DiscoveryCommands(MetaTransport transport, MetaSession session, string mainServerAddress)
    : MetaCommandFamily(transport, session)
{
    private readonly string _mainServerAddress = mainServerAddress;

    /// <summary>
    /// Asks the discovery server whether this version may play and where the player's shard is.
    /// Exactly one callback runs once an answer arrives: maintenance (also for a missing or
    /// failed answer), update needed, or version accepted after the shard address is set.
    /// </summary>
    public void CheckVersion(
        string version,
        string language,
        Action<string?, DateTimeOffset>? onTechWorks,
        Action<CheckVersionResponse>? onNeedUpdate,
        Action? onVersionOk)
    {
        var body = new MetaBody().Add("version_number", version).Add("content_language", language).ToString();
        MakeRequest(_mainServerAddress, body, answer => HandleVersionAnswer(answer, onTechWorks, onNeedUpdate, onVersionOk));
    }

    /// <summary>
    /// Asks the discovery server whether maintenance is under way; completes after its callback
    /// ran, or at once without one when the request was refused as a duplicate.
    /// </summary>
    public async Task CheckTechWorks(string version, Action<string?, DateTimeOffset>? onTechWorks, Action? onNoTechWorks)
    {
        var body = new MetaBody().Add("version_number", version).ToString();
        var request = MakeRequest(_mainServerAddress + "/check_tech_works", body);
        if (request == null)
            return;
        var answer = ReadDiscoveryAnswer(await request.AwaitData());
        if (!ReportedTechWorks(answer, onTechWorks))
            onNoTechWorks?.Invoke();
    }

    private void HandleVersionAnswer(
        string text,
        Action<string?, DateTimeOffset>? onTechWorks,
        Action<CheckVersionResponse>? onNeedUpdate,
        Action? onVersionOk)
    {
        var answer = ReadDiscoveryAnswer(text);
        if (ReportedTechWorks(answer, onTechWorks))
            return;
        if (answer.value.version_check.enabled)
        {
            if (!MetaUrl.TryNormalizeShard(answer.value.version_check.shard_url, out var shard))
            {
                // A shard that is not an http(s) address would send every later request astray:
                // treat the answer as unusable, like a failed one.
                Log.Warning("Version check: the shard address is not an absolute http address");
                onTechWorks?.Invoke(null, DateTimeOffset.MinValue);
                return;
            }
            Transport.ServerAddress = shard;
            onVersionOk?.Invoke();
            return;
        }
        if (answer.value.store_url != null && !MetaUrl.IsAbsoluteHttp(answer.value.store_url))
        {
            Log.Warning("Version check: the store address is not an absolute http address");
            answer.value.store_url = null;
        }
        onNeedUpdate?.Invoke(answer);
    }

    /// <summary>
    /// Hands maintenance to the callback: with its message and due date when the answer says it is
    /// on, with none for a missing or failed answer. True when it did, false for an answer
    /// without maintenance.
    /// </summary>
    private static bool ReportedTechWorks([NotNullWhen(false)] CheckVersionResponse? answer, Action<string?, DateTimeOffset>? onTechWorks)
    {
        if (answer == null || !answer.IsOk)
        {
            onTechWorks?.Invoke(null, DateTimeOffset.MinValue);
            return true;
        }
        var works = answer.value.tech_works;
        if (!works.works_on_air)
            return false;
        onTechWorks?.Invoke(works.text_msg, ParseDueDate(works.due_date));
        return true;
    }

    /// <summary>
    /// A discovery answer read whole, or none. An "ok" answer whose "value" is missing, null or not
    /// an object, or whose fields have the wrong types, is no answer at all: it must not read as
    /// "this version may not play" with an empty store page.
    /// </summary>
    private static CheckVersionResponse? ReadDiscoveryAnswer(string? text)
    {
        var answer = MetaJson.ReadWhole(text, MetaJsonContext.Default.CheckVersionResponse);
        if (answer == null || !answer.IsOk)
            return answer;
        return MetaJson.HasObjectValue(text) ? answer : null;
    }

    /// <summary>The server's own offset, for a due date written without one.</summary>
    internal static readonly TimeSpan ServerOffset = TimeSpan.FromHours(3);

    /// <summary>
    /// A round-trip date and time that keeps its offset or UTC mark; one written without either is
    /// on the server's clock (UTC+3). The smallest value when it does not parse.
    /// </summary>
    internal static DateTimeOffset ParseDueDate(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)
            || !DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date))
            return DateTimeOffset.MinValue;
        if (date.Kind == DateTimeKind.Unspecified)
            return date < DateTime.MinValue + ServerOffset ? DateTimeOffset.MinValue : new DateTimeOffset(date, ServerOffset);
        return DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var withOffset)
            ? withOffset
            : DateTimeOffset.MinValue;
    }
}
