namespace Tarnhold.Game.UI;

/// <summary>The interface sounds; a request without a value is silent.</summary>
public enum ESoundType
{
    Button = 0,
    BackButton = 1,
    IncreaseLevel = 2,
    OpenChest = 3,
    ChangeAbility = 4,
    WinBattle = 5,
    LoseBattle = 6,
    DropCoins = 7,
    Notification = 8,
    Ding = 9,
}
