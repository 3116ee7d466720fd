using Tarnhold.Game.Meta;

namespace Tarnhold.Game.App.Social;

/// <summary>What a profile fetch gives: the profile when <see cref="error"/> is null, else the failure's text.</summary>
public sealed record SocialSignInResult(SocialUserData? profile, string? error)
{
    public static SocialSignInResult Failed(string error) => new(null, error);
}
