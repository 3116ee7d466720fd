using Tarnhold.Engine;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.App.Social;

/// <summary>
/// The Google Play Games profile fetch: authenticate, then the id, the name and the picture; the
/// whole sign-in is waited for at most 15 s and the picture at most 3 s of frame time. A second
/// fetch replaces the record of the first.
/// </summary>
public sealed class GooglePlayController : ISocialSignIn
{
    private readonly EngineContext _context;
    private readonly IGooglePlayPlatform _platform;
    private SocialUserData? _gpUserData;
    private string? _error;
    private bool _isLoaded;

    public GooglePlayController(EngineContext context, IGooglePlayPlatform platform)
    {
        _context = context;
        _platform = platform;
    }

    public async Task<SocialSignInResult?> GetUserData()
    {
        _isLoaded = false;
        _gpUserData = new SocialUserData();
        _error = null;
        _platform.SetDebugLog(true);
        if (_platform.IsActive)
        {
            _context.Log.Info("Google Play Services is Active");
        }
        else
        {
            _platform.Activate();
            _context.Log.Info("Activate Google Play Services");
        }
        _platform.Authenticate(login => _ = AuthenticateCallback(login));
        float waited = 0;
        while (!_isLoaded && waited < 15f)
        {
            await _context.Scheduler.NextFrame();
            waited += _context.Clock.DeltaTime;
        }
        if (!_isLoaded)
            _error = "Time for authorization is OUT!!!";
        return _error == null ? new SocialSignInResult(_gpUserData, null) : SocialSignInResult.Failed(_error);
    }

    private async Task AuthenticateCallback(bool login)
    {
        var record = _gpUserData!;
        if (!login)
        {
            _error = "ERROR Google Authenticate!!!";
            _context.Log.Info(_error);
            _isLoaded = true;
            return;
        }
        _context.Log.Info(MaskedId(_platform.UserId) + " " + _platform.UserName);
        record.id = "fb:" + _platform.UserId;
        record.name = _platform.UserName;
        _error = null;
        float waited = 0;
        while (_platform.Image == null && waited < 3f)
        {
            await _context.Scheduler.NextFrame();
            waited += _context.Clock.DeltaTime;
        }
        if (_platform.Image == null)
            _error = "Time for Google user data out!!!";
        else
            record.photoPng = _platform.Image;
        _isLoaded = true;
    }

    /// <summary>
    /// The user id as the log shows it: the meta server moves a session to the account linked to
    /// this id, so only its last four characters are written, and nothing of a short one.
    /// </summary>
    internal static string MaskedId(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return "(no id)";
        return id.Length > 8 ? "***" + id[^4..] : "***";
    }
}
