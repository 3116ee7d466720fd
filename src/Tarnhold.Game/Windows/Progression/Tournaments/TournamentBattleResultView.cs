/*
 * Lists a battle's participants in prebuilt rows, ordered by place. Awake collects the row
 * components under "Rows", and InitWindow sorts the players and fills one row for each. Disabling
 * hides the rows again, so each showing needs a new InitWindow call.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The view of <see cref="TournamentBattleResultVM"/>: every participant of the battle by place.</summary>
public class TournamentBattleResultView : ViewBase
{
    public Button? lobbyButton;
    public readonly List<BattleResultRowView> battleResultRowViews = new();

    public event Action? OnLobbyClick;

    protected override void Awake()
    {
        lobbyButton = GameObject.Find("LobbyButton")?.GetComponent<Button>();
        var rows = GameObject.Find("Rows");
        // Rows already in the list are kept, so the children are not added a second time.
        if (rows == null || battleResultRowViews.Count > 0)
            return;
        foreach (var child in rows.Children)
        {
            if (child.GetComponent<BattleResultRowView>() is { } row)
                battleResultRowViews.Add(row);
        }
    }

    protected override void OnEnable() => ViewsHelper.AddButtonEvent(lobbyButton, () => OnLobbyClick?.Invoke(), ESoundType.Button, true);

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(lobbyButton, true);
        // InitWindow only switches rows on, so hiding them here keeps a longer earlier table from
        // showing below a shorter one.
        foreach (var row in battleResultRowViews)
            row.GameObject.SetActive(false);
    }

    /// <summary>Sorts the participants in place by their place, with the exchange sort the table has always used.</summary>
    public static void SortArray(GetTournamentBattleResultResponse.BattlePlayerData[] players)
    {
        // Position i ends up with the lowest place still remaining: places 3, 1, 2 become 1, 3, 2
        // after the first pass and 1, 2, 3 after the second. Equal places are not swapped with
        // each other directly, yet their order may change: in 2a, 2b, 1 the swap of 2a with 1
        // gives 1, 2b, 2a.
        for (int i = 0; i < players.Length; i++)
        {
            for (int j = i + 1; j < players.Length; j++)
            {
                if (players[j].positionInBattle < players[i].positionInBattle)
                    (players[i], players[j]) = (players[j], players[i]);
            }
        }
    }

    public void InitWindow(GetTournamentBattleResultResponse.Dummy result, IReadOnlyDictionary<string, TextureHandle?> avatars, ETournamentType kind)
    {
        var players = result.players;
        // Null entries are replaced first because the sort and the row loop read every player's
        // fields. Both this and the sort change the result's own array.
        for (int i = 0; i < players.Length; i++)
            players[i] ??= new GetTournamentBattleResultResponse.BattlePlayerData();
        SortArray(players);
        var colors = Config.PLAYERS_COLORS;
        // The shorter of the two lists sets the limit: with 6 players and 4 rows, the last two by
        // place are not shown.
        for (int k = 0; k < players.Length && k < battleResultRowViews.Count; k++)
        {
            var p = players[k];
            var row = battleResultRowViews[k];
            if (avatars.TryGetValue(p.localUid ?? string.Empty, out var picture) && picture != null)
                row.SetPlayerIcon(picture);
            row.GameObject.SetActive(true);
            var medal = MetaEnum.ParseName(p.currentMedalType, EMedalType.Gold);
            // An index outside the colour table, negative or too large, gives white instead of an
            // exception.
            var color = p.colorIndex >= 0 && p.colorIndex < colors.Length ? colors[p.colorIndex] : Color.White;
            // The three levels are shown one higher than stored, so level 0 reads as 1.
            row.InitView(p.positionInBattle, color, p.playerName, [p.leadershipLevel + 1, p.speedLevel + 1, p.recruitmentLevel + 1], p.chosenAbilities, p.rating, p.isSelf, medal, kind);
        }
    }
}
