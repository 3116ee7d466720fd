namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>
/// The bait bears of every player in one battle. They outlive any one player's ability, so the
/// battle owns them (one list per battle, dropped with it) and moves them once per tick.
/// </summary>
public class BaitBears
{
    /// <summary>Moves every bear one tick.</summary>
    public virtual void Tick(int tickCount)
    {
    }

    /// <summary>Forgets every bear; the battle does this at teardown.</summary>
    public virtual void Clear()
    {
    }
}
