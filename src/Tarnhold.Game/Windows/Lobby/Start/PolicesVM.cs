/*
 * Links the policies popup to the game core: the licence button opens the licence popup, and page
 * addresses picked by the view go to OpenUrl. Without a game core both do nothing.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;

namespace Tarnhold.Game.Windows.Lobby.Start;

/// <summary>The policies popup: the licence agreement and privacy pages, the licence information, close.</summary>
public class PolicesVM : ClosablePopupVM<PolicesView>
{
    public PolicesVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    protected override void OnEngage()
    {
        base.OnEngage();
        if (view != null)
        {
            view.OnClickLicenseButton += OpenLicenseInfo;
            // Assigned, not added, so engaging again replaces the opener, while the event above
            // needs its matching removal in OnDisengage.
            view.OpenPage = OpenPage;
        }
    }

    protected override void OnDisengage()
    {
        base.OnDisengage();
        if (view != null)
            view.OnClickLicenseButton -= OpenLicenseInfo;
    }

    public void OpenLicenseInfo() => gameCore?.OpenLicenseInfoPopup();

    private void OpenPage(string url) => gameCore?.OpenUrl(url);
}
