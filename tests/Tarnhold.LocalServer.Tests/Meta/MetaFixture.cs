using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer.Tests.Meta;

/// <summary>A meta server on a free loopback port with a clock the test moves by hand.</summary>
internal sealed class MetaFixture : IAsyncDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 12, 26, 9, 0, 0, TimeSpan.Zero);

    private MetaFixture(MetaServer server, RecordingLog log, HttpClient http, FakeTimeProvider time)
    {
        Time = time;
        Server = server;
        Log = log;
        Http = http;
    }

    public MetaServer Server { get; }
    public RecordingLog Log { get; }
    public HttpClient Http { get; }
    /// <summary>The server's wall clock; it moves only when a test moves it.</summary>
    public FakeTimeProvider Time { get; }

    public DateTimeOffset Now => Time.GetUtcNow();

    public static async Task<MetaFixture> StartAsync(Action<MetaServerOptions>? configure = null, IMatchBattles? battles = null)
    {
        var time = new FakeTimeProvider(Start);
        var options = new MetaServerOptions { Time = time };
        configure?.Invoke(options);
        var log = new RecordingLog();
        var server = await MetaServer.StartAsync(options, log, battles);
        return new MetaFixture(server, log, new HttpClient { BaseAddress = new Uri(server.Root) }, time);
    }

    /// <summary>
    /// A meta server on the store file <paramref name="database"/>, whose accounts outlive it. The
    /// tests sign many guests in from one address, so the burst of new accounts is wide; at
    /// <paramref name="now"/> when given.
    /// </summary>
    public static async Task<MetaFixture> StartOnFileAsync(string database, Action<MetaServerOptions>? configure = null, DateTimeOffset? now = null)
    {
        var meta = await StartAsync(o =>
        {
            o.DatabasePath = database;
            o.NewAccountsPerAddress = 100;
            configure?.Invoke(o);
        });
        if (now != null)
            meta.Time.SetUtcNow(now.Value);
        return meta;
    }

    public void Advance(int ms) => Time.Advance(TimeSpan.FromMilliseconds(ms));

    /// <summary>Posts a raw body and returns the status and the answer text.</summary>
    public async Task<(int Status, string Text)> PostRawAsync(string path, byte[] body)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.TryAddWithoutValidation("Content-Type", "application/json; charset=UTF-8");
        using var answer = await Http.PostAsync(path, content);
        return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    public async Task<string> PostTextAsync(string path, string body)
    {
        var (status, text) = await PostRawAsync(path, Encoding.UTF8.GetBytes(body));
        Assert.Equal(200, status);
        return text;
    }

    public async Task<JsonObject> PostAsync(string path, JsonObject body)
        => (JsonObject)JsonNode.Parse(await PostTextAsync(path, body.ToJsonString()))!;

    /// <summary>Signs a guest in with "hello" and returns the session id.</summary>
    public async Task<string> HelloAsync(string uuid = "device-1")
    {
        var answer = await PostAsync("hello", new JsonObject { ["uuid"] = uuid, ["device_id"] = uuid, ["auth_mode"] = 0 });
        Assert.Equal("ok", (string?)answer["err_mes"]);
        return (string)answer["value"]!["suid"]!;
    }

    /// <summary>Posts a command with the session id first, as the client writes its bodies.</summary>
    public Task<JsonObject> CommandAsync(string path, string suid, JsonObject? rest = null)
    {
        var body = new JsonObject { ["suid"] = suid };
        if (rest != null)
        {
            foreach (var (key, value) in rest.ToArray())
            {
                rest.Remove(key);
                body[key] = value;
            }
        }
        return PostAsync(path, body);
    }

    /// <summary>Asks for a match ("wonna_fight") and returns its token.</summary>
    public async Task<string> FindMatchAsync(string suid)
        => (string)(await CommandAsync("wonna_fight", suid))["value"]!["match_uid"]!;

    /// <summary>Posts a command about the match <paramref name="match"/>.</summary>
    public Task<JsonObject> MatchCommandAsync(string path, string suid, string match)
        => CommandAsync(path, suid, new JsonObject { ["match_uid"] = match });

    /// <summary>Moves the clock past the match's countdown and polls it once, which opens its battle.</summary>
    public async Task CountDownAsync(string suid, string match)
    {
        Advance(10_000);
        await MatchCommandAsync("get_players_for_match", suid, match);
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
    }
}
