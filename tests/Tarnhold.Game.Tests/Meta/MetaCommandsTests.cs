/*
 * Exercises the client's knight, card and shop commands and checks how each answer changes the
 * player. Most tests put a starting state on the rig's player, set one peer answer, call the
 * command and run the rig until the change shows; the first only converts a KnightData and needs
 * no rig. Several tests also check what must stay untouched, either before the answer arrives or
 * after a refusal. CriticalHost, at the end, takes the place of the client's host where reports of
 * critical experience must be recorded.
 */
using System.Text;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Profile;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Meta;

public sealed class MetaCommandsTests(MetaPeerFixture peer) : IClassFixture<MetaPeerFixture>
{
    private static string Body(RecordedRequest r) => Encoding.UTF8.GetString(r.Body);

    /// <summary>
    /// Speeds are split at colons and matched to grounds by position. A part that is missing or
    /// does not parse as a number with a decimal point becomes 1: "x" does, and so does "1,5",
    /// while "2:3" gives 2, 3, 1, 1, 1.
    /// </summary>
    [Theory]
    [InlineData("1.5:0.8:0.3:x:0.9", new[] { 1.5f, 0.8f, 0.3f, 1f, 0.9f })]
    [InlineData("1,5:0.8:0.3:0.4:0.9", new[] { 1f, 0.8f, 0.3f, 0.4f, 0.9f })]
    [InlineData("2:3", new[] { 2f, 3f, 1f, 1f, 1f })]
    [InlineData(null, new[] { 1f, 1f, 1f, 1f, 1f })]
    public void The_knight_takes_its_ground_speeds_in_order_and_a_fixed_ambush_radius(string? speeds, float[] expected)
    {
        var knight = MetaClient.GetKnightFromDict(new KnightData { Level = 4, FreeSkillPoints = 2, Leadership = 30, Health = 90, SpeedOnGround = speeds, AmbushRadius = "3:3:3:3:3" });

        var grounds = new[] { ECellGroundType.road, ECellGroundType.field, ECellGroundType.water, ECellGroundType.rocks, ECellGroundType.ravine };
        for (int i = 0; i < grounds.Length; i++)
        {
            Assert.Equal(expected[i], knight.SpeedOnGround[grounds[i]]);
            // The radius is 9 on each ground although the data says 3, so the text in AmbushRadius
            // has no effect.
            Assert.Equal(9, knight.AmbushRadius[grounds[i]]);
        }
        Assert.Equal((4, 2, 30, 90), (knight.Level, knight.FreeSkillPoints, knight.Leadership, knight.Health));
    }

    /// <summary>
    /// The stat "charm" is unknown to the client: it still costs a point and is sent, but no level
    /// changes and the lobby is not refreshed, hence 1 - 1 = 0 updates.
    /// </summary>
    [Theory]
    [InlineData("leadership", 3, 0, 0)]
    [InlineData("speed", 0, 3, 0)]
    [InlineData("charm", 0, 0, 0)]
    public async Task A_stat_level_spends_the_point_at_once_and_takes_the_servers_level(string stat, int leadership, int speed, int updatesLost)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Player.knight.FreeSkillPoints = 2;
        rig.Peer.Answer("set_knight_stat_level", "{\"err_mes\":\"ok\",\"value\":{\"FreeSkillPoints\":1,\"newValue\":3}}");

        rig.Client.SetKnightStatLevel(stat, 3);
        // Checked before the rig runs, so the point goes from 2 to 1 on the call itself and not
        // through the answer.
        Assert.Equal(1, rig.Player.knight.FreeSkillPoints);
        Assert.True(await rig.RunUntil(() => rig.Popup.LobbyUpdates == 1 - updatesLost));

        Assert.Equal((leadership, speed), (rig.Player.knight.LeadershipLevel, rig.Player.knight.SpeedLevel));
        Assert.Equal("{\"suid\":null,\"stat_name\":\"" + stat + "\",\"stat_level\":3}", Body(rig.Peer.Requests[^1]));
    }

    /// <summary>
    /// The peer's answer differs only in result and steps made. "step_made" stores experience, cost
    /// and gold but keeps level 1 and 2 points; "level_up" also takes level 5 and 4 points;
    /// "refused_step" stores none of these, yet its 2 steps are still reported as critical.
    /// </summary>
    [Theory]
    [InlineData("step_made", 3, 3, 1, 2)]
    [InlineData("level_up", 1, 0, 5, 4)]
    [InlineData("refused_step", 2, 2, 1, 2)]
    public async Task A_level_step_updates_experience_cost_and_gold_and_only_a_new_level_changes_the_level(string result, int made, int critical, int level, int points)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Player.knight.Level = 1;
        rig.Player.knight.FreeSkillPoints = 2;
        rig.Peer.Answer("up_knight_level", "{\"err_mes\":\"ok\",\"value\":{\"result\":\"" + result + "\",\"knight_level\":5,\"knight_level_step\":2,"
            + "\"knight_next_level_steps_count\":6,\"knight_level_step_made\":" + made + ",\"FreeSkillPoints\":4,\"goldValue\":77,\"KnightLevelStepCost\":30}}");
        var host = new CriticalHost(rig.Popup);
        // Must be set before the command runs, since the client reports critical experience to
        // this host.
        rig.Client.gameCore = host;

        // The lambda returns 0 only to give Await a result; the value is not used.
        await rig.Await(async () => { await rig.Client.SetKnightLevel(); return 0; });

        Assert.Equal(critical == 0 ? Array.Empty<int>() : new[] { critical }, host.Critical);
        Assert.Equal((level, points), (rig.Player.knight.Level, rig.Player.knight.FreeSkillPoints));
        bool applied = result != "refused_step";
        // After a refusal the four values must still be the ones the rig's player started with: 0,
        // 0, 10 and 100.
        Assert.Equal(applied ? (2, 6, 30, 77) : (0, 0, 10, 100), (rig.Player.CurrentExperience, rig.Player.ExperienceToNewLevel, rig.Player.LevelUpgradeCost, rig.Player.GoldValue));
    }

    [Fact]
    public async Task A_swap_exchanges_the_hand_slots_of_exactly_the_two_named_cards_after_the_servers_ok()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Player.AbilitiesResponse = new AbilitiesResponse();
        rig.Player.AbilitiesResponse.value.abilities =
        [
            new AbilityData { name = "LongBow", HandIndex = 0 },
            new AbilityData { name = "Snare", HandIndex = -1 },
            new AbilityData { name = "Bait", HandIndex = 2 },
        ];
        rig.Peer.Answer("swipe_player_abilities", "{\"err_mes\":\"ok\",\"value\":{\"text\":\"\"}}");

        rig.Client.SwipeCards("Snare", "LongBow");
        // Read before the rig runs: the hand must not change ahead of the server's ok.
        Assert.Equal(0, rig.Player.AbilitiesResponse.value.abilities[0].HandIndex);
        Assert.True(await rig.RunUntil(() => rig.Player.AbilitiesResponse.value.abilities[1].HandIndex == 0));

        var cards = rig.Player.AbilitiesResponse.value.abilities;
        // LongBow held slot 0 and Snare -1, and they have traded places; Bait was not named and
        // keeps 2.
        Assert.Equal((-1, 0, 2), (cards[0].HandIndex, cards[1].HandIndex, cards[2].HandIndex));
    }

    [Fact]
    public async Task An_upgrade_takes_only_its_six_fields_and_the_gold()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Player.AbilitiesResponse = new AbilitiesResponse();
        rig.Player.AbilitiesResponse.value.abilities = [new AbilityData { name = "LongBow", rareClass = "Green", levelIndex = 1, count = 9 }];
        rig.Peer.Answer("level_up_ability", "{\"err_mes\":\"ok\",\"value\":{\"playerGoldValue\":55,\"ability\":{\"name\":\"LongBow\",\"rareClass\":\"Gold\","
            + "\"count\":2,\"HandIndex\":1,\"levelIndex\":2,\"maxLevelIndex\":9,\"upgradeCardsCount\":6,\"upgradeCost\":80}}}");

        var value = await rig.Await(() => rig.Client.UpgradeCard("LongBow"));

        var card = rig.Player.AbilitiesResponse.value.abilities[0];
        Assert.NotNull(value);
        Assert.Equal((2, 1, 2, 9, 6, 80), (card.count, card.HandIndex, card.levelIndex, card.maxLevelIndex, card.upgradeCardsCount, card.upgradeCost));
        // The answer says "Gold" here, so the card is updated field by field and not replaced by
        // the one received.
        Assert.Equal("Green", card.rareClass);
        Assert.Equal(55, rig.Player.GoldValue);
        Assert.Equal("{\"suid\":null,\"abilityName\":\"LongBow\"}", Body(rig.Peer.Requests[^1]));
    }

    /// <summary>
    /// The player starts with 100 gold. An ok answer sets the new amount whether it is higher or
    /// lower, and the callback also needs invoke to be true. The refused purchase carries an amount
    /// of 0, which must not be stored.
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"playerGoldValue\":150}}", true, 150, 1)]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"playerGoldValue\":150}}", false, 150, 0)]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"playerGoldValue\":60}}", true, 60, 1)]
    [InlineData("{\"err_mes\":\"not_enougth_money\",\"value\":{\"playerGoldValue\":0}}", true, 100, 0)]
    public async Task A_purchase_sets_the_gold_and_calls_back_only_when_asked(string answer, bool invoke, int gold, int calls)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("shop_buy_item", answer);
        int called = 0;

        rig.Client.BuyStoreItemRequest("item-1", () => called++, invoke);
        // Two of the cases expect no callback, so the wait is for the empty queue and the counted
        // request. The extra run gives a callback time to arrive before the count is checked.
        Assert.True(await rig.RunUntil(() => rig.Client.QueuedCount == 0 && rig.Peer.CountFor("shop_buy_item") == 1));
        await rig.RunFor(0.1);

        Assert.Equal((gold, calls), (rig.Player.GoldValue, called));
    }

    /// <summary>
    /// Passes the popup and the stat calls on to the recording popup, so lobby handling stays as in
    /// the rig, and keeps the critical step counts in a list of its own.
    /// </summary>
    private sealed class CriticalHost(RecordingPopup inner) : IMetaClientHost
    {
        public List<int> Critical { get; } = new();
        public IConnectionPopup? ConnectionPopup => inner;
        public void SendUserStatInfo(string uuid) => inner.SendUserStatInfo(uuid);
        public void GetCriticalExperienceInLobby(int countOfSteps) => Critical.Add(countOfSteps);
    }
}
