namespace Tarnhold.Game.Meta;

/// <summary>Kind of a tournament; answers carry the names.</summary>
public enum ETournamentType
{
    Knight = 0,
    Royal = 1,
    None = 2,
}
