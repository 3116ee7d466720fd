/*
 * Looks for Latin words left in the Russian texts of window templates and battle parts. Each
 * template is built on a headless host with the Russian locale selected, run for one frame, and
 * its labels are read, hidden ones included. A text passes through WithoutAllowed, which blanks
 * the permitted names, and then LatinWords, which returns what is left. Offending labels are
 * collected so that one failure lists them together, and a separate theory tests the two helpers
 * on sample strings.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.UI;

public class RussianTemplateTextTests
{
    // Latin names a Russian player may still read: the brand, units and the version mark, the font
    // and the sign-in networks, which keep their own spelling.
    private static readonly string[] Allowed = { "Tarnhold", "ms", "v", "DejaVu", "Facebook", "Google Play" };

    [Theory]
    [MemberData(nameof(TemplateCheckTests.TemplatePaths), MemberType = typeof(TemplateCheckTests))]
    public void Every_text_of_a_template_in_russian_has_no_latin_words_outside_the_allowed_ones(string path)
    {
        var host = new HeadlessHost();
        var tables = StringTables.For(host.Context);
        tables.LoadFolder(Path.Combine(AppContext.BaseDirectory, "Assets", "Localization"));
        // The locale is chosen before the template is instantiated, so its labels start out in
        // Russian.
        tables.SelectedLocale = StringTables.Russian;
        var library = WindowTable.CreateLibrary();
        var resources = new ResourcesManager(host.Context, library);
        var canvas = host.Context.Scenes.Active.CreateObject("window", isRect: true);

        var root = resources.Instantiate(library.Load(path)!, canvas);
        host.RunFrames(1);

        var latin = new List<string>();
        foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true))
        {
            // A hidden label gets its entry when shown; read the entry it will show.
            var localized = label.GameObject.GetComponent<LocalizedLabel>();
            var text = localized != null ? tables.Get(localized.Table, localized.Key) : label.Text;
            if (LatinWords(WithoutAllowed(text)).Count > 0)
                latin.Add(label.GameObject.Name + ": \"" + text + "\"");
        }
        Assert.True(latin.Count == 0, path + " shows Latin text in Russian: " + string.Join("; ", latin));
    }

    /// <summary>
    /// Battle parts are registered in a library of their own here, so this list is built from that
    /// library instead of the window table.
    /// </summary>
    public static TheoryData<string> BattlePartPaths()
    {
        var library = new TemplateLibrary();
        BattleViewTemplates.Register(library);
        var data = new TheoryData<string>();
        foreach (var path in library.Paths)
            data.Add(path);
        return data;
    }

    [Theory]
    [MemberData(nameof(BattlePartPaths))]
    public void Every_caption_of_a_battle_part_in_russian_has_no_latin_words_outside_the_allowed_ones(string path)
    {
        var host = new HeadlessHost();
        var tables = StringTables.For(host.Context);
        tables.LoadFolder(Path.Combine(AppContext.BaseDirectory, "Assets", "Localization"));
        tables.SelectedLocale = StringTables.Russian;
        var library = new TemplateLibrary();
        BattleViewTemplates.Register(library);
        var resources = new ResourcesManager(host.Context, library);
        // A plain object without a rect is the parent, as the captions of these parts are
        // WorldLabel components and not canvas labels.
        var world = host.Context.Scenes.Active.CreateObject("world");

        var root = resources.Instantiate(library.Load(path)!, world);
        host.RunFrames(1);

        var latin = new List<string>();
        // The shown text is read directly, after the frame above has let the labels take their
        // entries.
        foreach (var label in root.GetComponentsInChildren<WorldLabel>(includeInactive: true))
        {
            if (LatinWords(WithoutAllowed(label.Text)).Count > 0)
                latin.Add(label.GameObject.Name + ": \"" + label.Text + "\"");
        }
        Assert.True(latin.Count == 0, path + " shows Latin text in Russian: " + string.Join("; ", latin));
    }

    /// <summary>
    /// The samples fix the borders of the rule. An unresolved key such as "[CustomStrings/Stop]"
    /// counts as two words. "Play" is allowed only inside "Google Play", so a lone "Play" is still
    /// reported. "Msk" is not excused by "ms", because names match whole and with their case.
    /// </summary>
    [Theory]
    [InlineData("Поиск соперников", new string[0])]
    [InlineData("[CustomStrings/Stop]", new[] { "CustomStrings", "Stop" })]
    [InlineData("Войти через Facebook или Google Play Игры", new string[0])]
    [InlineData("Play again через Google Play", new[] { "Play", "again" })]
    [InlineData("Пинг 40 ms, Stop", new[] { "Stop" })]
    [InlineData("Msk", new[] { "Msk" })]
    public void Latin_words_outside_the_allowed_names_are_found_inside_mixed_text(string text, string[] expected) =>
        Assert.Equal(expected, LatinWords(WithoutAllowed(text)));

    // Blanks out each allowed name where it stands as a whole word.
    private static string WithoutAllowed(string text)
    {
        // Only Latin letters beside a name block the match, so digits, punctuation and Cyrillic
        // letters count as borders: "40ms" loses its "ms", while "items" stays whole. The name is
        // escaped so that it is matched literally.
        foreach (var name in Allowed)
            text = System.Text.RegularExpressions.Regex.Replace(text, @"(?<![A-Za-z])" + System.Text.RegularExpressions.Regex.Escape(name) + "(?![A-Za-z])", " ");
        return text;
    }

    private static List<string> LatinWords(string text)
    {
        var words = new List<string>();
        int start = -1;
        // The loop runs one step past the end so that a word closing the text is added too. For
        // "Stop", start is 0 and the step at i = 4 adds Substring(0, 4).
        for (int i = 0; i <= text.Length; i++)
        {
            // The length test comes first and keeps the extra step from reading outside the
            // string. Only the letters a to z in either case count; Cyrillic letters and digits
            // end a word.
            bool letter = i < text.Length && ((text[i] >= 'a' && text[i] <= 'z') || (text[i] >= 'A' && text[i] <= 'Z'));
            if (letter && start < 0)
                start = i;
            else if (!letter && start >= 0)
            {
                words.Add(text.Substring(start, i - start));
                start = -1;
            }
        }
        return words;
    }
}
