using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// The server's own writer of ability envelopes and payloads: the message kind, a state byte,
/// the type, the id and, for an event, its name, then the payload, all untagged.
/// </summary>
internal static class AbilityWire
{
    private const byte Created = 0, EventOccured = 1, Active = 0;

    /// <summary>The created message of an ability, with its type's create payload.</summary>
    public static byte[] Create(SimAbility a) =>
        new WireWriter().RawByte(Created).RawByte(Active).RawByte(a.Type).RawString(a.Id).Raw(AbilityWireTable.Row(a.Type).CreatePayload).ToArray();

    public static byte[] Event(SimAbility a, string name, byte[] payload) =>
        new WireWriter().RawByte(EventOccured).RawByte(Active).RawByte(a.Type).RawString(a.Id).RawString(name).Raw(payload).ToArray();

    public static WireWriter Payload() => new();

    /// <summary>A counted list of cells, each as a 2D vector at the cell's corner.</summary>
    public static WireWriter Cells(this WireWriter w, IReadOnlyList<Vector2> cells)
    {
        w.RawInt(cells.Count);
        foreach (var c in cells)
            w.RawVector2(c);
        return w;
    }
}
