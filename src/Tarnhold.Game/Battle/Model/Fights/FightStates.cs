/*
 * Turns raw bytes into fight enums for records (Read, ReadVisual) and for updates (Require,
 * RequireVisual), throwing on values out of range.
 */
using Tarnhold.Game.Battle.Model.Records;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Battle.Model;

/// <summary>Checked reads of a fight's state bytes: a byte outside its enumeration fails the record or the update.</summary>
public static class FightStates
{
    public static EFightState Read(RecordReader r)
    {
        byte b = r.ReadByte();
        // Only the upper bound needs checking, as a byte can't be negative and the values run from
        // 0 without gaps: 4 gives End, 5 throws. A state added after End would be rejected until
        // this bound and the one in Require move.
        return b <= (byte)EFightState.End ? (EFightState)b : throw r.Fail("unknown fight state " + b);
    }

    public static EFightVisualState ReadVisual(RecordReader r)
    {
        byte b = r.ReadByte();
        return b <= (byte)EFightVisualState.Process ? (EFightVisualState)b : throw r.Fail("unknown fight visual state " + b);
    }

    public static EFightState Require(Packet packet, string key)
    {
        byte b = PacketValues.Require<byte>(packet, key);
        return b <= (byte)EFightState.End ? (EFightState)b : throw new InvalidDataException("Update \"" + key + "\": unknown fight state " + b);
    }

    public static EFightVisualState RequireVisual(Packet packet, string key)
    {
        byte b = PacketValues.Require<byte>(packet, key);
        return b <= (byte)EFightVisualState.Process ? (EFightVisualState)b : throw new InvalidDataException("Update \"" + key + "\": unknown fight visual state " + b);
    }
}
