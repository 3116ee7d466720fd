/*
 * Shows a tournament's standings in labels and rows that the template has already built. Awake
 * finds the parts by path and gathers the row components; OnEnable and OnDisable attach and detach
 * the two buttons, which raise events for the view model. InitWindow writes the own block first
 * and then pours the list into the rows, taking pictures from a dictionary keyed by place.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The view of <see cref="TournamentTableVM"/>: the number of players, the own block and the top rows.</summary>
public class TournamentTableView : ViewBase
{
    public Button? rewardsButton, backButton;
    public Label? knightsCounter, playerName, playerPosition, playerRating;
    public RawImage? playerAvatar;
    public Image? playerMedal;
    /// <summary>
    /// List order is the child order under Rows, and InitWindow gives entry i of the standings to
    /// row i.
    /// </summary>
    public readonly List<TournamentRatingRowView> players = new();

    public event Action? OnClickRewardsButton, OnClickBackButton;

    protected override void Awake()
    {
        rewardsButton = GameObject.Find("RewardsButton")?.GetComponent<Button>();
        backButton = GameObject.Find("BackButton")?.GetComponent<Button>();
        knightsCounter = ChestTemplates.Text(this, "Players/Count");
        playerName = ChestTemplates.Text(this, "Own/Name");
        playerPosition = ChestTemplates.Text(this, "Own/Position");
        playerRating = ChestTemplates.Text(this, "Own/Rating");
        playerAvatar = GameObject.Find("Own/Avatar")?.GetComponent<RawImage>();
        playerMedal = GameObject.Find("Own/Medal")?.GetComponent<Image>();
        var rows = GameObject.Find("Rows");
        // The count check keeps a repeated Awake from adding the same rows twice.
        if (rows != null && players.Count == 0)
        {
            foreach (var child in rows.Children)
            {
                // Children without the row component are passed over and take no index.
                if (child.GetComponent<TournamentRatingRowView>() is { } row)
                    players.Add(row);
            }
        }
    }

    protected override void OnEnable()
    {
        ViewsHelper.AddButtonEvent(rewardsButton, () => OnClickRewardsButton?.Invoke(), ESoundType.Button, true);
        ViewsHelper.AddButtonEvent(backButton, () => OnClickBackButton?.Invoke(), ESoundType.BackButton, true);
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(rewardsButton, true);
        ViewsHelper.RemoveButtonEvent(backButton, true);
    }

    public void InitWindow(GetTournamentRatingResponse.RatingResponseValue value, IReadOnlyDictionary<int, TextureHandle?> avatars)
    {
        ChestView.Set(knightsCounter, ProgressionText.Number(value.totalTournamentPlayers));
        var self = value.selfRating;
        ChestView.Set(playerPosition, ProgressionText.Known(self.position));
        // A place without a picture sets null, which clears the texture left from an earlier
        // filling.
        if (playerAvatar != null)
            playerAvatar.Texture = avatars.TryGetValue(self.position, out var own) ? own : null;
        ChestView.Set(playerName, self.playerName ?? string.Empty);
        ChestView.Set(playerRating, ProgressionText.Known(self.ratingValue));
        if (playerMedal != null)
            playerMedal.Sprite = ProgressionArt.Medal(Context.Atlas, TournamentEnums.Strict<EMedalType>(self.currentMedalType));
        // The number of rows sets the limit: with ten rows and twelve entries the last two are not
        // shown, and with six entries rows 6 to 9 are hidden. A null entry hides its row and
        // leaves a gap, since later entries do not move up.
        for (int i = 0; i < players.Count; i++)
        {
            bool shown = i < value.all.Length && value.all[i] != null;
            players[i].GameObject.SetActive(shown);
            if (!shown)
                continue;
            var node = value.all[i];
            players[i].InitRatingRow(node);
            // Looked up by the entry's place, not by i, because the dictionary is keyed by
            // position; two entries with the same place get the same picture.
            players[i].SetAvatar(avatars.TryGetValue(node.position, out var picture) ? picture : null);
        }
    }
}
