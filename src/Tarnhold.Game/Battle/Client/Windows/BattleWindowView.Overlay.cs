using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.Battle.Client.Windows;

// The fades of the display: the opening fade-in, the map button's hide and show, the storm
// message, and the end overlay after a victory, a defeat or the own defeat while others fight on.
public partial class BattleWindowView
{
    public const float HudFadeSeconds = 0.3f;

    private static void Fade(FadeGroup? group, float alpha, float seconds, float delay = 0f, Action? done = null)
    {
        if (group == null)
            return;
        group.KillTweens();
        var tween = group.TweenFade(alpha, seconds).SetDelay(delay);
        if (done != null)
            tween.OnComplete(done);
    }

    private static void Set(FadeGroup? group, float alpha, bool? catches = null)
    {
        if (group == null)
            return;
        group.KillTweens();
        group.Alpha = alpha;
        if (catches is bool c)
        {
            group.BlocksRaycasts = c;
            group.Interactable = c;
        }
    }

    private void FadeIn()
    {
        var groups = new[] { LeaveFromGameButtonCanvasGroup, _timerObjectCanvasGroup, MaskForAllPlayerCountCanvasGroup, GradusObjectCanvasGroup, MapButtonCanvasGroup, ConnectionStatusCanvasGroup };
        foreach (var g in groups)
        {
            Set(g, 0f);
            Fade(g, 1f, 1f, 0.5f);
        }
        connectionStatusView?.ResumeAnimations();
    }

    private void KillFades()
    {
        MaskForAllPlayerCountCanvasGroup?.KillTweens();
        _timerObjectCanvasGroup?.KillTweens();
        AbilitiesObjectCanvasGroup?.KillTweens();
        ParentForChosenAbilitiesCanvasGroup?.KillTweens();
        GradusObjectCanvasGroup?.KillTweens();
        LeaveFromGameButtonCanvasGroup?.KillTweens();
        MapButtonCanvasGroup?.KillTweens();
        ConnectionStatusCanvasGroup?.KillTweens();
        battleMessageCanvasGroup?.KillTweens();
        EndUICanvasGroup?.KillTweens();
        LossMessageCanvasGroup?.KillTweens();
    }

    /// <summary>The map button is held: most of the display fades out.</summary>
    public void HideHUD()
    {
        connectionStatusView?.PauseAnimations();
        FadeHud(0f);
    }

    /// <summary>The map button is released: the display fades back, and the bars blink again if the connection was bad.</summary>
    public void ShowHUD()
    {
        FadeHud(1f);
        connectionStatusView?.ResumeAnimations();
    }

    // The spectator never sees the timer, the slider or the ability panels, so they stay as they are.
    private void FadeHud(float alpha)
    {
        if (!isSpectatorMode)
        {
            Fade(_timerObjectCanvasGroup, alpha, HudFadeSeconds);
            Fade(GradusObjectCanvasGroup, alpha, HudFadeSeconds);
            Fade(ParentForChosenAbilitiesCanvasGroup, alpha, HudFadeSeconds);
            Fade(AbilitiesObjectCanvasGroup, alpha, HudFadeSeconds);
        }
        Fade(MaskForAllPlayerCountCanvasGroup, alpha, HudFadeSeconds);
        Fade(LeaveFromGameButtonCanvasGroup, alpha, HudFadeSeconds);
        Fade(ConnectionStatusCanvasGroup, alpha, HudFadeSeconds);
    }

    /// <summary>The storm has started to move: the message shows and fades after 3 s.</summary>
    public void ShowMessage()
    {
        if (isSpectatorMode)
            return;
        if (_notFirstTimer >= 2)
            battleMessage?.SetPlainText(Text(CustomStrings, "BattleMessageStormIntensifies"));
        Set(battleMessageCanvasGroup, 1f);
        Fade(battleMessageCanvasGroup, 0f, 2f, 3f);
    }

    /// <summary>The own side is defeated while others fight on: the player watches.</summary>
    public void BattleLost()
    {
        isSpectatorMode = true;
        _playerIsWin = false;
        InitExitUI(true);
    }

    public void BattleEnd(bool isWin)
    {
        isSpectatorMode = false;
        _playerIsWin = isWin;
        InitExitUI(true);
    }

    /// <summary>Shows (true) or resets (false) the end overlay; a failure leaves it as far as it got.</summary>
    public void InitExitUI(bool isActive)
    {
        try
        {
            if (!isActive)
            {
                Set(EndUICanvasGroup, 0f, catches: false);
                Set(LossMessageCanvasGroup, 1f);
                Set(_timerObjectCanvasGroup, 1f);
                Set(GradusObjectCanvasGroup, 1f, catches: true);
                Set(ParentForChosenAbilitiesCanvasGroup, 1f, catches: true);
                Set(AbilitiesObjectCanvasGroup, 1f, catches: true);
                // The exit button leaves the battle, so while it is invisible it does not take presses.
                Set(ExitButtonContainerCanvasGroup, 0f, catches: false);
                return;
            }
            Fade(_timerObjectCanvasGroup, 0f, HudFadeSeconds);
            FadeOutAndLock(GradusObjectCanvasGroup);
            FadeOutAndLock(ParentForChosenAbilitiesCanvasGroup);
            FadeOutAndLock(AbilitiesObjectCanvasGroup);
            Fade(battleMessageCanvasGroup, 0f, HudFadeSeconds);
            if (isSpectatorMode)
            {
                Set(ExitButtonContainerCanvasGroup, 1f, catches: true);
            }
            else
            {
                Fade(MapButtonCanvasGroup, 0f, HudFadeSeconds);
                Set(ExitButtonContainerCanvasGroup, 0f, catches: false);
                Fade(LeaveFromGameButtonCanvasGroup, 0f, HudFadeSeconds);
                connectionStatusView?.PauseAnimations();
                Fade(ConnectionStatusCanvasGroup, 0f, HudFadeSeconds);
            }
            if (_playerIsWin)
            {
                Set(LossMessageCanvasGroup, 0f);
                Set(WinnMessageCanvasGroup, 1f);
                if (EndUICanvasGroup != null)
                    EndUICanvasGroup.BlocksRaycasts = true;
                Fade(EndUICanvasGroup, 1f, HudFadeSeconds, HudFadeSeconds);
                return;
            }
            Set(LossMessageCanvasGroup, 1f);
            Set(WinnMessageCanvasGroup, 0f);
            bool spectating = isSpectatorMode;
            Fade(EndUICanvasGroup, 1f, HudFadeSeconds, HudFadeSeconds, () =>
            {
                if (EndUICanvasGroup != null)
                {
                    EndUICanvasGroup.BlocksRaycasts = true;
                    EndUICanvasGroup.Interactable = true;
                }
                Set(LossMessageCanvasGroup, 1f);
                Set(WinnMessageCanvasGroup, 0f);
                if (spectating)
                    LossMessageCanvasGroup?.TweenFade(0f, 1f).SetDelay(8f).SetEase(EEase.InOutSine);
            });
        }
        catch (Exception e)
        {
            Context.Log.Error("Error in BattleWindowView.InitExitUI");
            Context.Log.Error(e.Message);
            Context.Log.Error(e.StackTrace ?? string.Empty);
            AppAnalytics.ReportError(AnalyticsErrorCodes.InitExitUi);
        }
    }

    private static void FadeOutAndLock(FadeGroup? group)
    {
        if (group == null)
            return;
        Fade(group, 0f, HudFadeSeconds);
        group.BlocksRaycasts = false;
        group.Interactable = false;
    }
}
