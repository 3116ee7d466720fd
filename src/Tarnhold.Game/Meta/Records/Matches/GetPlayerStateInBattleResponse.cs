/*
 * Carries two flags in the envelope; a missing value record reads as both false.
 */
namespace Tarnhold.Game.Meta.Records.Matches;

public sealed class GetPlayerStateInBattleResponse : MetaResponse<GetPlayerStateInBattleResponse.Dummy>
{
    public sealed class Dummy
    {
        public bool is_active { get; set; }
        public bool is_tournament { get; set; }
    }
}
