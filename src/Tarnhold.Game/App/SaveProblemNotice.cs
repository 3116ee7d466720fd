using System.Numerics;
using Tarnhold.Engine;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.App;

/// <summary>
/// Tells the player, once a run, that the settings cannot be saved (a read-only or full data
/// folder), and what became of the saved account when it could not be read or written: a bar
/// across the screen over every window for each, just below the band where the windows' titles
/// stand, with a button that closes it. The game goes on with what it has in memory.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string ObjectName = "SaveProblemNotice";
    public const string TextPart = "Bar/Text";
    public const string ClosePart = "Bar/Close";

    /// <summary>How far the first bar's top stands below the screen's top: under every window's title.</summary>
    public const float TopGap = 130f;

    private const float BarHeight = 120f;
    private const float FirstBarY = -TopGap - BarHeight / 2f;
    private const float SecondBarY = FirstBarY - BarHeight - 10f;

    private readonly EAccountStoreNotice _account;
    private bool _shown;

    private SaveProblemNotice(EAccountStoreNotice account)
    {
        _account = account;
    }

    /// <summary>The bar of the settings, once shown; null before.</summary>
    public GameObject? Bar { get; private set; }

    /// <summary>The bar of the account, once shown; null before and when there is nothing to tell.</summary>
    public GameObject? AccountBar { get; private set; }

    /// <summary>Adds the notice on its own canvas that outlives scene changes.</summary>
    public static SaveProblemNotice Install(EngineContext context, EAccountStoreNotice account = EAccountStoreNotice.None)
    {
        var canvas = UiFactory.CreateCanvas(context.Scenes.Active, Canvas.Popup, sortingOrder: 1000);
        canvas.GameObject.Name = ObjectName;
        context.Scenes.DontDestroyOnLoad(canvas.GameObject);
        return canvas.GameObject.AddComponent(new SaveProblemNotice(account));
    }

    /// <summary>The text of the account's bar, from the "CustomStrings" table.</summary>
    public static string? AccountKey(EAccountStoreNotice notice) => notice switch
    {
        EAccountStoreNotice.SetAside => "AccountSetAside",
        EAccountStoreNotice.CannotBeSaved => "AccountCannotBeSaved",
        EAccountStoreNotice.KeptInMemory => "AccountKeptInMemory",
        _ => null,
    };

    protected override void Update()
    {
        // The string tables may still be on their way when the first frames run.
        if (AccountBar == null && _account != EAccountStoreNotice.None && Context.GetService<StringTables>()?.Has("CustomStrings", AccountKey(_account)!) == true)
            AccountBar = ShowBar("AccountBar", AccountKey(_account)!, Bar is { ActiveSelf: true } ? SecondBarY : FirstBarY);
        if (_shown || !Context.Settings.CannotSave)
            return;
        _shown = true;
        Bar = ShowBar("Bar", "SettingsCannotBeSaved", AccountBar is { ActiveSelf: true } ? SecondBarY : FirstBarY);
    }

    private GameObject ShowBar(string name, string key, float y)
    {
        var tables = StringTables.For(Context);
        var bar = UiFactory.CreateImage(GameObject, name, new Vector2(0, y), new Vector2(1800, BarHeight), new Color(0.35f, 0.08f, 0.06f, 0.95f));
        var rect = bar.Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        var text = UiFactory.CreateLabel(bar.GameObject, "Text", tables.Get("CustomStrings", key), 30, new Vector2(-120, 0), new Vector2(1480, 110));
        text.Color = Color.White;
        text.Wrap = true;
        var close = UiFactory.CreateButton(bar.GameObject, "Close", tables.Get("CustomStrings", "SettingsCannotBeSavedOk"), new Vector2(780, 0), new Vector2(200, 84), new Color(0.85f, 0.72f, 0.4f, 1f));
        close.OnClick.AddListener(() => bar.GameObject.SetActive(false));
        return bar.GameObject;
    }
}
