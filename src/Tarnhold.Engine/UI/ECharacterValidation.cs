namespace Tarnhold.Engine.UI;

/// <summary>Which characters an input field accepts.</summary>
public enum ECharacterValidation
{
    None,
    Integer,
    Decimal,
    Alphanumeric,

    /// <summary>Letters, digits, spaces, '-' and '_'.</summary>
    Name,

    EmailAddress,
}
