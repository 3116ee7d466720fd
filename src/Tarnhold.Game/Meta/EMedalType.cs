namespace Tarnhold.Game.Meta;

/// <summary>Tournament medals; answers carry the names.</summary>
public enum EMedalType : byte
{
    Gold = 0,
    Silver = 1,
    Bronze = 2,
    Iron = 3,
    Brass = 4,
    None = 5,
}
