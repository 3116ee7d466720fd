namespace Tarnhold.Game.App.Analytics;

/// <summary>The player's rating bucket, the first value of most analytics events.</summary>
public static class PlayerRating
{
    public static string Bucket(int rating) => rating switch
    {
        >= 1000 => "Global",
        >= 701 => "Advanced",
        >= 300 => "Core",
        >= 0 => "Novice",
        _ => "NoRating",
    };
}
