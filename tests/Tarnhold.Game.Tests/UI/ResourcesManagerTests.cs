/*
 * Exercises ResourcesManager against a small TemplateLibrary: the folder search, the cache,
 * instantiation and the reports on failure. Make returns a fresh host, library and manager, so no
 * cache or lookup count carries over between tests. Templates are found by the name of the view
 * type, which is why Probe names its template after ProbeView by default. The library's Lookups
 * counter shows how far a search went and whether it was repeated.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Tests.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.UI;

public class ResourcesManagerTests
{
    private sealed class ProbeView : Component
    {
        /// <summary>
        /// Set once in Awake, so it keeps what the view could see at that moment even though the
        /// part exists later.
        /// </summary>
        public bool PartPresentAtAwake;

        protected override void Awake() => PartPresentAtAwake = GameObject.Find("Part") != null;
    }

    private sealed class OtherView : Component
    {
    }

    /// <summary>
    /// The view is added before its part on purpose: the part is visible in Awake only if waking
    /// waits until the whole build delegate has run.
    /// </summary>
    private static ViewTemplate Probe(string name = nameof(ProbeView)) => new(name, root =>
    {
        root.AddComponent(new ProbeView());
        root.CreateChild("Part", isRect: true);
    });

    private static (HeadlessHost Host, TemplateLibrary Library, ResourcesManager Resources) Make()
    {
        var host = new HeadlessHost();
        var library = new TemplateLibrary();
        var resources = new ResourcesManager(host.Context, library);
        return (host, library, resources);
    }

    /// <summary>
    /// The expected count is the folder's place in the search order: a bare name is found on the
    /// first lookup, "ViewParts/" only on the fifth.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("WindowViews/", 3)]
    [InlineData("PopupWindowViews/", 4)]
    [InlineData("ViewParts/", 5)]
    public void Template_is_found_under_its_folder_then_served_from_the_cache(string folder, int lookups)
    {
        var (_, library, resources) = Make();
        library.Add(folder, Probe());

        Assert.NotNull(resources.getPrefab(nameof(ProbeView)));
        Assert.Equal(lookups, library.Lookups);
        // The second request must leave the counter unchanged, which shows that it was answered
        // without asking the library.
        Assert.NotNull(resources.getPrefab(nameof(ProbeView)));
        Assert.Equal(lookups, library.Lookups);
    }

    [Fact]
    public void A_screen_template_replaces_the_minimal_one_and_a_second_add_fails()
    {
        var (_, library, resources) = Make();
        library.Add("WindowViews/", Probe());
        // Add refuses a path that is taken, and Replace is the way to override it. The replacement
        // happens before the first getPrefab, so nothing is cached yet.
        Assert.Throws<InvalidOperationException>(() => library.Add("WindowViews/", Probe()));
        var own = Probe();
        library.Replace("WindowViews/", own);
        Assert.Same(own, resources.getPrefab(nameof(ProbeView)));
    }

    [Fact]
    public void Bare_template_wins_over_one_in_a_folder()
    {
        var (_, library, resources) = Make();
        var bare = Probe();
        // The bare template is registered last, so its win comes from the search order and not
        // from being added first.
        library.Add("WindowViews/", Probe()).Add("", bare);
        Assert.Same(bare, resources.getPrefab(nameof(ProbeView)));
    }

    [Fact]
    public void Missing_template_is_searched_once_and_each_request_reports_and_returns_none()
    {
        // Created before the requests so that its sink receives their service events, and disposed
        // when the test ends.
        using var analytics = new AnalyticsFixture();
        var (host, library, resources) = Make();

        Assert.Null(resources.InstantiatePrefab<ProbeView>(null));
        // All five places are tried once. The miss is remembered, so the second request adds no
        // lookup, yet it still logs and reports again.
        Assert.Equal(5, library.Lookups);
        Assert.Null(resources.InstantiatePrefab<ProbeView>(null));
        Assert.Equal(5, library.Lookups);

        var errors = host.Log.Lines.Where(l => l.Level == ELogLevel.Error).Select(l => l.Message).ToList();
        Assert.Equal("Error in ResourceManager.InstantiatePrefab", errors[0]);
        Assert.Equal("name is ProbeView", errors[1]);
        // Two failed requests together leave eight error lines, and one analytics event each.
        Assert.Equal(8, errors.Count);
        Assert.Equal(new[] { "exception_inst_prefab", "exception_inst_prefab" }, analytics.Sink.ServiceNames());
        Assert.Empty(host.Context.Scenes.Active.Roots);
    }

    [Fact]
    public void Copy_is_built_whole_before_it_wakes_and_lands_under_its_parent()
    {
        var (host, library, resources) = Make();
        library.Add("ViewParts/", Probe());
        var parent = host.Context.Scenes.Active.CreateObject("Container", isRect: true);

        var view = resources.InstantiatePrefab<ProbeView>(parent);

        Assert.NotNull(view);
        // Fails if the component wakes while the template is still being built.
        Assert.True(view.PartPresentAtAwake);
        Assert.Same(parent, view.GameObject.Parent);
        Assert.Equal("ProbeView", view.GameObject.Name);
        Assert.True(view.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Copy_without_the_requested_component_warns_reports_and_is_destroyed()
    {
        using var analytics = new AnalyticsFixture();
        var (host, library, resources) = Make();
        // The template is found by its name, OtherView, but builds only a ProbeView, so the
        // failure comes after the copy has been made.
        library.Add("", new ViewTemplate(nameof(OtherView), root => root.AddComponent(new ProbeView())));

        Assert.Null(resources.InstantiatePrefab<OtherView>(null));
        // Gives the destruction of the rejected copy a frame to take effect before the scene's
        // roots are checked.
        host.RunFrames(1);

        // The message holds the short type name and then the full one, which for this nested class
        // includes the enclosing class and a plus sign.
        Assert.True(host.Log.Contains("нет такого компонента/объекта  OtherView " + typeof(OtherView).FullName, ELogLevel.Warning));
        Assert.Equal("exception_inst_prefab", Assert.Single(analytics.Sink.ServiceNames()));
        Assert.Empty(host.Context.Scenes.Active.Roots);
    }

    [Fact]
    public void Battle_template_goes_under_the_battle_container()
    {
        var (host, library, resources) = Make();
        library.Add("", Probe());
        // The container must be set before the call, since InstantiateBattlePrefab takes no parent
        // argument.
        resources.BattleContainer = host.Context.Scenes.Active.CreateObject("battleContainer");
        var view = resources.InstantiateBattlePrefab<ProbeView>();
        Assert.Same(resources.BattleContainer, view!.GameObject.Parent);
    }
}
