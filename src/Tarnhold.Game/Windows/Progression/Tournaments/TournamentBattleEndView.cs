/*
 * Displays a battle's place, rating and number, and raises an event when continue is pressed.
 * Awake looks its parts up by name in the object tree, so the names there must match these
 * strings. InitWindow then writes the result into whichever parts were found.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The view of <see cref="TournamentBattleEndVM"/>: the place in the battle, the rating it earned and the battle's number.</summary>
public class TournamentBattleEndView : ViewBase
{
    public Button? continueButton;
    public Label? playerPosition, rating, battleCount;
    public Image? playerIcon;
    public GameObject? rays;

    public event Action? OnClickContinueButton;

    protected override void Awake()
    {
        continueButton = GameObject.Find("ContinueButton")?.GetComponent<Button>();
        playerPosition = ChestTemplates.Text(this, "Place/Value");
        rating = ChestTemplates.Text(this, "Rating/Value");
        battleCount = ChestTemplates.Text(this, "Battle/Value");
        playerIcon = GameObject.Find("Avatar")?.GetComponent<Image>();
        rays = GameObject.Find("Rays");
    }

    /// <summary>
    /// The lambda reads the event at each press, so handlers subscribed after enabling are still
    /// called, and a press without any does nothing.
    /// </summary>
    protected override void OnEnable() => ViewsHelper.AddButtonEvent(continueButton, () => OnClickContinueButton?.Invoke(), ESoundType.Button, true);

    protected override void OnDisable() => ViewsHelper.RemoveButtonEvent(continueButton, true);

    public void InitWindow(Sprite? avatar, GetTournamentBattleResultResponse.Dummy result)
    {
        ChestView.Set(playerPosition, ProgressionText.Number(result.positionInBattle));
        // The rays are switched off as well as on, so they show for first place only.
        rays?.SetActive(result.positionInBattle == 1);
        ChestView.Set(rating, ProgressionText.Number(result.ratingByPlace));
        // The index counts from zero: battleIndex 0 is shown as battle 1.
        ChestView.Set(battleCount, ProgressionText.Number(result.battleIndex + 1));
        if (avatar != null && playerIcon != null)
            playerIcon.Sprite = avatar;
    }
}
