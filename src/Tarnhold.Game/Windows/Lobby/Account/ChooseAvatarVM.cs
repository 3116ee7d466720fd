using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// The avatar popup over the settings popup: button 0 is the social photo (shown to a signed-in
/// player only), button n the built-in avatar n − 1. Each opening starts from the current
/// avatar, and confirm is refused until another avatar is chosen; confirming pays and changes
/// the avatar at once and closes, the server's refusal gives both back.
/// </summary>
public class ChooseAvatarVM : PaidChangeVM<ChooseAvatarView>
{
    public ChooseAvatarVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The number of the chosen avatar button.</summary>
    public int _numberAvatar;

    /// <summary>The button of the avatar the player had when the popup opened.</summary>
    public int CurrentButton { get; private set; }

    public void InitWindow()
    {
        var player = gameCore?.metaPlayer;
        if (view == null || player == null)
            return;
        if (view.avatarsSelectButtons.Count == 0)
            CreateRow(player);
        if (view.avatarsSelectButtons.Count == 0)
            return;
        bool signedIn = player.LoggedAuthType is EAuthType.facebook or EAuthType.google;
        var photoSlot = view.avatarsSelectButtons[0];
        photoSlot.GameObject.SetActive(signedIn);
        photoSlot.InitAvatarSelectButton(signedIn ? player.SocialUserData?.photo : null, player.LoggedAuthType);
        CurrentButton = ButtonOf(player.avatarIndex);
        _numberAvatar = CurrentButton;
        for (int n = 0; n < view.avatarsSelectButtons.Count; n++)
        {
            view.avatarsSelectButtons[n].SetBorder(n == CurrentButton);
            view.BindAvatar(n);
        }
        view.LayOutRow();
        view.ShowPrice(player.AvatarChangeCost, player.GoldValue);
    }

    protected override void OnEngage()
    {
        base.OnEngage();
        if (view != null)
            view.OnClickAvatarsSelect += SelectAvatar;
    }

    protected override void OnDisengage()
    {
        base.OnDisengage();
        if (view != null)
            view.OnClickAvatarsSelect -= SelectAvatar;
    }

    protected override void OnConfirmPressed() => ReLoadUserAvatar();

    public void SelectAvatar(int number)
    {
        if (view == null || number < 0 || number >= view.avatarsSelectButtons.Count)
            return;
        _numberAvatar = number;
        for (int n = 0; n < view.avatarsSelectButtons.Count; n++)
            view.avatarsSelectButtons[n].SetBorder(n == number);
    }

    public void ReLoadUserAvatar()
    {
        var player = gameCore?.metaPlayer;
        if (view == null || gameCore == null || player == null)
            return;
        // No change chosen, or one the player cannot pay for: nothing is bought.
        if (_numberAvatar == CurrentButton || !CanPay(player.AvatarChangeCost, player.GoldValue))
            return;
        // The photo slot without a photo changes nothing, so nothing is paid or reported.
        if (_numberAvatar == 0 && player.SocialUserData?.photo == null)
            return;
        int chosen = _numberAvatar;
        Buy(player.AvatarChangeCost, AppAnalytics.ChangeAvatarToPay, AppAnalytics.ChangeAvatar, () => player.SetNewUserAvatar(chosen));
    }

    /// <summary>The button of avatar index <paramref name="avatarIndex"/>: 99 is the photo slot, i is button i + 1.</summary>
    public static int ButtonOf(int avatarIndex) => avatarIndex == MetaPlayer.SocialAvatarIndex ? 0 : avatarIndex + 1;

    // The photo slot first, then one button per built-in avatar, in list order; made once and kept.
    private void CreateRow(MetaPlayer player)
    {
        var resources = ResourcesManager.Of(view!.Context);
        var parent = view.contentAvatars?.GameObject ?? view.GameObject;
        var photo = resources.InstantiatePrefab<AvatarSelectButtonView>(parent);
        if (photo == null)
            return;
        view.avatarsSelectButtons.Add(photo);
        foreach (var avatar in player.avatars)
        {
            var button = resources.InstantiatePrefab<AvatarSelectButtonView>(parent);
            if (button == null)
                continue;
            button.InitAvatarSelectButton(avatar, EAuthType.guest);
            view.avatarsSelectButtons.Add(button);
        }
    }
}
