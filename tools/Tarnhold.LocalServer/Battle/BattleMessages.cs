using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

/// <summary>The server messages, as tagged values whose first is the command byte.</summary>
internal static class BattleMessages
{
    public const byte OnGetSetup = 5, PlayerLeave = 6, ModelChanged = 10, BattleEnd = 11, PlayerLose = 12, AbilityOffer = 15, AbilityInfo = 17, DeliverChat = 18;
    public const byte TypeCohort = 0, TypePlayer = 1, TypeTower = 2, TypeObelisk = 3, TypeAmbush = 4, TypeFieldFight = 6, TypeTowerFight = 7, TypeAmbushFight = 8,
        TypeMap = 9, TypeSandstorm = 10, TypeBomb = 11, TypeMine = 12;

    public static byte[] Setup(string sessionUid, float millisecondsToBattle, string selfUid, IReadOnlyList<(byte Type, string Id, byte[] Record)> models)
    {
        var w = new WireWriter().Byte(OnGetSetup).String(sessionUid).Float(millisecondsToBattle).String(selfUid).Int(0).String("").Int(models.Count);
        foreach (var (type, id, record) in models)
            w.Byte(type).String(id).Block(record);
        return w.ToArray();
    }

    /// <summary>A new model object: its id, type and record.</summary>
    public static byte[] NewModel(string id, byte type, byte[] record)
        => new WireWriter().Byte(ModelChanged).String(id).Byte(type).Block(record).ToArray();

    private static WireWriter Update(string id, byte type, string key) => new WireWriter().Byte(ModelChanged).String(id).Byte(type).String(key);

    public static byte[] Set(string id, byte type, string key, byte value) => Update(id, type, key).Byte(value).ToArray();
    public static byte[] Set(string id, byte type, string key, float value) => Update(id, type, key).Float(value).ToArray();
    public static byte[] Set(string id, byte type, string key, bool value) => Update(id, type, key).Bool(value).ToArray();
    public static byte[] Set(string id, byte type, string key, string value) => Update(id, type, key).String(value).ToArray();
    public static byte[] Set(string id, byte type, string key, Vector2 value) => Update(id, type, key).Vector2(value).ToArray();

    /// <summary>A sandstorm batch: the count, then key and value pairs.</summary>
    public static byte[] Storm(string id, SimStorm storm)
    {
        var w = new WireWriter().Byte(ModelChanged).String(id).Byte(TypeSandstorm).Int(storm.State == SimStorm.Moving ? 9 : 3);
        w.String("state").Byte(storm.State);
        w.String("timer").Float(storm.Timer);
        w.String("radius").Float(storm.Radius);
        if (storm.State == SimStorm.Moving)
        {
            w.String("start_radius").Float(storm.StartRadius);
            w.String("end_radius").Float(storm.EndRadius);
            w.String("time_to_constrict").Int((int)storm.TimeToCollapse);
            w.String("start_center").Vector2(storm.Center);
            // The storm closes on the map's middle: it starts and ends there.
            w.String("center").Vector2(storm.Center);
            w.String("target_center").Vector2(storm.Center);
        }
        return w.ToArray();
    }

    public static byte[] Lose(string serverUid, bool isDisconnect) => new WireWriter().Byte(PlayerLose).String(serverUid).Bool(isDisconnect).ToArray();

    /// <summary>An ability offer: command 15 and the offer's bytes as a block.</summary>
    public static byte[] Offer(byte[] offer) => new WireWriter().Byte(AbilityOffer).Block(offer).ToArray();

    /// <summary>An ability message: the side's id and the envelope as a block.</summary>
    public static byte[] Ability(string playerId, byte[] envelope) => new WireWriter().Byte(AbilityInfo).String(playerId).Block(envelope).ToArray();

    /// <summary>Sides that left: their count, then each one's uid.</summary>
    public static byte[] Leave(string uid) => new WireWriter().Byte(PlayerLeave).Int(1).String(uid).ToArray();

    /// <summary>A chat message as delivered: the sender's uid, then each part's type byte and text, as a block.</summary>
    public static byte[] Chat(string fromUid, params (byte Type, string Text)[] parts)
    {
        var chat = new WireWriter().RawString(fromUid).RawInt(parts.Length);
        foreach (var (type, text) in parts)
            chat.RawByte(type).RawString(text);
        return new WireWriter().Byte(DeliverChat).Block(chat.ToArray()).ToArray();
    }

    public static byte[] End(string winnerUid) => new WireWriter().Byte(BattleEnd).String(winnerUid).ToArray();
}
