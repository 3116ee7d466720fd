/*
 * Fills one line of the standings from a rating node. Awake finds the row's parts by name,
 * InitRatingRow writes the texts, medal and border, and SetAvatar sets the picture in a separate
 * call. Parts that are missing are skipped.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>One row of the tournament's standings: place, picture, name, battles, wins, rating and medal.</summary>
public class TournamentRatingRowView : Component
{
    /// <summary>
    /// Indexed by the medal's enum value, so the order must stay gold, silver, bronze.
    /// </summary>
    public static readonly Color[] borderColors = [Color.FromBytes(236, 190, 60), Color.FromBytes(196, 204, 214), Color.FromBytes(196, 120, 70)];

    public RawImage? playerIcon;
    public Label? playerPosition, playerName, playerBattles, playerWins, playerRating;
    public GameObject? itsSelfBorder;
    public Image? colorBorder, medal;

    protected override void Awake()
    {
        playerIcon = GameObject.Find("Icon")?.GetComponent<RawImage>();
        playerPosition = Text("Position");
        playerName = Text("Name");
        playerBattles = Text("Battles");
        playerWins = Text("Wins");
        playerRating = Text("Rating");
        itsSelfBorder = GameObject.Find("Self");
        colorBorder = GameObject.Find("Border")?.GetComponent<Image>();
        medal = GameObject.Find("Medal")?.GetComponent<Image>();
    }

    private Label? Text(string name) => GameObject.Find(name)?.GetComponent<Label>();

    public void InitRatingRow(GetTournamentRatingResponse.RatingNode node)
    {
        // A medal name that cannot be read counts as Brass, which gets a medal picture but no
        // coloured border.
        var kind = MetaEnum.TryParseName<EMedalType>(node.currentMedalType, out var m) ? m : EMedalType.Brass;
        itsSelfBorder?.SetActive(node.itsMe);
        ChestView.Set(playerPosition, ProgressionText.Known(node.position));
        ChestView.Set(playerBattles, ProgressionText.Known(node.totalBattles));
        ChestView.Set(playerWins, ProgressionText.Known(node.totalWins));
        ChestView.Set(playerRating, ProgressionText.Known(node.ratingValue));
        ChestView.Set(playerName, node.playerName ?? string.Empty);
        if (medal != null)
            medal.Sprite = ProgressionArt.Medal(Context.Atlas, kind);
        // Only these three kinds have an entry in borderColors; the flag both hides the border for
        // the rest and guards the index below.
        bool framed = kind is EMedalType.Gold or EMedalType.Silver or EMedalType.Bronze;
        colorBorder?.GameObject.SetActive(framed);
        if (framed && colorBorder != null)
            colorBorder.Color = borderColors[(int)kind];
    }

    /// <summary>
    /// Null is passed on too, which takes the former picture away.
    /// </summary>
    public void SetAvatar(TextureHandle? picture)
    {
        if (playerIcon != null)
            playerIcon.Texture = picture;
    }
}
