using Tarnhold.Engine;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.UI;

/// <summary>
/// Turns a type name into a live object: finds the template of that name (bare, then under the
/// folders "WindowViews/", "PopupWindowViews/", "ViewParts/"), caches what it found, a name found
/// nowhere included, instantiates it and hands back the wanted component. One per host, registered
/// as a service of the engine context, so tests never share a cache. Also loads the ability
/// catalogue for the loading window. Frame thread only.
/// </summary>
public sealed partial class ResourcesManager
{
    /// <summary>The folder prefixes tried in turn after the bare name.</summary>
    private static readonly string[] _resourcesPatches = { "", "WindowViews/", "PopupWindowViews/", "ViewParts/" };

    private readonly Dictionary<string, ViewTemplate?> prefabs = new(StringComparer.Ordinal);
    private readonly EngineContext _context;
    private readonly ITemplateSource _templates;
    private readonly IAbilityContentLoader? _abilities;

    public ResourcesManager(EngineContext context, ITemplateSource templates, IAbilityContentLoader? abilities = null)
    {
        _context = context;
        _templates = templates;
        _abilities = abilities;
    }

    /// <summary>
    /// Makes the host's manager over the given templates (the game's are the table of windows'
    /// library) and registers it on the context.
    /// </summary>
    public static ResourcesManager Install(EngineContext context, ITemplateSource templates, IAbilityContentLoader? abilities = null)
    {
        var manager = new ResourcesManager(context, templates, abilities);
        context.SetService(manager);
        return manager;
    }

    /// <summary>The manager registered on <paramref name="context"/>; fails clearly when there is none.</summary>
    public static ResourcesManager Of(EngineContext context) => context.RequireService<ResourcesManager>();

    /// <summary>The parent of battle objects, the controller's battle container.</summary>
    public GameObject? BattleContainer { get; set; }

    private ILog Log => _context.Log;

    /// <summary>
    /// The template of that name, or null. The first request searches: the bare name, the bare name
    /// again (the first prefix is empty), then each folder; the first hit wins. Later requests,
    /// also for a name found nowhere, are answered from the cache.
    /// </summary>
    public ViewTemplate? getPrefab(string name)
    {
        if (prefabs.TryGetValue(name, out var cached))
            return cached;
        var found = _templates.Load(name);
        prefabs[name] = found;
        if (found == null)
        {
            foreach (var prefix in _resourcesPatches)
            {
                found = _templates.Load(prefix + name);
                prefabs[name] = found;
                if (found != null)
                    break;
            }
        }
        return prefabs[name];
    }

    /// <summary>
    /// Instantiates the template named after T under <paramref name="parent"/> (null: a root of the
    /// active scene) and returns its T component, or null after logging and reporting the failure.
    /// A copy that lacks the component is destroyed rather than left in the scene.
    /// </summary>
    public T? InstantiatePrefab<T>(GameObject? parent) where T : Component
    {
        string name = typeof(T).Name;
        GameObject? copy = null;
        try
        {
            var template = getPrefab(name) ?? throw new InvalidOperationException("No template named " + name + ".");
            copy = Instantiate(template, parent);
            var component = copy.GetComponent<T>();
            if (component == null)
            {
                var text = string.Format("нет такого компонента/объекта  {0} {1}", name, typeof(T).FullName);
                Log.Warning(text);
                throw new NullReferenceException(text);
            }
            return component;
        }
        catch (Exception e)
        {
            copy?.Destroy();
            Log.Error("Error in ResourceManager.InstantiatePrefab");
            Log.Error("name is " + name);
            Log.Error(e.Message);
            Log.Error(e.StackTrace ?? string.Empty);
            AppAnalytics.ReportError(AnalyticsErrorCodes.InstantiatePrefab, e);
            return null;
        }
    }

    /// <summary>The same as <see cref="InstantiatePrefab{T}"/> under the battle container.</summary>
    public T? InstantiateBattlePrefab<T>() where T : Component => InstantiatePrefab<T>(BattleContainer);

    /// <summary>
    /// Builds a copy of <paramref name="template"/>. The copy is built inactive and activated when
    /// complete, so its components wake with all their parts in place.
    /// </summary>
    public GameObject Instantiate(ViewTemplate template, GameObject? parent)
    {
        var root = parent != null ? parent.CreateChild(template.Name, isRect: true) : _context.Scenes.Active.CreateObject(template.Name, isRect: true);
        root.SetActive(false);
        try
        {
            template.Build(root);
        }
        catch
        {
            root.Destroy();
            throw;
        }
        root.SetActive(true);
        return root;
    }
}
