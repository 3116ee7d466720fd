using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>One avatar of the avatar popup's row: its picture, the selection border and the sign-in mark of a social photo.</summary>
public class AvatarSelectButtonView : ViewBase
{
    public const string AvatarPart = "Avatar";
    public const string BorderPart = "SelectBorder";
    public const string FacebookIconPart = "Avatar/FacebookIcon";
    public const string GoogleIconPart = "Avatar/GoogleIcon";

    public Image? _avatar;
    public Button? _selectButton;
    public Image? _selectBorder;
    public Image? _facebookIcon;
    public Image? _googleIcon;

    /// <summary>The button a press of the avatar goes through.</summary>
    public Button? SelectButton => _selectButton;

    protected override void Awake()
    {
        _avatar ??= GameObject.Find(AvatarPart)?.GetComponent<Image>();
        _selectButton ??= GameObject.Find(AvatarPart)?.GetComponent<Button>();
        _selectBorder ??= GameObject.Find(BorderPart)?.GetComponent<Image>();
        _facebookIcon ??= GameObject.Find(FacebookIconPart)?.GetComponent<Image>();
        _googleIcon ??= GameObject.Find(GoogleIconPart)?.GetComponent<Image>();
    }

    /// <summary>Shows <paramref name="picture"/> (none keeps the picture it has) and the mark of <paramref name="authType"/>.</summary>
    public void InitAvatarSelectButton(Sprite? picture, EAuthType authType)
    {
        if (picture != null && _avatar != null)
            _avatar.Sprite = picture;
        _facebookIcon?.GameObject.SetActive(authType == EAuthType.facebook);
        _googleIcon?.GameObject.SetActive(authType == EAuthType.google);
    }

    public void SetBorder(bool shown) => _selectBorder?.GameObject.SetActive(shown);

    /// <summary>True while the selection border is shown.</summary>
    public bool HasBorder => _selectBorder != null && _selectBorder.GameObject.ActiveSelf;
}
