using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Raylib;
using Tarnhold.Engine.Storage;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.Game.Windows.Progression.Rewards;
using Tarnhold.LocalServer;

namespace Tarnhold.Desktop;

/// <summary>
/// The road of one battle end to end, for the screenshot check: the local servers start in this
/// process, a guest signs in through the meta client, takes the offline gold and the day's reward
/// with the buttons of their windows and turns the reward's card, the lobby's play button opens matchmaking,
/// the match is handed to the battle driver, the player leaves the battle after a while, and the
/// result flow shows the table. A screenshot of each step and a summary go to a folder.
/// </summary>
internal sealed class BattleRoadDemo : ScriptedRun
{
    private BattleRoadDemo(RaylibHost host, string folder)
        : base(host, folder, "road.txt")
    {
    }

    public static async Task<int> Run(string folder, ILog log, ISettings settings, string fontFolder, TimeProvider time, string? language = null)
    {
        var options = new LocalServerOptions();
        options.Meta.ResultNotReadyPolls = 2;
        return await RunGame(folder, options, log, settings, fontFolder, time, language, host => new BattleRoadDemo(host, folder));
    }

    protected override async Task PlayScript()
    {
        var core = await SignIn();
        var windows = core.windowsState!;
        await TakeTheRewards(windows);
        await Until(() => windows.ActiveWindow is LobbyVm, 60);
        await Context.Scheduler.Delay(1.0, realtime: true);
        await Shot("1-lobby.png", "lobby=" + windows.GetWindow<LobbyVm>()!.IsActive);

        await CloseLobbyPopups(windows);
        windows.GetWindow<LobbyVm>()!.view!.PlayBattleButton!.Press();
        var timer = windows.GetWindow<TimerBeforeBattleVM>()!;
        await Until(() => timer.IsActive && timer.MatchToken.Length > 0, 60);
        await Context.Scheduler.Delay(1.2, realtime: true);
        await Shot("2-matchmaking.png", "timer=" + timer.view!.timerCountText!.Text);

        var battleWindow = windows.GetWindow<BattleWindowVM>()!;
        await Until(() => battleWindow.IsActive, 60);
        await Context.Scheduler.Delay(4.0, realtime: true);
        await Shot("3-battle.png", "units=" + UnitLabels(battleWindow.view!));

        // Leave opens the exit popup; continue closes it and the battle goes on; the second time
        // the player surrenders, which ends the battle as a defeat.
        var popup = windows.GetWindow<BattleExitPopupVM>()!;
        battleWindow.view!.LeaveFromGameButton!.Press();
        await Until(() => popup.IsActive, 60);
        await Context.Scheduler.Delay(0.5, realtime: true);
        await Shot("3b-exit-popup.png", "popup=" + popup.IsActive + "|" + popup.view!.surrenderButtonCaption!.Text);
        popup.view.continueButton!.Press();
        await Context.Scheduler.Delay(0.5, realtime: true);
        Summary.Add("continued=" + (!popup.IsActive && battleWindow.IsActive));
        battleWindow.view.LeaveFromGameButton.Press();
        await Until(() => popup.IsActive, 60);
        popup.view.surrenderButton!.Press();
        var result = windows.GetWindow<BattleResultVM>()!;
        var notReady = windows.GetWindow<BattleResultNotReadyVM>()!;
        bool sawWaiting = false;
        var chest = windows.GetWindow<ChestVM>()!;
        await Until(() =>
        {
            sawWaiting |= notReady.IsActive;
            return chest.IsActive || result.IsActive;
        }, 60);
        if (chest.IsActive)
        {
            // The gold and chest screen comes first; a left battle won no chest, so its continue leads on.
            await Context.Scheduler.Delay(1.0, realtime: true);
            await Shot("4a-chest.png", "gold_screen=" + chest.view!.continueButton!.GameObject.ActiveSelf);
            chest.view.continueButton.Press();
            await Until(() => result.IsActive, 60);
        }
        await Context.Scheduler.Delay(1.0, realtime: true);
        Summary.Add("waiting=" + sawWaiting);
        await Shot("4-result.png", "first_place=" + result.view!.panels[0].counter?.Text);
    }

    // The chain after sign-in, window by window, with their own buttons: the offline gold, the
    // day's reward from today's tile, and the reveal of what it gave.
    private async Task TakeTheRewards(WindowsState windows)
    {
        await Until(() => windows.ActiveWindow is OfflineRewardVM or DayRewardVM or LobbyVm, 60);
        if (windows.ActiveWindow is OfflineRewardVM offline)
        {
            await Context.Scheduler.Delay(0.8, realtime: true);
            await Shot("0a-offline-gold.png", "offline=" + offline.view!.RewardMoneyCount!.Text);
            offline.view.TakeButton!.Press();
            await Until(() => windows.ActiveWindow is not OfflineRewardVM, 60);
        }
        await Until(() => windows.ActiveWindow is DayRewardVM or LobbyVm, 60);
        if (windows.ActiveWindow is DayRewardVM daily)
        {
            await Context.Scheduler.Delay(0.8, realtime: true);
            var today = daily.view!.takeButton;
            await Shot("0b-day-reward.png", "day=" + (today != null));
            if (today != null)
                today.Press();
            else
                daily.view.exitButton!.Press();
            await Until(() => windows.ActiveWindow is not DayRewardVM, 60);
        }
        if (windows.ActiveWindow is RewardVM reveal)
        {
            reveal.view!.openRewardItemsButton!.Press();
            await Until(() => reveal.view.continueButton!.GameObject.ActiveSelf, 60);
            await Context.Scheduler.Delay(0.6, realtime: true);
            await Shot("0c-reveal.png", "reveal=" + reveal.view.rewardItems[0].countOfStuff!.Text);
            reveal.view.continueButton!.Press();
        }
    }

    private static string UnitLabels(BattleWindowView view)
    {
        var parts = new List<string>();
        foreach (var label in view._playersTexts)
            parts.Add(label.Text);
        return string.Join("|", parts);
    }
}
