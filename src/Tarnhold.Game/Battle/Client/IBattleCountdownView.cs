namespace Tarnhold.Game.Battle.Client;

/// <summary>The matchmaking window as the driver's start countdown uses it.</summary>
public interface IBattleCountdownView
{
    /// <summary>Shows the whole seconds left before the battle.</summary>
    void Update(int seconds);

    void Disengage();
}
