using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Model.Views;

/// <summary>A tower's view: the item contract plus the range display, the start labels and the arrows.</summary>
public interface ITowerView : IBaseTowerView
{
    /// <summary>Draws one of the ruin outlines at random.</summary>
    void RandomiseSprite();

    /// <summary>Shows or hides the shooting range; the size comes from <see cref="DrawRadius"/>.</summary>
    void ShowRangeRadius(bool show, float radius, Color color);

    /// <summary>Draws the range circle at a radius in cells.</summary>
    void DrawRadius(float radius);

    /// <summary>Shows the you-are-here labels of an own tower.</summary>
    void ShowTowerTips();

    /// <summary>Removes the start labels of a tower that is not the player's.</summary>
    void ClearTowerTips();

    /// <summary>Hides the start labels at once.</summary>
    void FastHideLabels();

    /// <summary>The pool of arrows the tower shoots.</summary>
    IArrowLauncher Arrows { get; }
}
