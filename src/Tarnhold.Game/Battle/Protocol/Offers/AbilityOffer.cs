using Tarnhold.Game.Battle.Model.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>
/// A pack of abilities the server offers: the time to choose, the pack id that goes back with
/// the choice, and the entries in the server's order (none for a type the client does not know).
/// </summary>
public sealed record AbilityOffer(BaseAbilityData?[] Abilities, int TimeToOfferMS, string PackId)
{
    // An entry is at least its type byte and its int32 data length.
    private const int MinEntryBytes = 5;

    /// <summary>
    /// Reads an offer; every count and length is checked against the bytes left before anything
    /// is allocated, so a short or hostile block fails with an <see cref="InvalidDataException"/>.
    /// </summary>
    public static AbilityOffer FromByteArray(byte[] bytes)
    {
        var r = new RecordReader(bytes, "Ability offer");
        int time = r.ReadInt();
        string packId = r.ReadString();
        var entries = new BaseAbilityData?[r.ReadCount(MinEntryBytes, "offered abilities")];
        for (int k = 0; k < entries.Length; k++)
        {
            byte type = r.ReadByte();
            var data = r.ReadBytes(r.ReadCount(1, "ability data bytes"));
            entries[k] = Entry(type, data);
        }
        return new AbilityOffer(entries, time, packId);
    }

    /// <summary>The offered types in order; an unknown entry is none.</summary>
    public EAbilityType?[] Types()
    {
        var types = new EAbilityType?[Abilities.Length];
        for (int k = 0; k < types.Length; k++)
            types[k] = Abilities[k]?.Type;
        return types;
    }

    private static BaseAbilityData? Entry(byte type, byte[] data) => (EAbilityType)type switch
    {
        _ when type > (byte)EAbilityType.Bait => null,
        EAbilityType.BrotherHood => BrotherHoodAbilityData.FromByteArray(data),
        EAbilityType.Diplomacy => DiplomacyAbilityData.FromByteArray(data),
        EAbilityType.Forester => ForesterAbilityData.FromByteArray(data),
        EAbilityType.LongKnives => LongKnivesAbilityData.FromByteArray(data),
        EAbilityType.GodShield => GodShieldAbilityData.FromByteArray(data),
        EAbilityType.Feat => FeatAbilityData.FromByteArray(data),
        EAbilityType.FireSteps => FireStepsAbilityData.FromByteArray(data),
        EAbilityType.GoldRush => GoldRushAbilityData.FromByteArray(data),
        EAbilityType.LuckyPari => LuckyPariAbilityData.FromByteArray(data),
        EAbilityType.Marauder => MarauderAbilityData.FromByteArray(data),
        EAbilityType.LongBow => LongBowAbilityData.FromByteArray(data),
        EAbilityType.FastBoots => FastBootsAbilityData.FromByteArray(data),
        EAbilityType.FightSpirit => FightSpiritAbilityData.FromByteArray(data),
        EAbilityType.Partisans => PartisansAbilityData.FromByteArray(data),
        EAbilityType.Obsessed => ObsessedAbilityData.FromByteArray(data),
        EAbilityType.ArrowRain => ArrowRainAbilityData.FromByteArray(data),
        EAbilityType.Snare => SnareAbilityData.FromByteArray(data),
        EAbilityType.Traps => TrapsAbilityData.FromByteArray(data),
        EAbilityType.Uppercut => UppercutAbilityData.FromByteArray(data),
        EAbilityType.Spirits => SpiritsAbilityData.FromByteArray(data),
        EAbilityType.Sapper => SapperAbilityData.FromByteArray(data),
        _ => BaitAbilityData.FromByteArray(data),
    };
}
