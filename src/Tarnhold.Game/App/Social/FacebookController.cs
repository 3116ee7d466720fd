/*
 * Turns a callback-driven Facebook platform into one awaitable profile fetch. GetUserData starts
 * the chain of initialisation, login and download, then polls the shared _processing flag until
 * End clears it. The steps report through the _profile and _error fields, and the result is a
 * success only if _error is still null when the polling stops.
 */
using Tarnhold.Engine;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.App.Social;

/// <summary>
/// The Facebook profile fetch: one at a time; initialise, log in if needed, then the name and the
/// picture, each answer waited for at most 3 s of frame time, the whole fetch about 1,800 polls.
/// </summary>
public sealed class FacebookController : ISocialSignIn
{
    private static readonly string[] Permissions = { "gaming_profile", "gaming_user_picture" };

    private readonly EngineContext _context;
    private readonly IFacebookPlatform _platform;
    private bool _processing;
    private SocialUserData? _profile;
    private string? _error;

    public FacebookController(EngineContext context, IFacebookPlatform platform)
    {
        _context = context;
        _platform = platform;
    }

    /// <summary>True while a fetch runs.</summary>
    public bool Processing => _processing;

    public async Task<SocialSignInResult?> GetUserData()
    {
        if (_processing)
            return null;
        // Set before any platform call, because a callback may run synchronously and reach End at
        // once; set later, the flag would undo that and the poll would run to its limit.
        _processing = true;
        _profile = new SocialUserData();
        _error = null;
        if (_platform.IsInitialized)
            CheckLogin();
        else
            _platform.Init(OnInitComplete);
        await AwaitEndProcesses();
        if (_processing)
            _error = "Time for processes has run out";
        return _error == null ? new SocialSignInResult(_profile, null) : SocialSignInResult.Failed(_error);
    }

    private async Task AwaitEndProcesses()
    {
        double count = 0;
        while (_processing && count < 18)
        {
            await _context.Scheduler.DelayMs(10, realtime: true);
            // Adds a fixed step per poll instead of measured time, so delays that run longer than
            // 10 ms stretch the wait beyond 18 s.
            count += 0.01;
        }
    }

    private void OnInitComplete()
    {
        // The completion callback carries no outcome, so the platform's own flag tells success
        // from failure.
        if (!_platform.IsInitialized)
        {
            End("Failed FB initialization");
            return;
        }
        _platform.ActivateApp();
        CheckLogin();
    }

    private void CheckLogin()
    {
        if (_platform.IsLoggedIn)
            _ = DownloadData();
        else
            _platform.LogInWithReadPermissions(Permissions, OnLoginCallback);
    }

    private void OnLoginCallback(string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            End("Login callback failed");
            return;
        }
        _ = DownloadData();
    }

    private async Task DownloadData()
    {
        // The callbacks write to this local record, so an answer that comes late cannot land in
        // the record of a later fetch.
        var profile = _profile!;
        bool nameIn = false, pictureIn = false;
        _platform.GraphGet("/me?fields=name", result =>
        {
            if (result.Error != null)
                _error = "Error getting FB.API!!! Message: " + result.Error;
            else if (result.Fields != null)
            {
                profile.id = "fb:" + (result.Fields.TryGetValue("id", out var id) ? id : string.Empty);
                profile.name = result.Fields.TryGetValue("name", out var name) ? name : null;
            }
            // Set on an error too, since the loop below waits for answers, not for successes.
            nameIn = true;
        });
        _platform.GraphGet("me/picture", result =>
        {
            if (result.Error != null)
                _error = "Error getting FB.API!!! Message: " + result.Error;
            else
                profile.photoPng = result.Picture;
            pictureIn = true;
        });
        float waited = 0;
        while (!(nameIn && pictureIn) && waited < 3f)
        {
            await _context.Scheduler.NextFrame();
            waited += _context.Clock.DeltaTime;
        }
        End(nameIn && pictureIn ? _error : "Time for download is OUT!!!");
    }

    private void End(string? error)
    {
        // The first error wins: if the name request failed and the picture then timed out, the
        // request's message is kept.
        _error ??= error;
        _processing = false;
    }
}
