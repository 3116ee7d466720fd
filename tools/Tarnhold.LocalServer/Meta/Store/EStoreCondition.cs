namespace Tarnhold.LocalServer.Meta;

/// <summary>How the account store came up, for the player to be told what it means for their progress.</summary>
public enum EStoreCondition
{
    /// <summary>The file was read whole and every change is written to it (or the store is in memory by choice).</summary>
    Saved,
    /// <summary>The file could not be read; it is kept beside as ".bad" and a fresh one is written.</summary>
    SetAside,
    /// <summary>The file cannot be written: its accounts are served as they are and every change is refused.</summary>
    ReadOnly,
    /// <summary>No file can be used at all: accounts live in memory for this run.</summary>
    InMemory,
}
