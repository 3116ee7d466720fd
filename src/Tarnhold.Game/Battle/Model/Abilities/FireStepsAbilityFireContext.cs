namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Something caught fire until a server tick.</summary>
public abstract class FireStepsAbilityFireContext : AbilityContext
{
    protected FireStepsAbilityFireContext(int EndFiringTick)
    {
        this.EndFiringTick = EndFiringTick;
    }

    public int EndFiringTick { get; }
}
