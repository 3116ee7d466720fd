using System.Numerics;
using Tarnhold.Engine;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.App;

/// <summary>
/// The one window shown when the game cannot start (another game holds the data folder, the
/// saved account is from a newer version): a title, what happened, and a button that quits.
/// Nothing else of the game is set up behind it.
/// </summary>
public sealed class StartProblemScreen : Component
{
    public const string ObjectName = "StartProblemScreen";
    public const string TitlePart = "Panel/Title";
    public const string TextPart = "Panel/Text";
    public const string QuitPart = "Panel/Quit";

    private readonly string _key;
    private readonly Action _quit;

    private StartProblemScreen(string key, Action quit)
    {
        _key = key;
        _quit = quit;
    }

    /// <summary>Shows the text under <paramref name="key"/> of the "CustomStrings" table; Quit calls <paramref name="quit"/>.</summary>
    public static StartProblemScreen Install(EngineContext context, string key, Action quit)
    {
        var canvas = UiFactory.CreateCanvas(context.Scenes.Active, Canvas.Popup, sortingOrder: 1000);
        canvas.GameObject.Name = ObjectName;
        var screen = canvas.GameObject.AddComponent(new StartProblemScreen(key, quit));
        screen.Build();
        return screen;
    }

    private void Build()
    {
        var tables = StringTables.For(Context);
        var back = UiFactory.CreateStretched(GameObject, "Back").GameObject.AddComponent<Image>();
        back.Color = new Color(0.1f, 0.09f, 0.08f, 1f);
        var panel = UiFactory.CreateImage(GameObject, "Panel", Vector2.Zero, new Vector2(1500, 700), new Color(0.24f, 0.2f, 0.16f, 1f));
        var title = UiFactory.CreateLabel(panel.GameObject, "Title", tables.Get("CustomStrings", "StartProblemTitle"), 64, new Vector2(0, 240), new Vector2(1360, 110));
        title.Color = new Color(0.95f, 0.82f, 0.5f, 1f);
        title.Bold = true;
        var text = UiFactory.CreateLabel(panel.GameObject, "Text", tables.Get("CustomStrings", _key), 42, new Vector2(0, 20), new Vector2(1360, 300));
        text.Color = Color.White;
        text.Wrap = true;
        var quit = UiFactory.CreateButton(panel.GameObject, "Quit", tables.Get("CustomStrings", "StartProblemQuit"), new Vector2(0, -240), new Vector2(360, 120), new Color(0.85f, 0.72f, 0.4f, 1f));
        quit.OnClick.AddListener(_quit);
    }
}
