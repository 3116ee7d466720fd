using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Tests.Meta;

/// <summary>
/// The client's HTTP handler with a note of the (virtual) time of every send, including sends
/// that never reach a server.
/// </summary>
public sealed class SendRecorder : DelegatingHandler
{
    private readonly Func<double> _clock;
    private readonly List<(string Uri, double Time)> _sends = new();

    public SendRecorder(Func<double> clock)
        : base(Handler())
    {
        _clock = clock;
    }

    private static SocketsHttpHandler Handler()
    {
        var handler = MetaHttpTransport.CreateSocketHandler();
        handler.UseProxy = false;
        return handler;
    }

    public IReadOnlyList<(string Uri, double Time)> Sends
    {
        get
        {
            lock (_sends)
                return _sends.ToArray();
        }
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        lock (_sends)
            _sends.Add((request.RequestUri!.ToString(), _clock()));
        return base.SendAsync(request, cancellationToken);
    }
}
