namespace Tarnhold.LocalServer.Meta;

/// <summary>A row of the store that cannot be read: where, and how many of the file's accounts had been read before it.</summary>
internal sealed class UnreadableRowException(string where, int accountsRead, long accountsInFile, Exception inner)
    : Exception(where, inner)
{
    public int AccountsRead { get; } = accountsRead;

    /// <summary>The account rows of the file; -1 when they cannot be counted.</summary>
    public long AccountsInFile { get; } = accountsInFile;
}
