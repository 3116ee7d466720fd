/*
 * Gives the window tests a running host with texts loaded, and keeps the sounds and hints in
 * lists, so a test can look at the last one. A test opens a window with Open, feeds it data, and
 * moves time on with Run.
 */
using Tarnhold.Engine.Localization;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.Windows.Progression;

/// <summary>The window side with the string tables loaded, recording the sounds and hints the views ask for.</summary>
internal sealed class ProgressionFixture : IDisposable
{
    public ProgressionFixture(string locale = "EN")
    {
        Windows = new WindowsFixture();
        Windows.GameCore.Enabled = false;
        // Tables and listeners are in place before any window opens, so the first texts and sounds
        // are not missed.
        var tables = StringTables.For(Windows.Host.Context);
        tables.LoadFolder(Path.Combine(AppContext.BaseDirectory, "Assets", "Localization"));
        tables.SelectedLocale = locale;
        var events = ViewEvents.Of(Windows.Host.Context);
        events.OnPlaySound += s => Sounds.Add(s);
        events.OnShowHelpsText += Hints.Add;
    }

    public WindowsFixture Windows { get; }
    public List<ESoundType?> Sounds { get; } = new();
    public List<string> Hints { get; } = new();

    public T Open<T>() where T : ViewModelBase
    {
        Windows.Windows.SetWindow<T>();
        Windows.Host.RunFrames(1);
        return Windows.Windows.GetWindow<T>()!;
    }

    public string Text(string table, string key) => StringTables.For(Windows.Host.Context).Get(table, key);

    /// <summary>
    /// Rounds up at sixty frames a second and adds one: 0.5 seconds gives 31 frames.
    /// </summary>
    public void Run(double seconds) => Windows.Host.RunFrames((int)Math.Ceiling(seconds * 60) + 1);

    public void Dispose() => Windows.Dispose();
}
