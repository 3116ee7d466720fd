/*
 * Drives the thirty-day challenge window and reads back what its day cells and special rewards
 * show. The tests with built answers open the window through ProgressionFixture, feed it one
 * result of Answer, and then check faces, hints, sounds or highlighted days, with time moving as
 * the fixture runs frames. One asynchronous test plays the same steps against a local server
 * through MatchRig, so each step there waits with RunUntil before the next. Daily cells are
 * indexed from 0, while a special reward is known by its day number, 7, 14, 21 or 30.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta.Records.Challenge;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Tests.Battle.Client.Windows;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression;
using Tarnhold.Game.Windows.Progression.Challenges;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Tests.Windows.Progression;

public class ChallengeTests
{
    /// <summary>
    /// The remainder of the position by 3 picks the kind, so a cell's index alone tells a test
    /// which reward the cell must show.
    /// </summary>
    private static RewardData Reward(int i) => (i % 3) switch
    {
        0 => new RewardData { type = "Money", quantity = 5 },
        1 => new RewardData { type = "Chest", quantity = 1, chest = new ChestData { chestType = "Silver" } },
        _ => new RewardData { type = "Ability", quantity = 2, ability = new() { name = "NoSuchCard", rareClass = "Blue" } },
    };

    /// <summary>
    /// The status function gets the zero-based position, and the day's reward follows from that
    /// same number. Special rewards ignore the function: day 7 is Accessed, the other three are
    /// Denied, and all four hold a silver chest because each uses Reward(1).
    /// </summary>
    private static GetThirtyChallengeResponse Answer(Func<int, string> status, bool random = true, int days = 30) => new()
    {
        err_mes = "ok",
        value = new GetThirtyChallengeResponse.Dummy
        {
            exist_try_random_reward = random,
            everyday_rewards = Enumerable.Range(0, days).Select(i => new GetThirtyChallengeResponse.EveryDayReward { position = i, status = status(i), rewards = [Reward(i)] }).ToArray(),
            special_day_rewards = new[] { 7, 14, 21, 30 }.Select(d => new GetThirtyChallengeResponse.SpecialReward { day = d, status = d == 7 ? "Accessed" : "Denied", rewards = [Reward(1)] }).ToArray(),
        },
    };

    [Fact]
    public void Each_day_shows_its_state_and_its_reward()
    {
        using var f = new ProgressionFixture();
        var challenge = f.Open<ChallengeVM>();

        // One answer covers all three states: positions 0 to 2 are taken, 3 can be taken now, and
        // 4 to 29 are denied.
        challenge.UpdateRewards(Answer(i => i < 3 ? "Acquired" : i == 3 ? "Accessed" : "Denied"));

        var cells = challenge.view!.challengeComponents;
        Assert.True(cells[0].GetStatusOfBlockImage());
        Assert.False(cells[0].countOfRewardText!.GameObject.ActiveSelf);
        Assert.True(cells[3].takeObject!.ActiveSelf);
        Assert.False(cells[4].takeObject!.ActiveSelf);
        // Cells 4, 5 and 6 run through the reward cycle once: 4 % 3 is 1, the silver chest; 5 % 3
        // is 2, the blue ability; 6 % 3 is 0, money with quantity 5.
        Assert.Equal("x5", cells[6].countOfRewardText!.Text);
        Assert.True(cells[6].goldenItem!.ActiveSelf);
        Assert.Equal(ProgressionArt.ChestId(Tarnhold.Game.Meta.EChestType.Silver, false), cells[4].chestItem!.Sprite!.Id);
        Assert.Equal(ChallengeCellArt.ClassColor(Tarnhold.Game.Battle.Model.Abilities.EAbilityClass.Blue), cells[5].borderIcon!.Color);
        // Index 0 is day 7, the one special reward the built answer leaves open. Index 1 is day
        // 14, which is denied and so shows its mark and its number.
        var special = challenge.view.challengeViewRewardComponentsComponents;
        Assert.True(special[0].CanTake);
        Assert.True(special[1].disableMark!.ActiveSelf);
        Assert.Equal("14", special[1].daysCount!.Text);
    }

    /// <summary>
    /// With random set to false the grey button replaces the live one, and its hint depends on
    /// whether untaken days remain. The first case takes position 0 and leaves 29 denied; the
    /// second takes all 30.
    /// </summary>
    [Theory]
    [InlineData(false, "ComeBackTomorrow")]
    [InlineData(true, "AwaitUpdate")]
    public void The_grey_random_button_says_come_back_or_wait_when_every_day_is_taken(bool allTaken, string hint)
    {
        using var f = new ProgressionFixture("RU");
        var challenge = f.Open<ChallengeVM>();

        challenge.UpdateRewards(Answer(i => allTaken || i == 0 ? "Acquired" : "Denied", random: false));

        var view = challenge.view!;
        Assert.False(view.playRandomButton!.GameObject.ActiveSelf);
        view.disabledPlayRandomButton!.Press();
        Assert.Equal(f.Text("DisabledButtonsMessage", hint), f.Hints[^1]);
    }

    [Fact]
    public void A_random_pick_jumps_eleven_times_over_untaken_days_and_settles_on_the_servers_day()
    {
        using var f = new ProgressionFixture();
        var challenge = f.Open<ChallengeVM>();
        // Even positions are taken, so the jumps have the 15 odd ones to land on, and the settled
        // day, 9, is one of them.
        challenge.UpdateRewards(Answer(i => i % 2 == 0 ? "Acquired" : "Denied"));
        var view = challenge.view!;
        // A fixed seed makes the jumps repeat from run to run, so a failure can be reproduced.
        view.Random = new Random(5);

        view.PlayRandom(9);
        Assert.True(view.disabledPlayRandomButton!.GameObject.ActiveSelf);
        Assert.False(view.playRandomButton!.GameObject.ActiveSelf);
        // The end is bracketed in time: after 3.2 seconds day 9 must still hide its take face, and
        // 0.4 seconds later it must show it. A change to the jump timing has to keep the settling
        // inside that gap.
        f.Run(3.2);
        Assert.False(view.challengeComponents[9].takeObject!.ActiveSelf);
        f.Run(0.4);

        Assert.Equal(11, view.Highlights.Count);
        Assert.All(view.Highlights, i => Assert.Equal(1, i % 2));
        // Starts at 1 because each jump is compared with the one before it; a repeated day would
        // look like a pause instead of a jump.
        for (int i = 1; i < view.Highlights.Count; i++)
            Assert.NotEqual(view.Highlights[i - 1], view.Highlights[i]);
        Assert.True(view.challengeComponents[9].takeObject!.ActiveSelf);
        Assert.Equal(ESoundType.Ding, f.Sounds[^1]);
        Assert.Equal(11, f.Sounds.Count(s => s == ESoundType.Notification));
    }

    /// <summary>
    /// Only position 12 is not acquired, so there is nothing to jump between. A tenth of a second
    /// is enough here, where a full pick takes more than three seconds.
    /// </summary>
    [Fact]
    public void With_fewer_than_two_days_left_the_pick_settles_at_once()
    {
        using var f = new ProgressionFixture();
        var challenge = f.Open<ChallengeVM>();
        challenge.UpdateRewards(Answer(i => i == 12 ? "Accessed" : "Acquired"));
        var view = challenge.view!;

        view.PlayRandom(12);
        f.Run(0.1);

        Assert.Empty(view.Highlights);
        Assert.True(view.challengeComponents[12].takeObject!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_rewards_face_opens_the_cards_information(bool special)
    {
        using var f = new ProgressionFixture();
        var challenge = f.Open<ChallengeVM>();
        var answer = Answer(_ => "Denied");
        // Special rewards are built with chests, so day 14 is given an ability for the special
        // case. Daily cell 2 needs no change, as 2 % 3 already selects the ability.
        answer.value.special_day_rewards[1].rewards = [Reward(2)];
        challenge.UpdateRewards(answer);

        var button = special
            ? challenge.view!.challengeViewRewardComponentsComponents[1].infoOfAbilityButton
            : challenge.view!.challengeComponents[2].infoOfAbilityButton;
        button!.Press();

        Assert.True(f.Windows.Windows.GetWindow<Tarnhold.Game.Windows.Lobby.Deck.CardInfoPopupVM>()!.IsActive);
    }

    /// <summary>
    /// The view has more cells than this answer has days, so the cells from index 7 on must be
    /// switched off.
    /// </summary>
    [Fact]
    public void An_answer_with_fewer_days_than_cells_hides_the_rest()
    {
        using var f = new ProgressionFixture();
        var challenge = f.Open<ChallengeVM>();

        challenge.UpdateRewards(Answer(_ => "Denied", days: 7));

        Assert.Equal(7, challenge.view!.challengeComponents.Count(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public async Task A_player_picks_a_day_at_random_takes_it_and_claims_a_special_reward_against_the_local_server()
    {
        await using var rig = await MatchRig.Start();
        var account = rig.Server!.State.FindAccount(rig.Client.UUID!)!;
        // The test and the server share the account, so each touch of it here is made under the
        // server's own lock.
        lock (rig.Server.State.Sync)
        {
            // Marks positions 1 to 6 as taken, which leaves 0 as the day the pick is expected to
            // settle on. Taking that one brings the count to seven, in step with the day 7 reward
            // claimed at the end.
            for (int d = 1; d < 7; d++)
                account.ChallengeTaken.Add(d);
        }
        int gold = rig.Player.GoldValue;
        // The task is dropped on purpose: the wait for the random button below tells when the
        // server's answer has reached the view.
        _ = rig.Host.Start(() =>
        {
            rig.Core.SetChallengeView();
            return Task.CompletedTask;
        });
        var challenge = rig.Windows.GetWindow<ChallengeVM>()!;
        var view = challenge.view!;
        Assert.True(await rig.RunUntil(() => view.playRandomButton!.GameObject.ActiveSelf, 60));

        rig.Tap(view.playRandomButton!);
        // The pick hides every take face, jumps, and settles with the server's day showing its own.
        Assert.True(await rig.RunUntil(() => !view.challengeComponents[0].takeObject!.ActiveSelf, 60));
        // The pick shows where it stopped and what it gives; nothing is given before the day is taken.
        Assert.True(await rig.RunUntil(() => view.challengeComponents[0].takeObject!.ActiveSelf, 60));
        Assert.Equal("x30", view.challengeComponents[0].countOfRewardTextInTakeObject!.Text);
        // Asks the server's record, not the window, so the test can tell a day that is merely
        // shown from one that is really taken.
        bool Taken()
        {
            lock (rig.Server.State.Sync)
                return account.ChallengeTaken.Contains(0);
        }
        Assert.False(Taken());
        // Read after the pick but before the take, so the gold expected later is exactly this plus
        // the 30 that the cell shows as x30.
        int serverGold;
        lock (rig.Server.State.Sync)
            serverGold = account.Gold;

        rig.Tap(view.challengeComponents[0].takeButton!);
        // Taken: the day shows its tick over the dimmed reward, and the random button says no day is left to try.
        Assert.True(await rig.RunUntil(Taken, 60), "the day was not taken");
        Assert.True(await rig.RunUntil(() => view.challengeComponents[0].GetStatusOfBlockImage(), 60), "the day shows no taken face");
        Assert.True(await rig.RunUntil(() => rig.Player.GoldValue == serverGold + 30, 60), "gold " + rig.Player.GoldValue + " after " + serverGold);
        Assert.True(await rig.RunUntil(() => view.disabledPlayRandomButton!.GameObject.ActiveSelf && !view.playRandomButton!.GameObject.ActiveSelf, 60));

        rig.Tap(view.challengeViewRewardComponentsComponents[0].takeButton!);
        // Checked right after the tap, before any wait for the server, so the reward cannot be
        // claimed a second time while the answer is on its way.
        Assert.False(view.challengeViewRewardComponentsComponents[0].CanTake);
        var chest = rig.Windows.GetWindow<ChestVM>()!;
        Assert.True(await rig.RunUntil(() => chest.IsActive, 60));
        Assert.Equal(Tarnhold.Game.Meta.EChestType.Silver, chest.view!.chestViewComponent!.Kind);
        Assert.True(await rig.RunUntil(() => view.challengeViewRewardComponentsComponents[0].checkMark!.ActiveSelf, 60));
        lock (rig.Server.State.Sync)
            Assert.Contains(7, account.ChallengeSpecialTaken);
        Assert.NotEqual(gold, rig.Player.GoldValue);
    }

    [Fact]
    public void A_taken_day_and_box_show_a_tick_over_the_dimmed_reward_and_a_locked_box_says_so()
    {
        using var f = new ProgressionFixture("RU");
        var challenge = f.Open<ChallengeVM>();
        var answer = Answer(i => i == 0 ? "Acquired" : "Denied");
        // Day 7 is Accessed in the built answer; switching it to Acquired puts a taken box next to
        // the denied day 14, so both faces are compared in one window.
        answer.value.special_day_rewards[0].status = "Acquired";

        challenge.UpdateRewards(answer);

        var day = challenge.view!.challengeComponents[0];
        Assert.True(day.blockedImage!.ActiveInHierarchy);
        Assert.Equal(IconSprites.IdOf("check-mark"), day.blockedImage.Find("Check")!.GetComponent<Image>()!.Sprite!.Id);
        // An active image could still be nearly transparent, so the dimming layer must also have
        // an alpha above 0.3.
        Assert.True(day.blockedImage.GetComponent<Image>()!.Color.A > 0.3f);
        var specials = challenge.view.challengeViewRewardComponentsComponents;
        Assert.True(specials[0].checkMark!.ActiveSelf);
        Assert.Equal(IconSprites.IdOf("check-mark"), specials[0].checkMark!.Find("Tick")!.GetComponent<Image>()!.Sprite!.Id);
        Assert.False(specials[0].disableMark!.ActiveSelf);
        Assert.True(specials[1].disableMark!.ActiveSelf);
        Assert.Equal(f.Text("CustomStrings", "ChallengeLocked"), specials[1].disableMark!.Find("Text")!.GetComponent<Label>()!.Text);
        Assert.False(specials[1].CanTake);
    }
}
