using System.Net.Http.Headers;
using System.Net.Sockets;

namespace Tarnhold.Game.Meta;

/// <summary>
/// POSTs meta request bodies over one shared <see cref="HttpClient"/>: the raw UTF-8 body with
/// the content type "application/json; charset=UTF-8", no expect-continue and no time-out of its
/// own on the answer. A send may carry a token that gives up connecting: a server that never
/// accepts the connection then fails the send as unreachable, while one that accepted it may take
/// as long as it likes to answer. Answers are read up to <see cref="MaxAnswerBytes"/>. Failures come back as outcomes, never as exceptions. The I/O completes on pool threads;
/// awaits resume on the caller's (frame) synchronization context.
/// </summary>
public sealed class MetaHttpTransport : IDisposable
{
    /// <summary>The largest answer body read, in bytes; a larger one fails the send before it is buffered.</summary>
    public const int MaxAnswerBytes = 16 << 20;

    private static readonly MediaTypeHeaderValue JsonContentType = MediaTypeHeaderValue.Parse("application/json; charset=UTF-8");

    private static readonly HttpRequestOptionsKey<CancellationToken> GiveUpConnectingKey = new("Tarnhold.GiveUpConnecting");

    private readonly HttpClient _client;

    /// <param name="handler">The message handler; <see cref="CreateSocketHandler"/> when none is given (tests pass their own).</param>
    public MetaHttpTransport(HttpMessageHandler? handler = null)
    {
        _client = new HttpClient(handler ?? CreateSocketHandler(), disposeHandler: true)
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
        _client.DefaultRequestHeaders.ExpectContinue = false;
    }

    /// <summary>A socket handler whose connection attempts honour the give-up token of the send that opened them.</summary>
    public static SocketsHttpHandler CreateSocketHandler() => new() { ConnectCallback = Connect };

    /// <summary>POSTs <paramref name="body"/>; cancelling <paramref name="giveUpConnecting"/> fails the send only while it is still connecting.</summary>
    public async Task<MetaSendResult> Post(Uri uri, byte[] body, CancellationToken giveUpConnecting = default)
    {
        HttpResponseMessage response;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, uri);
            request.Headers.ExpectContinue = false;
            request.Options.Set(GiveUpConnectingKey, giveUpConnecting);
            var content = new ByteArrayContent(body);
            content.Headers.ContentType = JsonContentType;
            request.Content = content;
            // Headers only: a body that breaks off later must be told apart from a lost connection.
            response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
        {
            return new MetaSendResult(EMetaSendOutcome.ConnectionError, null, e.Message);
        }

        using (response)
        {
            int status = (int)response.StatusCode;
            if (status == 400)
                return new MetaSendResult(EMetaSendOutcome.BadRequest, null, "HTTP 400");
            if (status < 200 || status > 299)
                return new MetaSendResult(EMetaSendOutcome.OtherFailure, null, "HTTP " + status);
            if (response.Content.Headers.ContentLength > MaxAnswerBytes)
                return new MetaSendResult(EMetaSendOutcome.OtherFailure, null, "answer larger than " + MaxAnswerBytes + " bytes");
            try
            {
                // Buffering stops at the cap, so an answer without a length cannot grow past it either.
                await response.Content.LoadIntoBufferAsync(MaxAnswerBytes);
                var text = await response.Content.ReadAsStringAsync();
                return new MetaSendResult(EMetaSendOutcome.Success, text, null);
            }
            catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or InvalidOperationException)
            {
                return new MetaSendResult(EMetaSendOutcome.OtherFailure, null, e.Message);
            }
        }
    }

    public void Dispose() => _client.Dispose();

    private static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken token)
    {
        context.InitialRequestMessage.Options.TryGetValue(GiveUpConnectingKey, out var giveUp);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(token, giveUp);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, either.Token);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch (OperationCanceledException) when (giveUp.IsCancellationRequested && !token.IsCancellationRequested)
        {
            socket.Dispose();
            throw new HttpRequestException(HttpRequestError.ConnectionError, "the server did not accept the connection in time");
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}

/// <summary>The outcome of one send, the answer text on success, and a short reason otherwise.</summary>
public readonly record struct MetaSendResult(EMetaSendOutcome Outcome, string? Text, string? Reason);
