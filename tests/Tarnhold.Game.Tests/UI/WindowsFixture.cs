/*
 * Builds the window side of the main scene for tests that need windows but no server. The
 * constructor does all the work in a fixed order: host, template library, resources, canvases,
 * then the registry and the core, which refer to each other. After it returns, every table window
 * is registered and tests drive them through Windows or GameCore.
 */
using Microsoft.Extensions.Time.Testing;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App;
using Tarnhold.Game.Cards;
using Tarnhold.Game.Tests.App;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.Tests.UI;

/// <summary>The main scene's window side, headless: canvases, controller, registry, every template.</summary>
public sealed class WindowsFixture : IDisposable
{
    public WindowsFixture(Action<TemplateLibrary>? addTemplates = null)
    {
        Analytics = new AnalyticsFixture();
        // Time is set by its property initializer, which runs before the constructor body, so it
        // is ready here.
        Host = new HeadlessHost(time: Time);
        Library = WindowTable.CreateLibrary();
        // Extra templates go in before the library is installed, so a test can later add a window
        // whose view is not in the table.
        addTemplates?.Invoke(Library);
        Resources = ResourcesManager.Install(Host.Context, Library, new AbilityContentLoader());
        var scene = Host.Context.Scenes.Active;
        WindowCanvas = UiFactory.CreateCanvas(scene, Canvas.Window).GameObject;
        PopupCanvas = UiFactory.CreateCanvas(scene, Canvas.Popup).GameObject;
        var core = scene.CreateObject("GameCore");
        Windows = core.AddComponent(new WindowsState());
        GameCore = core.AddComponent(new GameCore());
        GameCore.windowsState = Windows;
        Windows.Setup(GameCore, null, WindowCanvas, PopupCanvas, null, WindowTable.Rows);
        Windows.StartUp();
        // Has to follow StartUp: until then no window is registered and the lookup would report an
        // error.
        GameCore.helpsWordsPopupVM = Windows.GetWindow<HelpsWordsPopupVM>();
    }

    public AnalyticsFixture Analytics { get; }
    public HeadlessHost Host { get; }

    /// <summary>The wall clock: a fixed moment in UTC until a test moves it.</summary>
    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    public TemplateLibrary Library { get; }
    public ResourcesManager Resources { get; }
    public GameObject WindowCanvas { get; }
    public GameObject PopupCanvas { get; }
    public WindowsState Windows { get; }
    public GameCore GameCore { get; }

    public HelpsWordsPopupView Hint => GameCore.helpsWordsPopupVM!.view!;

    public void Dispose() => Analytics.Dispose();
}
