namespace Tarnhold.Game.App.Social;

/// <summary>
/// One social network's sign-in: fetches the player's profile (id "fb:" + the network's user id,
/// name, photo). Null means a fetch is already running.
/// </summary>
public interface ISocialSignIn
{
    Task<SocialSignInResult?> GetUserData();
}
