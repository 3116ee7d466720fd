using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

/// <summary>
/// The root of a tree of UI objects, drawn as one layer. The canvases are named "back", "world",
/// "window" and "popup" and drawn in that order, so popups are above windows; within one name a
/// higher <see cref="SortingOrder"/> draws later. Screen canvases span the screen (divided by the
/// scaler's factor); the "world" canvas puts its children at world positions through the camera.
/// </summary>
public sealed class Canvas : Component, IDrawable
{
    public const string Back = "back";
    public const string World = "world";
    public const string Window = "window";
    public const string Popup = "popup";

    private string _canvasName = Window;
    private int _sortingOrder;

    /// <summary>One of "back", "world", "window", "popup".</summary>
    public string CanvasName
    {
        get => _canvasName;
        set
        {
            if (value != Back && value != World && value != Window && value != Popup)
                throw new ArgumentException("Unknown canvas name " + value, nameof(value));
            if (_canvasName == value)
                return;
            _canvasName = value;
            OrderChanged();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value)
                return;
            _sortingOrder = value;
            OrderChanged();
        }
    }

    // The host sorts its draw list only when told; before the canvas is attached there is nothing to tell.
    private void OrderChanged()
    {
        if (GameObject != null)
            Context.Scenes.DrawOrderChanged();
    }

    public bool IsWorldSpace => _canvasName == World;

    public int DrawOrder => BaseOrder(_canvasName) + SortingOrder;

    public RectTransform Rect => GameObject.RectTransform
        ?? throw new InvalidOperationException("A canvas needs an object with a rect transform.");

    /// <summary>The draw order of a canvas name: below the world for "back", above it for the others.</summary>
    public static int BaseOrder(string canvasName) => canvasName switch
    {
        Back => -1000,
        World => 500,
        Window => 1000,
        _ => 2000,
    };

    protected override void Awake()
    {
        UiSystem.For(Context).Register(this);
        UpdateRoot();
    }

    protected override void OnDestroy() => UiSystem.For(Context).Unregister(this);

    /// <summary>Fits the root rect to the screen (or the camera for the world canvas).</summary>
    internal void UpdateRoot()
    {
        var rt = Rect;
        rt.Pivot = Vector2.Zero;
        if (IsWorldSpace)
        {
            var camera = Context.Camera;
            float ppu = camera.PixelsPerUnit;
            rt.RootSize = Vector2.Zero;
            rt.AnchoredPosition = camera.WorldToScreen(Vector2.Zero);
            rt.LocalScale = new Vector3(ppu, ppu, 1f);
            return;
        }
        var screen = Context.ScreenSize;
        var scaler = GameObject.GetComponent<CanvasScaler>();
        float scale = scaler != null ? scaler.ScaleFactorFor(screen) : 1f;
        rt.RootSize = screen / scale;
        rt.AnchoredPosition = Vector2.Zero;
        rt.LocalScale = new Vector3(scale, scale, 1f);
        rt.LocalRotation = 0f;
    }

    public void Draw(IRenderer renderer) => UiSystem.For(Context).DrawCanvas(this, renderer);
}
