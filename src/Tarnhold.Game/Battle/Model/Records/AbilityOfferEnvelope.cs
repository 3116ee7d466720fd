using Tarnhold.Game.Battle.Model.Abilities;

namespace Tarnhold.Game.Battle.Model.Records;

/// <summary>
/// An ability offer as the battle keeps it: the time to choose, the pack id that goes back with
/// the choice, and the offered types in the server's order (none for a type the client does not know).
/// </summary>
public sealed class AbilityOfferEnvelope
{
    public AbilityOfferEnvelope(int timeToOfferMs, string packId, EAbilityType?[] abilities)
    {
        TimeToOfferMS = timeToOfferMs;
        PackId = packId;
        Abilities = abilities;
    }

    public int TimeToOfferMS { get; }

    public string PackId { get; }

    public EAbilityType?[] Abilities { get; }

    public static AbilityOfferEnvelope FromByteArray(byte[] bytes)
    {
        var r = new RecordReader(bytes, "Ability offer");
        int time = r.ReadInt();
        string packId = r.ReadString();
        int count = r.ReadCount(5, "offered abilities");
        var abilities = new EAbilityType?[count];
        for (int k = 0; k < count; k++)
        {
            byte type = r.ReadByte();
            r.ReadBytes(r.ReadCount(1, "ability data bytes"));
            abilities[k] = type <= (byte)EAbilityType.Bait ? (EAbilityType)type : null;
        }
        return new AbilityOfferEnvelope(time, packId, abilities);
    }
}
