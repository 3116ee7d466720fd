using Tarnhold.Engine;
using Tarnhold.Engine.Logging;

namespace Tarnhold.Game.Meta.Client;

/// <summary>
/// A family of meta commands over the one queue: each command builds its body with the session
/// id of the moment and hands it to the transport; what it does with the answer is its own.
/// </summary>
internal abstract class MetaCommandFamily(MetaTransport transport, MetaSession session)
{
    protected MetaTransport Transport => transport;

    protected MetaSession Session => session;

    protected EngineContext Context => transport.Context;

    protected ILog Log => transport.Context.Log;

    /// <summary>The application controller, or null before the installer gave it.</summary>
    protected IMetaClientHost? Host => session.Host;

    /// <summary>The player's meta state, or null before the installer gave it.</summary>
    protected MetaPlayer? Player => session.Player;

    /// <summary>A body that begins with the session id as it is now.</summary>
    protected MetaBody WithSuid() => MetaBody.WithSuid(session.Suid);

    protected VossikHttpRequest? MakeRequest(string path, string requestString, WebAction? onSuccess = null) =>
        transport.MakeRequest(path, requestString, onSuccess);

    /// <summary>
    /// Queues <paramref name="path"/> with a handler that turns the answer into the command's
    /// result. The task completes inside the handler, while the request is still at the head of
    /// the queue: a caller awaiting it on the frame thread goes on at once, before the next
    /// request is sent, just as a handler would. A refused request gives <paramref name="refused"/>
    /// at once; a reading that fails gives <paramref name="failed"/> and is reported by the loop.
    /// </summary>
    protected Task<T> Handled<T>(string path, string requestString, Func<string, T> read, T refused, T failed)
    {
        // Continuations run where the result is set: the awaiting caller resumes inside the handler.
        var done = new TaskCompletionSource<T>();
        var request = MakeRequest(path, requestString, text =>
        {
            var result = failed;
            try
            {
                result = read(text);
            }
            finally
            {
                done.TrySetResult(result);
            }
        });
        if (request == null)
            done.TrySetResult(refused);
        return done.Task;
    }
}
