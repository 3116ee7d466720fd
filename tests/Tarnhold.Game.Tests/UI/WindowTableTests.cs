/*
 * Checks that the window table alone decides what is registered. The first test starts the game's
 * real table through WindowsFixture and compares the registry with it row by row. The second
 * builds library, canvases and registry by hand from a table of one probe popup.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.UI;

public sealed class WindowTableTests
{
    [Fact]
    public void Each_row_registers_its_own_view_model_with_the_rows_view_under_the_rows_canvas()
    {
        using var f = new WindowsFixture();

        Assert.Equal(WindowTable.Rows.Length, f.Windows.Windows.Count);
        for (int i = 0; i < WindowTable.Rows.Length; i++)
        {
            var row = WindowTable.Rows[i];
            // Windows are matched to rows by index, so the table's order has to be the
            // registration order.
            var vm = f.Windows.Windows[i];
            Assert.Equal(row.ViewModel, vm.GetType());
            // Each view model types its view by its own view class, so the member is read
            // dynamically and then cast to the common base.
            var view = (ViewBase?)((dynamic)vm).view;
            Assert.NotNull(view);
            Assert.IsType(row.View, view);
            Assert.Same(row.Canvas == EWindowCanvas.Popup ? f.PopupCanvas : f.WindowCanvas, view!.GameObject.Parent);
        }
    }

    [Fact]
    public void The_registry_and_the_library_take_whatever_table_they_are_given()
    {
        // One probe popup with the minimal template: the framework needs no window of the game.
        var rows = new[]
        {
            new WindowRow(typeof(ProbePopupVM), typeof(ProbePopupView), EWindowCanvas.Popup, static (canvas, core) => new ProbePopupVM(canvas, core), null),
        };
        var host = new HeadlessHost();
        var library = WindowTemplates.CreateLibrary(rows);
        ResourcesManager.Install(host.Context, library);
        var scene = host.Context.Scenes.Active;
        var windowCanvas = UiFactory.CreateCanvas(scene, Canvas.Window).GameObject;
        var popupCanvas = UiFactory.CreateCanvas(scene, Canvas.Popup).GameObject;
        var windows = scene.CreateObject("GameCore").AddComponent(new WindowsState());
        // The first argument, the game core, may be null here because the probe never uses it. The
        // rows must be set before StartUp, which creates the windows.
        windows.Setup(null, null, windowCanvas, popupCanvas, null, rows);
        windows.StartUp();

        // The library holds one template, keyed by the popup folder plus the view's class name.
        Assert.Equal(new[] { WindowTemplates.PopupFolder + nameof(ProbePopupView) }, library.Paths);
        var probe = Assert.IsType<ProbePopupVM>(Assert.Single(windows.Windows));
        Assert.Same(popupCanvas, probe.view!.GameObject.Parent);
        Assert.Empty(windowCanvas.Children);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == ELogLevel.Error);
    }
}
