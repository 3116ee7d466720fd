namespace Tarnhold.Game.Meta;

/// <summary>Chest kinds; answers carry the names.</summary>
public enum EChestType
{
    None = 0,
    Wood = 1,
    Silver = 2,
    Gold = 3,
    Amber = 4,
    Emerald = 5,
    Sapphire = 6,
    Amethyst = 7,
}
