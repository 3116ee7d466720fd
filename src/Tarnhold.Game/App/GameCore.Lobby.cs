using Tarnhold.Game.App.Flows;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Meta.Records.Store;

namespace Tarnhold.Game.App;

// The reward chain, the lobby with its popups and the knight's upgrades, the store and the
// cards; each is carried out by its flow.
public partial class GameCore
{
    /// <inheritdoc cref="KnightUpgrades.TalentsResetCost"/>
    public const int TalentsResetCost = KnightUpgrades.TalentsResetCost;

    /// <inheritdoc cref="RewardChain.OfferedAfkReward"/>
    public (int Reward, string Token)? OfferedAfkReward => _rewards.OfferedAfkReward;

    /// <inheritdoc cref="RewardChain.OfferedDayReward"/>
    public CheckDayRewardResponse.Dummy? OfferedDayReward => _rewards.OfferedDayReward;

    /// <inheritdoc cref="RewardChain"/>
    public void GetAFKReward() => _rewards.GetAFKReward();

    /// <inheritdoc cref="RewardChain.AfkRewardOffered"/>
    public void GetAFKRewardCallback(int reward, string token) => _rewards.AfkRewardOffered(reward, token);

    public void onNoAFKRewardCallback() => _rewards.CheckDayReward();

    /// <inheritdoc cref="RewardChain.ApplyReward"/>
    public void ApplyReward(string rewardToken, bool doubled) => _rewards.ApplyReward(rewardToken, doubled);

    public void ApplyRewardCallback() => _rewards.RewardApplied();

    public void CheckDayReward() => _rewards.CheckDayReward();

    public void GetDayRewardCallback(CheckDayRewardResponse.Dummy result) => _rewards.DayRewardChecked(result);

    public void onNoDayRewardCallback() => _rewards.NoDayReward();

    /// <inheritdoc cref="RewardChain.GetDayReward"/>
    public void GetDayReward() => _rewards.GetDayReward();

    public void ShowDayReward(CheckDayRewardResponse.Dummy result) => _rewards.ShowDayReward(result);

    public void TakeSevenDayReward() => _rewards.TakeSevenDayReward();

    public void ExitSevenDayReward() => _rewards.NoDayReward();

    /// <inheritdoc cref="RewardChain.GetSerialReward"/>
    public virtual void GetSerialReward() => _rewards.GetSerialReward();

    /// <inheritdoc cref="RewardChain.ShowRewards"/>
    public void TakeTodayRewardCallback(RewardData[] rewards) => _rewards.ShowRewards(rewards);

    /// <inheritdoc cref="LobbyFlow.OpenLobby"/>
    public Task OpenLobby(bool needUpdate) => _lobby.OpenLobby(needUpdate);

    /// <inheritdoc cref="LobbyFlow.LoadPlayerInfo"/>
    public Task LoadPlayerInfo(bool needUpdate) => _lobby.LoadPlayerInfo(needUpdate);

    /// <inheritdoc cref="LobbyFlow.UpdateLobby"/>
    public void UpdateLobby() => Forget(_lobby.UpdateLobby(), "GameCore.UpdateLobby");

    /// <inheritdoc cref="LobbyFlow.RedrawLobby"/>
    public void RedrawLobby() => _lobby.RedrawLobby();

    /// <inheritdoc cref="LobbyFlow.RenewPlayer"/>
    public Task RenewPlayer() => _lobby.RenewPlayer();

    public Task GetPlayersCards() => _lobby.GetPlayersCards();

    public void UpdateCards() => _lobby.UpdateCards();

    public void GetCriticalExperienceInLobby(int countOfSteps) => _lobby.ShowCriticalXp(countOfSteps);

    /// <summary>Back to the lobby with a profile refresh, for the battle road's windows.</summary>
    public void ReturnToLobby() => Forget(OpenLobby(true), "GameCore.OpenLobby");

    /// <inheritdoc cref="KnightUpgrades.IncreaseKnightExperience"/>
    public void IncreaseKnightExperience() => _knight.IncreaseKnightExperience();

    /// <inheritdoc cref="KnightUpgrades.IncreaseOfflineReward"/>
    public void IncreaseOfflineReward() => _knight.IncreaseOfflineReward();

    /// <inheritdoc cref="KnightUpgrades.IncreaseKnightStat"/>
    public void IncreaseKnightStat(string statName, int statLevel) => _knight.IncreaseKnightStat(statName, statLevel);

    public void OpenStatsInfo() => _knight.OpenStatsInfo();

    public void SetConfirmPopup(int costOfReset) => _knight.SetConfirmPopup(costOfReset);

    public void ResetSkills() => _knight.ResetSkills();

    public void SetSettingsPopup() => _popups.SetSettingsPopup();

    /// <inheritdoc cref="LobbyPopups.UpdateSettingsPopup"/>
    public void UpdateSettingsPopup() => _popups.UpdateSettingsPopup();

    public Task SetChangeNamePopup() => _popups.SetChangeNamePopup();

    public Task SetChooseAvatarPopup() => _popups.SetChooseAvatarPopup();

    public void OpenPolicesPopup() => _popups.OpenPolicesPopup();

    public void OpenLicenseInfoPopup() => _popups.OpenLicenseInfoPopup();

    public void OpenOfferInfoPopup() => _popups.OpenOfferInfoPopup();

    public void OpenTelegramPopUp() => _popups.OpenTelegramPopUp();

    /// <inheritdoc cref="LobbyPopups.OpenTelegramChat"/>
    public void OpenTelegramChat() => _popups.OpenTelegramChat();

    /// <inheritdoc cref="LobbyPopups.OpenUrl"/>
    public bool OpenUrl(string? url) => _popups.OpenUrl(url);

    public void OpenStore(EWindow previousWindow) => _store.OpenStore(previousWindow);

    public void OpenStoreCallback(GetShopInfoResponse.Dummy shopInfo, EWindow previousWindow) => _store.OpenStoreCallback(shopInfo, previousWindow);

    public void OpenChestInfo(GetShopInfoResponse.ItemData item) => _store.OpenChestInfo(item);

    /// <inheritdoc cref="StoreFlow.BuyChest"/>
    public void BuyChest(GetShopInfoResponse.ItemData item) => _store.BuyChest(item);

    /// <inheritdoc cref="StoreFlow.BuyStoreItem"/>
    public void BuyStoreItem(string uuid, bool needInvokeCallback) => _store.BuyStoreItem(uuid, needInvokeCallback);

    public void OpenChest(EWindow window) => _store.OpenChest(window);

    /// <inheritdoc cref="StoreFlow.ChestOpenRefused"/>
    public void ChestOpenRefused(EWindow window) => _store.ChestOpenRefused(window);

    public void OpenChestWindow(IReadOnlyList<RewardData> rewards, EWindow window) => _store.OpenChestWindow(rewards, window);

    public void SetInfoOfCard(AbilityData ability, EWindow initWindow) => _store.SetInfoOfCard(ability, initWindow);

    public void OpenCardInfoPopup(EAbilityType type, EAbilityClass rarityClass) => _store.OpenCardInfoPopup(type, rarityClass);

    public void OpenAbilitiesBag(EWindow window) => _store.OpenAbilitiesBag(window);
}
