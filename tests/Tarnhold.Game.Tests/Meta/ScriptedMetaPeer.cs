using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Tarnhold.Game.Tests.Meta;

/// <summary>
/// A meta server for tests: Kestrel on 127.0.0.1, port 0. Answers come from fixtures by path
/// (a fixture queued once is used before the standing one); every request is recorded with its
/// path, headers, body bytes and the time of the source the test gives. Faults: held (slow)
/// answers, HTTP statuses, a body cut short, a connection closed before the headers.
/// </summary>
public sealed class ScriptedMetaPeer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly object _lock = new();
    private readonly Dictionary<string, PeerAnswer> _standing = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Queue<PeerAnswer>> _once = new(StringComparer.Ordinal);
    private readonly List<RecordedRequest> _requests = new();
    private readonly List<TaskCompletionSource> _gates = new();

    private ScriptedMetaPeer(WebApplication app, string baseUrl)
    {
        _app = app;
        BaseUrl = baseUrl;
    }

    /// <summary>"http://127.0.0.1:port", without a trailing "/".</summary>
    public string BaseUrl { get; }

    /// <summary>The time stamped on recorded requests; wall-clock seconds unless the test sets it.</summary>
    public Func<double> TimeSource { get; set; } = () => Environment.TickCount64 / 1000.0;

    public IReadOnlyList<RecordedRequest> Requests
    {
        get
        {
            lock (_lock)
                return _requests.ToArray();
        }
    }

    public int CountFor(string path)
    {
        int n = 0;
        foreach (var r in Requests)
            if (r.Path == path)
                n++;
        return n;
    }

    public static async Task<ScriptedMetaPeer> Start()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(o => o.Listen(IPAddress.Loopback, 0));
        var app = builder.Build();
        ScriptedMetaPeer? peer = null;
        app.Run(ctx => peer!.Handle(ctx));
        await app.StartAsync();
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        peer = new ScriptedMetaPeer(app, addresses.First().TrimEnd('/'));
        return peer;
    }

    /// <summary>Forgets every fixture and record and lets held answers go, so the next test starts clean.</summary>
    public void Reset()
    {
        lock (_lock)
        {
            foreach (var gate in _gates)
                gate.TrySetResult();
            _gates.Clear();
            _standing.Clear();
            _once.Clear();
            _requests.Clear();
        }
        TimeSource = () => Environment.TickCount64 / 1000.0;
    }

    /// <summary>An address on which nothing listens: connections to it are refused.</summary>
    public static string RefusedUrl()
    {
        var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return "http://127.0.0.1:" + port;
    }

    /// <summary>Answers every request for <paramref name="path"/> (no leading "/") with <paramref name="body"/>.</summary>
    public void Answer(string path, string body, int status = 200) => Set(path, new PeerAnswer(status, body, EPeerFault.None, null));

    /// <summary>Answers the next request for <paramref name="path"/> this way, then falls back to the standing fixture.</summary>
    public void AnswerOnce(string path, string body, int status = 200, EPeerFault fault = EPeerFault.None, Task? hold = null)
    {
        lock (_lock)
        {
            if (!_once.TryGetValue(path, out var q))
                _once[path] = q = new Queue<PeerAnswer>();
            q.Enqueue(new PeerAnswer(status, body, fault, hold));
        }
    }

    /// <summary>Every request for <paramref name="path"/> meets <paramref name="fault"/>.</summary>
    public void Fail(string path, EPeerFault fault, int status = 200) => Set(path, new PeerAnswer(status, "{\"err_mes\":\"ok\"}", fault, null));

    /// <summary>Holds the answers for <paramref name="path"/> until the returned source is completed.</summary>
    public TaskCompletionSource Hold(string path, string body)
    {
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_lock)
            _gates.Add(gate);
        Set(path, new PeerAnswer(200, body, EPeerFault.None, gate.Task));
        return gate;
    }

    private void Set(string path, PeerAnswer answer)
    {
        lock (_lock)
            _standing[path] = answer;
    }

    private async Task Handle(HttpContext ctx)
    {
        var ms = new MemoryStream();
        await ctx.Request.Body.CopyToAsync(ms);
        var path = (ctx.Request.Path.Value ?? "/").TrimStart('/');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var h in ctx.Request.Headers)
            headers[h.Key] = h.Value.ToString();
        PeerAnswer? answer;
        lock (_lock)
        {
            _requests.Add(new RecordedRequest(ctx.Request.Method, path, headers, ms.ToArray(), TimeSource()));
            if (_once.TryGetValue(path, out var q) && q.Count > 0)
                answer = q.Dequeue();
            else
                _standing.TryGetValue(path, out answer);
        }
        if (answer == null)
        {
            ctx.Response.StatusCode = 404;
            return;
        }
        if (answer.Hold != null)
            await answer.Hold;
        var bytes = System.Text.Encoding.UTF8.GetBytes(answer.Body);
        switch (answer.Fault)
        {
            case EPeerFault.CloseBeforeHeaders:
                ctx.Abort();
                return;
            case EPeerFault.CutShort:
                ctx.Response.ContentLength = bytes.Length + 100;
                await ctx.Response.Body.WriteAsync(bytes);
                await ctx.Response.Body.FlushAsync();
                // Let the client take the headers first: a reset can discard what it has not read.
                await Task.Delay(150);
                ctx.Abort();
                return;
        }
        ctx.Response.StatusCode = answer.Status;
        ctx.Response.ContentType = "application/json; charset=utf-8";
        await ctx.Response.Body.WriteAsync(bytes);
    }

    public async ValueTask DisposeAsync()
    {
        lock (_lock)
        {
            foreach (var gate in _gates)
                gate.TrySetResult();
        }
        using var stopping = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        await _app.StopAsync(stopping.Token);
        await _app.DisposeAsync();
    }

    private sealed record PeerAnswer(int Status, string Body, EPeerFault Fault, Task? Hold);
}

public enum EPeerFault
{
    None,
    CutShort,
    CloseBeforeHeaders,
}

public sealed record RecordedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body, double Time);
