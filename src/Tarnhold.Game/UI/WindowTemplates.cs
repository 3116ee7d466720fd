using Tarnhold.Engine.Scene;
using Tarnhold.Game.Windows.Lobby;

namespace Tarnhold.Game.UI;

/// <summary>
/// The templates of the window views, built in code. A window whose screen is not built yet gets a
/// minimal template: the view's root stretched over its canvas with a background panel; the
/// screens replace their row with their own builder.
/// </summary>
public static partial class WindowTemplates
{
    public const string BackgroundPart = "Background";
    public const string HintTextPart = "HintText";

    /// <summary>A library with every window template and the other packaged templates.</summary>
    public static TemplateLibrary CreateLibrary()
    {
        var library = new TemplateLibrary();
        foreach (var (folder, view) in WindowTemplateTable.Rows)
            library.Add(folder, Custom(view) ?? Minimal(view));
        return library;
    }

    /// <summary>The minimal template of a view type.</summary>
    public static ViewTemplate Minimal(Type view) => new(view.Name, root =>
    {
        root.AddComponent((Component)Activator.CreateInstance(view)!);
        Stretch(root);
        Stretch(root.CreateChild(BackgroundPart, isRect: true));
    }, MinimalParts());

    private static ViewTemplate? Custom(Type view)
    {
        if (view == typeof(HelpsWordsPopupView))
            return HelpsWordsPopup();
        return null;
    }

    private static ViewTemplate HelpsWordsPopup() => new(nameof(HelpsWordsPopupView), root =>
    {
        root.AddComponent(new HelpsWordsPopupView());
        Stretch(root);
        root.CreateChild(HintTextPart, isRect: true).SetActive(false);
    }, new[] { new TemplatePart(HintTextPart, typeof(RectTransform)) });

    private static TemplatePart[] MinimalParts() => new[] { new TemplatePart(BackgroundPart, typeof(RectTransform)) };

    private static void Stretch(GameObject go) => go.RectTransform?.Stretch();
}
