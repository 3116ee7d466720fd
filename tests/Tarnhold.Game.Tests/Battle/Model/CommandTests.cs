/*
 * Checks what the client sends to the server and when it stays silent: sending cohorts, choosing
 * abilities, leaving and registering. Most tests call SetUp for a standard battle, change it with
 * delivered records if needed, call one method of the battle, and then read the fake connection's
 * Sent list. Arguments are compared as unwrapped values in wire order. Connection events are
 * different: they may come from another thread and take effect only when the host runs a frame.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Battle.Protocol.Offers;

namespace Tarnhold.Game.Tests.Battle.Model;

public class CommandTests
{
    /// <summary>
    /// Both points lie off the corner of their tower's cell. A point belongs to a tower when its
    /// whole-number part is the tower's cell: (20.1, 21.1) and (20.9, 21.9) both hit t1, while
    /// (21.5, 21.5) misses it.
    /// </summary>
    private static readonly Vector2 AtT1 = new(20.5f, 21.9f);
    private static readonly Vector2 AtT2 = new(185.2f, 84.1f);

    /// <summary>
    /// Unwrapped values are compared as boxed objects, so the type counts as well as the number: an
    /// ability type must be expected as (byte)10, not 10.
    /// </summary>
    private static object[] Values(PacketValue[] args) => args.Select(a => a.ToObject()!).ToArray();

    [Fact]
    public void ASentCohortCarriesBothTowersThePathAsDrawnAndTheShare()
    {
        using var f = new BattleFixture();
        f.SetUp();
        f.Battle.SpawnCohort([AtT1, new Vector2(100.25f, 50.5f), AtT2], 0.75f);

        var (command, args) = Assert.Single(f.Connection.Sent);
        Assert.Equal(EClientCommandType.SpawnCohort, command);
        // The number of points comes before the points themselves, and these go out exactly as
        // drawn, not moved to cell centres.
        Assert.Equal(["t1", "t2", 3, AtT1, new Vector2(100.25f, 50.5f), AtT2, 0.75f], Values(args));
    }

    [Theory]
    [InlineData("t3", new[] { 60.1f, 50.1f, 20.1f, 21.1f })]   // a neutral garrison still in state Created
    [InlineData("t1", new[] { 20.1f, 21.1f, 20.9f, 21.9f })]   // out and back into the same tower
    public void AnyOwnedSourceWithAGarrisonMaySend(string source, float[] xy)
    {
        using var f = new BattleFixture();
        f.SetUp();
        f.Battle.SpawnCohort([new(xy[0], xy[1]), new(xy[2], xy[3])], 1f);

        var args = Values(Assert.Single(f.Connection.Sent).Args);
        Assert.Equal(source, args[0]);
        Assert.Equal(2, args[2]);
    }

    /// <summary>
    /// The middle value is a "key:value" change applied to c1 or t1 before the send, and null means
    /// no change. The rows with a change use a path that is valid in itself, so only the garrison
    /// or the owner can cause the refusal.
    /// </summary>
    public static TheoryData<string, string?, Vector2[]?> RefusedSends() => new()
    {
        { "no path", null, null },
        { "a one-point path", null, [AtT1] },
        { "a path ending off a tower", null, [AtT1, new Vector2(100, 100)] },
        { "a path starting off a tower", null, [new Vector2(21.5f, 21.5f), AtT2] },
        { "a running garrison", "state:2", [AtT1, AtT2] },
        { "a garrison in a tower fight", "state:5", [AtT1, AtT2] },
        { "a garrison in a field fight", "state:3", [AtT1, AtT2] },
        { "a garrison under one unit", "units:0.9", [AtT1, AtT2] },
        { "a tower that lost its owner", "owner:null", [AtT1, AtT2] },
    };

    [Theory]
    [MemberData(nameof(RefusedSends))]
    public void NothingIsSentUnlessTheSourceMaySend(string what, string? change, Vector2[]? path)
    {
        using var f = new BattleFixture();
        f.SetUp();
        if (change != null)
        {
            var (key, value) = (change.Split(':')[0], change.Split(':')[1]);
            if (key == "state")
                f.Deliver(Records.Update("c1", EModelType.Cohort).TStr("state").TByte(byte.Parse(value)));
            else if (key == "units")
                f.Deliver(Records.Update("c1", EModelType.Cohort).TStr("unitsCount").TFloat(0.9f));
            else
                f.Deliver(Records.Update("t1", EModelType.Tower).TStr("owner").TStr(value));
        }
        f.Battle.SpawnCohort(path, 0.5f);

        // A plain Assert.True is used so that the row's description appears in the failure
        // message.
        Assert.True(f.Connection.Sent.Count == 0, what);
    }

    [Fact]
    public void ChoosingAnAbilityAnswersTheLatestOfferAndNothingWithoutOne()
    {
        using var f = new BattleFixture();
        f.SetUp();
        // Without an offer there is no pack id to answer with, so nothing may be sent.
        f.Battle.SendAbilityChoiceCommand(EAbilityType.LongBow);
        Assert.Empty(f.Connection.Sent);

        var offers = new List<AbilityOffer>();
        f.Battle.OnAbilitiesOffered += offers.Add;
        // Type 30 is unknown and comes out as null, keeping its place in the list. Its 4 data
        // bytes must still be skipped by their length, or the entry for type 2 after it would be
        // misread.
        f.Deliver(Wire.Tagged().TByte(Records.AbilityOffer).TBlock(Offer("pack-1", 5000, (10, 0), (30, 4), (2, 1))));
        f.Deliver(Wire.Tagged().TByte(Records.AbilityOffer).TBlock(Offer("pack-2", 3000)));
        // The answer carries the id of the newest pack, although pack-2 lists no abilities: the
        // choice is sent without being checked against the offer.
        f.Battle.SendAbilityChoiceCommand(EAbilityType.LongBow);

        Assert.Equal([EAbilityType.LongBow, null, EAbilityType.Forester], offers[0].Types());
        Assert.Equal(5000, offers[0].TimeToOfferMS);
        Assert.Empty(offers[1].Abilities);
        var (command, args) = Assert.Single(f.Connection.Sent);
        Assert.Equal(EClientCommandType.ChooseAbility, command);
        Assert.Equal([(byte)10, "pack-2"], Values(args));
    }

    private static byte[] Offer(string pack, int ms, params (byte Type, int DataLength)[] entries)
    {
        // Field order is the wire layout: time, pack id, entry count, then for each entry its
        // type, its data length and that many bytes.
        var w = Wire.Record().Int(ms).Str(pack).Int(entries.Length);
        foreach (var (type, length) in entries)
            w.Byte(type).Int(length).Raw(new byte[length]);
        return w.Bytes;
    }

    [Fact]
    public void LeavingTellsTheServerAndTurnsTheLocalSideNeutral()
    {
        using var f = new BattleFixture();
        f.SetUp();
        int repaints = 0;
        // Subscribed after the set-up so that only the change caused by leaving is counted.
        f.Battle.SelfPlayer!.ActiveStateChanged += () => repaints++;
        f.Battle.LeaveBattle();

        Assert.Equal(EClientCommandType.IAmLeave, Assert.Single(f.Connection.Sent).Command);
        Assert.Empty(f.Connection.Sent[0].Args);
        Assert.Equal(EPlayerType.Neutral, f.Battle.SelfPlayer.Type);
        Assert.Equal(new Color(207, 207, 207, 1), f.Battle.SelfPlayer.PlayerColor);
        Assert.Equal(1, repaints);
        // Leaving changes only the local side; the battle itself goes on.
        Assert.Equal(EBattleState.Going, f.Battle.State);
    }

    [Fact]
    public void ConnectionEventsFromAnotherThreadAreAppliedOnTheFrame()
    {
        using var f = new BattleFixture();
        int lost = 0, restored = 0;
        f.Battle.OnConnectionLost += () => lost++;
        f.Battle.OnConnectionRestored += () => restored++;
        var thread = new Thread(() =>
        {
            f.Connection.RaiseConnected();
            f.Connection.RaiseInterrupted();
            f.Connection.RaiseRestored();
            f.Connection.RaiseConnected();
        });
        thread.Start();
        // Joining first ensures that all four events have been raised, so the empty list proves
        // they were queued and not handled on the raising thread.
        thread.Join();
        Assert.Empty(f.Connection.Sent);

        f.Host.RunFrames(1);

        // Each of the two connected events registers again, and registration works without a
        // set-up having arrived.
        Assert.Equal(2, f.Connection.Sent.Count);
        Assert.All(f.Connection.Sent, s => Assert.Equal(EClientCommandType.BattleReg, s.Command));
        Assert.Equal(["client-uuid"], Values(f.Connection.Sent[0].Args));
        Assert.Equal((1, 1), (lost, restored));
    }
}
