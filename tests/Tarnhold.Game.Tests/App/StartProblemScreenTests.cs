/*
 * Checks the two messages the game shows when its start or its account storage goes wrong: a full
 * screen whose button quits, and a bar laid over the game that the player can close. Both tests
 * build a headless host with the real localization tables in English or Russian, install the
 * screen, run frames, then read labels and press buttons found by object name. The last test
 * covers the opposite case, where no notice is given.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Storage;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App;

namespace Tarnhold.Game.Tests.App;

public sealed class StartProblemScreenTests
{
    /// <summary>
    /// Gives each test fresh in-memory settings. The tables come from the test's own output folder,
    /// so that folder must hold the Assets/Localization files, and the locale is picked before a
    /// screen is installed.
    /// </summary>
    private static HeadlessHost Host(string locale)
    {
        var host = new HeadlessHost(new MemorySettings());
        var tables = StringTables.For(host.Context);
        tables.LoadFolder(Path.Combine(AppContext.BaseDirectory, "Assets", "Localization"));
        tables.SelectedLocale = locale;
        return host;
    }

    [Theory]
    [InlineData("EN", "AnotherGameRunning", "Tarnhold is already running with this data folder.", "Quit")]
    [InlineData("RU", "AnotherGameRunning", "Tarnhold уже запущен с этой папкой данных.", "Выйти")]
    [InlineData("EN", "AccountStoreNewer", "written by a newer version of Tarnhold", "Quit")]
    [InlineData("RU", "AccountStoreNewer", "записан более новой версией Tarnhold", "Выйти")]
    public void The_window_says_what_happened_and_its_button_quits(string locale, string key, string said, string quit)
    {
        var host = Host(locale);
        int quits = 0;
        var screen = StartProblemScreen.Install(host.Context, key, () => quits++);
        host.RunFrames(2);

        var text = screen.GameObject.Find(StartProblemScreen.TextPart)!.GetComponent<Label>()!;
        Assert.Contains(said, text.Text, StringComparison.Ordinal);
        // The height the wrapped text needs must lie between 1 and the label's own height, so a
        // translation too long for its box fails here.
        Assert.InRange(text.PreferredHeight, 1, text.Rect.Size.Y);
        Assert.Equal(quit, screen.GameObject.Find(StartProblemScreen.QuitPart + "/Text")!.GetComponent<Label>()!.Text);
        Assert.False(string.IsNullOrEmpty(screen.GameObject.Find(StartProblemScreen.TitlePart)!.GetComponent<Label>()!.Text));
        Assert.Equal(0, quits);

        // The count was still 0 after two frames, so the change to 1 can only come from this
        // press.
        screen.GameObject.Find(StartProblemScreen.QuitPart)!.GetComponent<Button>()!.Press();

        Assert.Equal(1, quits);
    }

    [Theory]
    [InlineData("EN", EAccountStoreNotice.CannotBeSaved, "Your account cannot be saved")]
    [InlineData("RU", EAccountStoreNotice.CannotBeSaved, "Аккаунт не удаётся сохранить")]
    [InlineData("EN", EAccountStoreNotice.SetAside, "Your saved account could not be read. The file is kept beside it as meta.db.bad")]
    [InlineData("RU", EAccountStoreNotice.SetAside, "Сохранённый аккаунт не удалось прочитать.")]
    [InlineData("EN", EAccountStoreNotice.KeptInMemory, "lost when you close the game")]
    [InlineData("RU", EAccountStoreNotice.KeptInMemory, "пропадёт, когда вы закроете игру")]
    public void What_became_of_the_account_is_told_over_the_game_until_it_is_closed(string locale, EAccountStoreNotice notice, string said)
    {
        var host = Host(locale);
        var shown = SaveProblemNotice.Install(host.Context, notice);
        host.RunFrames(2);

        var bar = shown.AccountBar!;
        Assert.True(bar.ActiveInHierarchy);
        var text = bar.Find("Text")!.GetComponent<Label>()!;
        Assert.Contains(said, text.Text, StringComparison.Ordinal);
        Assert.InRange(text.PreferredHeight, 1, text.Rect.Size.Y);
        // The account notice has its own bar; the other one must stay absent when only an account
        // notice was given.
        Assert.Null(shown.Bar);

        bar.Find("Close")!.GetComponent<Button>()!.Press();
        host.RunFrames(2);

        // Closing hides the bar without dropping it: the same object stays reachable through
        // AccountBar, only inactive.
        Assert.False(bar.ActiveInHierarchy);
        Assert.Same(bar, shown.AccountBar);
    }

    [Fact]
    public void An_account_read_and_saved_as_usual_is_not_mentioned()
    {
        var host = Host("EN");
        var shown = SaveProblemNotice.Install(host.Context);
        host.RunFrames(3);
        Assert.Null(shown.AccountBar);
    }
}
