namespace Tarnhold.LocalServer.Battle;

/// <summary>One ability as the server's wire knows it: its type byte and the payload of its create message.</summary>
internal sealed record AbilityWireRow(byte Type, byte[] CreatePayload);
