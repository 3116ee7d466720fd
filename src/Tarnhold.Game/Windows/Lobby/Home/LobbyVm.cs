using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Profile;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// The lobby window: the main menu between battles. It reads everything it shows from the
/// player's meta state and sends no meta request itself; its buttons go through the controller.
/// <see cref="Update"/> redraws it; engaging shows it as it was last drawn.
/// </summary>
public partial class LobbyVm : ViewModelBase<LobbyView>
{
    private CancellationTokenSource _tournamentCancellationToken;

    public LobbyVm(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
        _tournamentCancellationToken = new CancellationTokenSource();
    }

    private MetaPlayer? Player => gameCore?.metaPlayer;

    protected override void OnEngage()
    {
        gameCore?.battleDriver?.AnimatedBackground?.SetActive(true);
        if (gameCore != null)
        {
            AppAnalytics.MainMenuFirstTime();
            AppAnalytics.MainMenu(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
            AppAnalytics.SendMaxSnapshotCount();
        }
        BindButtons();
    }

    protected override void OnDisengage()
    {
        UnbindButtons();
        _tournamentCancellationToken.Cancel();
    }

    /// <summary>
    /// Pushes the whole meta state into the view and restarts the tournament countdown. Each
    /// step stands alone: one that fails is logged and reported, and the others still draw.
    /// </summary>
    public virtual void Update()
    {
        var player = Player;
        if (view == null || player == null)
            return;
        Step("gems", () => SetGems(player));
        Step("player", () => view.SetPlayerInfo(player.playerName, player.AvatarTex, player.RatingValue, player.GoldValue, player.OfflineReward,
            player.OfflineRewardUpgradeCost, player.AfkRewardLevel, player.MaxAfkRewardLevel));
        Step("knight", () => SetKnight(player));
        Step("serial", () => view.SetWinningSerialInfo(player.WinningSerial));
        Step("event", () => view.SetEveryDayEventData(player.EverydayEventData));
        Step("trophy", () => view.SetTrophyRoadInfo(player.TrophyRoadData, player.RatingValue));
        Step("store", () => view.ToggleStoreSpecialOffer(player.ShopData?.everyday_reward_accessed ?? false));
        Step("cards", () => view.SetCardsInHandInfo(player.AbilitiesResponse?.value.abilities));
        _tournamentCancellationToken.Cancel();
        _tournamentCancellationToken = new CancellationTokenSource();
        Step("tournament", StartTournament);
    }

    /// <summary>Redraws the hand only.</summary>
    public virtual void UpdateCardInHand() => view?.SetCardsInHandInfo(Player?.AbilitiesResponse?.value.abilities);

    /// <summary>The "x" count of a level-up of several steps at once.</summary>
    public virtual void ShowCriticalXp(int countOfSteps) => view?.OnGetCriticalExperience(countOfSteps);

    // The "Infernal" shard entry (the last of several); without one the first entry; without any entry no numbers.
    private void SetGems(MetaPlayer player)
    {
        PlayerData.ArmyShards? found = null;
        foreach (var shard in player.ArmyShards)
        {
            if (shard.shard_type == "Infernal")
                found = shard;
        }
        if (found == null && player.ArmyShards.Count > 0)
            found = player.ArmyShards[0];
        view!.SetGems(found?.quantity ?? 0, found?.target_full_quantity ?? 0);
    }

    private void SetKnight(MetaPlayer player)
    {
        var k = player.knight;
        view!.SetKnightInfo(k.Level, k.FreeSkillPoints, player.LevelUpgradeCost, player.CurrentExperience, player.ExperienceToNewLevel,
            k.LeadershipLevel, k.SpeedLevel, k.AgilityLevel, k.RecruitmentLevel, k.AttackLevel, k.DefenceLevel,
            Config.MaxKnightStatLevel, Config.MaxKnightLevel, player.GoldValue);
    }

    private void Step(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Exception("LobbyVm.Update " + what, e);
            AppAnalytics.ReportError("exception_lobby_update", e);
        }
    }

    private ILog Log => view!.Context.Log;
}
