using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>
/// The FireSteps fire payload: the end tick, a target kind, then a cohort id (kind 1) or a bait
/// bear's id (kind 2). The context is formed while decoding; another kind gives no message.
/// </summary>
public sealed class FireStepsFireMessage : BaseAbilityMessage
{
    public const byte CohortTarget = 1, BearTarget = 2;

    private readonly FireStepsAbilityFireContext _context;

    public FireStepsFireMessage(FireStepsAbilityFireContext context, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.FireSteps, id)
    {
        _context = context;
    }

    public static FireStepsFireMessage? FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "FireSteps fire");
        int endTick = r.ReadInt();
        FireStepsAbilityFireContext? context = r.ReadByte() switch
        {
            CohortTarget => new FireStepsAbilityCohortFireContext(endTick, AbilityLookups.Cohort(battle, r.ReadId())),
            BearTarget => new FireStepsAbilityBearFireContext(endTick, r.ReadInt()),
            _ => null,
        };
        return context == null ? null : new FireStepsFireMessage(context, id);
    }

    public AbilityContext FormContext() => _context;
}
