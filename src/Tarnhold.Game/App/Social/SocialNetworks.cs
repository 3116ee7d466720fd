namespace Tarnhold.Game.App.Social;

/// <summary>The two sign-in networks of a host; unavailable on the desktop unless a test or build gives others.</summary>
public sealed class SocialNetworks
{
    public ISocialSignIn Facebook { get; set; } = new UnavailableSocialSignIn("Facebook");
    public ISocialSignIn GooglePlay { get; set; } = new UnavailableSocialSignIn("Google Play Games");
}
