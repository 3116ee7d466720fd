/*
 * Forms a match of one account and its bots and carries it through to a battle. The phase is not
 * stored: it follows from the time since CreatedAt measured against the lengths in the options,
 * with Left and Places overriding it. Nothing runs on a timer, so Advance makes the due changes
 * when a command touches the match, and it must run before the state is read. BattleOpened ensures
 * that the battle server is asked only once per match.
 */
using System.Text.Json.Nodes;
using Tarnhold.Engine.Logging;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// Matchmaking: forming a match with bots, its state through matching, countdown and fight, and
/// opening its battle on the battle server (or settling it without one).
/// </summary>
internal sealed class MatchCommands(MetaState state, IMatchBattles? battles, ILog log, TournamentRounds rounds) : CommandFamily(state)
{
    /// <summary>
    /// Only reported to the client; no phase in this class is timed by it.
    /// </summary>
    public const int MaxMsToBattle = 60000;
    /// <summary>Every level has four start towers.</summary>
    private const int MaxSides = 4;
    /// <summary>
    /// Must hold at least as many names as a match has bots, or two bots of one match would share a
    /// name.
    /// </summary>
    private static readonly string[] BotNames = ["Ragnar", "Isolde", "Bertram", "Yrsa", "Osric", "Mathilde", "Leofric", "Sigrun", "Aldous"];

    public void Register(CommandRoutes routes)
    {
        routes.Session("wonna_fight", WannaFight);
        routes.Session("get_match_info", (a, body) => WithMatch(a, body, MatchInfo));
        routes.Session("leave_match", (a, body) => WithMatch(a, body, m =>
        {
            // Leaving only marks the match. It stays on the account, and MatchState reports it as
            // "Cancelled".
            m.Left = true;
            return Ok();
        }));
        // Active covers matching and countdown as well as the fight; it ends when the player
        // leaves or places are set.
        routes.Session("get_battle_player_state", (a, body) => WithMatch(a, body, m => Ok(new JsonObject
        {
            ["is_active"] = !m.Left && m.Places == null,
            ["is_tournament"] = m.IsTournament,
        })));
        routes.Session("get_battle_social_info", (a, body) => WithMatch(a, body, m => Ok(SocialInfo(a, m))));
        routes.Session("get_serial_progress", (a, _) => Ok(MetaRecords.Serial(a)));
    }

    private JsonObject WannaFight(MetaAccount a, JsonObject body)
    {
        bool tournament = Bool(body, "is_tournament") ?? false;
        var current = a.Match;
        // Asking again for the same kind of match returns the running one, so a repeated request
        // costs no second ticket. Asking for the other kind forms a new match, which takes its
        // place on the account.
        if (current != null && !current.Left && current.Places == null && current.IsTournament == tournament)
            return Ok(FightData(current));
        if (tournament)
        {
            // The end of the last tournament is fetched before the next one is played.
            if (rounds.ResultWaiting(a))
                return Error("tournament_result_waiting");
            if (a.Tickets <= 0)
                return Error("not_enough_tickets");
            // The ticket is spent only after both refusals above have been passed.
            a.Tickets--;
        }
        var match = new MetaMatch(MetaState.NewToken(), a.Uuid, tournament, State.Now);
        // The hand is copied into the match now, so changing cards later does not alter this list.
        var hand = new List<int>();
        foreach (var card in a.Cards)
        {
            if (card.HandIndex >= 0)
                hand.Add(card.NameValue);
        }
        match.Add(new MatchParticipant("player-1", a.Uuid, a.Name, a.Rating, a.AvatarId, 0, hand));
        // At least one bot always joins: an option of 1 still gives two sides, and 9 gives four.
        int sides = Math.Clamp(State.Options.PlayersPerMatch, 2, MaxSides);
        for (int i = 1; i < sides; i++)
        {
            // The battle count shifts the starting name, so successive matches meet different
            // bots. With a count of 8, the first bot is (8 + 1) % 9 = 0, "Ragnar".
            string name = BotNames[(a.BattleCount + i) % BotNames.Length];
            // Bots are rated around the player: at 1000 they get 995, 1005 and 1015, never below
            // 0. They carry no account uuid.
            match.Add(new MatchParticipant("player-" + (i + 1), null, name, Math.Max(0, a.Rating + 10 * i - 15), i % 8, i));
        }
        // Two references are needed: the state finds the match by its token in later commands, and
        // the account's own link serves BattleInfo and the repeat check above.
        State.AddMatch(match);
        a.Match = match;
        log.Info("wonna_fight: match with " + sides + " sides formed");
        return Ok(FightData(match));
    }

    /// <summary>
    /// The countdown here is the whole span from CreatedAt to the fight, even for a match already
    /// under way; MatchInfo gives the time remaining.
    /// </summary>
    private JsonObject FightData(MetaMatch m) => new()
    {
        ["match_uid"] = m.Uid,
        ["start_date"] = MetaState.Text(m.CreatedAt),
        ["countdown"] = (float)(State.Options.MatchingMs + State.Options.FullMs + State.Options.CountdownMs),
        ["max_ms_to_battle"] = (float)MaxMsToBattle,
    };

    /// <summary>Runs a match command for a match of the signed-in account; another account's token is unknown to it.</summary>
    public JsonObject WithMatch(MetaAccount a, JsonObject body, Func<MetaMatch, JsonObject> handler)
    {
        var match = State.FindMatch(Str(body, "match_uid"));
        // Both cases get the same answer, so a caller cannot tell that another account's match
        // exists.
        if (match == null || match.AccountUuid != a.Uuid)
            return Error("match_not_found");
        // Brings the match up to date first, so the handler sees a battle opened or places set by
        // the time passed.
        Advance(match);
        return handler(match);
    }

    private double Elapsed(MetaMatch m) => (State.Now - m.CreatedAt).TotalMilliseconds;

    private int CountdownEndMs => State.Options.MatchingMs + State.Options.FullMs + State.Options.CountdownMs;

    /// <summary>Opens the battle once the countdown starts; without a battle server the match is won after a while.</summary>
    private void Advance(MetaMatch m)
    {
        // A match that was left or settled no longer changes.
        if (m.Left || m.Places != null)
            return;
        double elapsed = Elapsed(m);
        if (elapsed >= State.Options.MatchingMs + State.Options.FullMs && !m.BattleOpened)
        {
            m.BattleOpened = true;
            battles?.OpenBattle(m);
        }
        // Places follow the order of the participants, and WannaFight adds the account's player
        // first, so the player comes first.
        if (battles == null && elapsed >= CountdownEndMs + State.Options.OfflineBattleMs)
        {
            var places = new Dictionary<string, int>();
            for (int i = 0; i < m.Participants.Count; i++)
                places[m.Participants[i].LocalUid] = i + 1;
            m.Finish(places);
        }
    }

    /// <summary>
    /// Leaving is tested before the places, so it wins over a result. With lengths of 3000, 1000
    /// and 5000 ms, 3500 is "Full", 4000 is "Countdown" and 9000 is "Fight".
    /// </summary>
    public string MatchState(MetaMatch m)
    {
        if (m.Left)
            return "Cancelled";
        if (m.Places != null)
            return "Done";
        double elapsed = Elapsed(m);
        var o = State.Options;
        if (elapsed < o.MatchingMs)
            return "Matching";
        if (elapsed < o.MatchingMs + o.FullMs)
            return "Full";
        return elapsed < CountdownEndMs ? "Countdown" : "Fight";
    }

    /// <summary>The sides that have joined so far: bots trickle in while the match is Matching.</summary>
    public int VisibleSides(MetaMatch m)
    {
        // The account's own side always counts. With three bots and half the matching time gone,
        // (int)1.5 gives one bot, so two sides. A matching time of 0 shows all at once, and the
        // clamp holds the number afterwards.
        int bots = m.Participants.Count - 1;
        double share = State.Options.MatchingMs <= 0 ? 1 : Elapsed(m) / State.Options.MatchingMs;
        return 1 + Math.Clamp((int)(share * bots), 0, bots);
    }

    private JsonObject MatchInfo(MetaMatch m)
    {
        // A client may ask early; the battle must be open before it registers.
        if (!m.BattleOpened && !m.Left && m.Places == null)
        {
            // Setting the flag keeps Advance from opening the battle again when the countdown
            // starts.
            m.BattleOpened = true;
            battles?.OpenBattle(m);
        }
        // Opening early does not shorten the wait: the time left still runs to the planned end of
        // the countdown, and stops at 0.
        double left = Math.Max(0, CountdownEndMs - Elapsed(m));
        return Ok(new JsonObject
        {
            ["match_uid"] = m.Uid,
            ["start_date"] = MetaState.Text(m.CreatedAt),
            ["countdown"] = (float)left,
            ["onlyBots"] = true,
            ["server_ip"] = battles?.Address ?? "127.0.0.1",
            ["port"] = battles?.Port ?? 0,
            ["local_port"] = 0,
        });
    }

    /// <summary>
    /// The player's abilities come from the account's cards as they are now, not from the hand
    /// stored in the match. Bots are listed with none.
    /// </summary>
    private static JsonArray SocialInfo(MetaAccount a, MetaMatch m)
    {
        var players = new JsonArray();
        foreach (var p in m.Participants)
        {
            var abilities = new JsonArray();
            if (!p.IsBot)
            {
                foreach (var card in a.Cards)
                {
                    if (card.HandIndex >= 0)
                        abilities.Add(new JsonObject { ["type"] = "Ability", ["name"] = card.Name });
                }
            }
            players.Add(new JsonObject
            {
                ["player_local_uid"] = p.LocalUid,
                ["name"] = p.Name,
                ["rating"] = p.Rating,
                ["avatar_id"] = p.AvatarId,
                ["avatar_url"] = "",
                ["abilities"] = abilities,
                ["obelisks"] = new JsonArray(),
            });
        }
        return players;
    }

    /// <summary>The account's running match as the player record tells it.</summary>
    public JsonObject BattleInfo(MetaAccount a)
    {
        var m = a.Match;
        if (m == null)
        {
            return new JsonObject
            {
                ["activeBattleUID"] = "",
                ["battle_state"] = "None",
                ["battle_player_state"] = "None",
                ["match_uid"] = "",
                ["countdown"] = 0,
                ["start_date"] = "",
                ["max_ms_to_battle"] = MaxMsToBattle,
                ["match_type"] = "Basic",
            };
        }
        // This path does not go through WithMatch, so the match has to be advanced here before its
        // state is read.
        Advance(m);
        string state = MatchState(m);
        // The battle's uid is given only from the fight onwards, while "match_uid" is filled in
        // every phase.
        return new JsonObject
        {
            ["activeBattleUID"] = state is "Fight" or "Done" ? m.Uid : "",
            ["battle_state"] = state,
            ["battle_player_state"] = m.Left ? "Inactive" : "Active",
            ["match_uid"] = m.Uid,
            ["countdown"] = (int)Math.Max(0, CountdownEndMs - Elapsed(m)),
            ["start_date"] = MetaState.Text(m.CreatedAt),
            ["max_ms_to_battle"] = MaxMsToBattle,
            ["match_type"] = m.IsTournament ? "Tournament" : "Basic",
        };
    }
}
