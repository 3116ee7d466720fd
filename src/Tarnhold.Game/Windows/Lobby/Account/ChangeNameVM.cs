using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// The rename popup over the settings popup: a new name for the price of the moment. Confirming
/// pays and renames at once and closes; the server's refusal gives the gold and the old name back.
/// </summary>
public class ChangeNameVM : ViewModelBase<ChangeNameView>
{
    public ChangeNameVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>Fills the popup: the current name as the empty field's placeholder, the price, and confirm only when the gold is more than the price.</summary>
    public void InitWindow()
    {
        var player = gameCore?.metaPlayer;
        if (view == null || player == null)
            return;
        if (view.newNameText != null)
            view.newNameText.CharacterLimit = PlayerNameRules.MaxLength;
        view.ShowPlaceholder(player.playerName);
        view.ShowPrice(player.NameChangeCost, player.GoldValue);
    }

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.OnClickConfirm += RenameUser;
        view.OnClickBack += GoToBack;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickConfirm -= RenameUser;
        view.OnClickBack -= GoToBack;
        if (view.newNameText != null)
            view.newNameText.Text = string.Empty;
    }

    public void RenameUser()
    {
        var player = gameCore?.metaPlayer;
        if (view == null || gameCore == null || player == null)
            return;
        var name = PlayerNameRules.Clean(view.Typed);
        // Nothing typed (or only spaces): the popup stays open. Nor is a change sent the player cannot pay for.
        if (name.Length == 0 || !(player.NameChangeCost < player.GoldValue))
            return;
        int cost = player.NameChangeCost;
        if (cost != 0)
            AppAnalytics.ChangeNameToPay(cost, gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
        else
            AppAnalytics.ChangeName(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
        player.SetNewUserName(name);
        gameCore.UpdateSettingsPopup();
        gameCore.UpdateLobby();
        Disengage();
    }

    public void GoToBack()
    {
        gameCore?.DisableHelpsWords();
        Disengage();
    }
}
