using System.Collections;
using Tarnhold.Game.App.Flows;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Discovery;
using Tarnhold.Game.Windows.Lobby.Connection;

namespace Tarnhold.Game.App;

// The start, the version check, the sign-in, the account switch and the session's bookkeeping;
// each is carried out by its flow.
public partial class GameCore : IMetaClientHost
{
    /// <inheritdoc cref="StartUpFlow.StartGame"/>
    public void StartGame() => _startUp.StartGame();

    /// <inheritdoc cref="StartUpFlow.Restart"/>
    public void Restart() => _startUp.Restart();

    /// <summary>The connection popup of the registry, for the meta client.</summary>
    public IConnectionPopup? ConnectionPopup => windowsState?.GetWindow<TryConnectVM>() as IConnectionPopup;

    /// <inheritdoc cref="VersionCheck.CheckVersion"/>
    public void CheckVersion() => _version.CheckVersion();

    /// <inheritdoc cref="VersionCheck.ServerWorks"/>
    public void CheckVersionServerWorksCallback(string? techWorksText, DateTimeOffset dateEndWorks) => _version.ServerWorks(techWorksText, dateEndWorks);

    /// <inheritdoc cref="VersionCheck.NeedUpdate"/>
    public void CheckVersionNeedUpdateCallback(CheckVersionResponse result) => _version.NeedUpdate(result);

    /// <inheritdoc cref="VersionCheck.Ok"/>
    public void CheckVersionOkCallback() => _version.Ok();

    /// <inheritdoc cref="PreviousRunReport"/>
    public void CheckDisconnectAnalytics() => PreviousRunReport.Send(Context.Settings);

    /// <inheritdoc cref="SignInFlow.CheckAccount"/>
    public void CheckAccount() => _signIn.CheckAccount();

    public Task ContinueAsGuest() => _signIn.ContinueAsGuest();

    /// <inheritdoc cref="SignInFlow.ContinueAsSocialUser"/>
    public Task ContinueAsFBUser(SocialUserData? socialUserData) => _signIn.ContinueAsSocialUser(EAuthType.facebook, socialUserData);

    /// <inheritdoc cref="SignInFlow.ContinueAsSocialUser"/>
    public Task ContinueAsGoogleUser(SocialUserData? socialUserData) => _signIn.ContinueAsSocialUser(EAuthType.google, socialUserData);

    public Task<SocialUserData?> DoFBAuth() => _signIn.DoFBAuth();

    public Task<SocialUserData?> DoGPAuth() => _signIn.DoGPAuth();

    /// <inheritdoc cref="SignInFlow.ShowNews"/>
    public Task ShowNews() => SignInFlow.ShowNews();

    /// <inheritdoc cref="AccountSwitch"/>
    public Task SwitchToFBUser() => _accountSwitch.SwitchToSocialUser(EAuthType.facebook);

    /// <inheritdoc cref="AccountSwitch"/>
    public Task SwitchToGoogleUser() => _accountSwitch.SwitchToSocialUser(EAuthType.google);

    /// <inheritdoc cref="SessionStats.SendUserStatInfo"/>
    public void SendUserStatInfo(string userUUID) => _session.SendUserStatInfo(userUUID);

    /// <inheritdoc cref="SessionStats.UpdateSessionTime"/>
    public IEnumerator UpdateSessionTime() => _session.UpdateSessionTime();

    /// <inheritdoc cref="SessionStats.CheckAvatarHash"/>
    public Task CheckAvatarHash() => _session.CheckAvatarHash();

    public Task PushFBInfoToCloud() => _session.PushFBInfoToCloud();

    /// <inheritdoc cref="SessionStats.PhotoHash"/>
    public static string PhotoHash(byte[]? png) => SessionStats.PhotoHash(png);
}
