namespace Tarnhold.Game.Battle.Model.Views;

/// <summary>An ambush's view: the item contract plus its ambush radius, shown to its owner only.</summary>
public interface IAmbushView : IBaseTowerView
{
    /// <summary>Draws one of the ruin outlines at random.</summary>
    void SetRuinSprite();

    /// <summary>Shows the radius circle at a radius in cells, or hides it.</summary>
    void ShowRadius(bool visible, float radius);
}
