using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Tests.Battle.Model;

/// <summary>A tower, obelisk or ambush view that remembers its last state and every arrow shot.</summary>
internal sealed class RecordingTowerView : ITowerView, IObeliskView, IAmbushView, IArrowLauncher, IAbilityIndicatorView
{
    public RecordingTowerView(int arrows)
    {
        ArrowCount = arrows;
    }

    public bool Ruin { get; private set; }

    public (int Units, bool Ruin, bool Self, bool InFight) Caption { get; private set; }

    public Color PrimaryColor { get; private set; }

    public bool RangeShown { get; private set; }

    public float RangeRadius { get; private set; }

    public (bool Visible, float Radius) AmbushRadius { get; private set; }

    public string Tips { get; private set; } = "";

    public EObeliskType? Icon { get; private set; }

    public List<EAbilityType> Icons { get; } = new();

    public List<(int Pool, Vector2 Landing, Color Color)> Shots { get; } = new();

    /// <summary>Arrows the pool offers; a test may empty it.</summary>
    public int ArrowCount { get; set; }

    public IAbilityIndicatorView AbilityIndicatorView => this;

    public IArrowLauncher Arrows => this;

    public EObeliskType CurrentEObeliskType
    {
        set => Icon = value;
    }

    public void ShowAsRuin(bool isRuin) => Ruin = isRuin;

    public void ShowCaptions(int unitsCount, bool isRuin, bool isSelf, bool inFight) => Caption = (unitsCount, isRuin, isSelf, inFight);

    public void SetPrimaryColor(Color value) => PrimaryColor = value;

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

    public void ShowRangeRadius(bool show, float radius, Color color) => RangeShown = show;

    public void DrawRadius(float radius) => RangeRadius = radius;

    public void ShowRadius(bool visible, float radius) => AmbushRadius = (visible, radius);

    public void ShowTowerTips() => Tips = "shown";

    public void ClearTowerTips() => Tips = "cleared";

    public void FastHideLabels() => Tips = "hidden";

    public void LaunchArrow(int poolIndex, Vector2 landingPoint, Color color)
    {
        Shots.Add((poolIndex, landingPoint, color));
    }

    /// <summary>Arrow clean-up is tested against the real tower view.</summary>
    public void DisableArrow()
    {
    }

    public void InitView(bool isTower)
    {
    }

    public void AddAbility(EAbilityType type) => Icons.Add(type);

    public void RemoveAbility(EAbilityType type) => Icons.Remove(type);
}
