/*
 * Checks that starting a battle overrides a fade still running on the map picture and leaves it
 * fully opaque.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Tests.Battle.Client;

public class MapShowTests
{
    [Fact]
    public void A_map_still_fading_in_from_the_matchmaking_window_is_shown_whole_when_the_battle_starts()
    {
        using var f = new DriverFixture();
        var map = f.Host.Context.Scenes.Active.CreateObject("Map");
        var picture = map.AddComponent(new MapPicture(() => throw new InvalidOperationException("not drawn here")));
        picture.Tint = Color.White.WithAlpha(0f);
        // The fade lasts 60 seconds, so in the few frames run here it could not reach full alpha
        // by itself.
        Tarnhold.Engine.Tweening.TweenManager.For(f.Host.Context).Float(() => picture.Tint.A, a => picture.Tint = Color.White.WithAlpha(a), 1f, 60f, picture);
        f.Driver.Map = map;

        f.StartAndRun(millisecondsToBattle: 2000);
        f.Host.RunFrames(2);

        Assert.Equal(1f, picture.Tint.A);
    }
}
