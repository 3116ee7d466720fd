using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;
using EColor = Tarnhold.Engine.Rendering.Color;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// A side's unit count on a plate in the side's colour: the plate is as wide as its text + 1.35
/// and centred on its anchor. Colours come on the 0–255 scale.
/// </summary>
public sealed class CountPlate
{
    private readonly GameObject _root;
    private readonly WorldPlate _plate;
    private readonly WorldLabel _text;
    private readonly WorldPlate? _border;
    private int _shownCount = int.MinValue;
    private float _widest = float.NegativeInfinity;

    public CountPlate(GameObject root)
    {
        _root = root;
        _plate = root.GetComponent<WorldPlate>() ?? throw new InvalidOperationException(root.Name + " lacks its plate");
        _text = root.Find("text")?.GetComponent<WorldLabel>() ?? throw new InvalidOperationException(root.Name + " lacks its text");
        _border = root.Find("border")?.GetComponent<WorldPlate>();
    }

    public GameObject GameObject => _root;

    public bool IsShown => _root.ActiveSelf;

    public string Text => _text.Text;

    /// <summary>The plate's tint on the 0–1 scale.</summary>
    public EColor Color => _plate.Color;

    public float Width => _plate.Width;

    public void SetActive(bool active) => _root.SetActive(active);

    public void Paint(EColor byteScale, int count)
    {
        _plate.Color = new EColor(byteScale.R / 255f, byteScale.G / 255f, byteScale.B / 255f, 1f);
        if (count != _shownCount)
        {
            _shownCount = count;
            _text.Text = count.ToString(CultureInfo.InvariantCulture);
        }
        Layout();
    }

    public void Layout()
    {
        float width = _text.LaidOutWidth;
        if (!(width > 0f))
            return;
        // The bound its view is culled by widens only when the plate grows past every width before.
        bool wider = width > _widest;
        if (wider)
            _widest = width;
        _plate.Width = width + 1.35f;
        _plate.Offset = new Vector2(-_plate.Width / 2f, 0f);
        if (_border != null)
        {
            _border.Width = _plate.Width + 0.2f;
            _border.Height = _plate.Height + 0.2f;
            _border.Offset = new Vector2(-_border.Width / 2f, 0f);
        }
        if (wider)
            WorldBound.RefitAround(_root);
    }

    /// <summary>Builds a plate named <paramref name="name"/> with its "text" (and a dark "border" when asked).</summary>
    public static GameObject Build(GameObject parent, string name, Vector2 at, int drawOrder, bool border = false)
    {
        var root = parent.CreateChild(name);
        root.Transform.LocalPosition = new Vector3(at, 0f);
        if (border)
            root.CreateChild("border").AddComponent(new WorldPlate { DrawOrder = drawOrder - 1, Width = 2.2f, Height = 1.4f, Color = new EColor(0.1f, 0.08f, 0.06f, 0.9f), Offset = new Vector2(-1.1f, 0f) });
        root.AddComponent(new WorldPlate { DrawOrder = drawOrder, Width = 2f, Height = 1.2f, Offset = new Vector2(-1f, 0f) });
        root.CreateChild("text").AddComponent(new WorldLabel { DrawOrder = drawOrder + 1, FontSize = 1f, Color = EColor.White });
        return root;
    }
}
