/*
 * Describes how the window registry behaves: one active window at a time, a separate list of
 * active popups, and lookup by type. The tests start from WindowsFixture, call SetWindow,
 * SetPopupWindow or GetWindow, then read the active state, the log and the analytics events.
 * Failed calls are expected to log and report rather than throw, except when a class is registered
 * twice. The probe popup and the impostor lobby at the end stand for windows that the game's table
 * does not hold.
 */
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Settings;
using Tarnhold.Game.Windows.Lobby.Start;
using Tarnhold.Game.Windows.Lobby.Store;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.Tests.UI
{
    public class WindowsStateTests
    {
        /// <summary>
        /// Counts how often its object is switched on and off, which shows a hide and show that
        /// leaves the final state unchanged.
        /// </summary>
        private sealed class EnableCounter : Component
        {
            public int Enables;
            public int Disables;

            protected override void OnEnable() => Enables++;
            protected override void OnDisable() => Disables++;
        }

        private static EnableCounter Count(ViewBase view) => view.GameObject.AddComponent(new EnableCounter());

        private static List<string> Errors(WindowsFixture f) =>
            f.Host.Log.Lines.Where(l => l.Level == ELogLevel.Error).Select(l => l.Message).ToList();

        /// <summary>
        /// The order is 27 windows (0 to 26), 23 popups (27 to 49) and the message box at 50.
        /// Adding or moving a table row changes these numbers.
        /// </summary>
        [Fact]
        public void After_start_all_51_windows_are_registered_in_order_hidden_on_their_canvases()
        {
            using var f = new WindowsFixture();
            var names = f.Windows.Windows.Select(w => w.GetType().Name).ToList();

            Assert.Equal(51, names.Count);
            Assert.Equal("LoadingVM", names[0]);
            Assert.Equal("DayRewardVM", names[26]);
            Assert.Equal("SettingsPopupVM", names[27]);
            Assert.Equal("MessageBoxVM", names[50]);
            Assert.Null(f.Windows.ActiveWindow);
            Assert.Empty(f.Windows.ActivePopupWindows);
            Assert.True(f.Windows.ReadyToUse);
            // The extra one is the message box, which sits on the window canvas although it is
            // registered after the popups.
            Assert.Equal(27 + 1, f.WindowCanvas.Children.Count);
            Assert.Equal(23, f.PopupCanvas.Children.Count);
            // Being the last child matters: it was created after all the other windows on this
            // canvas.
            Assert.Equal("MessageBoxView", f.WindowCanvas.Children[^1].Name);
            Assert.All(f.WindowCanvas.Children.Concat(f.PopupCanvas.Children), v => Assert.False(v.ActiveSelf));
            Assert.DoesNotContain(f.Host.Log.Lines, l => l.Level == ELogLevel.Error);
        }

        [Fact]
        public void Every_window_is_reachable_by_its_own_type()
        {
            using var f = new WindowsFixture();
            Assert.NotNull(f.Windows.GetWindow<TryConnectVM>());
            Assert.NotNull(f.Windows.GetWindow<DayRewardVM>());
            Assert.NotNull(f.Windows.GetWindow<Tarnhold.Game.Battle.Client.Windows.BattleWindowVM>());
            Assert.All(f.Windows.Windows, w => Assert.NotNull(((dynamic)w).view));
        }

        [Fact]
        public void SetWindow_switches_and_setting_the_active_window_again_hides_and_shows_it()
        {
            using var f = new WindowsFixture();
            var loading = f.Windows.GetWindow<LoadingVM>()!;
            var lobby = f.Windows.GetWindow<LobbyVm>()!;
            // Attached while the lobby is still hidden, so the counter starts at zero and the
            // first SetWindow gives the first enable.
            var lobbyCount = Count(lobby.view!);

            f.Windows.SetWindow<LoadingVM>();
            Assert.True(loading.IsActive);
            f.Windows.SetWindow<LobbyVm>();
            Assert.False(loading.IsActive);
            Assert.True(lobby.IsActive);
            Assert.Same(lobby, f.Windows.ActiveWindow);

            f.Windows.SetWindow<LobbyVm>();
            Assert.True(lobby.IsActive);
            // One enable comes from the switch from loading, the second from setting the lobby
            // again, which also causes the single disable.
            Assert.Equal(2, lobbyCount.Enables);
            Assert.Equal(1, lobbyCount.Disables);
        }

        [Fact]
        public void A_popup_survives_a_later_SetWindow_and_leaves_the_list_when_it_closes()
        {
            using var f = new WindowsFixture();
            f.Windows.SetWindow<LobbyVm>();
            f.Windows.SetPopupWindow<SettingsPopupVM>();
            var settings = f.Windows.GetWindow<SettingsPopupVM>()!;

            // Changing the window underneath must neither close the popup nor drop it from the
            // list.
            f.Windows.SetWindow<StoreVM>();
            Assert.True(settings.IsActive);
            Assert.Equal(new ViewModelBase[] { settings }, f.Windows.ActivePopupWindows);

            // Closing goes through the popup itself, and the registry's list has to follow without
            // a call to the registry.
            settings.Disengage();
            Assert.False(settings.IsActive);
            Assert.Empty(f.Windows.ActivePopupWindows);
        }

        [Fact]
        public void Raising_an_engaged_popup_again_binds_it_once()
        {
            // The probe is not in the window table, so its template is added by the test and the
            // window is registered by hand below.
            using var f = new WindowsFixture(l => l.Add("PopupWindowViews/", WindowTemplates.Minimal(typeof(ProbePopupView))));
            var probe = new ProbePopupVM(f.PopupCanvas, f.GameCore);
            f.Windows.AddWindow(probe);

            f.Windows.SetPopupWindow<ProbePopupVM>();
            // The popup is already engaged, so this call must not bind again or add a second list
            // entry.
            f.Windows.SetPopupWindow<ProbePopupVM>();
            Assert.Equal(1, probe.Binds);
            Assert.Single(f.Windows.ActivePopupWindows);

            probe.Disengage();
            // A second disengage has nothing left to undo; the unbind count stays at 1, and the
            // popup can still be raised afresh afterwards.
            probe.Disengage();
            Assert.Equal(1, probe.Unbinds);
            f.Windows.SetPopupWindow<ProbePopupVM>();
            Assert.Equal(2, probe.Binds);
        }

        /// <summary>
        /// A missing window is no exception for the caller: it gets null, while the log receives
        /// three error lines, the second naming the type, and analytics one event.
        /// </summary>
        [Fact]
        public void GetWindow_of_an_unregistered_type_writes_three_lines_reports_and_returns_none()
        {
            using var f = new WindowsFixture();
            Assert.Null(f.Windows.GetWindow<ProbePopupVM>());

            var errors = Errors(f);
            Assert.Equal(3, errors.Count);
            Assert.Equal("Error in WindowState.GetWindow", errors[0]);
            Assert.Contains("ProbePopupVM", errors[1]);
            Assert.Equal(new[] { "exception_get_window" }, f.Analytics.Sink.ServiceNames());
        }

        /// <summary>
        /// Four calls fail in turn: a window set, a popup set, a set by the impostor type and a
        /// lookup by it. The lobby must stay active throughout, with no popup listed.
        /// </summary>
        [Fact]
        public void Failed_sets_report_and_leave_every_window_as_it_was()
        {
            using var f = new WindowsFixture();
            f.Windows.SetWindow<LobbyVm>();
            f.Windows.SetWindow<ProbePopupVM>();
            f.Windows.SetPopupWindow<ProbePopupVM>();
            // A class of another namespace with a registered simple name fails the cast.
            f.Windows.SetWindow<Impostor.LobbyVm>();
            Assert.Null(f.Windows.GetWindow<Impostor.LobbyVm>());

            Assert.True(f.Windows.GetWindow<LobbyVm>()!.IsActive);
            Assert.IsType<LobbyVm>(f.Windows.ActiveWindow);
            Assert.Empty(f.Windows.ActivePopupWindows);
            // The lobby's own engage events ("main_menu_...") come first; only the failures are reports.
            Assert.Equal(new[] { "exception_set_window", "exception_set_popup_wnd", "exception_set_window", "exception_get_window" },
                f.Analytics.Sink.ServiceNames().Where(n => n.StartsWith("exception_", StringComparison.Ordinal)));
            var errors = Errors(f);
            // Four failures at three lines each give 12, so index 3 is the first line of the
            // second failure, the popup set.
            Assert.Equal(12, errors.Count);
            Assert.Equal("Error in WindowState.SetPopupWindow", errors[3]);
        }

        [Fact]
        public void Every_set_takes_the_floating_hint_off_first_even_when_it_fails()
        {
            using var f = new WindowsFixture();
            // The hint text belongs to this popup, which has to be raised first for the text to be
            // active in the hierarchy.
            f.Windows.SetPopupWindow<HelpsWordsPopupVM>();
            var hintText = f.Hint.GameObject.Find(WindowTemplates.HintTextPart)!;

            // Covers a window, a popup, an unregistered type that fails, and another popup. The
            // hint is shown anew before each call, so every call has to hide it by itself.
            foreach (var set in new Action[]
            {
                f.Windows.SetWindow<LobbyVm>,
                f.Windows.SetPopupWindow<SettingsPopupVM>,
                f.Windows.SetWindow<ProbePopupVM>,
                f.Windows.SetPopupWindow<ChestInfoVM>,
            })
            {
                f.GameCore.ShowHelpsDisableText("Not enough gold");
                Assert.True(hintText.ActiveInHierarchy);
                set();
                Assert.False(f.Hint._helpWordsOnScreen);
                Assert.False(hintText.ActiveSelf);
            }
        }

        [Fact]
        public void Lobby_play_button_raises_the_matchmaking_popup_for_a_normal_battle_with_the_click_sound()
        {
            using var f = new WindowsFixture();
            var sounds = new List<ESoundType?>();
            ViewEvents.Of(f.Host.Context).OnPlaySound += sounds.Add;
            f.Windows.SetWindow<LobbyVm>();
            var play = f.Windows.GetWindow<LobbyVm>()!.view!.PlayBattleButton!;

            play.Press();

            var timer = f.Windows.GetWindow<Tarnhold.Game.Battle.Client.Windows.TimerBeforeBattleVM>()!;
            Assert.True(timer.IsActive);
            Assert.Single(f.Analytics.Sink.ServiceNames(), n => n == "play_battle_player");
            Assert.Equal(new ESoundType?[] { ESoundType.Button }, sounds);

            // Leaving the lobby must detach its button handler: the next press adds no second
            // event, so the count stays at one.
            f.Windows.SetWindow<StoreVM>();
            play.Press();
            Assert.Single(f.Analytics.Sink.ServiceNames(), n => n == "play_battle_player");
        }

        /// <summary>
        /// A duplicate throws at once, unlike a lookup of a missing window, which only logs. The
        /// fixture has already registered a MessageBoxVM from the table.
        /// </summary>
        [Fact]
        public void Registering_two_windows_of_one_class_fails()
        {
            using var f = new WindowsFixture();
            Assert.Throws<InvalidOperationException>(() => f.Windows.AddWindow(new MessageBoxVM(f.WindowCanvas, f.GameCore)));
        }
    }

    public class ProbePopupView : ViewBase
    {
    }

    /// <summary>
    /// A popup outside the game's table that counts its engages and disengages, so tests can tell
    /// whether it was bound once or twice.
    /// </summary>
    public class ProbePopupVM : ViewModelBase<ProbePopupView>
    {
        public ProbePopupVM(GameObject canvas, GameCore? gameCore)
            : base(canvas, gameCore)
        {
        }

        public int Binds;
        public int Unbinds;

        protected override void OnEngage() => Binds++;
        protected override void OnDisengage() => Unbinds++;
    }
}

namespace Tarnhold.Game.Tests.UI.Impostor
{
    /// <summary>
    /// Shares only its simple name with the real lobby. The tests use it just as a type argument,
    /// so its null canvas and core are never put to use.
    /// </summary>
    public class LobbyVm : Tarnhold.Game.UI.ViewModelBase
    {
        public LobbyVm()
            : base(null, null)
        {
        }
    }
}
