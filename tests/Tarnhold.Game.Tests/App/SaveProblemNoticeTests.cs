/*
 * Checks the bar that tells the player, in the selected language, that settings cannot be saved.
 * The settings file is placed below a plain file so that each save fails; the notice is installed
 * on a headless host that uses the same settings, and a flush followed by a frame brings the bar
 * up. Values must stay readable from memory throughout, and a closed bar must stay closed when a
 * later save fails.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Storage;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App;

namespace Tarnhold.Game.Tests.App;

public sealed class SaveProblemNoticeTests : IDisposable
{
    /// <summary>
    /// Each theory case gets its own test instance and so its own folder; the two languages cannot
    /// disturb each other.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarnhold-notice-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Kept in a field so that Dispose can stop the writer even when an assertion fails midway.
    /// </summary>
    private JsonFileSettings? _settings;

    public void Dispose()
    {
        // The settings' background writer must be stopped before its folder goes.
        _settings?.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("EN", "Your settings cannot be saved in the data folder. They stay in effect until you close the game.", "OK")]
    [InlineData("RU", "Настройки не удаётся сохранить в папке данных. Они действуют до закрытия игры.", "Понятно")]
    public void A_data_folder_that_cannot_be_written_is_told_once_and_the_game_goes_on(string locale, string text, string close)
    {
        // A plain file where the data folder should be: nothing can be created under it.
        Directory.CreateDirectory(_folder);
        var blocked = Path.Combine(_folder, "data");
        File.WriteAllText(blocked, "");
        var log = new RecordingLog();
        var settings = _settings = new JsonFileSettings(Path.Combine(blocked, "settings.json"), log);
        var host = new HeadlessHost(settings);
        var tables = StringTables.For(host.Context);
        tables.LoadFolder(Path.Combine(AppContext.BaseDirectory, "Assets", "Localization"));
        // The locale is chosen before the notice is installed and its texts are built.
        tables.SelectedLocale = locale;
        var notice = SaveProblemNotice.Install(host.Context);
        // Nothing has been written yet, so these frames show that no bar appears before a save has
        // failed.
        host.RunFrames(2);
        Assert.Null(notice.Bar);

        settings.SetString("Language", locale);
        settings.SetInt("SessionNumber", 1);
        // Forces the save attempt now instead of leaving it to the background writer; the next
        // frame can then show the failure.
        settings.Flush();
        host.RunFrames(1);

        var bar = notice.Bar!;
        Assert.True(bar.ActiveInHierarchy);
        Assert.Equal(text, bar.Find("Text")!.GetComponent<Label>()!.Text);
        Assert.Equal(close, bar.Find("Close/Text")!.GetComponent<Label>()!.Text);
        // A window's title stands above the bar, uncovered.
        var window = UiFactory.CreateCanvas(host.Context.Scenes.Active, Canvas.Window).GameObject;
        var title = Tarnhold.Game.UI.TemplateKit.Title(UiFactory.CreateStretched(window, "Window").GameObject, "Title", "Store");
        host.RunFrames(1);
        // Y grows upwards here, so the bar's top edge must not pass the title's bottom edge: a bar
        // ending at 40 below a title starting at 60 would pass.
        Assert.True(bar.RectTransform!.WorldRect.YMax <= title.GameObject.RectTransform!.WorldRect.Y, "the bar covers the title");
        Assert.Contains(log.Lines, l => l.Level == ELogLevel.Error && l.Message.Contains("cannot be saved", StringComparison.Ordinal));
        Assert.Equal(1, settings.GetInt("SessionNumber"));
        Assert.Equal(locale, settings.GetString("Language"));

        bar.Find("Close")!.GetComponent<Button>()!.Press();
        // Another failing save after the player has closed the bar must not bring it back, yet the
        // new value has to be kept.
        settings.SetInt("SessionNumber", 2);
        settings.Flush();
        host.RunFrames(3);

        Assert.False(bar.ActiveInHierarchy);
        Assert.Equal(2, settings.GetInt("SessionNumber"));
    }
}
