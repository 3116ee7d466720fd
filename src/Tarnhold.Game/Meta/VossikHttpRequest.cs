using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.Game.Meta;

/// <summary>
/// One queued meta request. Its identity for the duplicate test is the MD5 of its path alone,
/// so two requests for the same path are the same request whatever their bodies.
/// </summary>
public sealed class VossikHttpRequest
{
    private readonly TaskCompletionSource<string> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public VossikHttpRequest(string path, string requestString, WebAction? onSuccess)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(requestString);
        this.path = path;
        this.requestString = requestString;
        this.onSuccess = onSuccess;
        state = EWebRequestState.none;
        hashString = HashOf(path);
    }

    public string path { get; }
    public string requestString { get; }
    public string hashString { get; }
    public EWebRequestState state { get; internal set; }
    public string? outData { get; internal set; }
    public WebAction? onSuccess { get; }

    /// <summary>
    /// The answer text once the request has succeeded and left the queue. The continuation is
    /// posted to the caller's synchronization context, so a frame-thread caller resumes on a
    /// later frame, when a new request for the same path is accepted again.
    /// </summary>
    public Task<string> AwaitData() => _done.Task;

    /// <summary>Called by the request loop once the request has left the queue.</summary>
    internal void Complete() => _done.TrySetResult(outData ?? string.Empty);

    /// <summary>16 upper-case hexadecimal pairs joined by "-", as the duplicate test compares them.</summary>
    internal static string HashOf(string path)
    {
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(path));
        return BitConverter.ToString(digest);
    }
}
