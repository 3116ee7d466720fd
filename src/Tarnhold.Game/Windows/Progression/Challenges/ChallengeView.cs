/*
 * Shows the challenge's day cells and special rewards and plays the random pick. Awake collects
 * the cells, OnEnable connects their events, and InitWindow fills them from a server answer and
 * keeps the shown day entries for GetRewardFromIndex. Presses travel upwards: a cell raises its
 * event, and the view passes it on through its own events for the view-model to act on. PlayRandom
 * works on the state of the cells, so InitWindow should have run before it; its jumps run as a
 * routine that ends when the view is disabled.
 */
using System.Collections;
using Tarnhold.Engine.Timing;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta.Records.Challenge;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Challenges;

/// <summary>
/// The view of <see cref="ChallengeVM"/>: a cell per challenge day, the special rewards, and the
/// random pick that jumps from cell to cell and settles on the server's day.
/// </summary>
public class ChallengeView : ViewBase
{
    /// <summary>
    /// Seconds a jump stays lit at first; Jumps lengthens it from the sixth jump on.
    /// </summary>
    private const float _standardDurationOfAnimation = 0.25f;
    /// <summary>
    /// Compared after a jump has been counted, and the loop ends once the count is greater. A full
    /// run therefore makes 11 jumps, not 10.
    /// </summary>
    private const float _countOfJumps = 10f;

    public readonly List<ChallenggeViewComponent> challengeComponents = new();
    public readonly List<ChallengeViewRewardComponent> challengeViewRewardComponentsComponents = new();
    public Button? backButton, playRandomButton, disabledPlayRandomButton;
    /// <summary>
    /// The day entries that have a cell, in cell order; refilled by each InitWindow and empty
    /// before the first.
    /// </summary>
    private readonly List<GetThirtyChallengeResponse.EveryDayReward> _rewards = new();
    private readonly List<int> _indexsOfOpenedRewards = new();
    /// <summary>
    /// Cell indices that the jumps may land on, without duplicates. The redraw loop in Jumps relies
    /// on that.
    /// </summary>
    private readonly List<int> _indexsOfNotOpenedRewards = new();
    private int countOfAnimations;
    private float durationsOfAnimations;
    /// <summary>
    /// The cell lit last, or -1 for none. It outlives a single pick, so a second pick in the same
    /// showing does not start on the cell where the previous jumps ended.
    /// </summary>
    private int prevIndex = -1;

    public event Action? OnPlayRandomButtonClick;
    public event Action<int>? OnTakeEveryDayReward;
    public event Action<int>? OnTakeSpecialReward;
    public event Action? OnBackButtonClick;
    public event Action<Tarnhold.Game.Battle.Protocol.Abilities.EAbilityType, Tarnhold.Game.Battle.Model.Abilities.EAbilityClass>? OnCLickInfoOfAbilityButton;

    /// <summary>The source of the random pick's jumps; tests give a seeded one.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>The cells highlighted by the last pick, in order, for checks.</summary>
    public List<int> Highlights { get; } = new();

    protected override void Awake()
    {
        backButton = GameObject.Find("BackButton")?.GetComponent<Button>();
        playRandomButton = GameObject.Find("RandomButton")?.GetComponent<Button>();
        disabledPlayRandomButton = GameObject.Find("DisableRandomButton")?.GetComponent<Button>();
        Collect(GameObject.Find("Days"), challengeComponents);
        Collect(GameObject.Find("Specials"), challengeViewRewardComponentsComponents);
    }

    private static void Collect<T>(Tarnhold.Engine.Scene.GameObject? parent, List<T> into) where T : class
    {
        // A list that is already filled is left alone, so a repeated call adds no cell twice. A
        // missing parent leaves the list empty, and the loops over it then do nothing.
        if (parent == null || into.Count > 0)
            return;
        foreach (var child in parent.Children)
        {
            // Children without the component are skipped, and list order follows child order. The
            // list index is what links a cell to the server's array.
            if (child.GetComponent<T>() is { } cell)
                into.Add(cell);
        }
    }

    protected override void OnEnable()
    {
        foreach (var cell in challengeComponents)
        {
            // Clears a take face or highlight left over when the view was disabled during or after
            // a pick.
            cell.SetStatusToTakeObject(false);
            cell.SetStatusToSelectedObject(false);
            cell.OnTakeButtonClick += TakeDay;
            cell.OnClickOnInfoOfAbilityButton += ForwardInfo;
        }
        foreach (var cell in challengeViewRewardComponentsComponents)
        {
            cell.OnTakeButtonClick += TakeSpecial;
            cell.OnClickOnInfoOfAbilityButton += ForwardInfo;
        }
        // Bound without sound or press animation. The lambda looks up the event's handlers at each
        // press, so the view-model may subscribe after this line has run.
        ViewsHelper.AddButtonEvent(playRandomButton, () => OnPlayRandomButtonClick?.Invoke(), null, false);
        ViewsHelper.AddButtonEvent(backButton, () => OnBackButtonClick?.Invoke(), ESoundType.BackButton, true);
        // The usual hint of the greyed random button; InitWindow replaces it once every day is
        // taken.
        BindGreyHint("ComeBackTomorrow");
    }

    protected override void OnDisable()
    {
        foreach (var cell in challengeComponents)
        {
            cell.OnTakeButtonClick -= TakeDay;
            cell.OnClickOnInfoOfAbilityButton -= ForwardInfo;
        }
        foreach (var cell in challengeViewRewardComponentsComponents)
        {
            cell.OnTakeButtonClick -= TakeSpecial;
            cell.OnClickOnInfoOfAbilityButton -= ForwardInfo;
        }
        ViewsHelper.RemoveButtonEvent(playRandomButton, true);
        ViewsHelper.RemoveButtonEvent(backButton, true);
        ViewsHelper.RemoveButtonEvent(disabledPlayRandomButton, true);
        // Stops a running pick between two jumps. Its highlight stays on the cell until OnEnable
        // clears it.
        StopAllRoutines();
        prevIndex = -1;
    }

    private void BindGreyHint(string key)
    {
        // Removes the old binding first, so that a press shows the new hint alone and not both.
        ViewsHelper.RemoveButtonEvent(disabledPlayRandomButton, true);
        ViewsHelper.AddDisableButtonEvent(disabledPlayRandomButton, ProgressionText.Get(Context, ProgressionText.Disabled, key), ESoundType.Button, true);
    }

    private void TakeDay(int position)
    {
        foreach (var cell in challengeComponents)
        {
            // Compares the position the server gave the cell, not its place in the list. The event
            // below is raised even when no cell matches.
            if (cell.position == position)
            {
                cell.StartAnimation();
                break;
            }
        }
        OnTakeEveryDayReward?.Invoke(position);
    }

    private void TakeSpecial(int day) => OnTakeSpecialReward?.Invoke(day);

    private void ForwardInfo(Tarnhold.Game.Battle.Protocol.Abilities.EAbilityType type, Tarnhold.Game.Battle.Model.Abilities.EAbilityClass rarity) =>
        OnCLickInfoOfAbilityButton?.Invoke(type, rarity);

    /// <summary>
    /// Fills the cells from the answer. An answer with fewer entries than cells hides the cells it
    /// has nothing for; an entry without rewards shows an empty face.
    /// </summary>
    public void InitWindow(GetThirtyChallengeResponse answer)
    {
        var value = answer.value;
        ChestView.Show(disabledPlayRandomButton?.GameObject, !value.exist_try_random_reward);
        ChestView.Show(playRandomButton?.GameObject, value.exist_try_random_reward);
        // The list has to match the latest answer, or analytics would describe rewards of an
        // earlier one.
        _rewards.Clear();
        for (int a = 0; a < challengeComponents.Count; a++)
        {
            var cell = challengeComponents[a];
            // Guards against a short array as well as a null entry. With 28 entries, cells 28 and
            // 29 are hidden and add nothing to _rewards.
            bool has = a < value.everyday_rewards.Length && value.everyday_rewards[a] != null;
            cell.GameObject.SetActive(has);
            if (!has)
                continue;
            var entry = value.everyday_rewards[a];
            _rewards.Add(entry);
            var reward = FirstReward(entry.rewards);
            cell.InitItem(reward, reward.type, entry.status);
            // The cell hands this value back through its take event, and from there it reaches the
            // server request.
            cell.position = entry.position;
        }
        int acquired = 0;
        foreach (var entry in value.everyday_rewards)
        {
            if (entry?.status == "Acquired")
                acquired++;
        }
        // Compares with the number of cells, 30 in the window's template, so one day not yet
        // acquired keeps the usual hint.
        if (acquired == challengeComponents.Count)
            BindGreyHint("AwaitUpdate");
        // Same pattern as the days, except that a special reward is identified by its day and not
        // by a position.
        for (int a = 0; a < challengeViewRewardComponentsComponents.Count; a++)
        {
            var cell = challengeViewRewardComponentsComponents[a];
            bool has = a < value.special_day_rewards.Length && value.special_day_rewards[a] != null;
            cell.GameObject.SetActive(has);
            if (!has)
                continue;
            var entry = value.special_day_rewards[a];
            var reward = FirstReward(entry.rewards);
            cell.InitItem(reward, reward.type, entry.day, entry.status);
            cell.day = entry.day;
        }
    }

    /// <summary>
    /// Cells show one reward, so later ones in the array are ignored. An empty array or a null
    /// first item gives a blank record, which spares InitItem a null check.
    /// </summary>
    private static RewardData FirstReward(RewardData[] rewards) => rewards.Length > 0 && rewards[0] != null ? rewards[0] : new RewardData();

    /// <summary>The entry of the day at <paramref name="position"/>, or none.</summary>
    public GetThirtyChallengeResponse.EveryDayReward? GetRewardFromIndex(int position)
    {
        // A linear search by the server's position; if two entries share one, the earlier wins.
        foreach (var entry in _rewards)
        {
            if (entry.position == position)
                return entry;
        }
        return null;
    }

    /// <summary>The random pick: jumps over the days not taken yet, then shows the take face of <paramref name="winIndex"/>.</summary>
    public void PlayRandom(int winIndex)
    {
        // Starts with all cell indices and strikes out the taken ones below. If days 0 to 2 are
        // taken, 3 to 29 remain.
        _indexsOfNotOpenedRewards.Clear();
        for (int i = 0; i < challengeComponents.Count; i++)
            _indexsOfNotOpenedRewards.Add(i);
        // Swaps in the greyed twin before the animation starts, so the button cannot ask for
        // another pick while the jumps run.
        ChestView.Show(disabledPlayRandomButton?.GameObject, true);
        ChestView.Show(playRandomButton?.GameObject, false);
        countOfAnimations = 0;
        durationsOfAnimations = _standardDurationOfAnimation;
        _indexsOfOpenedRewards.Clear();
        Highlights.Clear();
        for (int i = 0; i < challengeComponents.Count; i++)
        {
            var cell = challengeComponents[i];
            cell.SetStatusToTakeObject(false);
            cell.SetStatusToSelectedObject(false);
            // The overlay of a taken day doubles as the record that it is taken; no separate flag
            // is read.
            if (!cell.GetStatusOfBlockImage())
                continue;
            // On a list of integers, Remove takes out the value i and not the item at index i, so
            // earlier removals don't shift what is struck out.
            _indexsOfNotOpenedRewards.Remove(i);
            _indexsOfOpenedRewards.Add(i);
        }
        StartRoutine(Jumps(winIndex));
    }

    // With fewer than two candidates there is nothing to jump between: the pick settles at once.
    private IEnumerator Jumps(int winIndex)
    {
        while (_indexsOfNotOpenedRewards.Count >= 2)
        {
            ViewsHelper.PlaySound(this, ESoundType.Notification);
            countOfAnimations++;
            int drawn = _indexsOfNotOpenedRewards[Random.Next(_indexsOfNotOpenedRewards.Count)];
            // Redraws until the cell differs from the last one, so each jump is seen to move. It
            // can end because the loop condition guarantees at least two different candidates.
            while (prevIndex != -1 && drawn == prevIndex)
                drawn = _indexsOfNotOpenedRewards[Random.Next(_indexsOfNotOpenedRewards.Count)];
            prevIndex = drawn;
            Highlights.Add(drawn);
            challengeComponents[drawn].SetStatusToSelectedObject(true);
            // Slows the jumps towards the end. Jumps 1 to 5 last 0.25 s, the sixth 0.28 s and the
            // eleventh 0.25 + 6 × 0.03 = 0.43 s, about 3.4 s in total.
            if (countOfAnimations >= 6)
                durationsOfAnimations += 0.03f;
            yield return new WaitForSeconds(durationsOfAnimations);
            challengeComponents[drawn].SetStatusToSelectedObject(false);
            if (_countOfJumps < countOfAnimations)
                break;
        }
        // The jumps are for show: the winner comes from the caller and need not be the last cell
        // lit. An index outside the cells shows no take face, but the closing sound still plays.
        if (winIndex >= 0 && winIndex < challengeComponents.Count)
            challengeComponents[winIndex].SetStatusToTakeObject(true);
        ViewsHelper.PlaySound(this, ESoundType.Ding);
    }
}
