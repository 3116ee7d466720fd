using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Engine.UI.Layout;

namespace Tarnhold.Benchmarks;

/// <summary>
/// One headless frame of a window with a laid-out list of 100 rows (image, caption, button),
/// a hovered pointer and 20 running tweens: layout, event handling, tweens and drawing.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = UiFactory.CreateCanvas(_host.Context.Scenes.Active, Canvas.Window);
        var list = UiFactory.CreateRect(canvas.GameObject, "List", Vector2.Zero, new Vector2(800, 1000));
        list.GameObject.AddComponent<RectMask>();
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 4;
        group.ControlChildWidth = true;
        group.ChildForceExpandHeight = false;
        for (int i = 0; i < 100; i++)
        {
            var b = UiFactory.CreateButton(list.GameObject, "Row" + i, "Row " + i + " <b>gold</b>", Vector2.Zero, new Vector2(800, 60), Color.White);
            if (i < 20)
                b.Transform.TweenScale(1.1f, 1f).SetLoops(-1, ELoopType.Yoyo);
        }
        _host.Pointer.MoveTo(new Vector2(812, 375));
        _host.RunFrames(3);
    }

    [Benchmark]
    public void Frame() => _host.RunFrames(1);
}
