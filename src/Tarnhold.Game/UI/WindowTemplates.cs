using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.UI;

/// <summary>
/// The templates of the window views, built in code. A window whose screen is not built yet gets a
/// minimal template: the view's root stretched over its canvas with a background panel; a screen
/// that is built gives its own builder in its row of the table of windows.
/// </summary>
public static class WindowTemplates
{
    public const string BackgroundPart = "Background";
    public const string HintTextPart = "HintText";
    public const string TitlePart = "Title";
    public const string CloseButtonPart = "CloseButton";
    public const string WindowFolder = "WindowViews/";
    public const string PopupFolder = "PopupWindowViews/";

    private static readonly TemplatePart[] WindowParts =
    {
        new(BackgroundPart, typeof(Image)),
        new(BackgroundPart + "/" + TitlePart, typeof(Label)),
        new(BackgroundPart + "/" + CloseButtonPart, typeof(CloseWindowButton)),
    };

    private static readonly TemplatePart[] PopupParts =
    {
        new("Veil", typeof(Image)),
        new("Frame/" + TitlePart, typeof(Label)),
        new("Frame/" + CloseButtonPart, typeof(CloseWindowButton)),
    };

    /// <summary>A library with the template of every row: its own builder's, or the minimal one.</summary>
    public static TemplateLibrary CreateLibrary(IReadOnlyList<WindowRow> rows)
    {
        var library = new TemplateLibrary();
        foreach (var row in rows)
            library.Add(row.Folder, row.Template?.Invoke() ?? Minimal(row.View, row.Canvas == EWindowCanvas.Popup));
        return library;
    }

    /// <summary>
    /// The minimal template of a view type: a full-screen background, or a veil and a frame for a
    /// popup, with the window's title and a close button (a popup closes, a window goes back to
    /// the lobby).
    /// </summary>
    public static ViewTemplate Minimal(Type view, bool popup = false) => new(view.Name, root =>
    {
        root.AddComponent((Component)Activator.CreateInstance(view)!);
        TemplateKit.Stretch(root);
        var body = popup ? TemplateKit.PopupFrame(root, new Vector2(1400, 800)) : TemplateKit.Panel(root, BackgroundPart, TemplateKit.Shade).GameObject;
        TemplateKit.Localize(TemplateKit.Title(body, TitlePart, ""), "WindowTitle" + TitleOf(view));
        var close = TemplateKit.Localize(TemplateKit.Button(body, CloseButtonPart, "", popup ? new Vector2(0, -300) : new Vector2(0, -420), new Vector2(420, 130), TemplateKit.Greyed), "WindowClose");
        close.GameObject.AddComponent<CloseWindowButton>();
    }, popup ? PopupParts : WindowParts);

    private static string TitleOf(Type view) => view.Name.EndsWith("View", StringComparison.Ordinal) ? view.Name[..^4] : view.Name;
}
