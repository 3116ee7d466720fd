using Tarnhold.Game.Battle.Protocol.Abilities;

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
        var r = new AbilityPayloadReader(bytes, "Ability offer");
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

    private static BaseAbilityData? Entry(byte type, byte[] data) => AbilityCodecTable.Row((EAbilityType)type)?.OfferData(data);
}
