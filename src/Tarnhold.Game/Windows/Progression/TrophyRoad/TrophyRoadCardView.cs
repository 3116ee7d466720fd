/*
 * Shows a step's single reward on the shared trophy-road card. InitCard first lets the base class
 * set up progress and status, then has the RewardFace found in Awake show the ability, chest or
 * gold.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.Windows.Progression.TrophyRoad;

/// <summary>The card of a trophy-road step with one reward.</summary>
public class TrophyRoadCardView : TrophyRoadCardBase
{
    public RewardFace? face;
    public Color goldCountColor = ChestTemplates.Gilt, cardCountColor = Tarnhold.Game.UI.TemplateKit.Ink;

    protected override void Awake()
    {
        base.Awake();
        face ??= GameObject.GetComponentInChildren<RewardFace>(true);
    }

    /// <summary>Fills the card: an ability, a chest, or gold when neither is given.</summary>
    public void InitCard(EAbilityType? abilityType, EChestType? chestType, int quantity, int cardRating, int playerRating, int prevCardRating,
        bool isTakeButtonEnable, ETrophyRoadStatus trophyRoadStatus, ETrophyRoadCardPosition trophyRoadCardPosition)
    {
        // Runs before the face check, so a card without a face still gets its rating, bar and tap
        // status.
        InitProgress(cardRating, playerRating, prevCardRating, isTakeButtonEnable, trophyRoadStatus, trophyRoadCardPosition);
        if (face == null)
            return;
        face.SetCount(quantity);
        // The ordinary colour is set first for any reward, and the gold branch below overrides it.
        if (face.cardCountText != null)
            face.cardCountText.Color = cardCountColor;
        // An ability takes precedence when a chest type is given too.
        if (abilityType.HasValue)
        {
            face.ShowAbility(abilityType.Value);
        }
        else if (chestType.HasValue)
        {
            face.ShowChest(chestType.Value);
        }
        else
        {
            face.ShowGold();
            if (face.cardCountText != null)
                face.cardCountText.Color = goldCountColor;
        }
    }
}
