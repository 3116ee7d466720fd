namespace Tarnhold.Game.Battle.Protocol.Chat;

/// <summary>One part of a chat message, as delivered: text from another player, never markup.</summary>
public sealed record MessageContentPart(EMessageContentPartType MType, string Content);
