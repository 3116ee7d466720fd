/*
 * Gives marked-up strings to the maintenance window and the data transfer popup, then inspects the
 * runs, links and size of the label's layout instead of the string that was assigned. Shown joins
 * the runs into the text as drawn, which both tests compare. The constructor runs one frame before
 * either test looks up its window.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.Tests.Windows.Lobby;

/// <summary>Text that comes from the server is drawn as it stands: tags are characters, never style or links.</summary>
public sealed class ServerTextTests : IDisposable
{
    private const string Marked = "<color=#FF0000><size=120>Down</size></color> <sprite name=\"white\"> <link=evil>tap</link>";

    private readonly WindowsFixture _f = new(library => StartWindowTemplates.AddTo(library));

    public ServerTextTests() => _f.Host.RunFrames(1);

    /// <summary>
    /// A run without text prints as [sprite], so a sprite tag that took effect would spoil the
    /// comparison instead of vanishing from it.
    /// </summary>
    private static string Shown(Label label) => string.Concat(label.Layout.Runs.Select(r => r.Text ?? "[sprite]"));

    [Fact]
    public void The_maintenance_message_shows_its_tags_as_text()
    {
        var work = _f.Windows.GetWindow<ServerWorkVM>()!;
        work.InitWindow(Marked, new DateTime(2099, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        _f.Windows.SetWindow<ServerWorkVM>();
        _f.Host.RunFrames(2);

        var label = work.view!.descriptionText!;
        // Non-breaking and doubled spaces are folded into plain single ones, so that only the
        // visible characters decide.
        Assert.Equal(Marked, Shown(label).Replace("\u00A0", " ").Replace("  ", " "));
        Assert.Empty(label.LinkIds);
        // The size tag asks for 120, so a run that obeyed it would exceed the limit of 60.
        Assert.DoesNotContain(label.Layout.Runs, r => r.SpriteId != null || r.Size > 60f);
    }

    [Fact]
    public void The_data_transfer_popup_shows_a_marked_up_name_plain_on_one_line_cut_to_its_box()
    {
        var transfer = _f.Windows.GetWindow<DataTransferConfirmVM>()!;
        _f.Windows.SetPopupWindow<DataTransferConfirmVM>();
        _f.Host.RunFrames(1);
        // The name combines a tag, a line break and too much length: the tag must stay readable,
        // the break become a space and the tail give way to an ellipsis.
        string name = "<b>Boss</b>\nof every tower on every map in the whole wide kingdom";
        transfer.view!.InitWindow(null, null, name, "1,000", "5");
        _f.Host.RunFrames(1);

        var label = _f.Windows.GetWindow<DataTransferConfirmVM>()!.view!.GameObject.Find(DataTransferConfirmView.PlayerNamePart)!.GetComponent<Label>()!;
        string shown = Shown(label);
        Assert.StartsWith("<b>Boss</b> of every", shown);
        Assert.EndsWith("…", shown);
        Assert.Equal(1, label.Layout.LineCount);
        // The 0.01 allows for rounding in the float widths.
        Assert.True(label.Layout.Width <= label.Rect.Size.X + 0.01f);
    }

    public void Dispose() => _f.Dispose();
}
