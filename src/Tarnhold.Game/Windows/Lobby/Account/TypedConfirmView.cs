/*
 * Collects a typed word and keeps its field in view while the player types. Awake finds the parts,
 * OnEnable centres the block and listens to the field, and select and deselect then move the block
 * between two marker positions. The view does not judge the word: it exposes Typed, and the
 * view-model compares it when confirm is pressed.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// A popup where the player types a word to confirm: the block with the field sits at the centre
/// and moves up while the field is being typed in; hiding the view empties the field.
/// </summary>
public abstract class TypedConfirmView : TwoButtonPopupView
{
    public const string ConfirmBlockPart = "Frame/ConfirmBlock";
    public const string ConfirmTextPart = "Frame/ConfirmBlock/ConfirmText";
    /// <summary>
    /// The two markers supply positions only; moving one in the layout changes where the block
    /// stops.
    /// </summary>
    public const string UpperPosPart = "Frame/UpperPos";
    public const string CenterPosPart = "Frame/CenterPos";
    public const string CancelButtonPart = "Frame/CancelButton";
    public const string ConfirmButtonPart = "Frame/ConfirmButton";

    public InputField? confirmText;
    public GameObject? ConfirmBlock;
    public Transform? UpperPos;
    public Transform? CenterPos;
    public Button? cancelButton;
    public Button? confirmButton;

    public event Action? OnClickCancel { add => BackPressed += value; remove => BackPressed -= value; }

    public event Action? OnClickConfirm { add => ConfirmPressed += value; remove => ConfirmPressed -= value; }

    protected override Button? BackLike => cancelButton;

    protected override Button? ConfirmLike => confirmButton;

    /// <summary>The typed text.</summary>
    public string Typed => confirmText?.Text ?? string.Empty;

    protected override void Awake()
    {
        // Parts assigned beforehand are kept; a part that is not found stays null, and the code
        // using the field and the markers checks for that.
        confirmText ??= GameObject.Find(ConfirmTextPart)?.GetComponent<InputField>();
        ConfirmBlock ??= GameObject.Find(ConfirmBlockPart);
        UpperPos ??= GameObject.Find(UpperPosPart)?.Transform;
        CenterPos ??= GameObject.Find(CenterPosPart)?.Transform;
        cancelButton ??= GameObject.Find(CancelButtonPart)?.GetComponent<Button>();
        confirmButton ??= GameObject.Find(ConfirmButtonPart)?.GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        // Centres the block on every enable, since the view may have been hidden while the block
        // was raised.
        MoveBlock(CenterPos);
        confirmText?.OnSelectEvent.AddListener(OnSelected);
        confirmText?.OnDeselectEvent.AddListener(OnDeselected);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        // The base runs before the null check, so its own disabling happens even when there is no
        // field.
        base.OnDisable();
        if (confirmText == null)
            return;
        // Makes the next opening start empty, so the word has to be typed again.
        confirmText.Text = string.Empty;
        // Drops every listener on the field's two events, including any added from elsewhere, so
        // outside listeners must be added again after each enable.
        confirmText.OnSelectEvent.RemoveAllListeners();
        confirmText.OnDeselectEvent.RemoveAllListeners();
    }

    private void OnSelected(string text) => MoveBlock(UpperPos);

    private void OnDeselected(string text) => MoveBlock(CenterPos);

    /// <summary>
    /// Copies a local position, which fits because the block and both markers are direct children
    /// of Frame. If the block or the target is missing, nothing moves.
    /// </summary>
    private void MoveBlock(Transform? target)
    {
        if (ConfirmBlock != null && target != null)
            ConfirmBlock.Transform.LocalPosition = target.LocalPosition;
    }
}
