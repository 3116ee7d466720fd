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
}
