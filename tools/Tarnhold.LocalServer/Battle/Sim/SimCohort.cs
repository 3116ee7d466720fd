using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// A cohort as the server runs it. States are the client's: Created 0, InTower 1, Running 2,
/// TowerFight 5, Disposed 9.
/// </summary>
internal sealed class SimCohort(string id, SimPlayer owner, float units)
{
    public const byte Created = 0, InTower = 1, Running = 2, TowerFight = 5, Disposed = 9;

    public string Id { get; } = id;
    public SimPlayer Owner { get; set; } = owner;
    public float Units { get; set; } = units;
    public byte State { get; set; } = Created;
    public SimTower? Tower { get; set; }
    /// <summary>The tower a running cohort goes to.</summary>
    public SimTower? Target { get; set; }
    public Vector2 Position { get; set; }
    public Queue<Vector2> Path { get; } = new();
    /// <summary>The path as sent in the cohort's record.</summary>
    public Vector2[] SentPath { get; set; } = [];

    public bool IsGone => State == Disposed;

    /// <summary>Under GodShield: fights, shots, bombs and the storm cost it nothing.</summary>
    public bool Shielded { get; set; }
}
