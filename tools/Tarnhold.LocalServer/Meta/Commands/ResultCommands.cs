/*
 * Tells clients who is in a match and how it ended, and pays the account for it. The two result
 * commands both go through ReadyPlace, which holds back the place until the match has its places
 * and a set number of polls has passed, then pays and marks the match, so whichever command comes
 * first pays and later ones only read. The answers are built after that call because they show the
 * account's gold, rating and battle count as payment left them. A place of -1 means no result yet,
 * and the answers then leave out places and winnings.
 */
using System.Text.Json.Nodes;
using Tarnhold.Engine.Logging;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// A match's results: who joined it so far, then the places once the battle is over, paid out
/// once to the account (gold, rating, a chest, the tournament's score).
/// </summary>
internal sealed class ResultCommands(MetaState state, ILog log, MatchCommands matches, TournamentRounds rounds) : CommandFamily(state)
{
    private const int WinGold = 60;
    private const int LossGold = 15;
    private const int WinRating = 25;
    private const int LossRating = 10;

    public void Register(CommandRoutes routes)
    {
        routes.Session("get_players_for_match", (a, body) => matches.WithMatch(a, body, m => Ok(MatchPlayers(m))));
        routes.Session("get_battle_result", (a, body) => matches.WithMatch(a, body, m => Ok(BattleResult(a, m))));
        routes.Session("get_tournament_battle_result", (a, body) => matches.WithMatch(a, body, m => Ok(TournamentBattleResult(a, m))));
    }

    /// <summary>
    /// The player's place once the result may be told, paying it out once; -1 while the battle goes
    /// on and for the first polls after its end, as a busy server answers.
    /// </summary>
    private int ReadyPlace(MetaAccount a, MetaMatch m)
    {
        // Once paid, later polls get the remembered place and change nothing, so a client may ask
        // again freely.
        if (m.ResultApplied)
            return m.PaidPlace;
        var places = m.Places;
        if (places == null)
            return -1;
        // Only polls made after the places are known count here. With the option at 2, two polls
        // answer -1 and the third pays; at 0 the first one pays.
        if (m.ResultPolls < State.Options.ResultNotReadyPolls)
        {
            m.ResultPolls++;
            return -1;
        }
        // The first participant is taken as the account's side. If the places do not name it, it
        // counts as last: place 4 in a match of four.
        int place = places.TryGetValue(m.Participants[0].LocalUid, out int p) ? p : m.Participants.Count;
        // The mark and the place are set together, since the early return above hands out
        // PaidPlace whenever the mark is set.
        m.ResultApplied = true;
        m.PaidPlace = place;
        bool won = place == 1;
        a.BattleCount++;
        a.Gold += won ? WinGold : LossGold;
        a.Rating = RatingAfter(a.Rating, won);
        // Counts wins in a row; any place but the first sets it back to 0.
        a.SerialSteps = won ? a.SerialSteps + 1 : 0;
        if (won)
            a.PendingChests.Add("Wood");
        if (m.IsTournament)
        {
            // Ties the account to the running round, without which the battles counted below would
            // belong to no round and their end would never be offered.
            rounds.EnterRound(a);
            a.TournamentBattles++;
            a.TournamentWins += won ? 1 : 0;
            a.TournamentRating += won ? 30 : 5;
        }
        // The account is released only from this match, so a different match it has meanwhile
        // entered is kept.
        if (a.Match == m)
            a.Match = null;
        log.Info("battle result: place " + place + " of " + m.Participants.Count);
        return place;
    }

    /// <summary>
    /// Builds the answer for a match without a result: the sides visible so far, with -1 as place
    /// and no winnings. BattleResult starts from the same object and overwrites what the result
    /// changes.
    /// </summary>
    private JsonObject MatchPlayers(MetaMatch m)
    {
        var players = new JsonArray();
        int visible = matches.VisibleSides(m);
        for (int i = 0; i < visible; i++)
            players.Add(ResultPlayer(m, i, -1));
        return new JsonObject
        {
            ["rating"] = 0,
            ["gold_amount"] = 0,
            ["positionInBattle"] = -1,
            ["gold_amount_total"] = 0,
            ["gold"] = 0,
            ["meta_abilities"] = new JsonObject { ["GoldRushAbility"] = "", ["CashbackAbility"] = "" },
            ["chests"] = new JsonArray(),
            ["chosenAbilities"] = new JsonArray(),
            ["players"] = players,
            ["state"] = matches.MatchState(m),
        };
    }

    private JsonObject BattleResult(MetaAccount a, MetaMatch m)
    {
        // Must come before the values below, as it may pay: the gold sent is then the total after
        // payment.
        int place = ReadyPlace(a, m);
        var value = MatchPlayers(m);
        value["positionInBattle"] = place;
        value["gold"] = a.Gold;
        value["chosenAbilities"] = MetaRecords.Cards(a.Cards, handOnly: true);
        // A positive place means the match has its places, which the lookup in the loop relies on.
        // The player list is rebuilt here with all participants, not just the visible ones.
        if (place > 0)
        {
            bool won = place == 1;
            value["rating"] = won ? WinRating : -LossRating;
            value["gold_amount"] = won ? WinGold : LossGold;
            value["gold_amount_total"] = won ? WinGold : LossGold;
            value["chests"] = won ? MetaRecords.List(new JsonObject { ["chestType"] = "Wood" }) : new JsonArray();
            var players = new JsonArray();
            for (int i = 0; i < m.Participants.Count; i++)
            {
                var participant = m.Participants[i];
                // A side without a reported place gets -1 and is rated as a loser, since only
                // place 1 wins.
                int at = m.Places!.TryGetValue(participant.LocalUid, out int p) ? p : -1;
                var row = ResultPlayer(m, i, at);
                // Each row tells the rating after this battle and the abilities used in it.
                row["rating"] = participant.AccountUuid == a.Uuid ? a.Rating : RatingAfter(participant.Rating, at == 1);
                row["chosenAbilities"] = UsedAbilities(a, m, participant);
                players.Add(row);
            }
            value["players"] = players;
        }
        return value;
    }

    private JsonObject TournamentBattleResult(MetaAccount a, MetaMatch m)
    {
        // May pay the match, so the tournament battle count read further down already includes
        // this battle when a place comes back.
        int place = ReadyPlace(a, m);
        var players = new JsonArray();
        for (int i = 0; i < m.Participants.Count; i++)
        {
            var p = m.Participants[i];
            // The place is tested first because the match may still have no places while it is -1;
            // the test short-circuits before they are touched.
            int pos = place > 0 && m.Places!.TryGetValue(p.LocalUid, out int q) ? q : -1;
            players.Add(new JsonObject
            {
                ["localUid"] = p.LocalUid,
                ["isSelf"] = !p.IsBot,
                ["playerName"] = p.Name,
                ["colorIndex"] = p.ColorIndex,
                ["positionInBattle"] = pos,
                ["rating"] = p.Rating,
                ["currentMedalType"] = "Iron",
                ["avatarId"] = p.AvatarId,
                ["avatarUrl"] = "",
                ["leadershipLevel"] = 0,
                ["recruitmentLevel"] = 0,
                ["speedLevel"] = 0,
                ["chosenAbilities"] = pos > 0 ? UsedAbilities(a, m, p) : new JsonArray(),
            });
        }
        // After the third battle is paid the count is 3, so battleIndex is 2 and nextBattleIndex
        // 3. The 30 and 5 of ratingByPlace repeat what ReadyPlace adds and must change with it.
        return new JsonObject
        {
            ["ratingByPlace"] = place == 1 ? 30 : place > 0 ? 5 : 0,
            ["survivorsUnits"] = 0,
            ["positionInBattle"] = place,
            // Battles are counted from 0: the one just fought, once its result is in, is the last counted.
            ["battleIndex"] = place > 0 ? a.TournamentBattles - 1 : a.TournamentBattles,
            ["ticketCount"] = a.Tickets,
            ["nextBattleTicketCost"] = 1,
            ["nextBattleIndex"] = a.TournamentBattles,
            ["isTournamentActive"] = true,
            ["tournamentTimerSeconds"] = rounds.SecondsLeft(),
            ["isWonTournament"] = false,
            ["players"] = players,
        };
    }

    /// <summary>
    /// The rating stops at 0: a loss at 4 gives 0, not -6. Used for the account's payment and for
    /// the ratings shown for other sides.
    /// </summary>
    private static int RatingAfter(int rating, bool won) => Math.Max(0, rating + (won ? WinRating : -LossRating));

    /// <summary>
    /// The abilities a side used, as the battle server reported them: each with its class from the
    /// card catalogue and, for the account's own side, the level of its card.
    /// </summary>
    private static JsonArray UsedAbilities(MetaAccount a, MetaMatch m, MatchParticipant participant)
    {
        var list = new JsonArray();
        // A side for which no abilities were reported gets an empty list.
        if (!m.UsedAbilities.TryGetValue(participant.LocalUid, out var names))
            return list;
        foreach (var name in names)
        {
            // Card levels are known only for the account's own side; other sides, and own
            // abilities with no matching card, show level 0.
            var card = participant.AccountUuid == a.Uuid ? MetaRewards.FindCard(a, name) : null;
            list.Add(new JsonObject
            {
                ["name"] = name,
                ["rareClass"] = CardCatalogue.RarityOf(name),
                ["levelIndex"] = card?.LevelIndex ?? 0,
            });
        }
        return list;
    }

    /// <summary>
    /// Makes one player row with the rating the participant holds in the match and no abilities;
    /// BattleResult replaces both once the place is known.
    /// </summary>
    private static JsonObject ResultPlayer(MetaMatch m, int index, int place)
    {
        var p = m.Participants[index];
        return new JsonObject
        {
            ["localUid"] = p.LocalUid,
            ["positionInBattle"] = place,
            ["player_type"] = p.IsBot ? "bot" : "player",
            ["playerName"] = p.Name,
            ["colorIndex"] = p.ColorIndex,
            ["is_self"] = !p.IsBot,
            ["rating"] = p.Rating,
            ["avatarId"] = p.AvatarId,
            ["avatarUrl"] = "",
            ["leadershipLevel"] = 0,
            ["recruitmentLevel"] = 0,
            ["speedLevel"] = 0,
            ["chosenAbilities"] = new JsonArray(),
        };
    }
}
