using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Model.Records;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// One side of a battle: the local player, another real player, a bot, or the neutral side that
/// owns the towers nobody has taken. Built from the server's player record and changed only by
/// the server's updates.
/// </summary>
public class BattlePlayer : BaseModel
{
    private static readonly Color NoColor = new(0, 0, 0, 1);

    private bool _isActive;
    private bool _isAlive = true;
    private Color? _assignedColor;
    private readonly string? _externalPlayerUid;
    private readonly AbilityContainer _abilityContainer = new();
    private float _obeliskSpawnSpeedBonus = 1f;
    private float _obeliskSpeedBonus = 1f;
    private float _cohortSpeed;

    public BattlePlayer(string id, EPlayerType type, EKnightType knightType, Vector2 startPoint, string? externalPlayerUid)
        : base(id)
    {
        Type = type;
        EKnightType = knightType;
        this.startPoint = startPoint;
        _externalPlayerUid = externalPlayerUid;
        _isActive = type != EPlayerType.Neutral;
    }

    public EPlayerType Type { get; set; }

    public Vector2 startPoint { get; }

    public EKnightType EKnightType { get; }

    public string? ExternalPlayerUid => _externalPlayerUid;

    public AbilityContainer AbilityContainer => _abilityContainer;

    /// <summary>Raised whenever the active flag is set, even to the value it had.</summary>
    public event Action? ActiveStateChanged;

    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            ActiveStateChanged?.Invoke();
        }
    }

    public bool IsAlive
    {
        get => _isAlive;
        set => _isAlive = value;
    }

    /// <summary>The side's colour in 0..255 components; black while none is assigned.</summary>
    public Color PlayerColor
    {
        get => _assignedColor ?? NoColor;
        set
        {
            if (_assignedColor == value)
                return;
            _assignedColor = value;
        }
    }

    public bool HasAssignedColor => _assignedColor.HasValue;

    public float ObeliskSpawnSpeedBonus => _obeliskSpawnSpeedBonus;

    public float ObeliskSpeedBonus => _obeliskSpeedBonus;

    public float CohortSpeed => _cohortSpeed * _obeliskSpeedBonus;

    public Dictionary<ECellGroundType, float> AmbushRadius { get; } = new();

    public Dictionary<ECellGroundType, float> SpeedOnGround { get; } = new();

    /// <summary>The speed factor for a ground, or −1 when the side has none for it.</summary>
    public float GetSpeedForGround(ECellGroundType ground) =>
        SpeedOnGround.TryGetValue(ground, out float factor) ? factor : -1f;

    public void DisactivatePlayer() => IsActive = false;

    public bool TryAddAbility(BaseAbility ability)
    {
        _abilityContainer.Add(ability);
        return true;
    }

    /// <summary>Builds a side from its record; a short record or a ground listed twice is an <see cref="InvalidDataException"/>.</summary>
    public static BattlePlayer FromByteArray(string id, byte[] record, Battle battle)
    {
        var r = new RecordReader(record, "Player " + id);
        byte typeByte = r.ReadByte();
        if (typeByte > (byte)EPlayerType.RealPlayer)
            throw r.Fail("unknown player type " + typeByte);
        var type = (EPlayerType)typeByte;
        string? uid = type == EPlayerType.RealPlayer ? r.ReadString() : null;
        bool active = r.ReadBool();
        var start = r.ReadVector2();
        var color = r.ReadColor();
        var knight = (EKnightType)r.ReadByte();
        float cohortSpeed = r.ReadFloat();
        var player = new BattlePlayer(id, type, knight, start, uid);
        player.PlayerColor = color;
        ReadPairs(r, player.AmbushRadius, "ambush radius");
        ReadPairs(r, player.SpeedOnGround, "speed factor");
        player.IsActive = active;
        player._cohortSpeed = cohortSpeed;
        return player;
    }

    /// <summary>Applies one key/value update; unknown keys are ignored, a value of the wrong kind is an error.</summary>
    public virtual void UpdateData(Packet packet, Battle battle)
    {
        if (!packet.ReadString(out var key) || key == null)
            return;
        switch (key)
        {
            case "isAlive":
                _isAlive = PacketValues.Require<bool>(packet, key);
                break;
            case "isActive":
                IsActive = PacketValues.Require<bool>(packet, key);
                break;
            case "obeliskSpawnSpeedBonus":
                _obeliskSpawnSpeedBonus = PacketValues.Require<float>(packet, key);
                break;
            case "obeliskSpeedBonus":
                _obeliskSpeedBonus = PacketValues.Require<float>(packet, key);
                break;
        }
    }

    private static void ReadPairs(RecordReader r, Dictionary<ECellGroundType, float> into, string what)
    {
        int n = r.ReadCount(5, what + " pairs");
        for (int k = 0; k < n; k++)
        {
            var ground = r.ReadGround();
            float value = r.ReadFloat();
            if (!into.TryAdd(ground, value))
                throw r.Fail(what + " for " + ground + " listed twice");
        }
    }
}
