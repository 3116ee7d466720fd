using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.Desktop;

/// <summary>
/// The start's work that runs on the thread pool while the window opens: the embedded servers and
/// the string tables. The window's thread collects the results before it builds the first screen.
/// </summary>
public static class StartupWork
{
    /// <summary>Reads every locale under <paramref name="folder"/> into fresh tables.</summary>
    public static StringTables ReadStringTables(ILog log, string folder)
    {
        var tables = new StringTables(log);
        tables.LoadFolder(folder);
        return tables;
    }

    /// <summary>
    /// The started servers (null when none were asked for), or the store's problem when the meta
    /// server could not open its accounts. Any other failure is rethrown as it was thrown.
    /// </summary>
    public static (LocalServers? Servers, MetaStoreException? StoreProblem) Finish(Task<LocalServers>? start)
    {
        if (start == null)
            return (null, null);
        try
        {
            return (Finish<LocalServers>(start), null);
        }
        catch (MetaStoreException e)
        {
            return (null, e);
        }
    }

    /// <summary>
    /// Waits on this thread for <paramref name="task"/>: the window lives on this thread, and an await
    /// here could resume the frame loop on another one.
    /// </summary>
    public static T Finish<T>(Task<T> task)
    {
#pragma warning disable RS0030 // A blocking wait is meant here: the caller must stay on the window's thread.
        return task.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }
}
