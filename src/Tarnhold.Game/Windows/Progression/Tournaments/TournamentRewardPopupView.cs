/*
 * Fills and animates four medal rows found by name in the scene tree. Awake stores the parts of
 * each row in arrays that share one index, so index 2 is Bronze in all of them. OnEnable wires the
 * buttons; OnDisable unwires them and resets the description fades. InitWindow sets the texts for
 * the tournament type, shows or hides rows by the ranges it gets, then writes places and counts
 * through the two setters. A click on a medal goes to ShowDescription.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The view of <see cref="TournamentRewardPopupVM"/>: the places of each medal and what they pay.</summary>
public class TournamentRewardPopupView : ViewBase
{
    public const int Medals = 4;
    /// <summary>
    /// The order carries meaning: a name is the row's object under Frame, and its index picks the
    /// entry of placeRanges, so Gold takes entry 0 and Iron entry 3. Awake reads one name per
    /// medal, so the list must hold at least Medals names.
    /// </summary>
    private static readonly string[] MedalNames = ["Gold", "Silver", "Bronze", "Iron"];

    public Button? backButton, blurButton;
    public readonly Button?[] medalButtons = new Button?[Medals];
    public readonly Label?[] positions = new Label?[Medals];
    public readonly Label?[] chestCounts = new Label?[Medals];
    public readonly GameObject?[] rows = new GameObject?[Medals];
    public readonly FadeGroup?[] descriptionObjects = new FadeGroup?[Medals];
    public readonly Label?[] titleDescriptions = new Label?[Medals];
    public readonly Label?[] descriptions = new Label?[Medals];
    public readonly GameObject?[] ticketsObjects = new GameObject?[Medals];
    public readonly GameObject?[] fragmentObjects = new GameObject?[Medals];

    public event Action? OnClickBackButton;

    protected override void Awake()
    {
        backButton = GameObject.Find("Frame/BackButton")?.GetComponent<Button>();
        blurButton = GameObject.Find("Veil")?.GetComponent<Button>();
        for (int i = 0; i < Medals; i++)
        {
            // If the row is missing, the lookups below yield null through row?. and its slot stays
            // null in each array.
            var row = rows[i] = GameObject.Find("Frame/" + MedalNames[i]);
            medalButtons[i] = row?.GetComponent<Button>();
            positions[i] = row?.Find("Position")?.GetComponent<Label>();
            chestCounts[i] = row?.Find("Count")?.GetComponent<Label>();
            ticketsObjects[i] = row?.Find("Ticket");
            fragmentObjects[i] = row?.Find("Fragment");
            descriptionObjects[i] = row?.Find("Description")?.GetComponent<FadeGroup>();
            titleDescriptions[i] = row?.Find("Description/Title")?.GetComponent<Label>();
            descriptions[i] = row?.Find("Description/Text")?.GetComponent<Label>();
        }
    }

    protected override void OnEnable()
    {
        ViewsHelper.AddButtonEvent(backButton, () => OnClickBackButton?.Invoke(), ESoundType.BackButton, true);
        // The veil raises the same event as the back button, so clicking either one closes the
        // popup.
        ViewsHelper.AddButtonEvent(blurButton, () => OnClickBackButton?.Invoke(), ESoundType.BackButton, true);
        for (int i = 0; i < Medals; i++)
        {
            // The copy is needed because the lambdas would otherwise share i, which is 4 by the
            // time of a click; ShowDescription(4) matches no row and would fade out every
            // description.
            int medal = i;
            ViewsHelper.AddButtonEvent(medalButtons[i], () => ShowDescription(medal), ESoundType.Button, true);
        }
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(backButton, true);
        ViewsHelper.RemoveButtonEvent(blurButton, true);
        foreach (var button in medalButtons)
            ViewsHelper.RemoveButtonEvent(button, true);
        // A description may still be waiting or fading when the popup closes; stopping it and
        // setting alpha to 0 keeps it from showing at the next opening.
        foreach (var group in descriptionObjects)
        {
            if (group == null)
                continue;
            group.KillTweens();
            group.Alpha = 0;
        }
    }

    /// <summary>Fills the four medal rows; ranges the answer lacks hide their rows.</summary>
    public void InitWindow(ETournamentType tournamentType, GetTournamentInfoResponse.PlaceRanges[] placeRanges)
    {
        // Both stay null for a type other than Knight and Royal, which the loop below uses to tell
        // that case apart.
        string? title = null, text = null;
        switch (tournamentType)
        {
            case ETournamentType.Knight:
                title = ProgressionText.Get(Context, ProgressionText.Custom, "ShortTitleOfTickets");
                text = ProgressionText.Get(Context, ProgressionText.Custom, "ShortDescriptionOfTickets");
                break;
            case ETournamentType.Royal:
                title = ProgressionText.Get(Context, ProgressionText.Custom, "ShorTitleOfFragments");
                text = ProgressionText.Get(Context, ProgressionText.Custom, "ShortDescriptionOfFragments");
                break;
        }
        for (int i = 0; i < Medals; i++)
        {
            ticketsObjects[i]?.SetActive(tournamentType == ETournamentType.Knight);
            fragmentObjects[i]?.SetActive(tournamentType == ETournamentType.Royal);
            // With no title the label keeps what it had, while the text line falls back to
            // TournamentNoneType.
            if (title != null)
                ChestView.Set(titleDescriptions[i], title);
            ChestView.Set(descriptions[i], text ?? ProgressionText.Get(Context, ProgressionText.Custom, "TournamentNoneType"));
        }
        var texts = new string[Medals];
        var counts = new int[Medals];
        for (int i = 0; i < Medals; i++)
        {
            // With two ranges, rows 0 and 1 show and rows 2 and 3 are hidden; a null entry inside
            // the array hides its row too.
            bool has = i < placeRanges.Length && placeRanges[i] != null;
            rows[i]?.SetActive(has);
            if (!has)
                continue;
            // The text puts high_place first: high_place 4 with low_place 10 reads 4-10, and equal
            // places give a single number.
            texts[i] = PlaceText(placeRanges[i]);
            counts[i] = placeRanges[i].quantity;
        }
        SetPositionValues(texts);
        SetRewardValues(counts);
    }

    /// <summary>A single place, or the span of places a medal covers.</summary>
    public static string PlaceText(GetTournamentInfoResponse.PlaceRanges range) =>
        range.low_place == range.high_place ? ProgressionText.Number(range.high_place) : ProgressionText.Number(range.high_place) + "-" + ProgressionText.Number(range.low_place);

    /// <summary>
    /// A null text marks a hidden row, whose label is left as it was. The array needs at least
    /// Medals entries.
    /// </summary>
    public void SetPositionValues(string?[] texts)
    {
        for (int i = 0; i < Medals; i++)
        {
            if (texts[i] != null)
                ChestView.Set(positions[i], texts[i]!);
        }
    }

    public void SetRewardValues(int[] counts)
    {
        // Rows without a range get the default count 0 here, which stays unseen because InitWindow
        // has hidden them.
        for (int i = 0; i < Medals; i++)
            ChestView.Set(chestCounts[i], "<size=72>x</size> " + ProgressionText.Number(counts[i]));
    }

    /// <summary>Shows one medal's description for 3 s, then fades it out over a second; hides the others.</summary>
    public void ShowDescription(int medal)
    {
        for (int i = 0; i < Medals; i++)
        {
            var group = descriptionObjects[i];
            if (group == null)
                continue;
            // Ends an earlier fade first, so that a second click on the same medal starts the 3
            // seconds anew.
            group.KillTweens();
            if (i == medal)
            {
                group.Alpha = 1;
                group.TweenFade(0f, 1f).SetDelay(3f);
            }
            else
            {
                // Starts from the current alpha, so a description that is already hidden stays so.
                group.TweenFade(0f, 0.3f);
            }
        }
    }
}
