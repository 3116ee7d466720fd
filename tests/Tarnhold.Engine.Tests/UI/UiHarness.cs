/*
 * Gives the UI tests a headless host with a window canvas, plus helpers to add canvases and
 * buttons and to click. The constructor creates the host first, since NewCanvas needs its active
 * scene. Input only takes effect when frames run, so Click runs them itself, while tests that
 * drive the pointer directly must call RunFrames.
 */
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Engine.Tests.UI;

/// <summary>A headless host with a screen of 1624 × 750 and canvases at one canvas unit per pixel.</summary>
internal sealed class UiHarness
{
    public UiHarness()
    {
        Host = new HeadlessHost();
        Window = NewCanvas(Canvas.Window);
    }

    public HeadlessHost Host { get; }
    public Canvas Window { get; }
    /// <summary>
    /// Looked up from the host's context, so it is the event system that this harness's own
    /// canvases use.
    /// </summary>
    public EventSystem Events => UiSystem.For(Host.Context).Events;

    public Canvas NewCanvas(string name, int order = 0)
    {
        var canvas = UiFactory.CreateCanvas(Host.Context.Scenes.Active, name, order);
        // With the reference equal to the screen the scale is 1. The scaler's default of 2436 ×
        // 1125 would shrink everything to two thirds.
        canvas.GameObject.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(1624, 750);
        // Lays out at once, so the new reference has been applied before a test runs its first
        // frame.
        UiSystem.For(Host.Context).RunLayout();
        return canvas;
    }

    /// <summary>A button whose lower-left corner is at <paramref name="x"/>, <paramref name="y"/> on screen.</summary>
    public Button AddButton(GameObject parent, string name, float x, float y, float w = 200, float h = 100)
    {
        var b = UiFactory.CreateButton(parent, name, name, Vector2.Zero, new Vector2(w, h), Color.White);
        var rt = b.GameObject.RectTransform!;
        // Anchors and pivot move to the lower-left corner before the position is set, so x and y
        // count from the parent's lower-left corner. They are screen pixels when the parent starts
        // at the screen's origin, as the window does.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        return b;
    }

    /// <summary>
    /// Press and release fall in separate frames, so the event system sees the pointer down before
    /// it sees it up.
    /// </summary>
    public void Click(Vector2 at)
    {
        Host.Pointer.Press(at);
        Host.RunFrames(1);
        Host.Pointer.Release();
        Host.RunFrames(1);
    }
}
