using System.Numerics;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The storm's view-model: the shrinking circle and the safe zone.</summary>
public interface ISandStormViewModel
{
    void ShowSafeZone();

    void HideSafeZone();

    void Update(float radius, Vector3 center, float endRadius, Vector3 endCenter);

    void Destroy();
}
