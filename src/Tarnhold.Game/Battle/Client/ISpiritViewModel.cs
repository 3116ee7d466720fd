using Tarnhold.Game.Battle.Model.Abilities;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The view-model of one spirit, matched to its spirit by identity.</summary>
public interface ISpiritViewModel
{
    Spirit Spirit { get; }

    void Update();

    void Destroy();
}
