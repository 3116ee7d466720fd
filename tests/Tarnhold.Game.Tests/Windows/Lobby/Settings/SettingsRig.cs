using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Tests.App;
using Tarnhold.Game.Tests.App.StartUp;
using Tarnhold.Game.Windows.Lobby.Settings;

namespace Tarnhold.Game.Tests.Windows.Lobby.Settings;

/// <summary>
/// A guest signed in against the scripted peer, with the built-in avatars, a clipboard, the
/// prices of a rename (100) and of an avatar change (50), and "ok" answers to both changes.
/// </summary>
internal static class SettingsRig
{
    public const string NameCost = "{\"err_mes\":\"ok\",\"value\":{\"cost\":100}}";
    public const string AvatarCost = "{\"err_mes\":\"ok\",\"value\":{\"cost\":50}}";

    public static async Task<StartUpRig> SignedIn(AnalyticsFixture analytics, ScriptedTextInput? clipboard = null)
    {
        var rig = await StartUpRig.Create(analytics);
        rig.Peer.Answer("get_name_change_cost", NameCost);
        rig.Peer.Answer("get_avatar_change_cost", AvatarCost);
        rig.Peer.Answer("set_name", "{\"err_mes\":\"ok\",\"value\":{\"new_name\":\"Bob\"}}");
        rig.Peer.Answer("set_avatar", "{\"err_mes\":\"ok\",\"value\":{\"new_avatar_id\":1}}");
        rig.Host.Context.SetService<ITextInput>(clipboard ?? new ScriptedTextInput());
        await rig.StartMainScene();
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("get_config") == 1, 60));
        rig.OnFrameThread(() => rig.Core!.CheckAccount());
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("get_gold_afk") == 1, 60));
        return rig;
    }

    public static MetaPlayer Player(StartUpRig rig) => rig.Core!.metaPlayer!;

    /// <summary>Opens the settings popup as the lobby's button does.</summary>
    public static SettingsPopupView OpenSettings(StartUpRig rig)
    {
        rig.OnFrameThread(() => rig.Core!.SetSettingsPopup());
        rig.Host.RunFrames(1);
        var settings = rig.Window<SettingsPopupVM>();
        Assert.True(settings.IsEngaged);
        return settings.view!;
    }

    /// <summary>Presses a button of the game and lets the frames and the peer answer.</summary>
    public static async Task Press(StartUpRig rig, Button? button, double seconds = 1)
    {
        Assert.NotNull(button);
        Assert.True(button.IsInteractable(), button.GameObject.Name + " cannot be pressed");
        rig.OnFrameThread(button.Press);
        await rig.RunFor(seconds);
    }
}
