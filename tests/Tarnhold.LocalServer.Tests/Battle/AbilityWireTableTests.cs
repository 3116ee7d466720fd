using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.LocalServer.Battle;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer.Tests.Battle;

/// <summary>
/// The server's ability table against the client's: one row per client ability type, under the
/// same byte, the type's name the one the server's cards carry, and each row's create payload
/// one the client's create codec reads.
/// </summary>
public class AbilityWireTableTests
{
    public static TheoryData<EAbilityType> Types()
    {
        var data = new TheoryData<EAbilityType>();
        foreach (var type in Enum.GetValues<EAbilityType>())
            data.Add(type);
        return data;
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void EveryClientTypeHasOneServerRowOfTheSameByteAndName(EAbilityType type)
    {
        var row = Assert.Single(AbilityWireTable.All, r => r.Type == (byte)type);

        Assert.Same(row, AbilityWireTable.Row((byte)type));
        Assert.Equal(type.ToString(), MetaStarter.AbilityNames[row.Type]);
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void TheClientReadsEveryCreatePayloadTheServerSends(EAbilityType type)
    {
        var created = AbilityCodecs.DecodeCreate(type, "ab-1", AbilityWireTable.Row((byte)type).CreatePayload);

        Assert.Equal((EAbilityMessageType.Created, type), (created!.MessageType, created.Type));
    }

    [Fact]
    public void TheServerKnowsNoTypeTheClientDoesNot()
    {
        Assert.Equal(Enum.GetValues<EAbilityType>().Length, AbilityWireTable.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => AbilityWireTable.Row(AbilityWireTable.Count));
    }
}
