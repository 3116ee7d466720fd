/*
 * Asks the player to confirm a data transfer and hands the answer back as a bool. Run fills in the
 * card, then polls the two flags that the button handlers set, until an answer arrives or the
 * window is no longer engaged. The window must already be engaged when Run is called; otherwise
 * the loop ends at once and the answer is no.
 */
using System.Globalization;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Windows.Lobby.Start;

/// <summary>
/// The data-transfer confirmation of a Facebook sign-in: the player's own card, transfer or not.
/// The answer is checked every 50 ms; closing the popup any other way answers no.
/// </summary>
public class DataTransferConfirmVM : TwoButtonPopupVM<DataTransferConfirmView>
{
    public DataTransferConfirmVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public bool _playerClicked;
    public bool _windowResult;

    protected override void OnEngage()
    {
        base.OnEngage();
        if (view != null)
            view.OnClickTextLink += OpenOfferInfo;
    }

    protected override void OnDisengage()
    {
        base.OnDisengage();
        if (view != null)
            view.OnClickTextLink -= OpenOfferInfo;
    }

    protected override void OnBackPressed() => Cancel();

    protected override void OnConfirmPressed() => Confirm();

    /// <summary>
    /// Only marks that an answer was given; _windowResult keeps the false that Run gave it at the
    /// start.
    /// </summary>
    public void Cancel() => _playerClicked = true;

    public void Confirm()
    {
        _playerClicked = true;
        _windowResult = true;
    }

    public void OpenOfferInfo(int linkIndex) => gameCore?.OpenOfferInfoPopup();

    public void InitWindow()
    {
        var player = gameCore?.metaPlayer;
        if (view == null || player == null)
            return;
        var kind = player.LoggedAuthType;
        // The badge follows the login type, and a type other than Google or Facebook gets none.
        // The invariant culture fixes the separator, so 12500 gold reads 12,500 in every language.
        view.InitWindow(
            player.AvatarTex,
            kind == EAuthType.google ? view.GPSprite : kind == EAuthType.facebook ? view.FBSprite : null,
            player.playerName ?? string.Empty,
            player.GoldValue.ToString("0,0", CultureInfo.InvariantCulture),
            player.CurrentKnightLevel.ToString(CultureInfo.InvariantCulture));
    }

    public async Task<bool> Run()
    {
        InitWindow();
        // Both flags are cleared on each run, so an answer from an earlier showing cannot end this
        // one.
        _playerClicked = false;
        _windowResult = false;
        while (!_playerClicked && IsEngaged)
            await _canvas!.Context.Scheduler.DelayMs(50);
        var result = _playerClicked && _windowResult;
        Disengage();
        return result;
    }
}
