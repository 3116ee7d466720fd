using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Windows.Lobby.Account;

namespace Tarnhold.Game.App.Flows;

/// <summary>
/// The knight's upgrades and the talents window, each upgrade guarded locally so that nothing is
/// sent the player cannot pay.
/// </summary>
internal sealed class KnightUpgrades
{
    /// <summary>The talents window's reset price.</summary>
    public const int TalentsResetCost = 200;

    private readonly GameCore _core;

    public KnightUpgrades(GameCore core) => _core = core;

    /// <summary>A level step, only when the gold covers its cost (an equal amount is enough).</summary>
    public void IncreaseKnightExperience()
    {
        var player = _core.metaPlayer;
        var client = _core.metaClient;
        if (player == null || client == null || player.GoldValue < player.LevelUpgradeCost)
            return;
        _core.Forget(client.SetKnightLevel(), "GameCore.IncreaseKnightExperience");
    }

    /// <summary>The offline-gold upgrade, only when the gold covers its cost.</summary>
    public void IncreaseOfflineReward()
    {
        var player = _core.metaPlayer;
        var client = _core.metaClient;
        if (player == null || client == null || player.GoldValue < player.OfflineRewardUpgradeCost)
            return;
        _core.Forget(client.IncreaseOfflineReward(), "GameCore.IncreaseOfflineReward");
    }

    /// <summary>A stat's next level, only while the knight has a free talent point.</summary>
    public void IncreaseKnightStat(string statName, int statLevel)
    {
        var player = _core.metaPlayer;
        var client = _core.metaClient;
        if (player == null || client == null || player.knight.FreeSkillPoints <= 0)
            return;
        client.SetKnightStatLevel(statName, statLevel);
    }

    public void OpenStatsInfo()
    {
        _core.windowsState?.SetWindow<StatsInfoVM>();
        AppAnalytics.SendEvent("screen_talents");
        _core.windowsState?.GetWindow<StatsInfoVM>()?.InitWindow(TalentsResetCost, null);
    }

    public void SetConfirmPopup(int costOfReset)
    {
        _core.windowsState?.SetPopupWindow<ConfrimResetStatsPopupVM>();
        var popup = _core.windowsState?.GetWindow<ConfrimResetStatsPopupVM>();
        if (popup != null)
            popup.resetMoneyCost = costOfReset;
    }

    public void ResetSkills() => _core.metaClient?.ResetKnight();
}
