namespace Tarnhold.Game.Meta;

/// <summary>Kind of a match; answers carry the names.</summary>
public enum EMatchType
{
    Basic = 0,
    Tournament = 1,
}
