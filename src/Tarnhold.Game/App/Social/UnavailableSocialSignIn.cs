namespace Tarnhold.Game.App.Social;

/// <summary>
/// The desktop has neither Facebook nor Google Play Games: every fetch answers at once that the
/// network is not available, so the sign-in falls back to the guest with the error popup.
/// </summary>
public sealed class UnavailableSocialSignIn : ISocialSignIn
{
    private readonly string _network;

    public UnavailableSocialSignIn(string network) => _network = network;

    public Task<SocialSignInResult?> GetUserData() =>
        Task.FromResult<SocialSignInResult?>(SocialSignInResult.Failed(_network + " is not available on this computer"));
}
