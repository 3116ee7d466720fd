using Tarnhold.Engine.Scene;
using Tarnhold.Game.App.Settings;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// The map's presentation: the pictures of the three levels and the menu background, the map
/// button's zoom and its sound, and the own towers' start labels, hidden once per map.
/// </summary>
internal sealed class MapShow
{
    private readonly BattleDriver _driver;
    private bool _labelIsDisabled;
    private bool _mapButtonHeld;

    public MapShow(BattleDriver driver) => _driver = driver;

    public GameObject? Main { get; set; }

    public GameObject? Oasis { get; set; }

    public GameObject? Islands { get; set; }

    public GameObject? Background { get; set; }

    public void ZoomOutCamera()
    {
        _mapButtonHeld = true;
        _driver.CameraMover?.ZoomOut();
        PlayZoomMusic();
    }

    public void ZoomInCamera()
    {
        _mapButtonHeld = false;
        _driver.CameraMover?.ZoomIn();
        StopZoomMusic();
    }

    /// <summary>A map button still held when the battle ends is let go, so zoom and sound return.</summary>
    public void ReleaseMapButton()
    {
        if (_mapButtonHeld)
            ZoomInCamera();
    }

    public void PlayZoomMusic()
    {
        float stored = SettingKeys.VolumeOfSounds.Get(_driver.Context.Settings);
        _driver.Shell.PlayZoomSound(Math.Clamp((stored + 80f) / 80f, 0f, 1f));
        _driver.Shell.SetVolumeToSoundsWithoutSave(-80f);
    }

    public void StopZoomMusic()
    {
        _driver.Shell.SetVolumeToSoundsWithoutSave(SettingKeys.VolumeOfSounds.Get(_driver.Context.Settings));
        _driver.Shell.FadeOutZoomSound(1f);
    }

    public void HideYourTowerLabel()
    {
        var map = _driver.Battle?.Map;
        if (_labelIsDisabled || map == null)
            return;
        var towers = map.Towers;
        for (int k = 0; k < towers.Count; k++)
        {
            var owner = towers[k].Owner;
            if (owner == null || owner.Type != EPlayerType.Self)
                continue;
            _labelIsDisabled = true;
            towers[k].HideLabels();
        }
    }

    public void EnableMap(EMapLevelName level)
    {
        _labelIsDisabled = false;
        Background?.SetActive(false);
        switch (level)
        {
            case EMapLevelName.Main:
                Main?.SetActive(true);
                Oasis?.SetActive(false);
                Islands?.SetActive(false);
                break;
            case EMapLevelName.Oasis:
                Oasis?.SetActive(true);
                Main?.SetActive(false);
                Islands?.SetActive(false);
                break;
            case EMapLevelName.Islands:
                Islands?.SetActive(true);
                Main?.SetActive(false);
                Oasis?.SetActive(false);
                break;
        }
    }

    public void DisableMap()
    {
        _labelIsDisabled = false;
        Background?.SetActive(true);
        Oasis?.SetActive(false);
        Main?.SetActive(false);
        Islands?.SetActive(false);
    }

    public List<Art.MapPicture> MapPictures()
    {
        var list = new List<Art.MapPicture>(3);
        foreach (var go in new[] { Main, Oasis, Islands })
            if (go?.GetComponent<Art.MapPicture>() is { } picture)
                list.Add(picture);
        return list;
    }

    // The matchmaking window fades the map in over the match's longest wait, which can outlast the
    // wait itself; once the battle runs the map is shown whole.
    public void ShowMapWhole()
    {
        var tweens = Engine.Tweening.TweenManager.For(_driver.Context);
        foreach (var picture in MapPictures())
        {
            tweens.Kill(picture);
            picture.Tint = Engine.Rendering.Color.White;
        }
    }
}
