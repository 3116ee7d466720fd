namespace Tarnhold.Game.Windows.Progression.TrophyRoad;

/// <summary>Where a card stands on the trophy road, which decides the ends of its progress bar.</summary>
public enum ETrophyRoadCardPosition
{
    Center = 0,
    Left = 1,
    Right = 2,
}
