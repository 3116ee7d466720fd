using Tarnhold.Game.App;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.Desktop;

/// <summary>What the player is told about the embedded server's account store, by how it came up.</summary>
public static class AccountStoreNotices
{
    public static EAccountStoreNotice For(EStoreCondition? condition) => condition switch
    {
        EStoreCondition.SetAside => EAccountStoreNotice.SetAside,
        EStoreCondition.ReadOnly => EAccountStoreNotice.CannotBeSaved,
        EStoreCondition.InMemory => EAccountStoreNotice.KeptInMemory,
        _ => EAccountStoreNotice.None,
    };
}
