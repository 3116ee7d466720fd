using Tarnhold.Engine.Storage;

namespace Tarnhold.SettingsWriter;

/// <summary>
/// A child process for the settings kill test: writes settings in a tight loop, from where the
/// last run left off, until it is killed. "ready" on standard output means the first save is done.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Tarnhold.SettingsWriter SETTINGS_FILE");
            return 2;
        }
        var store = new JsonFileSettings(args[0]);
        int counter = store.GetInt("Counter");
        store.SetInt("Counter", ++counter);
        store.Flush();
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        while (true)
        {
            store.SetInt("Counter", ++counter);
            store.SetFloat("Volume", counter % 80 * -1f);
            // Texts of changing length, so a torn write could not pass for a whole file.
            store.SetString("Text" + counter % 7, new string((char)('a' + counter % 26), 500 + counter % 4000));
            if (counter % 50 == 0)
                store.Flush();
        }
    }
}
