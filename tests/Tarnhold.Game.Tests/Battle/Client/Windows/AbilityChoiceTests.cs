/*
 * Checks which ability and which offer id go out when a second offer arrives close to the moment a
 * card is pressed. InBattle brings a scripted match to an active battle window, DelayedOffer
 * builds the offer records, and the test plays both orders of press and offer before reading what
 * the connection sent.
 */
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Tests.Battle.Model;

namespace Tarnhold.Game.Tests.Battle.Client.Windows;

public class AbilityChoiceTests
{
    /// <summary>
    /// The peer's answers must be in place before play is pressed, because matchmaking asks for
    /// them on the way to the connection. The caller disposes the returned rig.
    /// </summary>
    private static async Task<(MatchRig Rig, Tarnhold.Game.Battle.Model.Battle Battle, BattleWindowVM Window)> InBattle()
    {
        var rig = await MatchRig.StartScripted();
        rig.Peer!.Answer("wonna_fight", "{\"err_mes\":\"ok\",\"value\":{\"match_uid\":\"m-1\",\"countdown\":1000,\"max_ms_to_battle\":1000}}");
        rig.Peer.Answer("get_players_for_match", "{\"err_mes\":\"ok\",\"value\":{\"state\":\"Countdown\",\"players\":[]}}");
        rig.Peer.Answer("get_match_info", "{\"err_mes\":\"ok\",\"value\":{\"server_ip\":\"127.0.0.1\",\"port\":40123,\"local_port\":0}}");
        rig.PressPlay();
        Assert.True(await rig.RunUntil(() => rig.Connections.Count == 1, 60));
        var battle = rig.Driver.Battle!;
        // The setup goes straight to the battle instead of through the connection, and the window
        // is awaited only after it.
        battle.HandleServerMessage(DriverFixture.Setup(Records.StandardModels(0), 0).ToPacket());
        var window = rig.Windows.GetWindow<BattleWindowVM>()!;
        Assert.True(await rig.RunUntil(() => window.IsActive, 20));
        return (rig, battle, window);
    }

    /// <summary>
    /// Writes the delay, the pack id and the card count, then a type byte and a zero for each card.
    /// Types 10, 2, 30 give a count of 3, with type 2 on card 1.
    /// </summary>
    private static byte[] DelayedOffer(int delayMs, string pack, params byte[] types)
    {
        var w = Wire.Record().Int(delayMs).Str(pack).Int(types.Length);
        foreach (var type in types)
            w.Byte(type).Int(0);
        return w.Bytes;
    }

    // Card 1 is pressed on the first offer's panel. The second offer reaches the model either
    // after the press (before the choice goes out) or before it (while its own delay keeps the
    // first offer's cards on screen). Either way the card's ability and its offer's id go out.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_choice_sends_the_ability_of_the_card_pressed_with_the_offer_it_was_on(bool newOfferAfterThePress)
    {
        var (rig, battle, window) = await InBattle();
        await using var _ = rig;
        battle.HandleServerMessage(Wire.Tagged().TByte(Records.AbilityOffer).TBlock(DelayedOffer(0, "pack-1", 10, 2, 30)).ToPacket());
        await rig.RunFor(0.2);
        Assert.True(window.view!.HasChoiceOfAbilities);
        // The 5000 ms delay outlasts the rest of the test, so these cards never replace the first
        // ones on screen. Card 1 here is type 30, so a mix-up would send 30 or "pack-2".
        var second = Wire.Tagged().TByte(Records.AbilityOffer).TBlock(DelayedOffer(5000, "pack-2", 4, 30, 10)).ToPacket();
        if (!newOfferAfterThePress)
            battle.HandleServerMessage(second);
        window.view.abilitiesButtonsList[1].Press();
        if (newOfferAfterThePress)
            battle.HandleServerMessage(second);
        await rig.RunFor(2);

        var sent = rig.Connections[0].Sent.FindAll(c => c.Command == EClientCommandType.ChooseAbility);
        // One press must send one command, with the ability as a byte first and the offer's id
        // second.
        var (_, args) = Assert.Single(sent);
        Assert.Equal(new object[] { (byte)2, "pack-1" }, Array.ConvertAll(args, a => a.ToObject()!));
    }
}
