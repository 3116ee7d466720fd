/*
 * Switches the lobby between the infantry hero and the locked one, and plays the small squire
 * animation at the decorative chest. The two Pick methods swap the hero objects, the play button
 * and its twin, and the arrows, and record the choice in selectedLockedHero, which SetKnightInfo
 * and OnEnable read later. The decoration methods are called from OnEnable and OnDisable as a
 * pair, so the chest's click handler is attached only while the view is enabled.
 */
using System.Numerics;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Windows.Lobby.Home;

// The two-hero carousel and the decorative chest with the little squire behind it.
public partial class LobbyView
{
    /// <summary>
    /// Alpha of the arrow that can't be used; the usable one gets 1.
    /// </summary>
    private const float DimmedArrow = 0.3f;

    /// <summary>The locked hero: no play, no level-up, and the level twin asks for battles.</summary>
    public void PickLockedInfernal()
    {
        Twin(upKnightLevelDisableButton, "TryFight");
        // The locked hero has no level-up price, so the twin's cost is blanked; SetKnightInfo also
        // hides that label while this hero is selected.
        if (upgradeKnightCostDisabled != null)
            upgradeKnightCostDisabled.Text = string.Empty;
        upKnightLevelDisableButton?.GameObject.SetActive(true);
        UpgradeKnightLevel?.GameObject.SetActive(false);
        selectedLockedHero = true;
        PlayBattleButton?.GameObject.SetActive(false);
        DisablePlayBattleButton?.GameObject.SetActive(true);
        LevelObject?.SetActive(false);
        SetArrows(prevActive: true);
        Pehotinec?.SetActive(false);
        LockedInfernal?.SetActive(true);
    }

    /// <summary>The infantry hero again; the view-model then refreshes the lobby.</summary>
    public void PickInfantry()
    {
        Twin(upKnightLevelDisableButton, "TryUpgradeForGold");
        // Must be cleared before the lobby is refreshed, because SetKnightInfo returns early while
        // it is set. The level-up button and its twin are not swapped here: that refresh picks one
        // of them from the gold.
        selectedLockedHero = false;
        PlayBattleButton?.GameObject.SetActive(true);
        DisablePlayBattleButton?.GameObject.SetActive(false);
        LevelObject?.SetActive(true);
        SetArrows(prevActive: false);
        Pehotinec?.SetActive(true);
        LockedInfernal?.SetActive(false);
    }

    /// <summary>
    /// Exactly one direction is open at a time, since there are two heroes: with prevActive true,
    /// the previous arrow is usable at alpha 1 and the next one is blocked at 0.3.
    /// </summary>
    private void SetArrows(bool prevActive)
    {
        if (prevHeroButton != null)
            prevHeroButton.Interactable = prevActive;
        if (nextHeroButton != null)
            nextHeroButton.Interactable = !prevActive;
        SetAlpha(prevHeroButton, prevActive ? 1f : DimmedArrow);
        SetAlpha(nextHeroButton, prevActive ? DimmedArrow : 1f);
    }

    private static void SetAlpha(Button? button, float alpha)
    {
        // Dimming works through a FadeGroup on the button; an arrow without one is still blocked
        // but keeps its look.
        var group = button?.GetComponent<FadeGroup>();
        if (group != null)
            group.Alpha = alpha;
    }

    private void OnEnableDecorations()
    {
        chestInBar?.Show(EChestType.Gold, open: false);
        chestViewComponent?.Show(EChestType.Gold, open: false);
        if (littleBernar != null)
        {
            // Tweens are stopped before the position is reset, otherwise a rise still running from
            // the last visit would carry on moving the squire.
            littleBernar.Transform.KillTweens();
            if (hidedPosForLittleBernar != null && littleBernar.RectTransform != null)
                littleBernar.RectTransform.AnchoredPosition = hidedPosForLittleBernar.AnchoredPosition;
        }
        // Undone by OnDisableDecorations; without that, re-entering the lobby would add the
        // handler a second time.
        if (chestViewComponent != null)
            chestViewComponent.OnClickOnChestButton += ShowLittleBernar;
    }

    private void OnDisableDecorations()
    {
        if (chestViewComponent != null)
            chestViewComponent.OnClickOnChestButton -= ShowLittleBernar;
    }

    private void ShowLittleBernar()
    {
        var rt = littleBernar?.RectTransform;
        if (rt == null || showedPosForLittleBernar == null)
            return;
        // A repeated click restarts the move from wherever the squire is, again over one second.
        // It stays up until OnEnableDecorations lowers it.
        rt.KillTweens();
        rt.TweenAnchorPos(showedPosForLittleBernar.AnchoredPosition, 1f);
    }

    /// <summary>Where the squire stands now, for tests of the decoration.</summary>
    public Vector2 LittleBernarPosition => littleBernar?.RectTransform?.AnchoredPosition ?? Vector2.Zero;
}
