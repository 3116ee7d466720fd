namespace Tarnhold.LocalServer.Meta;

/// <summary>The server's clock as a <see cref="TimeProvider"/>, read from the options' clock.</summary>
internal sealed class OptionsClock(MetaServerOptions options) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => options.UtcNow();
}
