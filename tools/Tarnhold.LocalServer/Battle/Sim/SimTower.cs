namespace Tarnhold.LocalServer.Battle;

/// <summary>A tower, ambush or obelisk: its site, owner and garrison.</summary>
internal sealed class SimTower(string id, Tarnhold.Maps.TowerSite site, byte ground)
{
    public string Id { get; } = id;
    public Tarnhold.Maps.TowerSite Site { get; } = site;
    public byte Ground { get; } = ground;
    public SimPlayer Owner { get; set; } = null!;
    public SimCohort Garrison { get; set; } = null!;
    public System.Numerics.Vector2 Position => new(Site.Cell.i, Site.Cell.j);
    /// <summary>Enemy cohorts this tower shoots at, as the clients were told.</summary>
    public HashSet<SimCohort> Targets { get; } = new();
    /// <summary>LongBow's factor on the shooting radius.</summary>
    public float RangeBonus { get; set; } = 1f;
    /// <summary>Extra units the garrison gains on each growth (Partisans, Obsessed).</summary>
    public int SpawnBonus { get; set; }
}
