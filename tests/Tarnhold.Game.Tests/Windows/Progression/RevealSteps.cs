using Tarnhold.Game.Tests.Battle.Client.Windows;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.Tests.Windows.Progression;

/// <summary>The player's taps through the reward reveal that follows an opened chest.</summary>
internal static class RevealSteps
{
    /// <summary>Presses <paramref name="button"/> on the frame thread, as the player's tap does, so the flows it starts resume there.</summary>
    public static void Tap(this MatchRig rig, Tarnhold.Engine.UI.Button button)
    {
        _ = rig.Host.Start(() =>
        {
            button.Press();
            return Task.CompletedTask;
        });
        rig.Host.RunFrames(1);
    }

    public static async Task OpenAllAndContinue(MatchRig rig)
    {
        var reveal = rig.Windows.GetWindow<RewardVM>()!;
        Assert.True(await rig.RunUntil(() => reveal.IsActive, 60));
        var view = reveal.view!;
        if (view.openRewardItemsButton!.GameObject.ActiveSelf)
            rig.Tap(view.openRewardItemsButton);
        Assert.True(await rig.RunUntil(() => view.continueButton!.GameObject.ActiveSelf, 10));
        rig.Tap(view.continueButton!);
    }
}
