namespace Tarnhold.Game.Meta;

/// <summary>The player in a match; answers carry the names.</summary>
public enum EMatchPlayerState
{
    None = 0,
    Active = 1,
    Inactive = 2,
}
