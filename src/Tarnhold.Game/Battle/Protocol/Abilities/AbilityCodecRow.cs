namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>Reads one event payload into its message; none where the codec says no message comes of it.</summary>
public delegate BaseAbilityMessage? AbilityEventCodec(string id, byte[] payload);

/// <summary>
/// The codecs of one ability type: its create message, the events it has (none for an event it
/// never gets) and the record of an offer entry of the type.
/// </summary>
public sealed record AbilityCodecRow(
    EAbilityType Type,
    Func<string, byte[], BaseAbilityMessage> Create,
    AbilityEventCodec? Engage,
    AbilityEventCodec? Disengage,
    AbilityEventCodec? Fire,
    Func<byte[], BaseAbilityData> OfferData)
{
    /// <summary>The codec of an event name, compared exactly: "engage", "disengage" or "fire".</summary>
    public AbilityEventCodec? Event(string name) => name switch
    {
        "engage" => Engage,
        "disengage" => Disengage,
        "fire" => Fire,
        _ => null,
    };
}
