/*
 * Checks that the localization folder deployed beside the tests holds the texts the lobby and
 * talents windows ask for, in English and in Russian. One theory instantiates each window template
 * on a headless host and looks up the table and key of its localized labels; the other looks up
 * the hint and countdown keys listed by hand. Both get their string tables from Tables, which
 * loads the folder and selects the locale for the host it is given.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Localization;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.Tests.Windows.Lobby.Home;

public class LobbyTextsTests
{
    private static readonly string[] HintKeys = { "TryFight", "TryUpgradeAbilities", "TryUpgradeForGold", "MaxOfflineReward", "WaitNewUpdates" };
    private static readonly string[] CountdownKeys = { LobbyNumbers.MinutesAndSeconds, LobbyNumbers.HoursAndMinutes };

    public static TheoryData<string, string> Templates()
    {
        var data = new TheoryData<string, string>();
        foreach (var locale in new[] { StringTables.English, StringTables.Russian })
        {
            data.Add(locale, WindowTemplates.WindowFolder + nameof(LobbyView));
            data.Add(locale, WindowTemplates.WindowFolder + nameof(StatsInfoView));
            data.Add(locale, WindowTemplates.PopupFolder + nameof(ConfrimResetStatsPopupView));
        }
        return data;
    }

    private static StringTables Tables(HeadlessHost host, string locale)
    {
        var tables = StringTables.For(host.Context);
        tables.LoadFolder(Path.Combine(AppContext.BaseDirectory, "Assets", "Localization"));
        tables.SelectedLocale = locale;
        return tables;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_text_of_the_lobby_and_talents_templates_has_its_entry(string locale, string path)
    {
        var host = new HeadlessHost();
        var tables = Tables(host, locale);
        var library = WindowTable.CreateLibrary();
        var resources = new ResourcesManager(host.Context, library);
        var root = resources.Instantiate(library.Load(path)!, host.Context.Scenes.Active.CreateObject("window", isRect: true));
        // Missing keys are gathered before the assertion, so that one failure names them all for
        // the template.
        var missing = new List<string>();
        // Inactive objects are searched too, because a label in a part that starts hidden needs
        // its entry just as much.
        foreach (var localized in root.GetComponentsInChildren<LocalizedLabel>(includeInactive: true))
        {
            if (!tables.Has(localized.Table, localized.Key))
                missing.Add(localized.Key);
        }
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(StringTables.English)]
    [InlineData(StringTables.Russian)]
    public void The_hints_and_countdowns_have_their_entries_with_both_markers(string locale)
    {
        var tables = Tables(new HeadlessHost(), locale);
        foreach (var key in HintKeys)
            Assert.True(tables.Has(LobbyView.HintTable, key), key);
        foreach (var key in CountdownKeys)
        {
            // An entry that lost a marker would still pass a lookup with Has, yet drop one of the
            // two numbers of the countdown.
            var entry = tables.Get(LobbyNumbers.SmartTable, key);
            Assert.Contains("{0}", entry);
            Assert.Contains("{1}", entry);
        }
    }
}
