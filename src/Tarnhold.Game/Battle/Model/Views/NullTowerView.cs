/*
 * Serves as the view of a tower, an obelisk or an ambush in a battle without graphics, so one
 * class satisfies all three contracts. It keeps no state: the arrow pool and the ability strip are
 * the object itself, and calls to them end in empty methods.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Views;

/// <summary>A tower, obelisk or ambush view that draws nothing, with a pool of eight arrows that fly nowhere.</summary>
internal sealed class NullTowerView : ITowerView, IObeliskView, IAmbushView, IArrowLauncher, IAbilityIndicatorView
{
    public IAbilityIndicatorView AbilityIndicatorView => this;

    public IArrowLauncher Arrows => this;

    /// <summary>
    /// Must stay above zero, because a count of 0 tells the model that the tower cannot shoot. With
    /// 8, the valid pool indexes run from 0 to 7.
    /// </summary>
    public int ArrowCount => 8;

    public EObeliskType CurrentEObeliskType
    {
        // The contract has only a setter, so dropping the value hides nothing from a reader.
        set { }
    }

    public void ShowAsRuin(bool isRuin)
    {
    }

    public void ShowCaptions(int unitsCount, bool isRuin, bool isSelf, bool inFight)
    {
    }

    public void SetPrimaryColor(Color value)
    {
    }

    public void SetPosition(Vector2 position)
    {
    }

    public void DestroyObject()
    {
    }

    public void RandomiseSprite()
    {
    }

    public void SetRuinSprite()
    {
    }

    public void ShowRangeRadius(bool show, float radius, Color color)
    {
    }

    public void DrawRadius(float radius)
    {
    }

    public void ShowRadius(bool visible, float radius)
    {
    }

    public void ShowTowerTips()
    {
    }

    public void ClearTowerTips()
    {
    }

    public void FastHideLabels()
    {
    }

    /// <summary>
    /// No arrow is marked as shown, so DisableArrow has nothing to put away.
    /// </summary>
    public void LaunchArrow(int poolIndex, Vector2 landingPoint, Color color)
    {
    }

    public void DisableArrow()
    {
    }

    public void InitView(bool isTower)
    {
    }

    public void AddAbility(EAbilityType type)
    {
    }

    public void RemoveAbility(EAbilityType type)
    {
    }
}
