using Tarnhold.Engine.Localization;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

// The win series, the trophy road, the store badge, the hand of cards, the daily event and the
// tournament button.
public partial class LobbyView
{
    /// <summary>
    /// The steps won so far light up; a waiting reward swaps the bar's chest for the take button
    /// (with the first reward's chest) and blocks the play button until it is taken. A series
    /// without a reward shows an open wooden chest.
    /// </summary>
    public void SetWinningSerialInfo(SerialReward? serial)
    {
        serial ??= new SerialReward();
        for (int i = 0; i < serialProgressBar.Count; i++)
            serialProgressBar[i].SetActive(i < serial.current_steps);
        chestInBar?.GameObject.SetActive(!serial.is_reward_access);
        if (PlayBattleButton != null)
            PlayBattleButton.Interactable = !serial.is_reward_access;
        if (serialRewardButton != null)
        {
            serialRewardButton.GameObject.SetActive(serial.is_reward_access);
            serialRewardButton.Interactable = serial.is_reward_access;
        }
        var first = serial.rewards.Length > 0 ? serial.rewards[0] : null;
        chestInButton?.Show(MetaEnum.ParseName(first?.chest.chestType, EChestType.None), open: false);
    }

    /// <summary>The daily event's button: hidden while no event runs; otherwise the badge and the reset countdown.</summary>
    public void SetEveryDayEventData(EverydayEventData? data)
    {
        if (eventButton == null)
            return;
        if (data == null || !data.is_event_active)
        {
            eventButton.GameObject.SetActive(false);
            return;
        }
        eventButton.GameObject.SetActive(true);
        int waiting = (data.exist_special_reward ? 1 : 0) + (data.exist_try_random_reward ? 1 : 0) + (data.exist_accessed_reward ? 1 : 0);
        eventButton.UpdateNotification(waiting);
        eventButton.SetTimeObject(true);
        eventButton.ShowSlider(true);
    }

    /// <summary>The take button while a trophy-road reward waits; the bar fills with the rating between the two steps.</summary>
    public void SetTrophyRoadInfo(TrophyRoadData? data, int rating)
    {
        data ??= new TrophyRoadData();
        TakeButtonInRoadOfTrophyButton?.GameObject.SetActive(data.reward_access);
        RoadOfTrophyButton?.GameObject.SetActive(!data.reward_access);
        if (FillImageInRoadTrophy != null)
            FillImageInRoadTrophy.FillAmount = LobbyNumbers.InverseLerp(data.previous_step, data.next_step, rating);
    }

    public void ToggleStoreSpecialOffer(bool show) => NotificationObjectOnMarket?.SetActive(show);

    /// <summary>
    /// Each card of the list with a hand slot goes to that slot; a card in the bag (−1) or past
    /// the last slot changes nothing, and a slot no card names keeps what it showed.
    /// </summary>
    public void SetCardsInHandInfo(IReadOnlyList<AbilityData>? cards)
    {
        if (cards == null)
            return;
        foreach (var card in cards)
        {
            if (card.HandIndex < 0 || card.HandIndex >= abilityCards.Count)
                continue;
            var slot = abilityCards[card.HandIndex];
            slot.SetStatusToCheckMark(false);
            slot.SetIcon(SetSprite(MetaEnum.ParseName(card.name, default(EAbilityType))));
            var bound = card;
            ViewsHelper.RemoveButtonEvent(slot.MoreInfoButton, needDoKill: true);
            ViewsHelper.AddButtonEvent(slot.MoreInfoButton, () => OnClickCardInHandButton?.Invoke(bound), ESoundType.Button, true);
            slot.SetTypeOfCard(MetaEnum.ParseName(card.rareClass, default(EAbilityClass)));
            slot.SetLvlCount(card.levelIndex + 1);
            slot.SetCardsCount(card.count, card.upgradeCardsCount, card.levelIndex == card.maxLevelIndex);
        }
    }

    /// <summary>The icon of the first catalogue item of <paramref name="type"/>, or none.</summary>
    public Tarnhold.Engine.Rendering.Sprite? SetSprite(EAbilityType type)
    {
        var content = Config.AbilityContent;
        if (content == null)
            return null;
        foreach (var item in content.AbilityItems)
        {
            if (item.typeOfAbility == type)
                return item.icon;
        }
        return null;
    }

    private readonly CountdownText _tournamentCountdownText = new();

    /// <summary>Draws the tournament button once: the started or not-started look, its fill and the time left.</summary>
    public void UpdateTournamentButton(bool isStarted, int secondsLeft, int totalSeconds)
    {
        tournamentStartedGameObject?.SetActive(isStarted);
        tournamentStartedEffectGameObject?.SetActive(isStarted);
        tournamentNotStartedGameObject?.SetActive(!isStarted);
        float fill = 1f - LobbyNumbers.InverseLerp(0, totalSeconds, secondsLeft);
        if (tournamentStartedProgressImage != null)
            tournamentStartedProgressImage.FillAmount = fill;
        if (tournamentNotStartedProgressImage != null)
            tournamentNotStartedProgressImage.FillAmount = fill;
        var text = _tournamentCountdownText.Chars(StringTables.For(Context), secondsLeft);
        tournamentNotStartedProgressText?.SetText(text);
        tournamentStartedProgressText?.SetText(text);
    }

    /// <summary>Hides the tournament button: no tournament is under way.</summary>
    public void HideTournamentButton()
    {
        tournamentStartedGameObject?.SetActive(false);
        tournamentStartedEffectGameObject?.SetActive(false);
        tournamentNotStartedGameObject?.SetActive(false);
    }
}
