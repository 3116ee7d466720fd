using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// The rename popup over the settings popup: a new name for the price of the moment. Confirming
/// pays and renames at once and closes; the server's refusal gives the gold and the old name back.
/// </summary>
public class ChangeNameVM : PaidChangeVM<ChangeNameView>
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

    protected override void OnDisengage()
    {
        base.OnDisengage();
        if (view?.newNameText != null)
            view.newNameText.Text = string.Empty;
    }

    protected override void OnConfirmPressed() => RenameUser();

    public void RenameUser()
    {
        var player = gameCore?.metaPlayer;
        if (view == null || gameCore == null || player == null)
            return;
        var name = PlayerNameRules.Clean(view.Typed);
        // Nothing typed (or only spaces): the popup stays open. Nor is a change sent the player cannot pay for.
        if (name.Length == 0 || !CanPay(player.NameChangeCost, player.GoldValue))
            return;
        Buy(player.NameChangeCost, AppAnalytics.ChangeNameToPay, AppAnalytics.ChangeName, () => player.SetNewUserName(name));
    }
}
