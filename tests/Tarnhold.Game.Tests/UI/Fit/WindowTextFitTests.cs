/*
 * Lays out windows headlessly and collects the labels that overflow, for two screen sizes and two
 * languages. Build prepares a host, its string tables, a canvas and one window instance;
 * TextFitCheck then fills the labels and, after a further frame, reports overflows. One test walks
 * the paths of the window table, the other puts the shipped abilities through the battle window.
 * Failures from both screens are gathered before a single assert, so one run names them together.
 */
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.UI.Fit;

/// <summary>
/// Every window and popup of the window table, in each language, laid out at the reference
/// screen and at the smallest window the game allows, with the texts it shows: no text leaves
/// its box. Text is measured with the game's own fonts, as the window draws it.
/// </summary>
public class WindowTextFitTests
{
    public static readonly Vector2[] Screens = { new(2436, 1125), GameWindow.MinimumSize };

    /// <summary>
    /// Two rows per path, one for each language, so a window added to the table is covered without
    /// touching this class.
    /// </summary>
    public static TheoryData<string, string> WindowsByLocale()
    {
        var data = new TheoryData<string, string>();
        foreach (var path in WindowTable.CreateLibrary().Paths)
        {
            data.Add(path, StringTables.English);
            data.Add(path, StringTables.Russian);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(WindowsByLocale))]
    public void Every_text_of_a_window_stays_inside_its_box(string path, string locale)
    {
        var failures = new List<string>();
        foreach (var screen in Screens)
        {
            // A fresh host per screen, because the screen size is fixed when the host is
            // constructed.
            var (host, tables, root) = Build(path, locale, screen);
            TextFitCheck.Fill(root, tables);
            // The filled texts need a frame of layout before their boxes can be measured.
            host.RunFrames(1);
            foreach (var failure in TextFitCheck.Overflows(root))
                failures.Add(Screen(screen) + " " + failure);
        }
        Assert.True(failures.Count == 0, path + " in " + locale + ":\n" + string.Join("\n", failures));
    }

    public static TheoryData<string> Locales() => new() { StringTables.English, StringTables.Russian };

    [Theory]
    [MemberData(nameof(Locales))]
    public void Every_ability_offered_in_battle_shows_its_name_and_description_inside_the_card(string locale)
    {
        var failures = new List<string>();
        foreach (var screen in Screens)
        {
            var (host, tables, root) = Build("WindowViews/" + nameof(BattleWindowView), locale, screen);
            TextFitCheck.Fill(root, tables);
            var content = AbilityContentReader.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "Data", "AbilityContent.json")));
            // Keys are looked up in the tables that Build has switched to the tested locale, so
            // names and descriptions come out in that language.
            content.Localize = key => tables.Get("AbilityContent", key);
            var cards = root.Find("Abilities")!;
            var hints = root.Find("Chosen")!;
            foreach (var item in content.AbilityItems)
            {
                // The same ability goes into each card at once, so its text is tried in every card
                // position with one frame per ability. Children without a Name or Description
                // label are passed over.
                foreach (var card in cards.Children)
                {
                    if (card.Find("Name")?.GetComponent<Label>() is { } name)
                        name.SetPlainText(item.GetName());
                    if (card.Find("Description")?.GetComponent<Label>() is { } description)
                        description.SetPlainText(item.GetDescription());
                }
                foreach (var hint in hints.GetComponentsInChildren<Label>(includeInactive: true))
                    hint.SetPlainText(item.GetDescription());
                // The window is reused from ability to ability; this frame lays out the new texts
                // before they are checked.
                host.RunFrames(1);
                foreach (var failure in TextFitCheck.Overflows(root))
                    failures.Add(Screen(screen) + " " + item.typeOfAbility + ": " + failure);
            }
        }
        Assert.True(failures.Count == 0, "the battle's offer in " + locale + ":\n" + string.Join("\n", failures));
    }

    /// <summary>
    /// The order matters: tables are loaded and the locale chosen before the window is
    /// instantiated, and the canvas scaler is set before the first frame lays it out. The caller
    /// gets a window that has already run one frame.
    /// </summary>
    private static (HeadlessHost Host, StringTables Tables, GameObject Root) Build(string path, string locale, Vector2 screen)
    {
        var host = new HeadlessHost(screenSize: screen);
        var tables = StringTables.For(host.Context);
        tables.LoadFolder(Path.Combine(AppContext.BaseDirectory, "Assets", "Localization"));
        tables.SelectedLocale = locale;
        var library = WindowTable.CreateLibrary();
        var resources = new ResourcesManager(host.Context, library);
        var canvas = UiFactory.CreateCanvas(host.Context.Scenes.Active, Canvas.Window).GameObject;
        canvas.GetComponent<CanvasScaler>()!.KeepInside = true;
        var root = resources.Instantiate(library.Load(path)!, canvas);
        host.RunFrames(1);
        return (host, tables, root);
    }

    private static string Screen(Vector2 screen) => "[" + screen.X + "×" + screen.Y + "]";
}
