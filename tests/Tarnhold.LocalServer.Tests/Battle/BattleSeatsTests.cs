/*
 * Checks that BattleSeats leads from an account id to the right battle and to that account's own
 * player in it. Open builds a battle and registers it. No battle is played: the tests change its
 * state directly through Abort, Alive or Remove and then ask Find again.
 */
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Battle;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer.Tests.Battle;

/// <summary>A registration finds its battle by the account it names.</summary>
public sealed class BattleSeatsTests
{
    /// <summary>
    /// Seats uuid as player-1 with colour 0 and the others from player-2 with colour 1 upwards.
    /// With no other account a bot without an account id takes the second seat.
    /// </summary>
    private static SimBattle Open(BattleSeats seats, string uuid, params string[] others)
    {
        var match = new MetaMatch("m-" + uuid, uuid, false, DateTimeOffset.UnixEpoch);
        match.Add(new MatchParticipant("player-1", uuid, "Me", 0, 0, 0));
        int colour = 1;
        foreach (string other in others)
            match.Add(new MatchParticipant("player-" + (colour + 1), other, "Other", 0, 0, colour++));
        if (others.Length == 0)
            match.Add(new MatchParticipant("player-2", null, "Bot", 0, 0, 1));
        var battle = new SimBattle(match, 0, new BattleServerOptions(), new RecordingLog(), 0);
        seats.Add(battle);
        return battle;
    }

    [Fact]
    public void Each_account_finds_its_own_battle_among_many_and_its_own_side_in_it()
    {
        var seats = new BattleSeats();
        var battles = new List<SimBattle>();
        for (int k = 0; k < 500; k++)
            battles.Add(Open(seats, "a-" + k, "b-" + k));

        // "b-321" is the second side of its battle, so the lookup must cover more than the account
        // that opened it.
        var found = seats.Find("b-321");

        Assert.NotNull(found);
        Assert.Same(battles[321], found.Value.Battle);
        Assert.Equal("b-321", found.Value.Player.ExternalUid);
        Assert.Null(seats.Find("c-1"));
        // A bot's id is no account.
        Assert.Null(seats.Find("player-2"));
    }

    /// <summary>
    /// The first three cases each rule out the older battle in a different way, so the second is
    /// found. With both still open the older one wins.
    /// </summary>
    [Theory]
    [InlineData("ended", 1)]
    [InlineData("side lost", 1)]
    [InlineData("forgotten", 1)]
    [InlineData("none", 0)]
    public void An_account_in_two_battles_finds_the_first_still_to_be_fought_where_it_is_alive(string first, int expected)
    {
        var seats = new BattleSeats();
        var battles = new[] { Open(seats, "acct"), Open(seats, "acct") };
        if (first == "ended")
            battles[0].Abort(0);
        else if (first == "side lost")
            battles[0].PlayerOf("acct")!.Alive = false;
        else if (first == "forgotten")
            seats.Remove(battles[0]);

        Assert.Same(battles[expected], seats.Find("acct")!.Value.Battle);
    }

    [Fact]
    public void A_battle_forgotten_takes_its_accounts_with_it()
    {
        var seats = new BattleSeats();
        var battle = Open(seats, "gone", "also-gone");
        seats.Remove(battle);
        Assert.Null(seats.Find("gone"));
        Assert.Null(seats.Find("also-gone"));
    }
}
