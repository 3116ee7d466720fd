namespace Tarnhold.Maps;

/// <summary>The three map levels; each has its own cell grid shipped with the game.</summary>
public enum EMapLevelName
{
    Main = 0,
    Oasis = 1,
    Islands = 2,
}
