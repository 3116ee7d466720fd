using Tarnhold.Game.Meta;

namespace Tarnhold.LocalServer.Tests.EndToEnd;

/// <summary>The application controller as the meta client sees it, with no popup registered.</summary>
internal sealed class QuietHost : IMetaClientHost
{
    public string? KnownUuid { get; private set; }
    public IConnectionPopup? ConnectionPopup => null;
    public void SendUserStatInfo(string uuid) => KnownUuid = uuid;
}
