using Tarnhold.Game.App;
using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Meta.Records.Cards;

namespace Tarnhold.Game.Meta;

// The card commands: the card list, a swap between bag and hand, and a level-up for gold.
public sealed partial class MetaClient
{
    /// <summary>Loads every card of the player into the meta state, then calls <paramref name="callback"/>; an error answer changes nothing.</summary>
    public async Task GatPlayersCards(Action? callback = null)
    {
        var request = MakeRequest("get_all_player_abilities", MetaBody.WithSuid(_suid).ToString());
        if (request == null)
            return;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.AbilitiesResponse);
        if (answer == null || !answer.IsOk)
            return;
        if (metaPLayer != null)
            metaPLayer.AbilitiesResponse = answer;
        callback?.Invoke();
    }

    /// <summary>
    /// Queues a swap of a bag card into the hand in place of a hand card. Only the server's "ok"
    /// exchanges the two cards' hand slots locally; then the deck and the lobby's hand redraw.
    /// </summary>
    public bool SwipeCards(string? fromBagName, string? toHandName)
    {
        var body = MetaBody.WithSuid(_suid).Add("fromBagName", fromBagName).Add("toHandName", toHandName).ToString();
        return MakeRequest("swipe_player_abilities", body, text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.SwipeCardsCallback);
            if (answer == null || !answer.IsOk)
            {
                Log.Info("Swipe Error!!! err_mes: " + answer?.err_mes);
                return;
            }
            var cards = metaPLayer?.AbilitiesResponse?.value.abilities;
            var from = Find(cards, fromBagName);
            var to = Find(cards, toHandName);
            // A name the list does not hold exchanges nothing: the list is not guessed at.
            if (from != null && to != null)
                (from.HandIndex, to.HandIndex) = (to.HandIndex, from.HandIndex);
            (gameCore as ICardsHost)?.UpdateCards();
        }) != null;
    }

    /// <summary>
    /// Levels a card up for gold. On "ok" the gold, the lobby, the stored card's six level fields
    /// and the deck follow the answer, which is returned; otherwise (or when refused) null.
    /// </summary>
    public async Task<UpgradeCardResponse.Dummy?> UpgradeCard(string? name)
    {
        var request = MakeRequest("level_up_ability", MetaBody.WithSuid(_suid).Add("abilityName", name).ToString());
        if (request == null)
            return null;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.UpgradeCardResponse);
        if (answer == null || !answer.IsOk)
            return null;
        var value = answer.value;
        if (metaPLayer != null)
            metaPLayer.GoldValue = value.playerGoldValue;
        gameCore?.UpdateLobby();
        var stored = Find(metaPLayer?.AbilitiesResponse?.value.abilities, value.ability.name);
        if (stored != null)
        {
            stored.count = value.ability.count;
            stored.HandIndex = value.ability.HandIndex;
            stored.levelIndex = value.ability.levelIndex;
            stored.maxLevelIndex = value.ability.maxLevelIndex;
            stored.upgradeCardsCount = value.ability.upgradeCardsCount;
            stored.upgradeCost = value.ability.upgradeCost;
        }
        (gameCore as ICardsHost)?.UpdateCards();
        return value;
    }

    private static AbilityData? Find(AbilityData[]? cards, string? name)
    {
        if (cards == null || name == null)
            return null;
        foreach (var card in cards)
        {
            if (card.name == name)
                return card;
        }
        return null;
    }
}
