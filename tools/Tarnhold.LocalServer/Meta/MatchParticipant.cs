namespace Tarnhold.LocalServer.Meta;

/// <summary>One side of a match: the player or a bot.</summary>
/// <param name="LocalUid">The side's id in the battle (its player model id).</param>
/// <param name="AccountUuid">The account uuid of a real player, which the client registers with; null for a bot.</param>
/// <param name="Name">The name shown for the side.</param>
/// <param name="Rating">The side's rating.</param>
/// <param name="AvatarId">The side's avatar.</param>
/// <param name="ColorIndex">The side's colour in the battle.</param>
/// <param name="Hand">The ability values of the cards the player takes into battle; the battle offers from them.</param>
public sealed record MatchParticipant(string LocalUid, string? AccountUuid, string Name, int Rating, int AvatarId, int ColorIndex, IReadOnlyList<int>? Hand = null)
{
    public bool IsBot => AccountUuid == null;
}
