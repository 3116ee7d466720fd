using Tarnhold.Maps;
using Tarnhold.Game.Battle.Model.Records;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.Battle.Model.Abilities;
namespace Tarnhold.Game.Battle.Protocol.Chat;

/// <summary>One part of a chat message, as delivered: text from another player, never markup.</summary>
public sealed record MessageContentPart(EMessageContentPartType MType, string Content);
