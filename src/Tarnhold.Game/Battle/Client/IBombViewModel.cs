namespace Tarnhold.Game.Battle.Client;

/// <summary>The view-model of a bomb or a mine, matched to its model by id.</summary>
public interface IBombViewModel
{
    string Id { get; }

    /// <summary>Set once the view has finished its explosion and removed itself.</summary>
    bool IsDestroyed { get; }

    void Update();

    void Destroy();
}
