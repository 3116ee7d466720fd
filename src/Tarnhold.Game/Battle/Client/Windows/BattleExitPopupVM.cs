using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Storage;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Settings;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>
/// The popup over a running battle that the leave button opens: the player line, the music and
/// sounds levels with their mute buttons, continue, and surrender. The battle goes on while it is
/// open. Muting keeps the level from before and unmuting brings it back (0 dB when there is none).
/// </summary>
public class BattleExitPopupVM : ViewModelBase<BattleExitPopupView>
{
    public const string PlayerLineKey = "BattleExitPlayerLine";

    public BattleExitPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    private ISettings? Settings => view?.Context.Settings;

    protected override void OnEngage()
    {
        try
        {
            var v = view;
            if (v == null)
                return;
            var tables = StringTables.For(v.Context);
            v.idText?.SetPlainText(tables.GetSmart(BattleWindowView.SmartStrings, PlayerLineKey, gameCore?.metaPlayer?.playerName ?? string.Empty));
            v.ClearEvents();
            v.OnCLickMusicButton += MusicButtonLogic;
            v.OnCLickSoundsButton += SoundsButtonLogic;
            v.OnChangeMusicVolume += SetMusicVolume;
            v.OnChangeSoundsVolume += SetSoundsVolume;
            v.OnClickContinueButton += Continue;
            v.OnClickSurrenderButton += GoToLobby;
            // The sliders' listeners are bound when the view is shown, just after this, so placing
            // them here stores nothing again.
            v.SetValueToMusicSlider(MusicLevel);
            v.SetValueToSoundSlider(SoundsLevel);
        }
        catch (Exception e)
        {
            Report("BattleExitPopupVM.Engage", e);
        }
    }

    protected override void OnDisengage()
    {
        try
        {
            var v = view;
            if (v == null)
                return;
            v.OnCLickMusicButton -= MusicButtonLogic;
            v.OnCLickSoundsButton -= SoundsButtonLogic;
            v.OnClickContinueButton -= Continue;
            v.OnClickSurrenderButton -= GoToLobby;
            v.ClearVolumeEvents();
        }
        catch (Exception e)
        {
            Report("BattleExitPopupVM.Disengage", e);
        }
    }

    /// <summary>The surrender button's caption: "BattleExit" while spectating, "BattleExitSurrender" otherwise.</summary>
    public void SetTextInButton(string newText) => view?.surrenderButtonCaption?.SetPlainText(newText);

    /// <summary>Mutes the music, keeping the level from before, or brings that level back.</summary>
    public void MusicButtonLogic()
    {
        var v = view;
        var settings = Settings;
        if (v == null || settings == null)
            return;
        VolumeMute.Toggle(settings, SettingKeys.VolumeOfMusic, SettingKeys.SavedMusicVolume, v.MusicMinimum, SetMusicVolume);
        v.SetValueToMusicSlider(MusicLevel);
    }

    /// <summary>Mutes the sounds, keeping the level from before, or brings that level back.</summary>
    public void SoundsButtonLogic()
    {
        var v = view;
        var settings = Settings;
        if (v == null || settings == null)
            return;
        VolumeMute.Toggle(settings, SettingKeys.VolumeOfSounds, SettingKeys.SavedSoundsVolume, v.SoundsMinimum, SetSoundsVolume);
        v.SetValueToSoundSlider(SoundsLevel);
    }

    /// <summary>Closes the popup; the battle goes on.</summary>
    public void Continue() => Disengage();

    /// <summary>
    /// Surrenders: the background music stops, the exit is counted, the driver tells the server
    /// and the popup closes. A failure keeps the popup open.
    /// </summary>
    public void GoToLobby()
    {
        try
        {
            gameCore?.audioDriver?.StopBackgroundMusic();
            gameCore?.audioDriver?.ResetMixerGroupOnBackgroundSource();
            var driver = gameCore?.battleDriver;
            if (gameCore != null)
            {
                if (driver?.IsTournament == true)
                    AppAnalytics.ClickTournamentExitBattle(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID(), gameCore.CurrentTournamentType);
                else
                    AppAnalytics.ExitBattleWithParams(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
            }
            driver?.SurrenderFromBattle();
            Disengage();
        }
        catch (Exception e)
        {
            Report("BattleExitPopupVM.GoToLobby", e);
        }
    }

    private float MusicLevel => gameCore?.metaPlayer?.VolumeOfMusic ?? (Settings is { } s ? SettingKeys.VolumeOfMusic.Get(s) : SettingKeys.DefaultVolume);

    private float SoundsLevel => gameCore?.metaPlayer?.VolumeOfSounds ?? (Settings is { } s ? SettingKeys.VolumeOfSounds.Get(s) : SettingKeys.DefaultVolume);

    private void SetMusicVolume(float level)
    {
        if (gameCore?.audioDriver != null)
            gameCore.audioDriver.SetVolumeToMusic(level);
        else
            if (Settings is { } s)
            SettingKeys.VolumeOfMusic.Set(s, level);
    }

    private void SetSoundsVolume(float level)
    {
        if (gameCore?.audioDriver != null)
            gameCore.audioDriver.SetVolumeToSounds(level);
        else
            if (Settings is { } s)
            SettingKeys.VolumeOfSounds.Set(s, level);
    }

    private void Report(string where, Exception e)
    {
        view?.Context.Log.Exception(where, e);
        AppAnalytics.ReportError(AnalyticsErrorCodes.BattleExitPopupVm);
    }
}
