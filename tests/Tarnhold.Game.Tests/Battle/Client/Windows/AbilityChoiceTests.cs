using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Tests.Battle.Model;

namespace Tarnhold.Game.Tests.Battle.Client.Windows;

public class AbilityChoiceTests
{
    private static byte[] Offer(string pack, params byte[] types)
    {
        var w = Wire.Record().Int(0).Str(pack).Int(types.Length);
        foreach (var type in types)
            w.Byte(type).Int(0);
        return w.Bytes;
    }

    [Fact]
    public async Task A_choice_answers_the_offer_on_screen_at_the_press_even_when_a_new_offer_arrives_before_it_is_sent()
    {
        await using var rig = await MatchRig.StartScripted();
        rig.Peer!.Answer("wonna_fight", "{\"err_mes\":\"ok\",\"value\":{\"match_uid\":\"m-1\",\"countdown\":1000,\"max_ms_to_battle\":1000}}");
        rig.Peer.Answer("get_players_for_match", "{\"err_mes\":\"ok\",\"value\":{\"state\":\"Countdown\",\"players\":[]}}");
        rig.Peer.Answer("get_match_info", "{\"err_mes\":\"ok\",\"value\":{\"server_ip\":\"127.0.0.1\",\"port\":40123,\"local_port\":0}}");
        rig.PressPlay();
        Assert.True(await rig.RunUntil(() => rig.Connections.Count == 1, 10));
        var battle = rig.Driver.Battle!;
        battle.HandleServerMessage(DriverFixture.Setup(Records.StandardModels(0), 0).ToPacket());
        var window = rig.Windows.GetWindow<BattleWindowVM>()!;
        Assert.True(await rig.RunUntil(() => window.IsActive, 20));

        battle.HandleServerMessage(Wire.Tagged().TByte(Records.AbilityOffer).TBlock(Offer("pack-1", 10, 2)).ToPacket());
        await rig.RunFor(0.2);
        Assert.True(window.view!.HasChoiceOfAbilities);
        window.view.abilitiesButtonsList[0].Press();
        battle.HandleServerMessage(Wire.Tagged().TByte(Records.AbilityOffer).TBlock(Offer("pack-2", 10)).ToPacket());
        await rig.RunFor(2);

        var sent = rig.Connections[0].Sent.FindAll(c => c.Command == EClientCommandType.ChooseAbility);
        var (_, args) = Assert.Single(sent);
        Assert.Equal(new object[] { (byte)10, "pack-1" }, Array.ConvertAll(args, a => a.ToObject()!));
    }
}
