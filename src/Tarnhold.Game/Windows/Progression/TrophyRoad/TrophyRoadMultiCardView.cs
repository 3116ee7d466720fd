/*
 * Shows a step with several rewards by widening the shared card and adding one child card per
 * reward. InitMultiCard sets up the base progress first, then the caption and width, and last the
 * children, centred in the container.
 */
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.TrophyRoad;

/// <summary>The card of a trophy-road step with two or more rewards, captioned with its range.</summary>
public class TrophyRoadMultiCardView : TrophyRoadCardBase
{
    public RectTransform? backgroundRectTransform;
    public Label? captionText;
    public GameObject? cardContainer;

    protected override void Awake()
    {
        base.Awake();
        backgroundRectTransform ??= GameObject.Find("Background")?.RectTransform;
        captionText ??= GameObject.Find("Caption")?.GetComponent<Label>();
        cardContainer ??= GameObject.Find("Rewards");
    }

    /// <summary>
    /// Children are added by InitMultiCard, so a freshly built card has 0.
    /// </summary>
    public int ChildCount => cardContainer?.Children.Count ?? 0;

    public void InitMultiCard(RewardData[] rewards, int cardRating, int playerRating, int prevCardRating, bool isTakeButtonEnable,
        ETrophyRoadStatus trophyRoadStatus, string? arenaName, ETrophyRoadCardPosition trophyRoadCardPosition)
    {
        InitProgress(cardRating, playerRating, prevCardRating, isTakeButtonEnable, trophyRoadStatus, trophyRoadCardPosition);
        var caption = ProgressionText.Get(Context, ProgressionText.Smart, "ArenaName");
        // The caption uses the second word of the range name: "Old Keep" puts "Keep" in place of
        // {0}.
        ChestView.Set(captionText, caption.Replace("{0}", TrophyRoadMath.SecondWord(arenaName), StringComparison.Ordinal));
        // Two rewards add nothing; three add 3 * 214 - 428 = 214.
        float extra = TrophyRoadMath.ExtraWidth(rewards.Length);
        Widen(cardRectTransform, extra);
        Widen(backgroundRectTransform, extra);
        if (cardContainer == null)
            return;
        // Centres the row on 0: three rewards stand at -214, 0 and 214, two at -107 and 107.
        float start = -(rewards.Length - 1) * TrophyRoadMath.RewardWidth / 2f;
        for (int i = 0; i < rewards.Length; i++)
        {
            var child = TrophyRoadTemplates.ChildCard(cardContainer, new Vector2(start + i * TrophyRoadMath.RewardWidth, 0));
            // A null entry becomes a blank reward, so it still fills its place.
            child.InitCard(rewards[i] ?? new RewardData());
        }
    }

    private static void Widen(RectTransform? rt, float extra)
    {
        if (rt != null && extra > 0)
            rt.SizeDelta = new Vector2(rt.SizeDelta.X + extra, rt.SizeDelta.Y);
    }
}
