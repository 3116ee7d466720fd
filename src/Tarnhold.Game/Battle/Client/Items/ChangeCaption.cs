using System.Collections;
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// A floating change of a unit count, as over a cohort: "+{0}" for a gain and "{0}" otherwise,
/// placed above the figure, rising 5 units over 1 s; after 0.5 s it shrinks to half and fades out,
/// and it hides at the end of the rise.
/// </summary>
public sealed class ChangeCaption
{
    public static readonly Vector3 Offset = new(-1.309999f, 3.94f, 0f);
    private readonly Component _owner;
    private readonly GameObject _root;
    private readonly WorldPlate _plate;
    private readonly WorldLabel _text;
    private Routine? _routine;

    public ChangeCaption(Component owner, GameObject root)
    {
        _owner = owner;
        _root = root;
        _plate = root.GetComponent<WorldPlate>() ?? throw new InvalidOperationException(root.Name + " lacks its plate");
        _text = root.Find("text")?.GetComponent<WorldLabel>() ?? throw new InvalidOperationException(root.Name + " lacks its text");
    }

    public string Text => _text.Text;

    public bool IsShown => _root.ActiveSelf;

    public Vector3 Position => _root.Transform.Position;

    /// <summary>The plate's tint, on the 0–1 scale; the alpha is the caption's own.</summary>
    public void Tint(Engine.Rendering.Color color) => _plate.Color = color.WithAlpha(_plate.Color.A);

    public void Hide()
    {
        _routine?.Stop();
        _routine = null;
        _root.SetActive(false);
    }

    /// <summary>Sizes the plate to its text, + 1.35.</summary>
    public void Layout()
    {
        float width = _text.LaidOutWidth;
        if (!(width > 0f))
            return;
        _plate.Width = width + 1.35f;
        ItemCaption.SetLocalX(_text.Transform, _plate.Width / 2f);
    }

    public void Show(int change, Vector3 figurePosition)
    {
        _text.Text = string.Format(CultureInfo.InvariantCulture, change > 0 ? "+{0}" : "{0}", change);
        _routine?.Stop();
        _root.SetActive(true);
        Layout();
        _root.Transform.Position = figurePosition + Offset;
        _root.Transform.LocalScale = Vector3.One;
        _text.Color = _text.Color.WithAlpha(1f);
        _plate.Color = _plate.Color.WithAlpha(1f);
        _routine = _owner.StartRoutine(Float(_root.Transform.LocalPosition));
    }

    private IEnumerator Float(Vector3 start)
    {
        float t = 0f;
        while (t < 1f)
        {
            t += _owner.Context.Clock.DeltaTime;
            float k = Math.Min(1f, t);
            _root.Transform.LocalPosition = start + new Vector3(0f, 5f * k, 0f);
            if (t > 0.5f)
            {
                float fade = Math.Min(1f, (t - 0.5f) / 0.5f);
                float scale = 1f - 0.5f * fade;
                _root.Transform.LocalScale = new Vector3(scale, scale, 1f);
                _text.Color = _text.Color.WithAlpha(1f - fade);
                _plate.Color = _plate.Color.WithAlpha(1f - fade);
            }
            yield return null;
        }
        _root.SetActive(false);
    }

    /// <summary>Builds a caption's parts: a plate named <paramref name="name"/> with its "text".</summary>
    public static GameObject Build(GameObject parent, string name, int drawOrder)
    {
        var plate = parent.CreateChild(name).AddComponent(new WorldPlate { DrawOrder = drawOrder, Width = 2f, Height = 1.2f });
        plate.GameObject.CreateChild("text").AddComponent(new WorldLabel { DrawOrder = drawOrder + 1, FontSize = 1f, Color = Engine.Rendering.Color.White });
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }
}
