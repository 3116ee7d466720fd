/*
 * Displays the finished battle as a table of players with gold and follow-up buttons. Awake finds
 * the controls and collects the rows, and InitWindow sorts the players, fills one row for each and
 * chooses between the replay and reward buttons. Clicks leave as events that BattleResultVM
 * handles. Rows are switched on by InitWindow and off again by OnDisable, so the table has to be
 * filled anew before each showing.
 */
using System.Globalization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>
/// The battle result table: the players sorted by place, the player's gold, and the buttons back
/// to the lobby, play again, and the winning-series reward with its chest.
/// </summary>
public class BattleResultView : ViewBase
{
    public const string LobbyButtonPart = "LobbyButton";
    public const string StartBattleButtonPart = "StartBattleButton";
    public const string SerialRewardButtonPart = "SerialRewardButton";
    public const string GoldPart = "Gold";
    public const string RowsPart = "Rows";
    public const string ChestPart = "SerialRewardButton/Chest";

    /// <summary>The colour of a player whose colour index is outside the player colour table (0–255 scale).</summary>
    public static readonly Color FallbackPlayerColor = new(255, 235, 196, 1);

    public Button? lobbyButton;
    public Button? startBattleButton;
    public Button? serialRewardButton;
    public Label? goldValue;
    public ChestViewComponent? chestInButton;
    /// <summary>
    /// The index is the line in the table: the player sorted to position i is shown in panels[i].
    /// </summary>
    public readonly List<BattleResultRowView> panels = new();

    public event Action? OnLobbyClick;
    public event Action? OnStartBattleClick;
    public event Action? OnSerialRewardButton;

    /// <summary>The chest shown on the reward button.</summary>
    public EChestType RewardChest { get; private set; }

    protected override void Awake()
    {
        lobbyButton ??= GameObject.Find(LobbyButtonPart)?.GetComponent<Button>();
        startBattleButton ??= GameObject.Find(StartBattleButtonPart)?.GetComponent<Button>();
        serialRewardButton ??= GameObject.Find(SerialRewardButtonPart)?.GetComponent<Button>();
        goldValue ??= GameObject.Find(GoldPart)?.GetComponent<Label>();
        chestInButton ??= GameObject.Find(ChestPart)?.GetComponent<ChestViewComponent>();
        // Inactive rows are included because hiding the window deactivates them. A list filled
        // beforehand is kept as it is.
        if (panels.Count == 0)
        {
            var rows = GameObject.Find(RowsPart);
            if (rows != null)
                panels.AddRange(rows.GetComponentsInChildren<BattleResultRowView>(includeInactive: true));
        }
    }

    protected override void OnEnable()
    {
        // The lambdas read the event at the moment of the click, so handlers added after the view
        // was enabled are called too.
        ViewsHelper.AddButtonEvent(lobbyButton, () => OnLobbyClick?.Invoke(), ESoundType.Button, playAnimation: true);
        ViewsHelper.AddButtonEvent(startBattleButton, () => OnStartBattleClick?.Invoke(), ESoundType.Button, playAnimation: true);
        ViewsHelper.AddButtonEvent(serialRewardButton, () => OnSerialRewardButton?.Invoke(), ESoundType.Button, playAnimation: true);
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(lobbyButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(startBattleButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(serialRewardButton, needDoKill: true);
        // Without this, a later table with fewer players would still show the surplus rows of the
        // earlier one.
        foreach (var row in panels)
            row.GameObject.SetActive(false);
    }

    /// <summary>Gold with at least two digits and the current culture's group separator: 5 → "05", 1234567 → "1,234,567".</summary>
    public static string FormatGold(int gold) => gold.ToString("0,0", CultureInfo.CurrentCulture);

    public void SetGold(int gold) => goldValue?.SetPlainText(FormatGold(gold));

    /// <summary>Ascending by place, in place, with the exchanges of a simple selection of the smallest.</summary>
    public static void SortArray(GetBattleResultResponse.BattlePlayerData[] players)
    {
        // Places 3, 1, 2 become 1, 3, 2 in the first round and 1, 2, 3 in the second. Equal places
        // are not exchanged with each other, yet their order can still change: 2a, 2b, 1 ends as
        // 1, 2b, 2a. Arrays of length zero or one are left untouched.
        for (int i = 0; i < players.Length - 1; i++)
        {
            for (int j = i + 1; j < players.Length; j++)
            {
                if (players[j].positionInBattle < players[i].positionInBattle)
                    (players[i], players[j]) = (players[j], players[i]);
            }
        }
    }

    /// <summary>Fills the rows, the buttons and the reward chest.</summary>
    public void InitWindow(GetBattleResultResponse.Dummy result, IReadOnlyDictionary<string, TextureHandle?> avatars, SerialReward? serial)
    {
        var players = result.players;
        // Sorts the array inside the result itself, so the caller's data is reordered as well.
        SortArray(players);
        var colors = Config.PLAYERS_COLORS;
        // Players beyond the last row are not shown, and rows beyond the last player are not
        // touched.
        for (int i = 0; i < players.Length && i < panels.Count; i++)
        {
            var p = players[i];
            var row = panels[i];
            // A player without a localUid, or with no entry in the dictionary, keeps the picture
            // already in the row.
            if (p.localUid != null && avatars.TryGetValue(p.localUid, out var picture))
                row.SetPlayerIcon(picture);
            // The order decides which talent label receives which value: leadership, speed,
            // recruitment. Levels count from zero, so a stored 0 is shown as 1.
            var talents = new[] { p.leadershipLevel + 1, p.speedLevel + 1, p.recruitmentLevel + 1 };
            row.GameObject.SetActive(true);
            // An index of −1, or one equal to the table's length, takes the fallback instead of
            // throwing.
            var color = p.colorIndex >= 0 && p.colorIndex < colors.Length ? colors[p.colorIndex] : FallbackPlayerColor;
            // Passing None for both medal and tournament type makes the row show its rating icon
            // and no medal.
            row.InitView(p.positionInBattle, color, p.playerName, talents, p.chosenAbilities, p.rating, p.is_self, EMedalType.None, ETournamentType.None);
        }
        // The two buttons exclude each other: a waiting series reward replaces play again. Without
        // series data the reward counts as unavailable and play again is shown.
        bool rewardAccess = serial?.is_reward_access ?? false;
        startBattleButton?.GameObject.SetActive(!rewardAccess);
        serialRewardButton?.GameObject.SetActive(rewardAccess);
        var rewards = serial?.rewards;
        // Only the first reward decides the chest; a missing or empty list gives None, which is
        // handed to the chest component all the same.
        RewardChest = rewards is { Length: > 0 } ? MetaEnum.ParseName(rewards[0].chest.chestType, EChestType.None) : EChestType.None;
        chestInButton?.InitChest(RewardChest);
    }
}
