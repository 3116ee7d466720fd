using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Tests.Battle.Abilities;

/// <summary>
/// The two ability tables: every ability type has exactly one row in the codec table and one in
/// the model's table, each row makes things of its own type, and the class of a type takes every
/// event its codecs decode, so no decoded event reaches a class that cannot take it.
/// </summary>
public class AbilityRegistryTests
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
    public void EveryTypeHasExactlyOneRowInEachTable(EAbilityType type)
    {
        Assert.Single(AbilityCodecTable.All, row => row.Type == type);
        Assert.Single(AbilityRegistry.All, row => row.Type == type);
        Assert.Equal(type, AbilityCodecTable.Row(type)!.Type);
        Assert.Equal(type, AbilityRegistry.Row(type)!.Type);
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void ARowMakesTheAbilityItsCreateMessageAndItsOfferEntryOfItsOwnType(EAbilityType type)
    {
        using var a = AbilityArena.Create();
        var codec = AbilityCodecTable.Row(type)!;

        var ability = AbilityRegistry.Row(type)!.Make(a.Player("p1"), a.Battle, "ab-1");
        var created = codec.Create("ab-1", type == EAbilityType.Diplomacy ? new byte[4] : []);

        Assert.Equal((type, "ab-1"), (ability.Type, ability.Id));
        Assert.Equal((EAbilityMessageType.Created, type, "ab-1"), (created.MessageType, created.Type, created.Id));
        Assert.Equal(type, codec.OfferData([7, 7]).Type);
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void TheClassOfATypeTakesEveryEventItsCodecsDecode(EAbilityType type)
    {
        using var a = AbilityArena.Create();
        var codec = AbilityCodecTable.Row(type)!;
        var ability = AbilityRegistry.Row(type)!.Make(a.Player("p1"), a.Battle, "ab-1");

        Assert.True(codec.Engage == null || ability is IAbilityEngage, type + " decodes engage events its class cannot take");
        Assert.True(codec.Disengage == null || ability is IAbilityDisengage, type + " decodes disengage events its class cannot take");
        Assert.True(codec.Fire == null || ability is IAbilityFire, type + " decodes fire events its class cannot take");
    }

    [Fact]
    public void ATypeByteAfterTheLastAbilityHasNoRow()
    {
        var next = (EAbilityType)(Enum.GetValues<EAbilityType>().Length);

        Assert.Null(AbilityCodecTable.Row(next));
        Assert.Null(AbilityRegistry.Row(next));
        Assert.Null(AbilityCodecTable.Row((EAbilityType)255));
    }
}
