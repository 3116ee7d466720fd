using System.Numerics;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Model;

/// <summary>The view of a cohort as its model drives it.</summary>
public interface ICohortView
{
    Vector3 Position { get; }

    Color Color { get; set; }

    int Count { get; set; }

    bool IsSelf { get; set; }

    void SetPosition(Vector3 position);

    /// <summary>Shows or hides the cohort's figures.</summary>
    void SetVisible(bool visible);

    /// <summary>Removes the view at the end of the frame.</summary>
    void DestroyObject();
}
