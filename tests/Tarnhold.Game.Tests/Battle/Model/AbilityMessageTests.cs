/*
 * Checks how a battle handles ability and chat messages, using bytes the tests write themselves.
 * Fixture sets up a standard battle whose ability factory is StandInAbilities, Message builds an
 * ability record, and Deliver passes it to the battle. The factory makes a LongBowStandIn, which
 * notes each call it gets, so a test can read back which event arrived and with what context. An
 * event needs its ability created first, by a message of kind 0 for the same player and id.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Battle.Protocol.Chat;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Tests.Battle.Model;

public class AbilityMessageTests
{
    /// <summary>
    /// Implements the fire and engage interfaces only. That makes disengage an event this class
    /// cannot take, which the failure test relies on.
    /// </summary>
    private sealed class LongBowStandIn(BattlePlayer player, BattleModel battle, string id)
        : BaseAbility(player, battle, EAbilityType.LongBow, id), IAbilityFire, IAbilityEngage
    {
        public List<string> Events { get; } = new();
        public void Fire(AbilityContext? context) => Events.Add("fire:" + (context as Context)?.Text);
        public void Engage(AbilityContext? context) => Events.Add("engage:" + (context as Context)?.Text);
    }

    private sealed class Context(string text) : AbilityContext
    {
        public string Text { get; } = text;
    }

    private sealed class StandInAbilities : IBattleAbilities
    {
        /// <summary>
        /// Returns null for other types, which is how a test gets an ability that has no class.
        /// </summary>
        public BaseAbility? Create(EAbilityType type, BattlePlayer player, BattleModel battle, string id, byte[] payload) =>
            type == EAbilityType.LongBow ? new LongBowStandIn(player, battle, id) : null;

        /// <summary>
        /// Puts the event name and payload length into the context, so "fire" with 6 bytes reads
        /// "fire/6" and proves that both came through decoding intact.
        /// </summary>
        public AbilityContext? DecodeEvent(EAbilityType type, string eventName, string id, byte[] payload, BattleModel battle) =>
            new Context(eventName + "/" + payload.Length);
    }

    private static BattleFixture Fixture()
    {
        var f = new BattleFixture(abilities: new StandInAbilities());
        f.SetUp();
        return f;
    }

    /// <summary>
    /// Kind 0 creates an ability and kind 1 sends it an event. The event name is written only when
    /// given, and the payload is that many zero bytes, of which the tests look at the length alone.
    /// </summary>
    private static Wire Message(string playerId, byte kind, byte type, string abilityId, string? eventName = null, int payload = 0)
    {
        var block = Wire.Record().Byte(kind).Byte(0).Byte(type).Str(abilityId);
        if (eventName != null)
            block.Str(eventName);
        block.Raw(new byte[payload]);
        return Wire.Tagged().TByte(Records.AbilityInfo).TStr(playerId).TBlock(block.Bytes);
    }

    [Fact]
    public void ACreatedAbilityJoinsItsPlayerAndReplacesOneOfTheSameClass()
    {
        using var f = Fixture();
        var added = new List<BaseAbility>();
        f.Battle.OnAbilityAdded += added.Add;
        f.Deliver(Message("p3", 0, 10, "lb-1"));
        f.Deliver(Message("p3", 0, 10, "lb-2"));

        var container = f.Player("p3").AbilityContainer;
        // The container holds one ability per class, so lb-2 pushes out lb-1 although their ids
        // differ. The event still fires for both.
        Assert.Equal(1, container.Count);
        Assert.Equal("lb-2", container.Get<LongBowStandIn>()?.Id);
        Assert.Equal(2, added.Count);
        Assert.True(f.Host.Log.Contains("ABILITY:LongBowStandIn"));
    }

    [Fact]
    public void EventsReachTheAbilityWithTheirDecodedContext()
    {
        using var f = Fixture();
        f.Deliver(Message("p1", 0, 10, "lb-1"));
        f.Deliver(Message("p1", 1, 10, "lb-1", "fire", payload: 6));
        f.Deliver(Message("p1", 1, 10, "lb-1", "engage"));
        // An unknown event name is dropped without an error, unlike a known one that the class
        // does not implement.
        f.Deliver(Message("p1", 1, 10, "lb-1", "wobble"));

        Assert.Equal(["fire:fire/6", "engage:engage/0"], f.Player("p1").AbilityContainer.Get<LongBowStandIn>()!.Events);
    }

    [Theory]
    [InlineData("an event the class does not take", 1, 10, "lb-1", "disengage")]
    [InlineData("an ability the player does not hold", 1, 10, "lb-9", "fire")]
    [InlineData("a type above 21", 0, 22, "x", null)]
    public void AnEventThatCannotBeAppliedFailsTheMessage(string what, byte kind, byte type, string id, string? eventName)
    {
        using var f = Fixture();
        // Gives p1 a valid ability first, so the empty event list at the end shows that the failed
        // message did not reach it.
        f.Deliver(Message("p1", 0, 10, "lb-1"));

        var ex = Record.Exception(() => f.Deliver(Message("p1", kind, type, id, eventName)));

        Assert.True(ex is InvalidDataException, what);
        Assert.Empty(f.Player("p1").AbilityContainer.Get<LongBowStandIn>()!.Events);
    }

    [Fact]
    public void MessagesForUnknownPlayersOrAbilitiesWithoutAClassAreLeftAlone()
    {
        using var f = Fixture();
        // Three messages are ignored without an exception: an unknown player, type 3, for which
        // the factory returns null, and kind 2, which is neither a creation nor an event.
        f.Deliver(Message("nobody", 0, 10, "lb-1"));
        f.Deliver(Message("p1", 0, 3, "lk-1"));
        f.Deliver(Message("p1", 2, 10, "lb-1"));

        Assert.All(f.Battle.Players, p => Assert.Equal(0, p.AbilityContainer.Count));
    }

    [Fact]
    public void AChatMessageIsRaisedWithTheLocalPlayersUid()
    {
        using var f = Fixture();
        var messages = new List<BattleMessage>();
        f.Battle.OnChatMessageReceived += messages.Add;
        // The 2 is the number of parts; each part is a type byte followed by its text.
        var chat = Wire.Record().Str("rival-uid").Int(2).Byte(0).Str("gg").Byte(1).Str(":shield:").Bytes;
        f.Deliver(Wire.Tagged().TByte(Records.Chat).TBlock(chat));
        // Announces 50 bytes but carries one. It must neither throw nor raise a message.
        f.Deliver(Wire.Tagged().TByte(Records.Chat).TInt(50).Raw([1]));
        // Claims int.MaxValue parts and holds none. IsType accepts exactly InvalidDataException,
        // so running out of memory over the count would not pass.
        var hostile = Wire.Record().Str("rival-uid").Int(int.MaxValue).Bytes;
        Assert.IsType<InvalidDataException>(Record.Exception(() => f.Deliver(Wire.Tagged().TByte(Records.Chat).TBlock(hostile))));

        var m = Assert.Single(messages);
        Assert.Equal("rival-uid", m.FromLocalUid);
        Assert.Equal(EMessageType.PeerToPeer, m.MessageType);
        Assert.Equal([new MessageContentPart(EMessageContentPartType.PlainText, "gg"), new MessageContentPart(EMessageContentPartType.Emoji, ":shield:")], m.Parts);
        // The record names no target; the uid is that of the local player in the setup.
        Assert.Equal("self-uid", m.TargetLocalUid);
    }
}
