namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Uppercut was created; its payload is empty and nothing is read.</summary>
public sealed class UppercutCreateMessage : BaseAbilityMessage
{
    public UppercutCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Uppercut, id)
    {
    }

    public static UppercutCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The Uppercut fire payload: ambush fight id, defeated (only the byte 1 is true).</summary>
public sealed class UppercutFireMessage : BaseAbilityMessage
{
    public UppercutFireMessage(WireId fightId, bool isUppercuttedDefeated, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Uppercut, id)
    {
        FightId = fightId;
        IsUppercuttedDefeated = isUppercuttedDefeated;
    }

    public WireId FightId { get; }

    public bool IsUppercuttedDefeated { get; }

    public static UppercutFireMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Uppercut fire");
        var fightId = r.ReadId();
        var isUppercuttedDefeated = r.ReadBool();
        return new UppercutFireMessage(fightId, isUppercuttedDefeated, id);
    }
}

/// <summary>An offered Uppercut; the entry's data bytes carry nothing the client uses.</summary>
public sealed record UppercutAbilityData() : BaseAbilityData(EAbilityType.Uppercut)
{
    public static UppercutAbilityData FromByteArray(byte[] bytes) => new();
}
