namespace Tarnhold.Game.Windows.Progression.TrophyRoad;

/// <summary>The numbers of the trophy road: card positions, bar fills and the scroll.</summary>
public static class TrophyRoadMath
{
    /// <summary>Extra road distance the scroll adds to the row's width.</summary>
    public const float ScrollExtra = 1047f;

    /// <summary>Width of one reward in a card.</summary>
    public const float RewardWidth = 214f;

    /// <summary>
    /// Left for the first step of the first range, Right for the last step of the last range (which
    /// wins for a road of one step), Center otherwise.
    /// </summary>
    public static ETrophyRoadCardPosition Position(int range, int step, int rangeCount, int stepCount)
    {
        var position = step == 0 && range == 0 ? ETrophyRoadCardPosition.Left : ETrophyRoadCardPosition.Center;
        if (step + 1 == stepCount && range == rangeCount - 1)
            position = ETrophyRoadCardPosition.Right;
        return position;
    }

    /// <summary>
    /// The fill of a card's bar from the previous step to its own, and whether the rating marker
    /// shows on it: empty below the previous step, full above the card, in between where the rating lies.
    /// </summary>
    public static (float Fill, bool Marker) Fill(int playerRating, int prevCardRating, int cardRating)
    {
        if (playerRating < prevCardRating)
            return (0f, false);
        if (cardRating < playerRating)
            return (1f, false);
        return (InverseLerp(prevCardRating, cardRating, playerRating), true);
    }

    /// <summary>Where the row scrolls to, 0 to 1 of its way: the target rating between 0 and the last step.</summary>
    public static float ScrollT(int target, int maxRewardRating) =>
        maxRewardRating == 0 ? 0f : Math.Clamp(InverseLerp(0, maxRewardRating, target), 0f, 1f);

    /// <summary>How much wider than a two-reward card a card of <paramref name="rewards"/> rewards is.</summary>
    public static float ExtraWidth(int rewards) => rewards > 2 ? RewardWidth * rewards - 2 * RewardWidth : 0f;

    /// <summary>The second blank-separated word of a range name, or the whole name when it has none.</summary>
    public static string SecondWord(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return string.Empty;
        var words = name.Split(' ');
        return words.Length > 1 ? words[1] : name;
    }

    private static float InverseLerp(float a, float b, float v) => a == b ? 0f : (v - a) / (b - a);
}
