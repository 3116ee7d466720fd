using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Settings;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The tournament's announcement over the lobby, shown until the player has once closed it.</summary>
public class TournamentInfoPopupVM : ViewModelBase<TournamentInfoPopupView>
{
    public TournamentInfoPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public void UpdateTimer(int time, ETournamentStatus tournamentStatus) => view?.UpdateTimer(time, tournamentStatus);

    protected override void OnEngage()
    {
        if (view == null)
            return;
        // Shown at once with the profile's time; the lobby's countdown keeps it up to date.
        var info = gameCore?.metaPlayer?.TournamentInfoData;
        if (info != null)
        {
            var serverNow = view.Context.Time.GetUtcNow().UtcDateTime.AddHours(3);
            view.UpdateTimer((int)Math.Max(0, (info.completionTimer - serverNow).TotalSeconds), TournamentEnums.Loose<ETournamentStatus>(info.status));
        }
        view.OnClickBackButton += GoToBack;
        view.OnClickTournamentButton += GoToTournament;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickBackButton -= GoToBack;
        view.OnClickTournamentButton -= GoToTournament;
    }

    // Once closed, by either button, the announcement never opens again on this installation.
    private void Remember()
    {
        if (gameCore?.metaPlayer != null)
            gameCore.metaPlayer.NeedShowTournamentInfo = 1;
        if (view != null)
            SettingKeys.NeedShowTournamentInfo.Set(view.Context.Settings, 1);
    }

    public void GoToBack()
    {
        Remember();
        Disengage();
    }

    public void GoToTournament()
    {
        Remember();
        gameCore?.OpenTournamentWindow();
        Disengage();
    }
}
