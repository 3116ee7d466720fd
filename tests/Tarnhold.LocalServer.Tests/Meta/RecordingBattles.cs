using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer.Tests.Meta;

/// <summary>
/// Stands in for the battle server: it only says where it is and notes each battle the
/// matchmaker opens; a test reports a battle's end as the real one would.
/// </summary>
internal sealed class RecordingBattles : IMatchBattles
{
    public string Address { get; set; } = "127.0.0.1";
    public int Port { get; set; } = 40123;
    public List<MetaMatch> Opened { get; } = new();

    public void OpenBattle(MetaMatch match) => Opened.Add(match);

    /// <summary>Reports the battle over with the sides placed in seat order: the player first.</summary>
    public static void FinishInSeatOrder(MetaMatch match)
    {
        var places = new Dictionary<string, int>();
        for (int i = 0; i < match.Participants.Count; i++)
            places[match.Participants[i].LocalUid] = i + 1;
        match.Finish(places);
    }
}
