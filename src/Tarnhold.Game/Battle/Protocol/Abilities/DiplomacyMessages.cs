namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Diplomacy was created; its payload holds one float that nothing uses.</summary>
public sealed class DiplomacyCreateMessage : BaseAbilityMessage
{
    public DiplomacyCreateMessage(float diplomacyValue, string id)
        : base(EAbilityMessageType.Created, EAbilityType.Diplomacy, id)
    {
        DiplomacyValue = diplomacyValue;
    }

    public float DiplomacyValue { get; }

    public static DiplomacyCreateMessage FromByteArray(string id, byte[] payload) =>
        new(new AbilityPayloadReader(payload, "Diplomacy create").ReadFloat(), id);
}

/// <summary>The Diplomacy fire payload: source cohort id, target cohort id, field fight id, units bonus.</summary>
public sealed class DiplomacyFireMessage : BaseAbilityMessage
{
    public DiplomacyFireMessage(WireId fromCohortId, WireId toCohortId, WireId fightId, int unitsBonus, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Diplomacy, id)
    {
        FromCohortId = fromCohortId;
        ToCohortId = toCohortId;
        FightId = fightId;
        UnitsBonus = unitsBonus;
    }

    public WireId FromCohortId { get; }

    public WireId ToCohortId { get; }

    public WireId FightId { get; }

    public int UnitsBonus { get; }

    public static DiplomacyFireMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Diplomacy fire");
        var fromCohortId = r.ReadId();
        var toCohortId = r.ReadId();
        var fightId = r.ReadId();
        var unitsBonus = r.ReadInt();
        return new DiplomacyFireMessage(fromCohortId, toCohortId, fightId, unitsBonus, id);
    }
}

/// <summary>An offered Diplomacy; the entry's data bytes carry nothing the client uses.</summary>
public sealed record DiplomacyAbilityData() : BaseAbilityData(EAbilityType.Diplomacy)
{
    public static DiplomacyAbilityData FromByteArray(byte[] bytes) => new();
}
