/*
 * Carries the ability list; a missing or null array reads as empty.
 */
namespace Tarnhold.Game.Meta.Records.Cards;

public sealed class AbilitiesResponse : MetaResponse<AbilitiesResponse.Dummy>
{
    public sealed class Dummy
    {
        public AbilityData[] abilities { get; set => field = value ?? []; } = [];
    }
}
