using System.Net.Http.Headers;

namespace Tarnhold.Game.Meta;

/// <summary>
/// POSTs meta request bodies over one shared <see cref="HttpClient"/>: the raw UTF-8 body with
/// the content type "application/json; charset=UTF-8", no expect-continue and no time-out of its
/// own. Answers are read up to <see cref="MaxAnswerBytes"/>. Failures come back as outcomes, never as exceptions. The I/O completes on pool threads;
/// awaits resume on the caller's (frame) synchronization context.
/// </summary>
public sealed class MetaHttpTransport : IDisposable
{
    /// <summary>The largest answer body read, in bytes; a larger one fails the send before it is buffered.</summary>
    public const int MaxAnswerBytes = 16 << 20;

    private static readonly MediaTypeHeaderValue JsonContentType = MediaTypeHeaderValue.Parse("application/json; charset=UTF-8");

    private readonly HttpClient _client;

    /// <param name="handler">The message handler; a plain socket handler when none is given (tests pass their own).</param>
    public MetaHttpTransport(HttpMessageHandler? handler = null)
    {
        _client = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true)
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
        _client.DefaultRequestHeaders.ExpectContinue = false;
    }

    public async Task<MetaSendResult> Post(Uri uri, byte[] body)
    {
        HttpResponseMessage response;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, uri);
            request.Headers.ExpectContinue = false;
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
}

/// <summary>The outcome of one send, the answer text on success, and a short reason otherwise.</summary>
public readonly record struct MetaSendResult(EMetaSendOutcome Outcome, string? Text, string? Reason);
