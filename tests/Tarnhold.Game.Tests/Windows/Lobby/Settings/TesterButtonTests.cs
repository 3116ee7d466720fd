/*
 * Checks that the chat button in the settings window is active only when
 * Config.TesterButtonEnabled is exactly 1. Each case signs in, sets the value, then opens the
 * settings and reads the button's state.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Tests.App;
using static Tarnhold.Game.Tests.Windows.Lobby.Settings.SettingsRig;

namespace Tarnhold.Game.Tests.Windows.Lobby.Settings;

[Collection(StaticConfigCollection.Name)]
public sealed class TesterButtonTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public async Task The_testers_chat_button_shows_only_when_the_server_turns_it_on(int enabled, bool shown)
    {
        // Config is static and outlives the case, so the finally block puts the old value back
        // even when the assertion fails.
        int before = Config.TesterButtonEnabled;
        try
        {
            using var analytics = new AnalyticsFixture();
            await using var rig = await SignedIn(analytics);
            Config.TesterButtonEnabled = enabled;

            var view = OpenSettings(rig);

            Assert.Equal(shown, view.telegramButton!.GameObject.ActiveSelf);
        }
        finally
        {
            Config.TesterButtonEnabled = before;
        }
    }
}
