/*
 * Lists players with their abilities and obelisk counts, using an array directly as the envelope's
 * value.
 */
namespace Tarnhold.Game.Meta.Records.Matches;

public sealed class SocialInBattleResponse : MetaResponse
{
    /// <summary>
    /// Extends the plain envelope, since an array has no parameterless constructor for the generic
    /// one; a null or missing list reads as empty.
    /// </summary>
    public SocialInBattleResponse.Player[] value { get; set => field = value ?? []; } = [];

    public sealed class Player
    {
        public string? player_local_uid { get; set; }
        public string? name { get; set; }
        public int rating { get; set; }
        public int avatar_id { get; set; }
        public string? avatar_url { get; set; }
        public SocialInBattleResponse.Ability[] abilities { get; set => field = value ?? []; } = [];
        public SocialInBattleResponse.ObeliskInfo[] obelisks { get; set => field = value ?? []; } = [];
    }

    public sealed class Ability
    {
        public string? type { get; set; }
        public string? name { get; set; }
    }

    public sealed class ObeliskInfo
    {
        public string? name { get; set; }
        public int count { get; set; }
    }
}
