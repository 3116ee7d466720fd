using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Windows.Progression;

namespace Tarnhold.Game.App;

// Opening the player's chest, and the way back to where a chest or its reward came from.
public partial class GameCore
{
    /// <summary>
    /// "open_chest": on "ok" the gold is written and the player goes on to what the chest was won
    /// for (<paramref name="previousWindow"/>). A refused opening leaves the chest window, which
    /// then offers its continue so the player is never stuck on an opened chest.
    /// </summary>
    public virtual void OpenChest(EWindow previousWindow)
    {
        if (metaClient == null)
            return;
        var body = MetaBody.WithSuid(metaClient.Suid).ToString();
        var request = metaClient.MakeRequest("open_chest", body, text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.GetRewardFromChestResponse);
            if (answer == null || !answer.IsOk)
            {
                Context.Log.Info("open_chest refused: " + answer?.err_mes);
                windowsState?.GetWindow<ChestVM>()?.view?.OfferContinue();
                return;
            }
            if (metaPlayer != null)
                metaPlayer.GoldValue = answer.value.playerGoldValue;
            ReturnTo(previousWindow);
        });
        if (request == null)
            windowsState?.GetWindow<ChestVM>()?.view?.OfferContinue();
    }

    /// <summary>Goes back to the window a chest or a reward was reached from.</summary>
    public void ReturnTo(EWindow window)
    {
        switch (window)
        {
            case EWindow.Battle:
                OpenBattleResult();
                break;
            case EWindow.TrophyRoad:
                OpenTrophyRoad();
                break;
            case EWindow.Challenge:
                SetChallengeView();
                break;
            case EWindow.Tournament:
                OpenTournamentWindow();
                break;
            default:
                ReturnToLobby();
                break;
        }
    }
}
