using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby;
using Tarnhold.Game.Windows.Progression;

namespace Tarnhold.Game.App;

// The services the battle road reaches through the controller, and the few lobby operations it
// returns to. The installer gives the references; the lobby flows own the full OpenLobby.
public partial class GameCore
{
    /// <summary>The meta-server client.</summary>
    public MetaClient? metaClient;

    /// <summary>The player's meta state.</summary>
    public MetaPlayer? metaPlayer;

    /// <summary>The battle driver of the main scene.</summary>
    public BattleDriver? battleDriver;

    /// <summary>Downloads an avatar picture by URL and avatar number; none when unset or failed.</summary>
    public Func<string?, int, Task<TextureHandle?>>? remoteTextures;

    /// <summary>An avatar picture, or none (no source, no URL, or a failed download).</summary>
    public async Task<TextureHandle?> GetRemoteTexture(string? url, int avatarId)
    {
        var source = remoteTextures;
        if (source == null || string.IsNullOrEmpty(url))
            return null;
        try
        {
            return await source(url, avatarId);
        }
        catch (Exception e)
        {
            Context.Log.Warning("Avatar download failed: " + e.Message);
            return null;
        }
    }

    /// <summary>The player's rating bucket, the first value of most analytics events.</summary>
    public string GetPlayerRating() => PlayerRating.Bucket(metaPlayer?.RatingValue ?? -1);

    /// <summary>The device's id, the player id of most analytics events.</summary>
    public string GetPlayerDeviceID() => metaPlayer?.UniqueDeviceId ?? string.Empty;

    /// <summary>The type of the player's current tournament, for its analytics events.</summary>
    public string CurrentTournamentType => metaPlayer?.TournamentInfoData?.tournament_type ?? "None";

    /// <summary>Sets the lobby as the window.</summary>
    public virtual void OpenLobby(bool needRefresh) => windowsState?.SetWindow<LobbyVm>();

    /// <summary>Sets the tournament window as the window.</summary>
    public virtual void OpenTournamentWindow() => windowsState?.SetWindow<TournamentVM>();

    /// <summary>Asks for the winning-series reward; the reward flow shows it. Until it is built, back to the lobby.</summary>
    public virtual void GetSerialReward() => OpenLobby(true);
}
