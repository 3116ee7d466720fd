using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Cards;

// The deck window's side of the card: the overlay, the install buttons, the swap confirm button,
// their bindings while the widget is active, and the rocking while a swap is chosen.
public partial class CardView
{
    public const float ShakeDegrees = 3f;
    public const float ShakeSwingSeconds = 0.35f;

    public void SetStatusToInstallButton(bool status)
    {
        InstallButton?.GameObject.SetActive(status);
        DisableInstallButton?.GameObject.SetActive(!status);
    }

    public void SetConfirmObjectStatus(bool status) => ConfirmButton?.GameObject.SetActive(status);

    public bool GetStatusOfMoreInfoGameObject() => MoreInfoGameObject != null && MoreInfoGameObject.ActiveSelf;

    public void SetStatusToMoreInfoGameObject(bool status) => MoreInfoGameObject?.SetActive(status);

    /// <summary>Toggles the overlay; the widget argument is not used.</summary>
    public void MoreInfoButtonLogic(CardView? card) => SetStatusToMoreInfoGameObject(!GetStatusOfMoreInfoGameObject());

    /// <summary>Rebinds the buttons after the deck window bound a new card; nothing outside the deck window.</summary>
    public void UpdateActionOnButtons()
    {
        if (!isBagWindow)
            return;
        ViewsHelper.RemoveButtonEvent(InfoButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(MoreInfoButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(MoreInfoButtonInInfo, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(InstallButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(ConfirmButton, needDoKill: true);
        BindButtons();
    }

    /// <summary>Rocks the card between +3° and −3° until stopped.</summary>
    public void StartShakeCard()
    {
        var t = myRectTransform ?? GameObject.RectTransform;
        if (t == null)
            return;
        t.TweenRotate(ShakeDegrees, ShakeSwingSeconds).OnComplete(() =>
            t.TweenRotate(-ShakeDegrees, ShakeSwingSeconds).OnComplete(StartShakeCard));
    }

    /// <summary>Stops the rocking and stands the card straight, wherever the swing was.</summary>
    public void StopShakeCard()
    {
        var t = myRectTransform ?? GameObject.RectTransform;
        if (t == null)
            return;
        t.KillTweens();
        t.LocalRotation = 0f;
    }

    protected override void OnEnable()
    {
        if (!isBagWindow)
            return;
        BindButtons();
        string hint = StringTables.For(Context).Get("DisabledButtonsMessage", "CardInDeck");
        ViewsHelper.AddDisableButtonEvent(DisableInstallButton, hint, ESoundType.Button, playAnimation: true);
    }

    protected override void OnDisable()
    {
        if (!isBagWindow)
            return;
        ViewsHelper.RemoveButtonEvent(InfoButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(MoreInfoButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(MoreInfoButtonInInfo, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(InstallButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(DisableInstallButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(ConfirmButton, needDoKill: true);
    }

    private void BindButtons()
    {
        ViewsHelper.AddButtonEvent(MoreInfoButtonInInfo, () => MoreInfoButtonLogic(this), ESoundType.Button, playAnimation: true);
        if (IsBagCard)
            ViewsHelper.AddButtonEvent(MoreInfoButton, TapOnBagCard, ESoundType.Button, playAnimation: true);
        else
            ViewsHelper.AddButtonEvent(MoreInfoButton, RaiseInfo, ESoundType.Button, playAnimation: true);
        ViewsHelper.AddButtonEvent(InfoButton, RaiseInfo, ESoundType.Button, playAnimation: true);
        ViewsHelper.AddButtonEvent(InstallButton, RaiseInstall, ESoundType.Button, playAnimation: true);
        ViewsHelper.AddButtonEvent(ConfirmButton, RaiseConfirm, ESoundType.ChangeAbility, playAnimation: true);
    }

    private void TapOnBagCard()
    {
        OnOpenInfoOfCardAbilityClick?.Invoke(this);
        OnOpenInfoOfCardAbilityClickWithout?.Invoke();
        MoreInfoButtonLogic(this);
    }

    // A card that was never bound raises nothing: there is no card to carry.
    private void RaiseInfo()
    {
        if (format != null)
            OnInfoButtonClick?.Invoke(format);
    }

    private void RaiseInstall()
    {
        if (format != null)
            OnInstallButtonClick?.Invoke(format);
    }

    private void RaiseConfirm()
    {
        if (format != null)
            OnConfirmSwipeButtonClick?.Invoke(format);
    }
}
