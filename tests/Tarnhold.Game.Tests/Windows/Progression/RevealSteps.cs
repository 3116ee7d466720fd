using Tarnhold.Game.Tests.Battle.Client.Windows;
using Tarnhold.Game.Windows.Progression;

namespace Tarnhold.Game.Tests.Windows.Progression;

/// <summary>The player's taps through the reward reveal that follows an opened chest.</summary>
internal static class RevealSteps
{
    public static async Task OpenAllAndContinue(MatchRig rig)
    {
        var reveal = rig.Windows.GetWindow<RewardVM>()!;
        Assert.True(await rig.RunUntil(() => reveal.IsActive, 10));
        var view = reveal.view!;
        if (view.openRewardItemsButton!.GameObject.ActiveSelf)
            view.openRewardItemsButton.Press();
        Assert.True(await rig.RunUntil(() => view.continueButton!.GameObject.ActiveSelf, 10));
        view.continueButton!.Press();
    }
}
