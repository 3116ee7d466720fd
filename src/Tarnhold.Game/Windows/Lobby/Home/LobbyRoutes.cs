using Tarnhold.Game.App;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Progression;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// The controller's routes the lobby and the talents window take, where the controller has none
/// of its own yet: each opens its window directly. An operation of the controller with the same
/// name takes precedence over these.
/// </summary>
internal static class LobbyRoutes
{
    /// <summary>The fixed price of a talent reset, in gold.</summary>
    public const int TalentResetPrice = 200;

    public static void OpenStatsInfo(this GameCore core)
    {
        core.windowsState?.SetWindow<StatsInfoVM>();
        AppAnalytics.SendEvent("screen_talents");
        core.windowsState?.GetWindow<StatsInfoVM>()?.InitWindow(TalentResetPrice, new Dictionary<int, int>());
    }

    public static void SetConfirmPopup(this GameCore core, int costOfReset)
    {
        core.windowsState?.SetPopupWindow<ConfrimResetStatsPopupVM>();
        var popup = core.windowsState?.GetWindow<ConfrimResetStatsPopupVM>();
        if (popup != null)
            popup.resetMoneyCost = costOfReset;
    }

    public static void OpenRatingWindow(this GameCore core) => core.windowsState?.SetWindow<RatingWindowVM>();

    public static void OpenTrophyRoad(this GameCore core) => core.windowsState?.SetWindow<TrophyRoadVM>();

    public static void SetSettingsPopup(this GameCore core) => core.windowsState?.SetPopupWindow<SettingsPopupVM>();

    public static void OpenAbilitiesBag(this GameCore core, EWindow window)
    {
        _ = window;
        core.windowsState?.SetWindow<BagWindowVM>();
    }

    public static void SetInfoOfCard(this GameCore core, AbilityData ability, EWindow window)
    {
        _ = ability;
        _ = window;
        core.windowsState?.SetWindow<DescriptionCardVM>();
    }

    public static void OpenStore(this GameCore core, EWindow window)
    {
        _ = window;
        core.windowsState?.SetWindow<StoreVM>();
    }

    public static void SetChallengeView(this GameCore core) => core.windowsState?.SetWindow<ChallengeVM>();

    // The upgrade and reset commands come with the controller's meta flows; until then these
    // buttons send nothing.
    public static void IncreaseOfflineReward(this GameCore core) => _ = core;

    public static void IncreaseKnightExperience(this GameCore core) => _ = core;

    public static void IncreaseKnightStat(this GameCore core, string statName, int statLevel) => _ = (core, statName, statLevel);

    public static void ResetSkills(this GameCore core) => _ = core;
}
