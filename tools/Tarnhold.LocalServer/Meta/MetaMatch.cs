namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// A match from "wonna_fight" to its result. Its state follows the time since it was made:
/// Matching while bots join, Full, Countdown, then Fight until the battle reports its places.
/// </summary>
public sealed class MetaMatch
{
    private readonly List<MatchParticipant> _participants = new();
    private volatile IReadOnlyDictionary<string, int>? _places;
    private volatile IReadOnlyDictionary<string, IReadOnlyList<string>> _usedAbilities = new Dictionary<string, IReadOnlyList<string>>();

    internal MetaMatch(string uid, string accountUuid, bool isTournament, DateTimeOffset createdAt)
    {
        Uid = uid;
        AccountUuid = accountUuid;
        IsTournament = isTournament;
        CreatedAt = createdAt;
    }

    /// <summary>The match token the client passes as "match_uid".</summary>
    public string Uid { get; }

    /// <summary>The account that asked for the match.</summary>
    public string AccountUuid { get; }

    public bool IsTournament { get; }

    public DateTimeOffset CreatedAt { get; }

    /// <summary>Every side, the player first.</summary>
    public IReadOnlyList<MatchParticipant> Participants => _participants;

    /// <summary>The player left the match before or during the battle.</summary>
    public bool Left { get; internal set; }

    /// <summary>The battle server has been asked to open the battle.</summary>
    internal bool BattleOpened { get; set; }

    /// <summary>Result polls answered so far.</summary>
    internal int ResultPolls { get; set; }

    /// <summary>The result has been paid out to the account (once).</summary>
    internal bool ResultApplied { get; set; }

    /// <summary>The place the player got, kept once paid out.</summary>
    internal int PaidPlace { get; set; }

    /// <summary>What the commands have done with the match so far; a command that could not be saved puts it back.</summary>
    internal MatchProgress Progress
    {
        get => new(Left, ResultPolls, ResultApplied, PaidPlace);
        set => (Left, ResultPolls, ResultApplied, PaidPlace) = (value.Left, value.ResultPolls, value.ResultApplied, value.PaidPlace);
    }

    /// <summary>Places by side id (1 = winner), once the battle has ended; null before.</summary>
    public IReadOnlyDictionary<string, int>? Places => _places;

    /// <summary>The abilities each side used in the battle, by side id, as ability names in the order played.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> UsedAbilities => _usedAbilities;

    /// <summary>
    /// Called by the battle server at the end of the battle with the places and the abilities each
    /// side used. Only the first report counts.
    /// </summary>
    public void Finish(IReadOnlyDictionary<string, int> places, IReadOnlyDictionary<string, IReadOnlyList<string>>? usedAbilities = null)
    {
        ArgumentNullException.ThrowIfNull(places);
        if (_places != null)
            return;
        if (usedAbilities != null)
            _usedAbilities = new Dictionary<string, IReadOnlyList<string>>(usedAbilities);
        _places = new Dictionary<string, int>(places);
    }

    internal void Add(MatchParticipant participant) => _participants.Add(participant);
}
