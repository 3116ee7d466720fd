namespace Tarnhold.Game.Meta;

/// <summary>Knight skins; answers carry the names.</summary>
public enum ESkinType : byte
{
    Basic = 0,
    Lancelot = 1,
    Skeletor = 2,
    Robin = 3,
    Assassin = 4,
    Bernar = 5,
    Infernal = 6,
    None = 7,
}
