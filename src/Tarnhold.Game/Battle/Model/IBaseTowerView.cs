using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Model;

/// <summary>The view of a tower, obelisk or ambush as its model drives it.</summary>
public interface IBaseTowerView
{
    /// <summary>Shows the item as a ruin or as a working item.</summary>
    void ShowAsRuin(bool isRuin);

    /// <summary>The garrison caption: the unit count (−1 for none), whether it is a ruin, owned by the local player, fighting.</summary>
    void ShowCaptions(int unitsCount, bool isRuin, bool isSelf, bool inFight);

    /// <summary>The owner's colour in 0..255 components.</summary>
    void SetPrimaryColor(Color value);

    /// <summary>Removes the view; the battle's teardown calls it once.</summary>
    void DestroyObject();
}
