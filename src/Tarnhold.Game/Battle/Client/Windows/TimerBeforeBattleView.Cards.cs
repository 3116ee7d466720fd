/*
 * Keeps the opponent cards in step with the player lists passed to UpdateOpponents. Each call
 * first frees the cards of absent players, then binds new ones through AdditionOpponentsCards,
 * with _cards and each card's uid recording the same pairing. The first list with a bot sets
 * _botsIsReady and hands over to a routine that reveals bots over time and starts the closing
 * zoom. OnEnable shuffles and clears the cards, and StartBattleCountdown must set _lastSeconds
 * before the bots arrive.
 */
using System.Collections;
using System.Globalization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Meta.Records.Matches;

namespace Tarnhold.Game.Battle.Client.Windows;

// The opponent cards: binding listed players to free cards, freeing the cards of players who
// left, revealing bots one after another, and the shuffled card order of every opening.
public partial class TimerBeforeBattleView
{
    /// <summary>Binds the listed players to cards; once bots have been listed nothing changes any more.</summary>
    public void UpdateOpponents(IReadOnlyList<GetBattleResultResponse.BattlePlayerData> players, IReadOnlyDictionary<string, TextureHandle?> avatars)
    {
        if (_botsIsReady)
            return;
        var present = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in players)
        {
            if (p.localUid != null)
                present.Add(p.localUid);
            // The flag blocks later calls only; this call still frees cards and starts the reveal.
            if (p.player_type == "bot")
                _botsIsReady = true;
        }
        // Freeing comes before binding, so a newcomer can take a card given up in the same update.
        foreach (var card in opponentCards)
        {
            if (card.uid != null && !present.Contains(card.uid))
            {
                _cards.Remove(card.uid);
                card.PlayerIsLost();
            }
        }
        // The reveal runs over many frames, so it gets its own copy of the list; the avatars are
        // passed on as they are.
        if (!_botsIsReady)
            AdditionOpponentsCards(players, avatars);
        else
            StartRoutine(AutocompleteOpponentsCards(new List<GetBattleResultResponse.BattlePlayerData>(players), avatars));
    }

    /// <summary>Shows an avatar that arrived after its player was bound; nothing when the card was freed since.</summary>
    public void SetAvatarFor(string localUid, TextureHandle? picture)
    {
        if (_cards.TryGetValue(localUid, out var card) && card.uid == localUid)
            card.SetAvatar(picture);
    }

    private void AdditionOpponentsCards(IReadOnlyList<GetBattleResultResponse.BattlePlayerData> players, IReadOnlyDictionary<string, TextureHandle?> avatars)
    {
        foreach (var p in players)
        {
            // Skipping bound players lets callers pass the whole list again and again; only the
            // new entries take a card.
            if (p.localUid == null || _cards.ContainsKey(p.localUid))
                continue;
            var card = ReturnFirstFreeCard();
            // With no card free, the remaining players of the list stay unbound.
            if (card == null)
                return;
            _cards[p.localUid] = card;
            card.uid = p.localUid;
            card.SetAvatar(avatars.TryGetValue(p.localUid, out var picture) ? picture : null);
            card.SetDescription(p.playerName, p.rating.ToString(CultureInfo.InvariantCulture));
            card.ThisIsPlayer = p.is_self;
            var colors = Config.PLAYERS_COLORS;
            card.SetColor(p.colorIndex >= 0 && p.colorIndex < colors.Length ? colors[p.colorIndex] : FallbackPlayerColor);
        }
    }

    private IEnumerator AutocompleteOpponentsCards(List<GetBattleResultResponse.BattlePlayerData> players, IReadOnlyDictionary<string, TextureHandle?> avatars)
    {
        var people = new List<GetBattleResultResponse.BattlePlayerData>();
        var bots = new List<GetBattleResultResponse.BattlePlayerData>();
        foreach (var p in players)
            (p.player_type == "bot" ? bots : people).Add(p);
        // People are bound before any bot, so bots only get the cards that are left.
        AdditionOpponentsCards(people, avatars);
        if (bots.Count == 0)
            yield break;
        // Half the time is shared among the bots: 10 s and 5 bots give a step of 1 s, so they
        // appear just after 0, 1, 2, 3 and 4 s.
        float step = _lastSeconds / bots.Count * 0.5f;
        var shown = new List<GetBattleResultResponse.BattlePlayerData>();
        float t = 0f;
        while (t < _lastSeconds)
        {
            t += Context.Clock.DeltaTime;
            // At most one bot is added per frame, so after a long frame the late ones follow on
            // the next frames.
            if (t > step * shown.Count && shown.Count < bots.Count)
            {
                shown.Add(bots[shown.Count]);
                AdditionOpponentsCards(shown, avatars);
            }
            // With _lastSeconds at 10 the closing begins once t passes 8.5.
            if (t + ClosingSeconds > _lastSeconds)
                StartClosingZoom();
            // The sand slows to a stand as the battle comes.
            if (stormSystem != null)
                stormSystem.startSpeed = StartSpeed * (1f - t / _lastSeconds);
            yield return null;
        }
    }

    /// <summary>
    /// Follows the shuffled order of opponentCards, which is what varies the places players get.
    /// </summary>
    private OpponentBeforBattleView? ReturnFirstFreeCard()
    {
        foreach (var card in opponentCards)
        {
            if (card.IsFree)
                return card;
        }
        return null;
    }

    /// <summary>
    /// Returns the binding state to that of a fresh opening; _lastSeconds stays 0 until a countdown
    /// starts.
    /// </summary>
    private void ClearPlayerCards()
    {
        _cards.Clear();
        _botsIsReady = false;
        _lastSeconds = 0;
        foreach (var card in opponentCards)
            card.PlayerIsLost();
    }

    /// <summary>Shuffles the card order, so players take different places at every opening.</summary>
    private void ShakePlayerList()
    {
        for (int i = 0; i < opponentCards.Count; i++)
        {
            // The upper bound is exclusive and j may equal i, so a card can keep its place and all
            // orders are equally likely. Only the list changes; no card moves on screen.
            int j = _random.Next(i, opponentCards.Count);
            (opponentCards[i], opponentCards[j]) = (opponentCards[j], opponentCards[i]);
        }
    }
}
