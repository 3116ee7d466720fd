/*
 * Lets callers reach the whole set of server commands through one client object, while the work
 * sits in smaller objects such as _account, _daily and _tournament. A call passes its arguments on
 * unchanged and in the same order, and gives back the very task or value the inner object
 * returned. There is no check, catch or await on the way, so nulls, exceptions and refusals pass
 * through as they are. The inner objects must therefore be assigned before an instance command is
 * called. The static members go to static methods instead and need no client. To change a
 * command's behaviour, edit the inner class; a changed signature must be changed here too.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Meta.Client;
using Tarnhold.Game.Meta.Records.Account;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Challenge;
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.Meta.Records.Discovery;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.Meta.Records.Profile;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Meta;

// The commands by name, each handed on to its family. Nothing here keeps state.
public sealed partial class MetaClient
{
    // Discovery and configuration.

    /// <inheritdoc cref="DiscoveryCommands.CheckVersion"/>
    public void CheckVersion(string version, string language, Action<string?, DateTimeOffset>? onTechWorks, Action<CheckVersionResponse>? onNeedUpdate, Action? onVersionOk) =>
        _discovery.CheckVersion(version, language, onTechWorks, onNeedUpdate, onVersionOk);

    /// <inheritdoc cref="DiscoveryCommands.CheckTechWorks"/>
    public Task CheckTechWorks(string version, Action<string?, DateTimeOffset>? onTechWorks, Action? onNoTechWorks) =>
        _discovery.CheckTechWorks(version, onTechWorks, onNoTechWorks);

    /// <inheritdoc cref="DiscoveryCommands.ParseDueDate"/>
    internal static DateTimeOffset ParseDueDate(string? text) => DiscoveryCommands.ParseDueDate(text);

    /// <inheritdoc cref="ConfigCommands.LoadGameConfig"/>
    public void LoadGameConfig() => _config.LoadGameConfig();

    /// <inheritdoc cref="ConfigCommands.HandleConfigAnswer"/>
    internal void HandleConfigAnswer(string text) => _config.HandleConfigAnswer(text);

    // Sign-in and account.

    /// <inheritdoc cref="AccountCommands.SendHelloRequest"/>
    public Task<bool> SendHelloRequest(string? uuid, string? deviceId, int authMode) => _account.SendHelloRequest(uuid, deviceId, authMode);

    /// <inheritdoc cref="AccountCommands.Hello"/>
    public Task<HelloOutcome> Hello(string? uuid, string? deviceId, int authMode) => _account.Hello(uuid, deviceId, authMode);

    /// <summary>
    /// Hands back the account object's own task without awaiting it, so a caller that drops the
    /// task learns neither when the visit update ends nor that it failed. There are no arguments:
    /// whatever identifies the player has to be held by the account object already.
    /// </summary>
    public Task UpdateVisit() => _account.UpdateVisit();

    /// <summary>
    /// The status goes through as a bare number, with no range check and no mapping to an enum, so
    /// 0 or a negative value reaches the account object just as given. The task carries no result;
    /// awaiting it tells a caller that the call has ended, not what was answered.
    /// </summary>
    public Task SetTransferStatus(int transferStatus) => _account.SetTransferStatus(transferStatus);

    /// <inheritdoc cref="AccountCommands.PushFbInfo"/>
    public Task PushFbInfo(SocialUserData? profile) => _account.PushFbInfo(profile);

    /// <inheritdoc cref="AccountCommands.GetFbAvatarHash"/>
    public Task<string?> GetFbAvatarHash() => _account.GetFbAvatarHash();

    /// <summary>
    /// Both ids are nullable strings, so the compiler accepts them in the wrong order: keep the
    /// local id first and the social id second, here and at the call sites. A null id is not
    /// stopped here. The bool is the account object's verdict, passed back untouched, and has to be
    /// awaited before it can be acted on.
    /// </summary>
    public Task<bool> SwitchLocalAccountToFB(string? localId, string? fbUserId, bool copyData) =>
        _account.SwitchLocalAccountToFB(localId, fbUserId, copyData);

    /// <summary>
    /// Has the same parameter types and result as SwitchLocalAccountToFB, and nothing in the
    /// arguments says which service an id belongs to. Only the choice of method decides that, so a
    /// Google id given to the other method compiles without complaint. A change to the parameters
    /// of one should be weighed for the other as well.
    /// </summary>
    public Task<bool> SwitchLocalAccountToGoogle(string? localId, string? googleUserId, bool copyData) =>
        _account.SwitchLocalAccountToGoogle(localId, googleUserId, copyData);

    /// <inheritdoc cref="AccountCommands.GetAccountsInfoToChoose"/>
    public Task<GetAccountsInfoToChooseResponse?> GetAccountsInfoToChoose(string? deviceUid, string? fbId) =>
        _account.GetAccountsInfoToChoose(deviceUid, fbId);

    /// <summary>
    /// The flag stands between two nullable strings, so swapped ids still compile; the device id
    /// comes first and the social id last. Nothing on this path checks that GetAccountsInfoToChoose
    /// ran before it. Unlike that call, which returns a response or null, this one returns a task
    /// without a value, so the caller gets no record of the outcome from it.
    /// </summary>
    public Task ChooseProgress(string? deviceId, bool isCloud, string? socialId) => _account.ChooseProgress(deviceId, isCloud, socialId);

    /// <inheritdoc cref="AccountCommands.GetVelmoSupportToken"/>
    public Task<string> GetVelmoSupportToken() => _account.GetVelmoSupportToken();

    /// <summary>
    /// Returns void, so a caller can neither await the request nor read from the call whether it
    /// was accepted. The two ids are both nullable strings and are told apart by position alone:
    /// the appMetricaUid value first, then the ombrelUid value.
    /// </summary>
    public void MakeMetricLinkRequest(string? appMetricaUid, string? ombrelUid) => _account.MakeMetricLinkRequest(appMetricaUid, ombrelUid);

    /// <summary>
    /// Takes no ids, unlike MakeMetricLinkRequest, so anything it sends has to come from what the
    /// account object can reach by itself. It returns nothing to wait on either.
    /// </summary>
    public void SendMetricLink() => _account.SendMetricLink();

    // The player record, the profile and the knight.

    /// <inheritdoc cref="PlayerCommands.GetPlayer"/>
    public Task GetPlayer(bool needUpdateLobby, Action<bool>? onSuccess = null, Action? onError = null) =>
        _player.GetPlayer(needUpdateLobby, onSuccess, onError);

    /// <inheritdoc cref="PlayerCommands.CopyPlayer"/>
    public static void CopyPlayer(PlayerData data, MetaPlayer player, DateTime utcNow) => PlayerCommands.CopyPlayer(data, player, utcNow);

    /// <inheritdoc cref="ProfileCommands.GetNameChangeCost"/>
    public Task<double?> GetNameChangeCost() => _profile.GetNameChangeCost();

    /// <inheritdoc cref="ProfileCommands.GetAvatarChangeCost"/>
    public Task<double?> GetAvatarChangeCost() => _profile.GetAvatarChangeCost();

    /// <inheritdoc cref="ProfileCommands.SetNewName"/>
    public bool SetNewName(string? name, Action? onRejected = null) => _profile.SetNewName(name, onRejected);

    /// <inheritdoc cref="ProfileCommands.SetNewAvatar"/>
    public bool SetNewAvatar(int avatarId, Action? onRejected = null) => _profile.SetNewAvatar(avatarId, onRejected);

    /// <inheritdoc cref="AvatarPictures.Pictures"/>
    public PictureLoader Pictures
    {
        // Read from _pictures on each access, with no copy kept in the client, so the client
        // cannot hand out a loader that differs from the one _pictures holds.
        get => _pictures.Pictures;
        // Writes into the same object that answers GetRemoteTexture, so loader and texture calls
        // stay together and the client has no second field to keep in step.
        set => _pictures.Pictures = value;
    }

    /// <inheritdoc cref="AvatarPictures.GetRemoteTexture"/>
    public Task<TextureHandle?> GetRemoteTexture(string? url, int id) => _pictures.GetRemoteTexture(url, id);

    /// <inheritdoc cref="KnightCommands.GetKnightProps"/>
    public Task GetKnightProps(bool needUpdateLobby) => _knight.GetKnightProps(needUpdateLobby);

    /// <summary>
    /// Static, so a knight can be built from text without a client or a session. It takes the raw
    /// JSON, which may be null, while GetKnightFromDict takes a record that has already been read.
    /// The return type is not nullable, so callers are written to expect a knight; what null or
    /// unreadable text yields is decided in KnightCommands.
    /// </summary>
    public static InfantryKnight GetKnightFromJsonString(string? data) => KnightCommands.GetKnightFromJsonString(data);

    /// <inheritdoc cref="KnightCommands.GetKnightFromDict"/>
    public static InfantryKnight GetKnightFromDict(KnightData data) => KnightCommands.GetKnightFromDict(data);

    /// <inheritdoc cref="KnightCommands.SetKnightStatLevel"/>
    public void SetKnightStatLevel(string statName, int statLevel) => _knight.SetKnightStatLevel(statName, statLevel);

    /// <inheritdoc cref="KnightCommands.ResetKnight"/>
    public void ResetKnight() => _knight.ResetKnight();

    /// <inheritdoc cref="KnightCommands.SetKnightLevel"/>
    public Task SetKnightLevel() => _knight.SetKnightLevel();

    // Cards, chests and the store.

    /// <inheritdoc cref="CardCommands.GatPlayersCards"/>
    public Task GatPlayersCards(Action? callback) => _cards.GatPlayersCards(callback);

    /// <inheritdoc cref="CardCommands.SwipeCards"/>
    public void SwipeCards(string fromBagName, string toHandName) => _cards.SwipeCards(fromBagName, toHandName);

    /// <inheritdoc cref="CardCommands.UpgradeCard"/>
    public Task<UpgradeCardResponse.Dummy?> UpgradeCard(string _name) => _cards.UpgradeCard(_name);

    /// <inheritdoc cref="CardCommands.GetRewardFromChest"/>
    public Task GetRewardFromChest(EWindow window) => _cards.GetRewardFromChest(window);

    /// <inheritdoc cref="CardCommands.GetShopInfo"/>
    public void GetShopInfo(EWindow previousWindow) => _cards.GetShopInfo(previousWindow);

    /// <inheritdoc cref="CardCommands.BuyStoreItemRequest"/>
    public void BuyStoreItemRequest(string? uuid, Action? callback, bool needInvokeCallback) =>
        _cards.BuyStoreItemRequest(uuid, callback, needInvokeCallback);

    // Matchmaking and battle results.

    /// <inheritdoc cref="MatchmakingCommands.WannaFight"/>
    public bool WannaFight(WebAction callback, bool isTournament) => _matchmaking.WannaFight(callback, isTournament);

    /// <inheritdoc cref="MatchmakingCommands.GetFightOpponents"/>
    public Task<GetBattleResultResponse.Dummy?> GetFightOpponents(string? matchUid, Action<string>? matchStateCallback) =>
        _matchmaking.GetFightOpponents(matchUid, matchStateCallback);

    /// <inheritdoc cref="MatchmakingCommands.GetMatchInfo"/>
    public Task<string?> GetMatchInfo(string? match_uid) => _matchmaking.GetMatchInfo(match_uid);

    /// <inheritdoc cref="MatchmakingCommands.LeaveMatch"/>
    public bool LeaveMatch(string? match_uid, WebAction callback) => _matchmaking.LeaveMatch(match_uid, callback);

    /// <inheritdoc cref="MatchmakingCommands.GetPlayerStateInBattle"/>
    public bool GetPlayerStateInBattle(string? match_uid, bool is_in_battle, Action<GetPlayerStateInBattleResponse> callback) =>
        _matchmaking.GetPlayerStateInBattle(match_uid, is_in_battle, callback);

    /// <inheritdoc cref="MatchmakingCommands.SocialInBattle"/>
    public bool SocialInBattle(string? matchUid, Action<SocialInBattleResponse> callbackAction) => _matchmaking.SocialInBattle(matchUid, callbackAction);

    /// <inheritdoc cref="MatchmakingCommands.PushPingInfo"/>
    public void PushPingInfo(int losedPings, int averagePingMs, int msPeriod) => _matchmaking.PushPingInfo(losedPings, averagePingMs, msPeriod);

    /// <inheritdoc cref="BattleResultCommands.GetBattleResult"/>
    public Task GetBattleResult(string? match_uid, Action<GetBattleResultResponse> callback, Action? notReadyCallback) =>
        _battleResult.GetBattleResult(match_uid, callback, notReadyCallback);

    /// <inheritdoc cref="BattleResultCommands.GetTournamentBattleResult"/>
    public Task GetTournamentBattleResult(string? match_uid, Action<GetTournamentBattleResultResponse> callback, Action? notReadyCallback) =>
        _battleResult.GetTournamentBattleResult(match_uid, callback, notReadyCallback);

    /// <inheritdoc cref="BattleResultCommands.GetSerialProgress"/>
    public Task GetSerialProgress() => _battleResult.GetSerialProgress();

    // Offline gold and the daily rewards.

    /// <inheritdoc cref="DailyCommands.IncreaseOfflineReward"/>
    public Task IncreaseOfflineReward() => _daily.IncreaseOfflineReward();

    /// <inheritdoc cref="DailyCommands.GetAFKReward"/>
    public Task GetAFKReward(Action<int, string>? existRewardCallback, Action? noRewardCallback) =>
        _daily.GetAFKReward(existRewardCallback, noRewardCallback);

    /// <inheritdoc cref="DailyCommands.ApplyAFKReward"/>
    public Task ApplyAFKReward(Action? nextAction, string? rewardToken, bool doubled) => _daily.ApplyAFKReward(nextAction, rewardToken, doubled);

    /// <summary>
    /// The task has no result, so the event record reaches the caller only as the argument of
    /// goodCallback; with null there, the caller gets no data from this call. badCallback receives
    /// no reason. Neither is invoked here: the daily object decides which one runs and when.
    /// CheckDayReward has the same shape but delivers a different record type, so their handlers
    /// are not interchangeable.
    /// </summary>
    public Task GetShortEventInfo(Action<CheckShortDayRewardResponse.Dummy>? goodCallback, Action? badCallback) =>
        _daily.GetShortEventInfo(goodCallback, badCallback);

    /// <inheritdoc cref="DailyCommands.CheckDayReward"/>
    public Task CheckDayReward(Action<CheckDayRewardResponse.Dummy>? goodCallback, Action? badCallback) =>
        _daily.CheckDayReward(goodCallback, badCallback);

    /// <summary>
    /// Here goodCallback takes no argument: it only signals, and a caller that needs the challenge
    /// data itself can use GetThirtyDayChallengeInfo, which returns the response. Both callbacks
    /// are plain actions, so swapping them compiles and would run the failure handler on success.
    /// In GetShortEventInfo and CheckDayReward the differing callback types rule that mistake out.
    /// </summary>
    public Task CheckThirtyChallengeFullInfo(Action? goodCallback, Action? badCallback) =>
        _daily.CheckThirtyChallengeFullInfo(goodCallback, badCallback);

    /// <inheritdoc cref="DailyCommands.TakeDayReward"/>
    public Task TakeDayReward(Action<RewardData[]>? goodCallback, Action? badCallback) => _daily.TakeDayReward(goodCallback, badCallback);

    /// <inheritdoc cref="DailyCommands.GetSerialReward"/>
    public Task GetSerialReward(Action<RewardData[]>? goodCallback, Action? badCallback) => _daily.GetSerialReward(goodCallback, badCallback);

    // The trophy road, the thirty-day challenge, the rating and tournaments.

    /// <inheritdoc cref="ProgressionCommands.GetTrophyRoad"/>
    public Task<GetTrophyRoadResponse.Dummy?> GetTrophyRoad() => _progression.GetTrophyRoad();

    /// <inheritdoc cref="ProgressionCommands.GetTrophyRoadReward"/>
    public Task<MetaResult<(EChestType Chest, RewardData Reward)?>> GetTrophyRoadReward(int rewardRating) =>
        _progression.GetTrophyRoadReward(rewardRating);

    /// <inheritdoc cref="ProgressionCommands.GetThirtyDayChallengeInfo"/>
    public Task<GetThirtyChallengeResponse?> GetThirtyDayChallengeInfo() => _progression.GetThirtyDayChallengeInfo();

    /// <inheritdoc cref="ProgressionCommands.GetEveryDayReward"/>
    public Task<EChestType?> GetEveryDayReward(int index) => _progression.GetEveryDayReward(index);

    /// <inheritdoc cref="ProgressionCommands.GetSpecialReward"/>
    public Task<EChestType?> GetSpecialReward(int index) => _progression.GetSpecialReward(index);

    /// <inheritdoc cref="ProgressionCommands.OpenRandomEverydayReward"/>
    public bool OpenRandomEverydayReward(Action<int>? callback) => _progression.OpenRandomEverydayReward(callback);

    /// <inheritdoc cref="TournamentCommands.GetRatingList"/>
    public Task<(ViewsHelper.RatingRowStruct[] Rows, ViewsHelper.RatingRowStruct Self)?> GetRatingList(int first) => _tournament.GetRatingList(first);

    /// <inheritdoc cref="TournamentCommands.GetTournamentInfo"/>
    public Task<GetTournamentInfoResponse.Dummy?> GetTournamentInfo() => _tournament.GetTournamentInfo();

    /// <inheritdoc cref="TournamentCommands.GetTournamentEnd"/>
    public Task<MetaResult<GetTournamentEndResponse.Dummy>> GetTournamentEnd() => _tournament.GetTournamentEnd();

    /// <inheritdoc cref="TournamentCommands.GetTournamentRating"/>
    public Task GetTournamentRating(Action<GetTournamentRatingResponse.RatingResponseValue>? callback) => _tournament.GetTournamentRating(callback);

    /// <inheritdoc cref="TournamentCommands.TryBuyTicketForGold"/>
    public Task<bool> TryBuyTicketForGold(int ticketCount) => _tournament.TryBuyTicketForGold(ticketCount);
}
