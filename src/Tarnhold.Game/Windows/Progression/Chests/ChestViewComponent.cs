using System.Collections;
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Chests;

/// <summary>
/// The picture of one chest: it pulses, shakes open and then, one second after the tap or at a
/// second tap, raises <see cref="OnClickOnChestButton"/> once. Its own button (a template may have
/// none) is single-use: bound again each time the widget is enabled.
/// </summary>
public class ChestViewComponent : Component
{
    public const string ImagePart = "ChestImage";
    public const float ContinueDelay = 1f;

    public Image? imageOfChestViewComponent;
    public Button? buttonOfChestViewComponent;
    public RectTransform? myRectTransform;

    private EChestType _myEChestType;
    private Routine? _delay;
    private bool _opening;

    /// <summary>The opened chest is to be continued.</summary>
    public event Action? OnClickOnChestButton;

    /// <summary>The first tap on the chest's own button.</summary>
    public event Action? OnFirstClickChestButton;

    /// <summary>The kind shown.</summary>
    public EChestType Kind => _myEChestType;

    /// <summary>The chest kind last shown (the battle result's name for <see cref="Kind"/>).</summary>
    public EChestType Type => _myEChestType;

    /// <summary>The id of the picture shown, for checks.</summary>
    public string? PictureId => imageOfChestViewComponent?.Sprite?.Id;

    /// <summary>The same, under the battle result's name.</summary>
    public string? SpriteId => PictureId;

    protected override void Awake()
    {
        myRectTransform ??= GameObject.RectTransform;
        // A widget without its own picture child shows the chest on the image of its own object.
        imageOfChestViewComponent ??= GameObject.Find(ImagePart)?.GetComponent<Image>() ?? GameObject.GetComponent<Image>();
        buttonOfChestViewComponent ??= GameObject.Find(ImagePart)?.GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        ViewsHelper.RemoveButtonEvent(buttonOfChestViewComponent, true);
        ViewsHelper.AddButtonEvent(buttonOfChestViewComponent, FirstTap, ESoundType.OpenChest, false);
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(buttonOfChestViewComponent, true);
        _delay?.Stop();
        _delay = null;
        _opening = false;
    }

    public void InitChest(EChestType typeOfEChest)
    {
        if (typeOfEChest < EChestType.None || typeOfEChest > EChestType.Amethyst)
            throw new ArgumentOutOfRangeException(nameof(typeOfEChest), typeOfEChest, "No such chest kind.");
        _myEChestType = typeOfEChest;
        SetPicture(typeOfEChest, false);
    }

    /// <summary>Shows the golden closed chest; the kind stays.</summary>
    public void CloseChest() => SetPicture(EChestType.Gold, false);

    public void PlayAnimationOfChest()
    {
        if (myRectTransform == null)
            return;
        myRectTransform.KillTweens();
        myRectTransform.TweenScale(1.05f, 0.4f).SetLoops(-1, ELoopType.Yoyo);
    }

    public void StopAnimationOfChest()
    {
        if (myRectTransform == null)
            return;
        myRectTransform.KillTweens();
        myRectTransform.LocalScale = Vector3.One;
    }

    private void FirstTap()
    {
        OnFirstClickChestButton?.Invoke();
        OpenChest();
    }

    /// <summary>Shakes the chest open; the continue follows after one second or at the next tap.</summary>
    public void OpenChest()
    {
        if (_opening)
            return;
        _opening = true;
        StopAnimationOfChest();
        // The button sits on the picture: swapping its listeners stops the picture's tweens, so it comes first.
        ViewsHelper.RemoveButtonEvent(buttonOfChestViewComponent, true);
        ViewsHelper.AddButtonEvent(buttonOfChestViewComponent, Continue, null, false);
        var picture = imageOfChestViewComponent?.Transform;
        if (picture != null)
        {
            picture.KillTweens();
            picture.TweenShakeScale(0.5f, new Vector3(0.3f, 0.3f, 0f), 15).OnComplete(ShowOpened);
        }
        else
        {
            ShowOpened();
        }
        if (GameObject.ActiveInHierarchy)
            _delay = StartRoutine(ContinueAfterDelay());
    }

    private void ShowOpened()
    {
        if (imageOfChestViewComponent != null)
            imageOfChestViewComponent.Transform.LocalScale = Vector3.One;
        if (_myEChestType < EChestType.Wood || _myEChestType > EChestType.Amethyst)
        {
            Context.Log.Warning("ChestViewComponent: no opened picture for _myEChestType " + _myEChestType);
            return;
        }
        SetPicture(_myEChestType, true);
    }

    private IEnumerator ContinueAfterDelay()
    {
        yield return new WaitForSeconds(ContinueDelay);
        _delay = null;
        Continue();
    }

    private void Continue()
    {
        if (!_opening)
            return;
        _opening = false;
        _delay?.Stop();
        _delay = null;
        // Not killing the tweens here: a quick second tap must not stop the chest's shake open.
        ViewsHelper.RemoveButtonEvent(buttonOfChestViewComponent, false);
        OnClickOnChestButton?.Invoke();
    }

    private void SetPicture(EChestType kind, bool opened)
    {
        if (imageOfChestViewComponent == null)
            return;
        imageOfChestViewComponent.Sprite = ProgressionArt.Chest(Context.Atlas, kind, opened);
        imageOfChestViewComponent.Color = Tarnhold.Engine.Rendering.Color.White;
    }
}
