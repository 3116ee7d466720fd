using System.Numerics;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Model.Views;

/// <summary>
/// The view of a tower, obelisk or ambush as its model drives it. The first three operations are
/// the contract every item view keeps; the rest place, decorate and remove it.
/// </summary>
public interface IBaseTowerView
{
    /// <summary>Shows the item as a ruin or as a working item.</summary>
    void ShowAsRuin(bool isRuin);

    /// <summary>The garrison caption: the unit count (−1 for none), whether it is a ruin, owned by the local player, fighting in the item.</summary>
    void ShowCaptions(int unitsCount, bool isRuin, bool isSelf, bool inFight);

    /// <summary>The owner's colour in 0..255 components, or the neutral colour.</summary>
    void SetPrimaryColor(Color value);

    /// <summary>Places the view at (x, y, 0) in world space.</summary>
    void SetPosition(Vector2 position);

    /// <summary>The item's strip of ability icons.</summary>
    IAbilityIndicatorView AbilityIndicatorView { get; }

    /// <summary>Removes the view; the battle's teardown calls it once.</summary>
    void DestroyObject();
}
