using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// The tournament clock: rounds of <see cref="MetaServerOptions.TournamentSeconds"/> from midnight,
/// UTC+3; which round an account fought in, whether its end waits, and its place in its round.
/// </summary>
internal sealed class TournamentRounds(MetaState state)
{
    private static readonly DateTimeOffset RoundOrigin = new(1970, 1, 1, 0, 0, 0, MetaState.ServerOffset);

    private int RoundSeconds => Math.Max(1, state.Options.TournamentSeconds);

    /// <summary>The tournament now running.</summary>
    private int CurrentRound => (int)Math.Floor((state.Now - RoundOrigin).TotalSeconds / RoundSeconds);

    private DateTimeOffset TournamentEndTime => RoundOrigin.AddSeconds((double)(CurrentRound + 1) * RoundSeconds);

    /// <summary>The round the account played in, or -1 when it has not played since its last end.</summary>
    public static int RoundOf(MetaAccount a)
    {
        foreach (int round in a.TournamentRound)
            return round;
        return -1;
    }

    /// <summary>True when the account played in a tournament that is over and has not fetched its end.</summary>
    public bool ResultWaiting(MetaAccount a) => a.TournamentBattles > 0 && RoundOf(a) >= 0 && RoundOf(a) < CurrentRound;

    /// <summary>
    /// The tournament's end is offered: its result waits and the store can save the end. While the
    /// store cannot be written the result keeps waiting for a start where it can.
    /// </summary>
    public bool EndDue(MetaAccount a) => state.KeepsChanges && ResultWaiting(a);

    /// <summary>Ties the account's tournament values to the running round before a battle counts in it.</summary>
    public void EnterRound(MetaAccount a)
    {
        if (RoundOf(a) == CurrentRound)
            return;
        a.TournamentRound.Clear();
        a.TournamentRound.Add(CurrentRound);
    }

    public int SecondsLeft() => (int)Math.Max(0, (TournamentEndTime - state.Now).TotalSeconds);

    public static string Medal(int rating) => rating switch
    {
        >= 150 => "Gold",
        >= 90 => "Silver",
        >= 60 => "Bronze",
        >= 30 => "Iron",
        > 0 => "Brass",
        _ => "None",
    };

    public JsonObject Info(MetaAccount a) => new()
    {
        ["tournament_type"] = "Knight",
        ["tournament_caption"] = "Knight tournament",
        ["tournament_start_date"] = MetaState.Text(TournamentEndTime.AddDays(-1)),
        ["tournament_end_date"] = MetaState.Text(TournamentEndTime),
        ["is_tournament_result_accessed"] = EndDue(a),
        ["tournament_result"] = new JsonObject { ["tournament_type"] = "Knight", ["is_tournament_reward_accessed"] = EndDue(a) },
        ["status"] = "Process",
        ["tournamentTimerSeconds"] = SecondsLeft(),
        ["tournamentOriginTime"] = 86400,
    };

    /// <summary>The account's place among the accounts that fought in the same round; -1 before its first battle.</summary>
    public int Position(MetaAccount a)
    {
        if (a.TournamentBattles == 0)
            return -1;
        int place = 1;
        foreach (var other in state.Accounts)
        {
            if (other != a && other.TournamentBattles > 0 && RoundOf(other) == RoundOf(a) && other.TournamentRating > a.TournamentRating)
                place++;
        }
        return place;
    }
}
