using System.Collections;
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// The matchmaking popup's view: the big countdown (or count-up) number, the stop button and ten
/// opponent cards. Bots that the server lists are revealed one after another over the first half
/// of the countdown; the first poll that lists a bot fixes the set of cards.
/// </summary>
public class TimerBeforeBattleView : ViewBase
{
    public const string TimerPart = "TimerCount";
    public const string StopButtonPart = "StopButton";
    public const string CardsPart = "Cards";
    public const string LaurelPart = "Laurel";
    public const string StartingMessagePart = "BattleStartingMessage";

    /// <summary>The colour of a player whose colour index is outside the player colour table (0–255 scale).</summary>
    public static readonly Color FallbackPlayerColor = new(255, 235, 196, 1);

    public Label? timerCountText;
    public Button? stopButton;
    public Vector2 upButtonTarget = new(0, -430);
    public Vector2 downButtonTarget = new(0, -760);
    public GameObject? laurelObject;
    public Label? battleStartingMessage;
    public readonly List<OpponentBeforBattleView> opponentCards = new();

    private readonly Dictionary<string, OpponentBeforBattleView> _cards = new(StringComparer.Ordinal);
    private readonly Random _random = new();
    private float _lastSeconds;
    private bool _botsIsReady;
    private Routine? _battleCountdownAndUpRoutine;

    public event Action? OnClickStopButton;

    /// <summary>The stop button is in place and can be pressed.</summary>
    public bool StopButtonShown => stopButton != null && stopButton.Interactable;

    /// <summary>The cards in their current order.</summary>
    public IReadOnlyList<OpponentBeforBattleView> Cards => opponentCards;

    protected override void Awake()
    {
        timerCountText ??= GameObject.Find(TimerPart)?.GetComponent<Label>();
        stopButton ??= GameObject.Find(StopButtonPart)?.GetComponent<Button>();
        laurelObject ??= GameObject.Find(LaurelPart);
        battleStartingMessage ??= GameObject.Find(StartingMessagePart)?.GetComponent<Label>();
        if (opponentCards.Count == 0)
        {
            var cards = GameObject.Find(CardsPart);
            if (cards != null)
                opponentCards.AddRange(cards.GetComponentsInChildren<OpponentBeforBattleView>(includeInactive: true));
        }
    }

    protected override void OnEnable()
    {
        ShowStopButton();
        ShakePlayerList();
        ClearPlayerCards();
        HideTournamentElements();
        if (stopButton != null)
        {
            ViewsHelper.AddButtonEvent(stopButton, () =>
            {
                OnClickStopButton?.Invoke();
                ViewsHelper.RemoveButtonEvent(stopButton, needDoKill: false);
            }, ESoundType.BackButton, playAnimation: true);
        }
    }

    protected override void OnDisable()
    {
        KillAllAnimation();
        ViewsHelper.RemoveButtonEvent(stopButton, needDoKill: true);
        StopAllRoutines();
        _battleCountdownAndUpRoutine = null;
    }

    /// <summary>Counts down from <paramref name="secondsCountDown"/> + <paramref name="maxSeconds"/> to <paramref name="maxSeconds"/> + 1, then withdraws the stop button.</summary>
    public void StartBattleCountdown(float secondsCountDown, float maxSeconds)
    {
        laurelObject?.SetActive(false);
        _lastSeconds = maxSeconds;
        _battleCountdownAndUpRoutine?.Stop();
        _battleCountdownAndUpRoutine = StartRoutine(BattleCountdownRoutine(secondsCountDown, maxSeconds));
    }

    /// <summary>Counts up 0, 1, 2, … once a second until stopped.</summary>
    public void StartBattleCountUp()
    {
        laurelObject?.SetActive(true);
        _battleCountdownAndUpRoutine?.Stop();
        _battleCountdownAndUpRoutine = StartRoutine(TournamentCountUpRoutine());
    }

    public void StopBattleCountdown()
    {
        HideStopButton();
        _battleCountdownAndUpRoutine?.Stop();
        _battleCountdownAndUpRoutine = null;
    }

    public void StopBattleCountUp()
    {
        HideStopButton();
        ShowTournamentElements();
        _battleCountdownAndUpRoutine?.Stop();
        _battleCountdownAndUpRoutine = null;
    }

    public void SetTextToTimer(int seconds) => timerCountText?.SetPlainText(seconds.ToString(CultureInfo.InvariantCulture));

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
            if (p.player_type == "bot")
                _botsIsReady = true;
        }
        foreach (var card in opponentCards)
        {
            if (card.uid != null && !present.Contains(card.uid))
            {
                _cards.Remove(card.uid);
                card.PlayerIsLost();
            }
        }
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
            if (p.localUid == null || _cards.ContainsKey(p.localUid))
                continue;
            var card = ReturnFirstFreeCard();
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
        AdditionOpponentsCards(people, avatars);
        if (bots.Count == 0)
            yield break;
        float step = _lastSeconds / bots.Count * 0.5f;
        var shown = new List<GetBattleResultResponse.BattlePlayerData>();
        float t = 0f;
        while (t < _lastSeconds)
        {
            t += Context.Clock.DeltaTime;
            if (t > step * shown.Count && shown.Count < bots.Count)
            {
                shown.Add(bots[shown.Count]);
                AdditionOpponentsCards(shown, avatars);
            }
            yield return null;
        }
    }

    private OpponentBeforBattleView? ReturnFirstFreeCard()
    {
        foreach (var card in opponentCards)
        {
            if (card.IsFree)
                return card;
        }
        return null;
    }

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
            int j = _random.Next(i, opponentCards.Count);
            (opponentCards[i], opponentCards[j]) = (opponentCards[j], opponentCards[i]);
        }
    }

    private void ShowStopButton()
    {
        if (stopButton == null)
            return;
        var rt = stopButton.GameObject.RectTransform;
        if (rt != null)
        {
            rt.KillTweens();
            rt.AnchoredPosition = upButtonTarget;
        }
        stopButton.Interactable = true;
    }

    private void HideStopButton()
    {
        if (stopButton == null)
            return;
        stopButton.Interactable = false;
        stopButton.GameObject.RectTransform?.TweenAnchorPos(downButtonTarget, 2f);
    }

    private void ShowTournamentElements()
    {
        battleStartingMessage?.TweenFade(1f, 2f);
    }

    private void HideTournamentElements()
    {
        if (battleStartingMessage != null)
            battleStartingMessage.Alpha = 0f;
    }

    private void KillAllAnimation()
    {
        stopButton?.GameObject.RectTransform?.KillTweens();
        battleStartingMessage?.KillTweens();
    }

    private IEnumerator BattleCountdownRoutine(float s, float max)
    {
        while (s > 0)
        {
            timerCountText?.SetPlainText((s + max).ToString("f0", CultureInfo.InvariantCulture));
            yield return new WaitForSeconds(1);
            s -= 1;
        }
        HideStopButton();
        _battleCountdownAndUpRoutine = null;
    }

    private IEnumerator TournamentCountUpRoutine()
    {
        for (int n = 0; ; n++)
        {
            timerCountText?.SetPlainText(n.ToString(CultureInfo.InvariantCulture));
            yield return new WaitForSeconds(1);
        }
    }
}
