using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Settings;
using Tarnhold.Game.App.Velmo;

namespace Tarnhold.Game.App.Flows;

/// <summary>The run's sign-in bookkeeping, the session timer and the profile photo upload.</summary>
internal sealed class SessionStats
{
    private readonly GameCore _core;
    private bool _logged;

    public SessionStats(GameCore core) => _core = core;

    /// <summary>
    /// Once per run, at the first greeting answer: the kit's and the tracker's user id, the
    /// registration event once per installation, the login event, the session timer and the
    /// loading-screen events.
    /// </summary>
    public void SendUserStatInfo(string userUUID)
    {
        if (_logged)
            return;
        var context = _core.Context;
        var kit = VelmoKit.Of(context);
        kit.setUserId(userUUID);
        // The tracker's events are written to the analytics file: they carry the uuid's tag only.
        kit.Ombrel.ForceCustomUserId(OneWayId.Of(userUUID));
        var settings = context.Settings;
        if (SettingKeys.SavedUUID.Get(settings) != userUUID && SettingKeys.RegistrationOmbrel.Get(settings) == 0)
        {
            SettingKeys.RegistrationOmbrel.Set(settings, 1);
            SettingKeys.SavedUUID.Set(settings, userUUID);
            kit.Ombrel.trackRegistrationEvent();
        }
        kit.Ombrel.trackLoginEvent();
        _core.StartRoutine(UpdateSessionTime());
        AppAnalytics.LoadingScreen(_core.GetPlayerRating(), OneWayId.Of(_core.metaPlayer?.AuthID));
        AppAnalytics.LoadingScreenFirstTime();
        _logged = true;
    }

    /// <summary>The session timer: 0, 30 and 60 s, then every 60 s for the rest of the run.</summary>
    public IEnumerator UpdateSessionTime()
    {
        AppAnalytics.SendSessionTimeWithDuration(0, false);
        yield return new WaitForSeconds(30);
        AppAnalytics.SendSessionTimeWithDuration(30, false);
        yield return new WaitForSeconds(30);
        AppAnalytics.SendSessionTimeWithDuration(60, false);
        StoreSessionTime();
        var minute = new WaitForSeconds(60);
        yield return minute;
        while (true)
        {
            AppAnalytics.SendSessionTimeWithDuration(60, true);
            StoreSessionTime();
            yield return minute;
        }
    }

    /// <summary>Uploads name and photo when the photo's hash differs from the one the server holds.</summary>
    public async Task CheckAvatarHash()
    {
        var client = _core.metaClient;
        if (client == null)
            return;
        var hash = PhotoHash(_core.metaPlayer?.SocialUserData?.photoPng);
        var stored = await client.GetFbAvatarHash();
        if (hash != stored)
            await PushFBInfoToCloud();
    }

    public Task PushFBInfoToCloud() => _core.metaClient?.PushFbInfo(_core.metaPlayer?.SocialUserData) ?? Task.CompletedTask;

    /// <summary>MD5 of the photo's PNG bytes as 32 lower-case hexadecimal digits; empty without a photo.</summary>
    public static string PhotoHash(byte[]? png) =>
        png == null ? string.Empty : Convert.ToHexStringLower(MD5.HashData(png));

    private void StoreSessionTime() =>
        SettingKeys.LastSessionTime.Set(_core.Context.Settings, _core.LocalNow().ToString(CultureInfo.InvariantCulture));
}
