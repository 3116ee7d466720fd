namespace Tarnhold.Game.Battle.Model;

/// <summary>A knight whose stats record is a fresh <typeparamref name="T"/> with its defaults.</summary>
public abstract class BaseKnight<T> : BaseKnight
    where T : KnightStatsBase, new()
{
    protected BaseKnight()
        : base(new T())
    {
    }

    public new T Stats => (T)base.Stats;
}
