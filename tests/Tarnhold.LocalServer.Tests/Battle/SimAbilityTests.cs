/*
 * Checks abilities, leaving and chat by stepping a SimBattle by hand and reading the messages it
 * leaves in the peer's Outbox. Running starts a battle that makes an offer every tick, and Play
 * steps it until the wanted ability can be chosen. The tests then compare whole messages, built
 * with Str and Cat, or the state of towers, garrisons and the player. The time is passed along by
 * reference, so steps after Play would carry on from its last tick.
 */
using System.Buffers.Binary;
using System.Text;
using Tarnhold.LocalServer.Battle;

namespace Tarnhold.LocalServer.Tests.Battle;

/// <summary>The server side of abilities, leaving and chat: what the battle does and the bytes it sends.</summary>
public sealed class SimAbilityTests
{
    /// <summary>
    /// The returned 100 is where the clock stands after the first tick; Play adds 100 before each
    /// step.
    /// </summary>
    private static (SimBattle Battle, BattlePeer Peer, SimPlayer Me, long Now) Running()
    {
        var options = SimRig.Still(o =>
        {
            o.OfferEveryTicks = 1;
            o.OfferEveryAbility = true;
        });
        var rig = SimRig.Start(options, firstTick: true);
        return (rig.Battle, rig.Peer, rig.Me, 100);
    }

    /// <summary>
    /// A 4-byte little-endian count of UTF-8 bytes comes before the text, with no tag; callers add
    /// a tag where the message has one.
    /// </summary>
    private static byte[] Str(string s)
    {
        var text = Encoding.UTF8.GetBytes(s);
        var bytes = new byte[4 + text.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, text.Length);
        text.CopyTo(bytes, 4);
        return bytes;
    }

    private static byte[] Cat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>Steps until the side is offered the ability, then chooses it with the offer's pack id.</summary>
    private static void Play(SimBattle battle, BattlePeer peer, SimPlayer me, ref long now, byte type)
    {
        for (int k = 0; k < 30; k++)
        {
            now += 100;
            // Cleared before each step, so an offer found below comes from this step and its pack
            // id is the latest. On return the Outbox still holds what the step and the choice
            // sent.
            peer.Outbox.Clear();
            battle.Step(now);
            var offer = peer.Outbox.LastOrDefault(m => m[1] == BattleMessages.AbilityOffer);
            if (offer == null)
                continue;
            // Tagged command, tagged block length, then the offer: time, pack id, entries (type, empty data).
            int packLength = BinaryPrimitives.ReadInt32LittleEndian(offer.AsSpan(11));
            // Offsets: command 2 bytes, tag 1, block length 4 and time 4 put the pack's length at
            // 11 and its text at 15.
            string pack = Encoding.UTF8.GetString(offer, 15, packLength);
            // Null means the choice was taken; any other answer is a refusal, and the loop tries
            // the next offer.
            if (battle.ChooseAbility(me, type, pack) == null)
                return;
        }
        throw new InvalidOperationException("ability " + type + " was never offered");
    }

    [Fact]
    public void AChosenAbilityIsCreatedForEveryClientAndItsEventCarriesThePayloadToTheByte()
    {
        var (battle, peer, me, now) = Running();
        Play(battle, peer, me, ref now, SimAbility.LongBow);

        var a = battle.Abilities.Single();
        var tower = battle.Towers.First(t => t.Owner == me && t.Site.Kind == "tower");
        var envelope = Cat([0, 0, 10], Str(a.Id));
        var created = Cat([0x08, 17, 0x04], Str("player-1"), [0x01], BitConverter.GetBytes(envelope.Length), envelope);
        // The last four bytes are the float 1.5 in little-endian order, the same bonus the tower
        // must show below.
        var engage = Cat([1, 0, 10], Str(a.Id), Str("engage"), Str(tower.Id), [0x00, 0x00, 0xC0, 0x3F]);
        var engaged = Cat([0x08, 17, 0x04], Str("player-1"), [0x01], BitConverter.GetBytes(engage.Length), engage);
        Assert.Contains(peer.Outbox, m => m.SequenceEqual(created));
        Assert.Contains(peer.Outbox, m => m.SequenceEqual(engaged));
        Assert.Equal(1.5f, tower.RangeBonus);
    }

    [Theory]
    [InlineData(SimAbility.Marauder, 3f)]
    [InlineData(SimAbility.Diplomacy, 2f)]
    [InlineData(SimAbility.FightSpirit, 2f)]
    public void AbilitiesThatStrengthenAGarrisonAddTheirUnits(byte type, float gain)
    {
        var (battle, peer, me, now) = Running();
        // The gain is expected on the side's largest garrison, so that one is picked and its units
        // noted before the ability is played.
        var garrison = battle.Towers.Where(t => t.Owner == me).Select(t => t.Garrison).OrderByDescending(g => g.Units).First();
        float before = garrison.Units;

        Play(battle, peer, me, ref now, type);

        Assert.Equal(before + gain, garrison.Units);
    }

    [Fact]
    public void FastBootsChangesTheSidesGroundFactors()
    {
        var (battle, peer, me, now) = Running();
        Play(battle, peer, me, ref now, SimAbility.FastBoots);
        Assert.Equal([1.2f, 1.1f, 0.6f, 0.8f, 0.8f], me.GroundFactors);
    }

    [Fact]
    public void ALeavingSideIsAnnouncedByItsUidAndBotsGreetInTheChat()
    {
        var (battle, peer, me, _) = Running();
        var chat = Cat(Str("player-2"), [2, 0, 0, 0, 0], Str("gl hf"), [1], Str(":shield:"));
        Assert.Contains(peer.Outbox, m => m.SequenceEqual(Cat([0x08, 18, 0x01], BitConverter.GetBytes(chat.Length), chat)));

        peer.Outbox.Clear();
        battle.Leave(me, false);

        // The announcement carries the account id acct-1, not the player id player-1 that the
        // ability messages use.
        Assert.Contains(peer.Outbox, m => m.SequenceEqual(Cat([0x08, 6, 0x01, 1, 0, 0, 0, 0x04], Str("acct-1"))));
    }
}
