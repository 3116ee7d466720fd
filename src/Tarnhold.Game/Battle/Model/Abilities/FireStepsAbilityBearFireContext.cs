namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A bait bear burns until a server tick.</summary>
public sealed class FireStepsAbilityBearFireContext : FireStepsAbilityFireContext
{
    public FireStepsAbilityBearFireContext(int EndFiringTick, int bearUniqueId)
        : base(EndFiringTick)
    {
        this.bearUniqueId = bearUniqueId;
    }

    public int bearUniqueId { get; }
}
