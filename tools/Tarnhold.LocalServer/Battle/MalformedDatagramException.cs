namespace Tarnhold.LocalServer.Battle;

/// <summary>A client datagram that does not follow the protocol; it is logged and dropped.</summary>
public sealed class MalformedDatagramException(string message) : Exception(message);
