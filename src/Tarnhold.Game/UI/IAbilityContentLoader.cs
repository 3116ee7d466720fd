using Tarnhold.Engine;

namespace Tarnhold.Game.UI;

/// <summary>
/// The ability catalogue as the resources loader handles it without knowing what it holds: a load
/// to follow, then the step that keeps the loaded catalogue where the battle and the windows read it.
/// </summary>
public interface IAbilityContentLoader
{
    /// <summary>Starts the load of the catalogue at <paramref name="address"/>.</summary>
    IAssetLoad StartLoad(string address);

    /// <summary>
    /// Keeps what a succeeded <paramref name="load"/> gave: its texts looked up through
    /// <paramref name="localize"/> (by default the catalogue's string table of the host), its icons
    /// painted into the host's atlas. Frame thread only.
    /// </summary>
    void Keep(IAssetLoad load, Func<string, string>? localize, EngineContext context);
}
