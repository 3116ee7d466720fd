using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>
/// The catalogue of the battle abilities as the player sees them: rarity, icon, name and
/// description keys and characteristics per card level. Texts are looked up by key in the string
/// table "AbilityContent" of the current locale at the moment they are asked for.
/// </summary>
public sealed partial class AbilityContent
{
    /// <summary>The string table the catalogue's keys belong to.</summary>
    public const string TableName = "AbilityContent";

    private static readonly (byte R, byte G, byte B, string Key)[] Rarities =
    {
        (183, 183, 183, "AbilityClassGray"),
        (0, 182, 20, "AbilityClassGreen"),
        (82, 176, 255, "AbilityClassBlue"),
        (215, 76, 198, "AbilityClassPurple"),
        (247, 196, 44, "AbilityClassGold"),
    };

    private Func<string, string> _localize = static key => key;

    /// <summary>The entries, in the asset's order.</summary>
    public List<AbilityItem> AbilityItems { get; } = new();

    /// <summary>Looks a key up in the "AbilityContent" table of the current locale.</summary>
    public Func<string, string> Localize
    {
        get => _localize;
        set => _localize = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The first entry for that ability, or null.</summary>
    public AbilityItem? GetAbilityItem(EAbilityType abilityType)
    {
        foreach (var item in AbilityItems)
            if (item.typeOfAbility == abilityType)
                return item;
        return null;
    }

    public Sprite? GetAbilityIcon(EAbilityType abilityType) => GetAbilityItem(abilityType)?.icon;

    /// <summary>The localized name of the first entry for that ability, or null.</summary>
    public string? GetAbilityName(EAbilityType abilityType)
    {
        var item = GetAbilityItem(abilityType);
        return item == null ? null : Localize(item.nameOfAbilityKey);
    }

    /// <summary>The rarity colour (opaque, 0..1 channels); grey for a value outside the classes.</summary>
    public Color GetAbilityColorByClass(EAbilityClass abilityClass) => ColorOfClass(abilityClass);

    /// <summary>The rarity colour of a class; grey for a value outside the classes.</summary>
    public static Color ColorOfClass(EAbilityClass abilityClass)
    {
        int i = (int)abilityClass;
        var r = i >= 0 && i < Rarities.Length ? Rarities[i] : Rarities[0];
        return Color.FromBytes(r.R, r.G, r.B);
    }

    /// <summary>The localization key of a rarity, such as "AbilityClassGold".</summary>
    public static string GetAbilityClassKey(EAbilityClass abilityClass)
    {
        int i = (int)abilityClass;
        if (i < 0 || i >= Rarities.Length)
            throw new ArgumentOutOfRangeException(nameof(abilityClass), abilityClass, "Unknown ability class.");
        return Rarities[i].Key;
    }

    /// <summary>The localized name of a rarity; a value outside the classes raises an out-of-range error.</summary>
    public static string GetAbilityClassName(EAbilityClass abilityClass, Func<string, string> localize) =>
        localize(GetAbilityClassKey(abilityClass));

    /// <summary>
    /// The localized name of a rarity, looked up with the loaded catalogue's table (the key itself
    /// before the catalogue is loaded); a value outside the classes raises an out-of-range error.
    /// </summary>
    public static string GetAbilityClassName(EAbilityClass abilityClass) =>
        GetAbilityClassName(abilityClass, Config.AbilityContent?.Localize ?? (static key => key));
}
