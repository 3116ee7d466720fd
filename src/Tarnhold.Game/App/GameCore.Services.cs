using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.App;

// What the battle road reaches through the controller besides the start-up's services: the
// battle driver, avatar downloads, the tournament type, and the windows it returns to.
public partial class GameCore
{
    /// <summary>The battle driver of the main scene.</summary>
    public BattleDriver? battleDriver;

    /// <summary>Downloads an avatar picture by URL and avatar number; none when unset or failed.</summary>
    public Func<string?, int, Task<TextureHandle?>>? remoteTextures;

    /// <summary>An avatar picture: a built-in one by number, a social photo (99) by URL; none when it cannot be had.</summary>
    public async Task<TextureHandle?> GetRemoteTexture(string? url, int avatarId)
    {
        var source = remoteTextures;
        if (source == null || (avatarId == MetaPlayer.SocialAvatarIndex && string.IsNullOrEmpty(url)))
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

    /// <summary>The type of the player's current tournament, for its analytics events.</summary>
    public string CurrentTournamentType => metaPlayer?.TournamentInfoData?.tournament_type ?? "None";

    /// <summary>Back to the lobby with a profile refresh, for the battle road's windows.</summary>
    public void ReturnToLobby() => Forget(OpenLobby(true), "GameCore.OpenLobby");
}
