/*
 * Launches a pooled tower arrow with colour components from 0 to 255 and checks that it is shown
 * with them divided by 255, so 207 becomes about 0.81, while alpha stays 1.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client;

namespace Tarnhold.Game.Tests.Battle.Client.Effects;

public class ArrowTintTests
{
    [Theory]
    [InlineData(255, 0, 0)]
    [InlineData(207, 207, 207)]
    public void An_arrow_from_the_pool_flies_in_its_towers_owner_colour(byte r, byte g, byte b)
    {
        using var f = new DriverFixture();
        var tower = f.Resources.InstantiateBattlePrefab<TowerView>()!;
        tower.LaunchArrow(0, new Vector2(8, 3), new Color(r, g, b, 1));
        Assert.True(tower.ArrowAt(0).Shown);
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, 1f), tower.ArrowAt(0).Color);
    }
}
