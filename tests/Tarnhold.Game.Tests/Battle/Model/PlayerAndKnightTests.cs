using System.Globalization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Model;

public class PlayerAndKnightTests
{
    [Fact]
    public void ANewInfantryKnightHasTheBuiltInStats()
    {
        var knight = new InfantryKnight();

        Assert.Equal(24, knight.Stats.Health);
        Assert.Equal((3, 4, 2f, 3), (knight.Stats.TowerAttack, knight.Stats.TowerDefence, knight.Stats.CollideRadius, knight.Stats.AmbushAttackBonus));
        Assert.All(Enum.GetValues<ECellGroundType>(), g => Assert.Equal(9, knight.AmbushRadius[g]));
        Assert.Equal(
            [1.2f, 0.85f, 0.3f, 0.4f, 0.8f],
            Enum.GetValues<ECellGroundType>().Select(g => knight.SpeedOnGround[g]));
        Assert.Same(knight.Stats.SpeedOnGround, knight.SpeedOnGround);
    }

    [Fact]
    public void ABotRecordHasNoUidAndItsValuesFollowTheType()
    {
        using var f = new BattleFixture();
        var record = Records.Player(EPlayerType.Bot, speed: 2f, speeds: [(ECellGroundType.water, 0.3f)]);
        var p = BattlePlayer.FromByteArray("b1", record, f.Battle);

        Assert.Equal(EPlayerType.Bot, p.Type);
        Assert.Null(p.ExternalPlayerUid);
        Assert.Equal(2f, p.CohortSpeed);
        Assert.Equal(0.3f, p.GetSpeedForGround(ECellGroundType.water));
        Assert.Equal(-1f, p.GetSpeedForGround(ECellGroundType.rocks));
        Assert.Equal(7f, p.AmbushRadius[ECellGroundType.field]);
        Assert.Equal(new Color(214, 137, 134, 1), p.PlayerColor);
        Assert.Equal(EKnightType.infantry, p.EKnightType);
    }

    [Fact]
    public void AnInactiveRecordMakesAnInactivePlayerAndNeutralsStartInactive()
    {
        using var f = new BattleFixture();
        Assert.False(BattlePlayer.FromByteArray("r", Records.Player(EPlayerType.RealPlayer, "u", active: false), f.Battle).IsActive);
        Assert.Equal("u", BattlePlayer.FromByteArray("r", Records.Player(EPlayerType.RealPlayer, "u"), f.Battle).ExternalPlayerUid);
        Assert.False(new BattlePlayer("n", EPlayerType.Neutral, EKnightType.infantry, default, null).IsActive);
    }

    [Theory]
    [InlineData("twice", new byte[] { 2, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData("short", new byte[] { 3, 9, 0, 0, 0, 65 })]
    [InlineData("type", new byte[] { 7, 1 })]
    public void ABrokenPlayerRecordIsRefused(string what, byte[] record)
    {
        using var f = new BattleFixture();
        var ex = Record.Exception(() => BattlePlayer.FromByteArray("x", record, f.Battle));
        Assert.True(ex is InvalidDataException, what);
    }

    [Fact]
    public void UpdatesOfTheActiveFlagAlwaysRaiseAndBonusesScaleTheSpeed()
    {
        using var f = new BattleFixture();
        f.SetUp();
        var p = f.Player("p3");
        int raised = 0;
        p.ActiveStateChanged += () => raised++;

        f.Deliver(Records.Update("p3", EModelType.Player).TStr("isActive").TBool(true));
        f.Deliver(Records.Update("p3", EModelType.Player).TStr("obeliskSpeedBonus").TFloat(1.5f));
        f.Deliver(Records.Update("p3", EModelType.Player).TStr("obeliskSpawnSpeedBonus").TFloat(1.25f));
        f.Deliver(Records.Update("p3", EModelType.Player).TStr("somethingNew").TInt(5));

        Assert.Equal(1, raised);
        Assert.True(p.IsActive);
        Assert.Equal(3f, p.CohortSpeed);
        Assert.Equal(1.25f, p.ObeliskSpawnSpeedBonus);
    }

    [Fact]
    public void AColourIsStoredOnceAndBlackStandsInForNone()
    {
        var p = new BattlePlayer("x", EPlayerType.Bot, EKnightType.infantry, default, null);
        Assert.Equal(new Color(0, 0, 0, 1), p.PlayerColor);
        Assert.False(p.HasAssignedColor);

        p.PlayerColor = Config.NEUTRAL_COLOR;
        p.PlayerColor = Config.NEUTRAL_COLOR;
        Assert.Equal(new Color(207, 207, 207, 1), p.PlayerColor);
    }

    [Theory]
    [InlineData("en-US", "0.85", 1f, 0.85f)]
    [InlineData("ru-RU", "0.85", 1f, 0.85f)]
    [InlineData("de-DE", "0.85", 1f, 0.85f)]
    [InlineData("fr-FR", "1.2", 1f, 1.2f)]
    [InlineData("ru-RU", "abc", 1f, 1f)]
    [InlineData("en-US", null, 1f, 1f)]
    [InlineData("ru-RU", "-3", 0f, -3f)]
    public void TextBecomesAFloatWithADotWhateverTheLanguage(string culture, string? text, float fallback, float expected)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal(expected, VMath.StrToFloat(text, fallback));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
