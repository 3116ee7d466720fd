using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

/// <summary>One side of a simulated battle. Types follow the client's player kinds: Neutral 1, Bot 2, RealPlayer 3.</summary>
internal sealed class SimPlayer(string id, byte type, string? externalUid, int colorIndex, IReadOnlyList<int>? hand = null)
{
    public const byte Neutral = 1, Bot = 2, RealPlayer = 3;

    public string Id { get; } = id;
    public byte Type { get; } = type;
    /// <summary>The account uuid of a real player; the battle's uid for it in setup, lose and end messages.</summary>
    public string? ExternalUid { get; } = externalUid;
    public int ColorIndex { get; } = colorIndex;
    /// <summary>The abilities the side took into battle; offers come from them.</summary>
    public IReadOnlyList<int> Hand { get; } = hand ?? [];
    public bool Alive { get; set; } = true;
    public bool Left { get; set; }
    public Vector2 StartPoint { get; set; }
    public BattlePeer? Peer { get; set; }
    /// <summary>The side's speed factor per ground (road, field, water, rocks, ravine); FastBoots changes some.</summary>
    public float[] GroundFactors { get; } = (float[])BattleRecords.GroundFactors.Clone();
    /// <summary>What the side's obelisks give it: a factor on its cohorts' speed and on its garrisons' growth.</summary>
    public float ObeliskSpeedBonus { get; set; } = 1f;
    public float ObeliskSpawnSpeedBonus { get; set; } = 1f;
    /// <summary>Spawn-speed obelisks the side holds: each adds a unit to every growth of its garrisons.</summary>
    public int SpawnObelisks { get; set; }

    /// <summary>The uid the lose and end messages name: the account uuid, or the model id of a bot.</summary>
    public string ServerUid => ExternalUid ?? Id;

    public bool IsSide => Type != Neutral;
}
