namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Obsessed was created; its payload is empty and nothing is read.</summary>
public sealed class ObsessedCreateMessage : BaseAbilityMessage
{
    public ObsessedCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Obsessed, id)
    {
    }

    public static ObsessedCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
