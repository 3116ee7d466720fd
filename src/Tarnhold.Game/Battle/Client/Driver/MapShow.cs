using Tarnhold.Game.Battle.Model;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Client;

// The map button's zoom and sound, the start labels of the own towers and the map pictures.
public sealed partial class BattleDriver
{
    public void ZoomOutCamera()
    {
        _mapButtonHeld = true;
        _cameraMover?.ZoomOut();
        PlayZoomMusic();
    }

    public void ZoomInCamera()
    {
        _mapButtonHeld = false;
        _cameraMover?.ZoomIn();
        StopZoomMusic();
    }

    public void PlayZoomMusic()
    {
        float stored = Context.Settings.GetFloat(App.SettingKeys.VolumeOfSounds, App.SettingKeys.DefaultVolume);
        _shell.PlayZoomSound(Math.Clamp((stored + 80f) / 80f, 0f, 1f));
        _shell.SetVolumeToSoundsWithoutSave(-80f);
    }

    public void StopZoomMusic()
    {
        _shell.SetVolumeToSoundsWithoutSave(Context.Settings.GetFloat(App.SettingKeys.VolumeOfSounds, App.SettingKeys.DefaultVolume));
        _shell.FadeOutZoomSound(1f);
    }

    public void HideAdvices() => _battleWindow?.HideAdvices();

    /// <summary>Hides the start labels of the own towers, once per map.</summary>
    public void HideYourTowerLabel()
    {
        if (_labelIsDisabled || _battle?.Map == null)
            return;
        var towers = _battle.Map.Towers;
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
        AnimatedBackground?.SetActive(false);
        switch (level)
        {
            case EMapLevelName.Main:
                Map?.SetActive(true);
                OasisMap?.SetActive(false);
                IslandsMap?.SetActive(false);
                break;
            case EMapLevelName.Oasis:
                OasisMap?.SetActive(true);
                Map?.SetActive(false);
                IslandsMap?.SetActive(false);
                break;
            case EMapLevelName.Islands:
                IslandsMap?.SetActive(true);
                Map?.SetActive(false);
                OasisMap?.SetActive(false);
                break;
        }
    }

    /// <summary>The pictures of the three map levels that exist.</summary>
    public List<Art.MapPicture> MapPictures()
    {
        var list = new List<Art.MapPicture>(3);
        foreach (var go in new[] { Map, OasisMap, IslandsMap })
            if (go?.GetComponent<Art.MapPicture>() is { } picture)
                list.Add(picture);
        return list;
    }

    // The matchmaking window fades the map in over the match's longest wait, which can outlast the
    // wait itself; once the battle runs the map is shown whole.
    private void ShowMapWhole()
    {
        var tweens = Engine.Tweening.TweenManager.For(Context);
        foreach (var picture in MapPictures())
        {
            tweens.Kill(picture);
            picture.Tint = Engine.Rendering.Color.White;
        }
    }

    public void DisableMap()
    {
        _labelIsDisabled = false;
        AnimatedBackground?.SetActive(true);
        OasisMap?.SetActive(false);
        Map?.SetActive(false);
        IslandsMap?.SetActive(false);
    }
}
