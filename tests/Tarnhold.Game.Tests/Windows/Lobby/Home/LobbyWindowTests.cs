/*
 * Drives the lobby window through a LobbyRig: a test writes values into the player's meta state,
 * calls Lobby.Update() to redraw, and reads labels, buttons and fills back from the view. Other
 * tests press buttons or enter and leave the window, then check the hints and sounds the rig
 * recorded. xUnit builds a new instance of the class for each test case, so each case has its own
 * rig, which Dispose releases.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.Meta.Records.Profile;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Home;
using static Tarnhold.Game.Tests.Windows.Lobby.Home.LobbyRig;

namespace Tarnhold.Game.Tests.Windows.Lobby.Home;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because the
/// constructor writes static Config values that other classes of the collection would share.
/// </summary>
[Collection(StaticConfigCollection.Name)]
public sealed class LobbyWindowTests : IDisposable
{
    private readonly LobbyRig _rig = new();

    public LobbyWindowTests()
    {
        // The rig's field initializer has already opened the lobby when these limits are set, so
        // the tests redraw with Update before they read a level. Level 10 becomes the maxed knight
        // and 5 the maxed stat in the rows below.
        Config.MaxKnightLevel = 10;
        Config.MaxKnightStatLevel = 5;
    }

    public void Dispose() => _rig.Dispose();

    private MetaPlayer P => _rig.Player;
    private LobbyView V => _rig.View;

    /// <summary>
    /// Gold is padded to two digits, so 0 reads 00 and 5 reads 05, while a rating of 5 stays a bare
    /// 5. The commas of the last row agree with the en-US culture that the rig sets.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(5, "05")]
    [InlineData(99, "99")]
    [InlineData(1234567, "1,234,567")]
    public void Gold_shows_grouped_with_at_least_two_digits_and_the_rating_plain(int gold, string shown)
    {
        P.GoldValue = gold;
        P.RatingValue = 5;
        _rig.Lobby.Update();
        Assert.Equal(shown, TextOf(V.currentGoldBalance));
        Assert.Equal("5", TextOf(V.playerRatingNumber));
    }

    /// <summary>
    /// The button needs both enough gold and a level below the maximum; gold equal to the cost is
    /// enough, as 50 of 50 shows. Each twin answers for one condition alone, so 10 gold at level 3
    /// of 3 shows both of them at once.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 0, 3, true, false, false)]
    [InlineData(50, 50, 2, 3, true, false, false)]
    [InlineData(49, 50, 0, 3, false, true, false)]
    [InlineData(100, 50, 3, 3, false, false, true)]
    [InlineData(10, 50, 3, 3, false, true, true)]
    public void The_offline_upgrade_shows_its_button_or_the_twin_of_why_not(int gold, int cost, int level, int max,
        bool button, bool goldTwin, bool maxTwin)
    {
        P.GoldValue = gold;
        P.OfflineRewardUpgradeCost = cost;
        P.AfkRewardLevel = level;
        P.MaxAfkRewardLevel = max;
        _rig.Lobby.Update();
        Assert.Equal(button, Shown(V.UpgradeOfflineRewardButton));
        Assert.Equal(goldTwin, Shown(V.upOfflineRewardDisableButton));
        Assert.Equal(maxTwin, Shown(V.maxOfflineRewardDisableButton));
        Assert.Equal(LobbyNumbers.Plain(cost), TextOf(V.offlineRewardUpgradeValue));
    }

    /// <summary>
    /// The level is stored from zero and shown from one: a stored 4 reads 5 now and 6 next. A null
    /// in the row stands for the maximum, where the max text replaces the numbers. The twin follows
    /// gold alone, so at level 10 it still shows with 5 gold for a cost of 40, while 100 gold
    /// leaves neither button.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 40, "1", "2", true, false)]
    [InlineData(4, 40, 40, "5", "6", true, false)]
    [InlineData(4, 39, 40, "5", "6", false, true)]
    [InlineData(10, 100, 40, null, null, false, false)]
    [InlineData(10, 5, 40, null, null, false, true)]
    public void The_knight_level_shows_now_and_next_or_max_and_the_level_up_or_its_twin(int level, int gold, int cost,
        string? now, string? next, bool levelUp, bool twin)
    {
        P.knight.Level = level;
        P.GoldValue = gold;
        P.LevelUpgradeCost = cost;
        _rig.Lobby.Update();
        Assert.Equal(now != null, Shown(V.knightLevelCount));
        Assert.Equal(now == null, Shown(V.rightMaxText));
        if (now != null)
        {
            Assert.Equal(now, TextOf(V.knightLevelCount));
            Assert.Equal(next, TextOf(V.nextKnightLevelCount));
        }
        Assert.Equal(levelUp, Shown(V.UpgradeKnightLevel));
        Assert.Equal(twin, Shown(V.upKnightLevelDisableButton));
    }

    /// <summary>
    /// The twin depends only on having no points, the plus on points and on a level below 5. With 2
    /// points at level 5 neither shows; with no points at level 5 the twin still does. The label
    /// adds one to the stored level.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true, false)]
    [InlineData(2, 4, true, false)]
    [InlineData(2, 5, false, false)]
    [InlineData(0, 0, false, true)]
    [InlineData(0, 5, false, true)]
    public void A_stat_offers_its_plus_with_points_left_below_its_maximum_and_its_twin_without_points(int points, int leadership,
        bool plus, bool twin)
    {
        P.knight.FreeSkillPoints = points;
        P.knight.LeadershipLevel = leadership;
        _rig.Lobby.Update();
        Assert.Equal(plus, Shown(V.UpgradeLeadershipButton));
        Assert.Equal(twin, Shown(V.upLeadershipDisableButton));
        Assert.Equal(LobbyNumbers.Plain(leadership + 1), TextOf(V.currentLeadership));
        Assert.Equal(LobbyNumbers.Plain(points), TextOf(V.availablePoints));
    }

    [Fact]
    public void The_experience_the_curve_showed_is_stored()
    {
        P.CurrentExperience = 7;
        P.ExperienceToNewLevel = 10;
        _rig.Lobby.Update();
        // The fallback of -1 cannot be mistaken for a stored 7, so a value that was not written
        // fails here.
        Assert.Equal(7, _rig.F.Host.Context.Settings.GetInt("LastKnightStep", -1));
        // With 7 of 10 experience the drawn curve must have at least the two points of a line and
        // stay shorter than the full reference curve.
        Assert.InRange(V.actualLineRenderer!.Count, 2, V.referenceLineRenderer!.Count - 1);
    }

    /// <summary>
    /// An exception on the empty data would end the redraw and fail the test. Instead, an empty
    /// shard list reads 0/0, and a series that grants access without rewards keeps its button but
    /// shows no chest kind.
    /// </summary>
    [Fact]
    public void Empty_shards_and_a_series_without_rewards_leave_the_rest_of_the_lobby_drawn()
    {
        P.ArmyShards = new List<PlayerData.ArmyShards>();
        P.WinningSerial = new SerialReward { is_reward_access = true, rewards = [] };
        P.TrophyRoadData = null;
        P.playerName = "Ada";
        P.GoldValue = 12;
        _rig.Lobby.Update();
        Assert.Equal("Ada", TextOf(V.playerName));
        Assert.Equal("12", TextOf(V.currentGoldBalance));
        Assert.Equal("0/0", TextOf(V.currentCountOfGemsForInfernal));
        Assert.Equal(EChestType.None, V.chestInButton!.Kind);
        Assert.True(Shown(V.serialRewardButton));
    }

    /// <summary>
    /// Entries read type:quantity:target. Of two Infernal entries the later one counts, 4/60 rather
    /// than 2/50; without an Infernal entry the first of the list is shown, here the Knight's 1/10.
    /// </summary>
    public static TheoryData<string?[], string> Shards => new()
    {
        { new[] { "Knight:1:10", "Infernal:3:50" }, "3/50" },
        { new[] { "Infernal:2:50", "Infernal:4:60" }, "4/60" },
        { new[] { "Knight:1:10", "Royal:2:20" }, "1/10" },
    };

    [Theory]
    [MemberData(nameof(Shards))]
    public void The_locked_hero_counts_its_infernal_gems(string?[] entries, string shown)
    {
        var list = new List<PlayerData.ArmyShards>();
        foreach (var e in entries)
        {
            var parts = e!.Split(':');
            list.Add(new PlayerData.ArmyShards { shard_type = parts[0], quantity = int.Parse(parts[1]), target_full_quantity = int.Parse(parts[2]) });
        }
        P.ArmyShards = list;
        _rig.Lobby.Update();
        Assert.Equal(shown, TextOf(V.currentCountOfGemsForInfernal));
    }

    /// <summary>
    /// Access to the reward turns play off and swaps the chest in the bar for the reward button.
    /// The kind is set on the button's chest even while that button is hidden, as the Gold row
    /// shows, and a chest name with no matching kind gives None.
    /// </summary>
    [Theory]
    [InlineData(false, "Gold", 3, true, EChestType.Gold)]
    [InlineData(true, "Silver", 5, false, EChestType.Silver)]
    [InlineData(true, "Mithril", 5, false, EChestType.None)]
    public void A_waiting_series_reward_blocks_play_and_offers_its_chest(bool access, string chest, int steps, bool playable, EChestType kind)
    {
        P.WinningSerial = new SerialReward
        {
            current_steps = steps,
            is_reward_access = access,
            rewards = [new RewardData { chest = new ChestData { chestType = chest } }],
        };
        _rig.Lobby.Update();
        Assert.Equal(playable, V.PlayBattleButton!.Interactable);
        Assert.Equal(access, Shown(V.serialRewardButton));
        Assert.Equal(!access, Shown(V.chestInBar));
        Assert.Equal(kind, V.chestInButton!.Kind);
        // Steps light up from the left: with 3 current steps the objects 0, 1 and 2 are active and
        // the rest must be off.
        for (int i = 0; i < V.serialProgressBar.Count; i++)
            Assert.Equal(i < steps, V.serialProgressBar[i].ActiveInHierarchy);
    }

    /// <summary>
    /// The fill is the share of the way from the previous step to the next: a rating of 150 between
    /// 100 and 200 gives 0.5. A rating of 500 is held at 1, and two equal steps give 0, where a
    /// plain division would have a zero divisor.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 200, 150, true, 0.5f)]
    [InlineData(true, 100, 200, 90, false, 0f)]
    [InlineData(false, 100, 100, 100, true, 0f)]
    [InlineData(false, 100, 200, 500, true, 1f)]
    public void The_trophy_road_fills_with_the_rating_between_its_steps(bool access, int previous, int next, int rating, bool road, float fill)
    {
        P.TrophyRoadData = new TrophyRoadData { reward_access = access, previous_step = previous, next_step = next };
        P.RatingValue = rating;
        _rig.Lobby.Update();
        Assert.Equal(road, Shown(V.RoadOfTrophyButton));
        Assert.Equal(!road, Shown(V.TakeButtonInRoadOfTrophyButton));
        Assert.Equal(fill, V.FillImageInRoadTrophy!.FillAmount, 3);
    }

    /// <summary>
    /// Cards are placed by HandIndex and not by their order in the list: the first entry lands in
    /// slot 1 and slot 0 stays as it was. A levelIndex of 2 reads 3, 3 cards of 4 fill the bar to
    /// 0.75, and a card at its maxLevelIndex shows the max label.
    /// </summary>
    [Fact]
    public void Hand_cards_go_to_their_slots_and_cards_outside_the_hand_change_nothing()
    {
        P.AbilitiesResponse = new AbilitiesResponse
        {
            value = new AbilitiesResponse.Dummy
            {
                abilities =
                [
                    new AbilityData { HandIndex = 1, name = "Bear", rareClass = "Blue", levelIndex = 2, maxLevelIndex = 5, count = 3, upgradeCardsCount = 4 },
                    new AbilityData { HandIndex = 2, name = "Bear", rareClass = "Gold", levelIndex = 5, maxLevelIndex = 5, count = 9, upgradeCardsCount = 4 },
                    new AbilityData { HandIndex = -1, levelIndex = 8 },
                    new AbilityData { HandIndex = 4, levelIndex = 8 },
                ],
            },
        };
        // No card in the data belongs to slot 0, so this mark must survive the redraw. A card with
        // index -1 or 4 that was pushed into the first slot would overwrite the 77.
        V.abilityCards[0].SetLvlCount(77);
        _rig.Lobby.Update();
        Assert.Equal("77", TextOf(V.abilityCards[0].lvlCountOfCard));
        Assert.Equal("3", TextOf(V.abilityCards[1].lvlCountOfCard));
        Assert.Equal("3/4", TextOf(V.abilityCards[1].currentCountOfCards));
        Assert.Equal(0.75f, V.abilityCards[1].filledImage!.FillAmount, 3);
        Assert.True(Shown(V.abilityCards[2].maxLvlOfCard));
        Assert.False(Shown(V.abilityCards[1].maxLvlOfCard));
    }

    /// <summary>
    /// Gold far above the cost rules out a lack of money as the reason, so it is the choice of hero
    /// alone that hides play and level up.
    /// </summary>
    [Fact]
    public void The_locked_hero_stops_play_and_level_up_and_the_infantry_brings_them_back()
    {
        P.GoldValue = 1000;
        P.LevelUpgradeCost = 10;
        _rig.Lobby.Update();
        V.nextHeroButton!.Press();
        Assert.False(Shown(V.PlayBattleButton));
        Assert.True(Shown(V.DisablePlayBattleButton));
        Assert.False(Shown(V.LevelObject));
        Assert.True(Shown(V.LockedInfernal));
        Assert.False(Shown(V.UpgradeKnightLevel));
        // For the locked hero the level-up twin gives the TryFight hint, although the same twin
        // asks for gold when the infantry is chosen.
        V.upKnightLevelDisableButton!.Press();
        Assert.Equal(_rig.Hint("TryFight"), _rig.Hints[^1]);

        // The choice survives a refresh and leaving the lobby.
        _rig.Lobby.Update();
        _rig.F.Windows.SetWindow<LobbyVm>();
        Assert.True(V.selectedLockedHero);
        Assert.False(Shown(V.PlayBattleButton));

        V.prevHeroButton!.Press();
        Assert.True(Shown(V.PlayBattleButton));
        Assert.True(Shown(V.Pehotinec));
        Assert.True(Shown(V.UpgradeKnightLevel));
    }

    /// <summary>
    /// Pairs a field of the view with the key of the hint its press must show; nameof makes a
    /// renamed field a compile error here instead of a failed lookup at run time.
    /// </summary>
    public static TheoryData<string, string> Twins => new()
    {
        { nameof(LobbyView.upLeadershipDisableButton), "TryUpgradeAbilities" },
        { nameof(LobbyView.upOfflineRewardDisableButton), "TryUpgradeForGold" },
        { nameof(LobbyView.maxOfflineRewardDisableButton), "MaxOfflineReward" },
        { nameof(LobbyView.upKnightLevelDisableButton), "TryUpgradeForGold" },
        { nameof(LobbyView.fakeVossikPassDisableButton), "WaitNewUpdates" },
        { nameof(LobbyView.DisablePlayBattleButton), "TryFight" },
    };

    [Theory]
    [MemberData(nameof(Twins))]
    public void A_grey_twin_shows_its_hint_once_per_click_however_often_the_lobby_was_entered(string field, string key)
    {
        // The rig has entered the lobby once already, so this makes four entries. A handler added
        // on each entry and not taken off again would give four hints for one press.
        for (int i = 0; i < 3; i++)
            _rig.F.Windows.SetWindow<LobbyVm>();
        // GetField without binding flags finds public fields only, so a twin listed in Twins has
        // to stay a public field of the view.
        var twin = (Tarnhold.Engine.UI.Button)typeof(LobbyView).GetField(field)!.GetValue(V)!;
        _rig.Sounds.Clear();
        twin.Press();
        Assert.Equal(new[] { _rig.Hint(key) }, _rig.Hints);
        Assert.Equal(new ESoundType?[] { ESoundType.Button }, _rig.Sounds);
        // The expected hint comes from the same tables as the shown one, so the equality holds for
        // whatever text they return; this check also rejects a text with a bracket in it.
        Assert.DoesNotContain("[", _rig.Hints[0]);
    }

    /// <summary>
    /// The view can still be reached after another window took its place, so its buttons are
    /// pressed directly. Neither the hint nor the window with the timer before battle may come up.
    /// </summary>
    [Fact]
    public void A_left_lobby_has_no_live_buttons()
    {
        _rig.F.Windows.SetWindow<Tarnhold.Game.Windows.Lobby.Account.StatsInfoVM>();
        V.fakeVossikPassDisableButton!.Press();
        V.PlayBattleButton!.Press();
        Assert.Empty(_rig.Hints);
        Assert.False(_rig.F.Windows.GetWindow<Tarnhold.Game.Battle.Client.Windows.TimerBeforeBattleVM>()!.IsEngaged);
    }

    /// <summary>
    /// The count is set at once, before a frame runs. One second in, the object is close to opaque,
    /// and after 2.1 seconds in all it has faded out again.
    /// </summary>
    [Fact]
    public void A_big_level_up_shows_its_count_fading_in_and_out()
    {
        _rig.Lobby.ShowCriticalXp(3);
        Assert.Equal("x3", TextOf(V.countOfCriticalExperience));
        _rig.Run(1.0);
        Assert.InRange(V.countOfCriticalExperienceObject!.Alpha, 0.9f, 1f);
        _rig.Run(1.1);
        Assert.InRange(V.countOfCriticalExperienceObject.Alpha, 0f, 0.1f);
    }

    /// <summary>
    /// Both values are tried on the same lobby, so a badge that is merely on or off by default
    /// cannot pass.
    /// </summary>
    [Fact]
    public void The_store_badge_follows_the_days_offer()
    {
        P.ShopData = new Tarnhold.Game.Meta.Records.Store.ShopData { everyday_reward_accessed = true };
        _rig.Lobby.Update();
        Assert.True(Shown(V.NotificationObjectOnMarket));
        P.ShopData.everyday_reward_accessed = false;
        _rig.Lobby.Update();
        Assert.False(Shown(V.NotificationObjectOnMarket));
    }

    /// <summary>
    /// Both positions are read from marker objects in the template, so moving a marker needs no
    /// change here. The 1.1 seconds leave a margin over the one-second move, and the visit to the
    /// talents makes the second SetWindow a real return.
    /// </summary>
    [Fact]
    public void A_click_on_the_decorative_chest_brings_the_squire_out_within_a_second_and_a_new_visit_hides_him()
    {
        var shown = V.showedPosForLittleBernar!.AnchoredPosition;
        var hidden = V.hidedPosForLittleBernar!.AnchoredPosition;
        Assert.Equal(hidden, V.LittleBernarPosition);
        V.chestViewComponent!.button!.Press();
        _rig.Run(1.1);
        Assert.Equal(shown, V.LittleBernarPosition);
        _rig.F.Windows.SetWindow<Tarnhold.Game.Windows.Lobby.Account.StatsInfoVM>();
        _rig.F.Windows.SetWindow<LobbyVm>();
        Assert.Equal(hidden, V.LittleBernarPosition);
    }
}
