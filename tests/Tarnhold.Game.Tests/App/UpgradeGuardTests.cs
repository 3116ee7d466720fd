/*
 * Checks that the three upgrade calls of the game controller send their request only if the player
 * can pay. Each case sets the player's gold, costs and free points after the configuration has
 * been requested, makes one call on the frame thread, and counts what reached the peer.
 */
using Tarnhold.Game.Tests.App.StartUp;

namespace Tarnhold.Game.Tests.App;

[Collection(StaticConfigCollection.Name)]
public sealed class UpgradeGuardTests
{
    /// <summary>
    /// The rows sit on the edge: 50 gold for a cost of 50 is sent, 49 is not. For the knight's stat
    /// the third value is free skill points, and zero gold does not stop it.
    /// </summary>
    [Theory]
    [InlineData("up_knight_level", 50, 50, 1)]
    [InlineData("up_knight_level", 49, 50, 0)]
    [InlineData("up_gold_afk", 80, 80, 1)]
    [InlineData("up_gold_afk", 79, 80, 0)]
    [InlineData("set_knight_stat_level", 0, 1, 1)]
    [InlineData("set_knight_stat_level", 0, 0, 0)]
    public async Task An_upgrade_is_sent_only_when_the_player_can_pay_for_it(string path, int gold, int costOrPoints, int sent)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        // The peer refuses the purchase, so gold must stay unchanged even in the cases that are
        // sent.
        rig.Peer.Answer(path, "{\"err_mes\":\"not_enougth_money\"}");
        await rig.StartMainScene();
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("get_config") == 1, 60));
        var core = rig.Core!;
        var player = core.metaPlayer!;
        player.GoldValue = gold;
        player.LevelUpgradeCost = costOrPoints;
        player.OfflineRewardUpgradeCost = costOrPoints;
        player.knight.FreeSkillPoints = costOrPoints;

        rig.OnFrameThread(() =>
        {
            if (path == "up_knight_level")
                core.IncreaseKnightExperience();
            else if (path == "up_gold_afk")
                core.IncreaseOfflineReward();
            else
                core.IncreaseKnightStat("speed", 1);
        });
        await rig.RunFor(1);

        Assert.Equal(sent, rig.Peer.CountFor(path));
        Assert.Equal(gold, player.GoldValue);
    }
}
