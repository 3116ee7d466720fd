using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.UI;

/// <summary>
/// A template built in code: <see cref="Build"/> fills a fresh root object (named after the
/// template) with the view's component and its named parts. <see cref="Parts"/> lists the parts
/// the view's code expects, by path under the root, with their widget type, so one test can check
/// every template.
/// </summary>
public sealed class ViewTemplate
{
    public ViewTemplate(string name, Action<GameObject> build, IReadOnlyList<TemplatePart>? parts = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Build = build ?? throw new ArgumentNullException(nameof(build));
        Parts = parts ?? Array.Empty<TemplatePart>();
    }

    public string Name { get; }
    public Action<GameObject> Build { get; }
    public IReadOnlyList<TemplatePart> Parts { get; }
}

/// <summary>A named part of a template: its path under the root and the component it carries.</summary>
public readonly record struct TemplatePart(string Path, Type Widget);
