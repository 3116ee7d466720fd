/*
 * Plays the meta server's part by returning canned JSON from SendAsync, with no socket opened. The
 * request path alone picks the body: the request's content is not read, and the status is 200
 * whatever was asked. The request counter is the only state that changes, so a caller can read it
 * before and after a frame to learn whether a command was asked in between.
 */
using System.Net;
using System.Text;

namespace Tarnhold.Benchmarks.Lobby;

/// <summary>Answers the meta commands of a start from a table, in process; any other command gets an empty "ok".</summary>
internal sealed class BenchMetaHandler : HttpMessageHandler
{
    public const string BaseUrl = "http://bench.local";

    /// <summary>
    /// Keys are request paths without outer slashes, matched with case. The "disc" answer gives
    /// BaseUrl as its shard_url, so a client that follows it comes back to this handler.
    /// </summary>
    private static readonly Dictionary<string, string> Answers = new()
    {
        ["disc"] = "{\"err_mes\":\"ok\",\"value\":{\"version_check\":{\"enabled\":true,\"shard_url\":\"" + BaseUrl + "/\"}}}",
        ["disc/check_tech_works"] = "{\"err_mes\":\"ok\",\"value\":{\"tech_works\":{\"works_on_air\":false}}}",
        ["hello"] = "{\"err_mes\":\"ok\",\"value\":{\"uuid\":\"user-1\",\"suid\":\"session-1\",\"neededNews\":false}}",
        ["get_gold_afk"] = "{\"err_mes\":\"ok\",\"value\":{\"gold_amount\":120,\"token\":\"afk-token\"}}",
        ["get_day_event_full_info"] = "{\"err_mes\":\"ok\",\"value\":{\"accessed_reward\":false,\"gold\":220}}",
        ["get_player"] = "{\"err_mes\":\"ok\",\"value\":{\"name\":\"Knight\",\"rating\":310,\"gold\":220,\"transferStatus\":2}}",
        ["get_fb_avatar_hash"] = "{\"err_mes\":\"ok\",\"value\":{\"avatar_hash\":\"\"}}",
    };

    private int _requests;

    /// <summary>How many commands have been asked so far, from any thread.</summary>
    public int Requests => Volatile.Read(ref _requests);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref _requests);
        // "/disc/check_tech_works" becomes "disc/check_tech_works"; a query string is not part of
        // AbsolutePath and so cannot cause a miss.
        var path = request.RequestUri!.AbsolutePath.Trim('/');
        var body = Answers.TryGetValue(path, out var answer) ? answer : "{\"err_mes\":\"ok\",\"value\":{}}";
        return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body, Encoding.UTF8, "application/json") });
    }
}
