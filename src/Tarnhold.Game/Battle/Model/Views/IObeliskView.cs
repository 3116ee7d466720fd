namespace Tarnhold.Game.Battle.Model.Views;

/// <summary>An obelisk's view: the item contract plus the icon of its kind.</summary>
public interface IObeliskView : IBaseTowerView
{
    /// <summary>Draws one of the ruin outlines at random.</summary>
    void RandomiseSprite();

    /// <summary>The icon shown: damage, speed or spawn.</summary>
    EObeliskType CurrentEObeliskType { set; }
}
