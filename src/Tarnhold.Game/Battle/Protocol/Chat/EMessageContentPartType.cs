namespace Tarnhold.Game.Battle.Protocol.Chat;

/// <summary>What one part of a chat message holds.</summary>
public enum EMessageContentPartType : byte
{
    PlainText = 0,
    Emoji = 1,
}
