using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// The view of <see cref="ChooseAvatarVM"/>: a row of avatars that the arrows scroll by one
/// avatar at a time, above the paid confirm button. Hiding it brings the row back to its start.
/// </summary>
public class ChooseAvatarView : PaidChangeView
{
    public const string LeftButtonPart = "Frame/LeftButton";
    public const string RightButtonPart = "Frame/RightButton";
    public const string ContentPart = "Frame/Viewport/ContentAvatars";
    public const float Slot = 260f;

    public Button? leftButton;
    public Button? rightButton;
    public List<AvatarSelectButtonView> avatarsSelectButtons = new();
    public RectTransform? contentAvatars;

    public event Action<int>? OnClickAvatarsSelect;

    protected override void Awake()
    {
        base.Awake();
        leftButton ??= GameObject.Find(LeftButtonPart)?.GetComponent<Button>();
        rightButton ??= GameObject.Find(RightButtonPart)?.GetComponent<Button>();
        contentAvatars ??= GameObject.Find(ContentPart)?.RectTransform;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ViewsHelper.AddButtonEvent(leftButton, () => Scroll(+1), ESoundType.Button, playAnimation: true);
        ViewsHelper.AddButtonEvent(rightButton, () => Scroll(-1), ESoundType.Button, playAnimation: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ViewsHelper.RemoveButtonEvent(leftButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(rightButton, needDoKill: true);
        foreach (var button in avatarsSelectButtons)
            ViewsHelper.RemoveButtonEvent(button.SelectButton, needDoKill: true);
        if (contentAvatars == null)
            return;
        contentAvatars.KillTweens(complete: false);
        contentAvatars.LocalPosition = Vector3.Zero;
    }

    /// <summary>Binds avatar button <paramref name="number"/> to raise <see cref="OnClickAvatarsSelect"/> with its number.</summary>
    public void BindAvatar(int number)
    {
        var button = avatarsSelectButtons[number].SelectButton;
        ViewsHelper.RemoveButtonEvent(button, needDoKill: true);
        ViewsHelper.AddButtonEvent(button, () => OnClickAvatarsSelect?.Invoke(number), ESoundType.Button, playAnimation: true);
    }

    /// <summary>Puts the shown avatar buttons side by side from the row's left edge and sizes the row to them.</summary>
    public void LayOutRow()
    {
        if (contentAvatars == null)
            return;
        int shown = 0;
        foreach (var button in avatarsSelectButtons)
        {
            if (!button.GameObject.ActiveSelf)
                continue;
            var rect = button.GameObject.RectTransform;
            if (rect != null)
                rect.AnchoredPosition = new Vector2(Slot * (shown + 0.5f), 0f);
            shown++;
        }
        contentAvatars.SizeDelta = new Vector2(Slot * shown, contentAvatars.SizeDelta.Y);
    }

    // One step is the row's width over the number of avatar buttons in it, one slot, so the row
    // always stops with whole avatars in view; there is no stop at either end. Hidden buttons
    // take no room in the row and so do not count, or a step would fall short of a slot and
    // leave a sliver of an avatar's frame at the edge.
    private void Scroll(int direction)
    {
        if (contentAvatars == null)
            return;
        int shown = 0;
        foreach (var button in avatarsSelectButtons)
        {
            if (button.GameObject.ActiveSelf)
                shown++;
        }
        if (shown == 0)
            return;
        float step = contentAvatars.SizeDelta.X / shown;
        contentAvatars.KillTweens(complete: true);
        var target = contentAvatars.LocalPosition + new Vector3(direction * step, 0f, 0f);
        contentAvatars.TweenLocalMove(target, 0.5f).SetEase(EEase.OutSine);
    }
}
