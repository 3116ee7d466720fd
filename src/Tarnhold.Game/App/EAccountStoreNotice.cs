namespace Tarnhold.Game.App;

/// <summary>What the player must know about where their account is kept, as the entry point found it at start.</summary>
public enum EAccountStoreNotice
{
    /// <summary>Nothing: the account is read and saved as usual.</summary>
    None,
    /// <summary>The saved account could not be read: the file is kept beside and a new account started.</summary>
    SetAside,
    /// <summary>The saved account is there to play with, but no change of it can be saved.</summary>
    CannotBeSaved,
    /// <summary>No file can be used: the account lives only until the game closes.</summary>
    KeptInMemory,
}
