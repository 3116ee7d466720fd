using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Tests.Battle.Client;

public class ArrowViewTests
{
    // The own tower t1 and the rival's t2 shoot in their owners' colours; a neutral tower in grey.
    [Theory]
    [InlineData("t1")]
    [InlineData("t2")]
    [InlineData("t3")]
    public void An_arrow_flies_in_its_owners_colour_whooshes_when_shot_and_knocks_when_it_lands(string towerId)
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var tower = f.Battle.Map!.Towers.First(t => t.Id == towerId);
        var view = Assert.IsType<TowerView>(tower.View);
        var owner = tower.Owner?.PlayerColor ?? Config.NEUTRAL_COLOR;
        int before = f.Audio.Voices.Count;

        view.Arrows.LaunchArrow(1, tower.CellCoords.toVector2() + new Vector2(4, 0), owner);
        var sprite = view.GameObject.Find("arrows/arrow1")!.GetComponent<WorldSprite>()!;
        Assert.Equal(new Color(owner.R / 255f, owner.G / 255f, owner.B / 255f, 1f), sprite.Color);
        Assert.Equal([TowerView.ArrowFlySound], f.Audio.Voices.Skip(before).Select(v => v.Clip.Name));

        f.Host.RunUntil(() => view.ArrowsInFlight > 0 && false, TimeSpan.FromSeconds(0.3));
        Assert.Equal([TowerView.ArrowFlySound, TowerView.ArrowDownSound], f.Audio.Voices.Skip(before).Select(v => v.Clip.Name));
    }
}
