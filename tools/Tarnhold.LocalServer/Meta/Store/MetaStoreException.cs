namespace Tarnhold.LocalServer.Meta;

/// <summary>The account store cannot be used: a database from a newer server, or a write that failed.</summary>
public sealed class MetaStoreException(string message, Exception? inner = null) : Exception(message, inner);
