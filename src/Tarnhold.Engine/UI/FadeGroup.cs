using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

/// <summary>
/// Fades a subtree: its <see cref="Alpha"/> multiplies down the tree with any enclosing groups;
/// <see cref="Interactable"/> false disables every control inside; <see cref="BlocksRaycasts"/>
/// false lets the pointer pass through everything inside.
/// </summary>
public sealed class FadeGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True when every enabled group from <paramref name="go"/> up lets its controls be used.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var g = go; g != null; g = g.Parent)
        {
            var group = g.GetComponent<FadeGroup>();
            if (group != null && group.Enabled && !group.Interactable)
                return false;
        }
        return true;
    }
}
