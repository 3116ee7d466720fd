/*
 * Checks, for each entry of StartWindowTemplates.Views, that a library extended by AddTo returns
 * that window's own template and that an instance of it holds each listed part with the right
 * widget.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.Tests.Windows.Lobby;

public sealed class StartTemplateTests
{
    /// <summary>
    /// Passes names rather than the view types themselves; the test looks the type up again by
    /// name, so the names must be unique.
    /// </summary>
    public static TheoryData<string> Views()
    {
        var data = new TheoryData<string>();
        foreach (var view in StartWindowTemplates.Views)
            data.Add(view.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_start_window_template_takes_the_place_of_the_minimal_one_with_every_part(string viewName)
    {
        var host = new HeadlessHost();
        var library = StartWindowTemplates.AddTo(WindowTable.CreateLibrary());
        var resources = new ResourcesManager(host.Context, library);
        var template = resources.getPrefab(viewName)!;
        // The library must hand out the start window's own template, recognised by its parts.
        var own = StartWindowTemplates.Find(Array.Find(StartWindowTemplates.Views, v => v.Name == viewName)!)!;
        Assert.Equal(own.Name, template.Name);
        Assert.Equal(own.Parts, template.Parts);
        // Without this, a template with no parts would pass the loop below unchecked.
        Assert.NotEmpty(template.Parts);

        var root = resources.Instantiate(template, host.Context.Scenes.Active.CreateObject("window", isRect: true));
        // One frame lets the new components run, so errors they log reach the last assertion.
        host.RunFrames(1);
        foreach (var part in template.Parts)
        {
            var go = root.Find(part.Path);
            Assert.True(go != null, viewName + " lacks the part " + part.Path);
            Assert.True(HasWidget(go, part.Widget), viewName + ": " + part.Path + " is not a " + part.Widget.Name);
        }
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == ELogLevel.Error);
    }

    /// <summary>
    /// Accepts a component of a derived type too, not just an exact match.
    /// </summary>
    private static bool HasWidget(GameObject go, Type widget)
    {
        foreach (var c in go.Components)
            if (widget.IsInstanceOfType(c))
                return true;
        return false;
    }
}
