using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.App.Social;

/// <summary>The Facebook SDK as the sign-in uses it; callbacks arrive on the frame thread.</summary>
public interface IFacebookPlatform : IActivationPlatform
{
    bool IsLoggedIn { get; }

    /// <summary>Logs in; the callback gets the login's error text, or null on success.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<string?> callback);

    /// <summary>A Graph API GET; the callback gets the answer.</summary>
    void GraphGet(string query, Action<FacebookGraphResult> callback);
}

/// <summary>A Graph API answer: an error text, or the fields, or a picture's PNG bytes.</summary>
public sealed record FacebookGraphResult(string? Error, IReadOnlyDictionary<string, string>? Fields, byte[]? Picture);

/// <summary>Google Play Games as the sign-in uses it; callbacks arrive on the frame thread.</summary>
public interface IGooglePlayPlatform
{
    bool IsActive { get; }
    void Activate();
    void SetDebugLog(bool on);
    void Authenticate(Action<bool> callback);
    string? UserId { get; }
    string? UserName { get; }

    /// <summary>The user's picture as PNG bytes; null while it has not arrived.</summary>
    byte[]? Image { get; }
}
