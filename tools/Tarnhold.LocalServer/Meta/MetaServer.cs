using System.Net;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Tarnhold.Engine.Logging;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// The local meta server: Kestrel on 127.0.0.1, one POST route per command with a JSON body,
/// answers from <see cref="MetaState"/>, and scripted <see cref="Faults"/> for tests.
/// </summary>
public sealed class MetaServer : IAsyncDisposable
{
    /// <summary>The largest request body read, in bytes; larger ones are refused with 413.</summary>
    public const int MaxBodyBytes = 4 << 20;

    private static readonly JsonSerializerOptions AnswerJson = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly WebApplication _app;
    private readonly MetaCommands _commands;
    private readonly ILog _log;

    private readonly MetaStore _store;

    private MetaServer(WebApplication app, MetaCommands commands, MetaState state, MetaStore store, ILog log, string root)
    {
        _app = app;
        _store = store;
        _commands = commands;
        _log = log;
        State = state;
        Root = root;
        commands.ShardUrl = root;
    }

    public MetaState State { get; }

    public MetaFaults Faults { get; } = new();

    /// <summary>The server's root address, "http://127.0.0.1:PORT/"; also the shard address.</summary>
    public string Root { get; }

    /// <summary>The discovery address the client is built with (no trailing "/").</summary>
    public string DiscoveryUrl => Root + MetaCommands.DiscoveryPath;

    /// <summary>
    /// Opens the account store and starts the server; it listens on 127.0.0.1 only. A store
    /// written by a newer server is refused with <see cref="MetaStoreException"/>.
    /// </summary>
    public static async Task<MetaServer> StartAsync(MetaServerOptions options, ILog log, IMatchBattles? battles = null, CancellationToken ct = default)
    {
        var store = MetaStore.Open(options.DatabasePath, log);
        try
        {
            return await StartAsync(options, store, log, battles, ct);
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    private static async Task<MetaServer> StartAsync(MetaServerOptions options, MetaStore store, ILog log, IMatchBattles? battles, CancellationToken ct)
    {
        var state = new MetaState(options, store);
        // An empty builder reads no settings files or environment, so nothing can add an
        // end point beyond the one loopback address below.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Logging.ClearProviders();
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, options.Port);
            k.Limits.MaxRequestBodySize = MaxBodyBytes;
            k.AddServerHeader = false;
        });
        var app = builder.Build();
        var commands = new MetaCommands(state, battles, log);
        MetaServer? server = null;
        app.Run(context => server!.HandleAsync(context));
        await app.StartAsync(ct);
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server = new MetaServer(app, commands, state, store, log, address.TrimEnd('/') + "/");
        log.Info("Meta server listening on " + server.Root + " with " + state.AccountCount + " accounts "
            + (store.Path == MetaStore.Memory ? "in memory" : "in " + store.Path));
        return server;
    }

    private async Task HandleAsync(HttpContext context)
    {
        string path = (context.Request.Path.Value ?? "").Trim('/');
        if (HttpMethods.IsGet(context.Request.Method) && path.StartsWith(AvatarPrefix, StringComparison.Ordinal))
        {
            await WritePhotoAsync(context, path);
            return;
        }
        if (!HttpMethods.IsPost(context.Request.Method) || !_commands.Knows(path))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        try
        {
            if (Faults.TryTake(path, out var fault, out int delayMs) && !await ApplyFaultAsync(context, fault, delayMs))
                return;
            var body = await ReadBodyAsync(context, path);
            if (body == null)
                return;
            JsonObject answer;
            try
            {
                answer = _commands.Handle(path, body, context.Connection.RemoteIpAddress?.ToString() ?? "")!;
            }
            catch (MetaStoreException e)
            {
                // Nothing of the command stayed; the client offers the player to send it again.
                _log.Error("Meta server: \"" + path + "\" was not saved: " + e.Message + "; answered 503");
                context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                return;
            }
            await WriteAsync(context, answer, truncate: fault == EMetaFault.Truncate);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            // The client went away; there is nobody to answer.
        }
        catch (Exception e)
        {
            _log.Exception("MetaServer.HandleAsync", e);
            if (!context.Response.HasStarted)
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    /// <summary>Applies a fault; true when the request should still be answered (slow or cut short).</summary>
    private async Task<bool> ApplyFaultAsync(HttpContext context, EMetaFault fault, int delayMs)
    {
        switch (fault)
        {
            case EMetaFault.Slow:
                await Task.Delay(delayMs, context.RequestAborted);
                return true;
            case EMetaFault.Refuse:
                context.Abort();
                return false;
            case EMetaFault.BadRequest:
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                return false;
            case EMetaFault.ServerError:
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                return false;
            default:
                return true;
        }
    }

    /// <summary>Reads the body as one JSON object; anything else is answered 400 and logged.</summary>
    private async Task<JsonObject?> ReadBodyAsync(HttpContext context, string path)
    {
        using var reader = new StreamReader(context.Request.Body, new UTF8Encoding(false, true));
        string text;
        try
        {
            text = await reader.ReadToEndAsync(context.RequestAborted);
        }
        catch (Exception e) when (e is DecoderFallbackException or BadHttpRequestException)
        {
            return await RejectAsync(context, path, "a body that is not UTF-8 or too large", StatusCodes.Status400BadRequest);
        }
        return StrictJson.ParseObject(text)
            ?? await RejectAsync(context, path, "a body that is not a JSON object, repeats a key or holds broken text", StatusCodes.Status400BadRequest);
    }

    private async Task<JsonObject?> RejectAsync(HttpContext context, string path, string what, int status)
    {
        _log.Warning("Meta server: \"" + path + "\" sent " + what + "; answered " + status);
        context.Response.StatusCode = status;
        await WriteAsync(context, new JsonObject { ["err_mes"] = "bad_request" }, truncate: false);
        return null;
    }

    private static async Task WriteAsync(HttpContext context, JsonObject answer, bool truncate)
    {
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(answer, AnswerJson);
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = bytes.Length;
        if (!truncate)
        {
            await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
            return;
        }
        // Half of what the length promised, then the connection goes: the client sees a body cut short.
        await context.Response.Body.WriteAsync(bytes.AsMemory(0, bytes.Length / 2), context.RequestAborted);
        await context.Response.Body.FlushAsync(context.RequestAborted);
        context.Abort();
    }

    private const string AvatarPrefix = "avatars/";

    /// <summary>The social photo an account pushed, at the address "push_fb_info" answered with.</summary>
    private async Task WritePhotoAsync(HttpContext context, string path)
    {
        string uuid = path[AvatarPrefix.Length..];
        if (!uuid.EndsWith(".png", StringComparison.Ordinal))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        uuid = Uri.UnescapeDataString(uuid[..^4]);
        byte[]? photo;
        lock (State.Sync)
            photo = State.PhotoOf(uuid);
        if (photo == null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        context.Response.ContentType = "image/png";
        context.Response.ContentLength = photo.Length;
        await context.Response.Body.WriteAsync(photo, context.RequestAborted);
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        lock (State.Sync)
            _store.Dispose();
    }
}
