namespace Tarnhold.Game.Meta;

/// <summary>The window a window reached from several places goes back to.</summary>
public enum EWindow
{
    Store = 0,
    Battle = 1,
    Daily = 2,
    Lobby = 3,
    Bag = 4,
    Challenge = 5,
    TrophyRoad = 6,
    Tournament = 7,
}
