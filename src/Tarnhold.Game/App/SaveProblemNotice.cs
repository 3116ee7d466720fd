using System.Numerics;
using Tarnhold.Engine;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.App;

/// <summary>
/// Tells the player, once a run, that neither the settings nor the progress can be saved (a
/// read-only or full data folder): a bar across the screen over every window, just below the band
/// where the windows' titles stand, with a button that closes it. The game goes on with the
/// settings in memory.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string ObjectName = "SaveProblemNotice";
    public const string TextPart = "Bar/Text";
    public const string ClosePart = "Bar/Close";

    /// <summary>How far the bar's top stands below the screen's top: under every window's title.</summary>
    public const float TopGap = 130f;

    private const float BarHeight = 120f;

    private bool _shown;

    /// <summary>The bar, once shown; null before.</summary>
    public GameObject? Bar { get; private set; }

    /// <summary>Adds the notice on its own canvas that outlives scene changes.</summary>
    public static SaveProblemNotice Install(EngineContext context)
    {
        var canvas = UiFactory.CreateCanvas(context.Scenes.Active, Canvas.Popup, sortingOrder: 1000);
        canvas.GameObject.Name = ObjectName;
        context.Scenes.DontDestroyOnLoad(canvas.GameObject);
        return canvas.GameObject.AddComponent(new SaveProblemNotice());
    }

    protected override void Update()
    {
        if (_shown || !Context.Settings.CannotSave)
            return;
        _shown = true;
        Show();
    }

    private void Show()
    {
        var tables = StringTables.For(Context);
        var bar = UiFactory.CreateImage(GameObject, "Bar", new Vector2(0, -TopGap - BarHeight / 2f), new Vector2(1800, BarHeight), new Color(0.35f, 0.08f, 0.06f, 0.95f));
        var rect = bar.Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        var text = UiFactory.CreateLabel(bar.GameObject, "Text", tables.Get("CustomStrings", "SettingsCannotBeSaved"), 34, new Vector2(-120, 0), new Vector2(1480, 110));
        text.Color = Color.White;
        text.Wrap = true;
        var close = UiFactory.CreateButton(bar.GameObject, "Close", tables.Get("CustomStrings", "SettingsCannotBeSavedOk"), new Vector2(780, 0), new Vector2(200, 84), new Color(0.85f, 0.72f, 0.4f, 1f));
        close.OnClick.AddListener(() => bar.GameObject.SetActive(false));
        Bar = bar.GameObject;
    }
}
