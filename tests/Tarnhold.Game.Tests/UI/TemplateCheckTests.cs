/*
 * Builds the templates of the window table headlessly and compares the result with what each
 * declares: its name, its view component and its parts. It also checks that the table's rows
 * resolve to templates in the library.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.UI;

public class TemplateCheckTests
{
    /// <summary>
    /// Also feeds the Russian text test, so a change to this list changes the coverage there.
    /// </summary>
    public static TheoryData<string> TemplatePaths()
    {
        var data = new TheoryData<string>();
        foreach (var path in WindowTable.CreateLibrary().Paths)
            data.Add(path);
        return data;
    }

    [Theory]
    [MemberData(nameof(TemplatePaths))]
    public void Template_builds_headless_with_its_view_and_every_expected_part(string path)
    {
        var host = new HeadlessHost();
        var library = WindowTable.CreateLibrary();
        var resources = new ResourcesManager(host.Context, library);
        var template = library.Load(path)!;
        var canvas = host.Context.Scenes.Active.CreateObject("window", isRect: true);

        var root = resources.Instantiate(template, canvas);
        host.RunFrames(1);

        Assert.Equal(template.Name, root.Name);
        // The view is matched by its simple type name, which must equal the template's name, and
        // it must derive from ViewBase.
        Assert.Contains(root.Components, c => c.GetType().Name == template.Name && c is ViewBase);
        foreach (var part in template.Parts)
        {
            var go = root.Find(part.Path);
            Assert.True(go != null, path + " lacks the part " + part.Path);
            // A rect is read through its own property; other widgets are searched among the
            // components, where a derived type is accepted too.
            bool has = part.Widget == typeof(RectTransform)
                ? go.RectTransform != null
                : go.Components.Any(part.Widget.IsInstanceOfType);
            Assert.True(has, path + ": " + part.Path + " is not a " + part.Widget.Name);
        }
        // Covers errors logged during the build and in the first frame.
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == Tarnhold.Engine.Logging.ELogLevel.Error);
    }

    [Fact]
    public void Every_registered_window_view_has_a_template_in_its_canvas_folder()
    {
        var library = WindowTable.CreateLibrary();
        // Change this number together with the table when a window is added or removed.
        Assert.Equal(51, WindowTable.Rows.Length);
        foreach (var row in WindowTable.Rows)
            Assert.NotNull(library.Load(row.Folder + row.View.Name));
    }
}
