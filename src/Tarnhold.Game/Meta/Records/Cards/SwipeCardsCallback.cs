/*
 * Wraps a single nullable text, null when the key is missing.
 */
namespace Tarnhold.Game.Meta.Records.Cards;

public sealed class SwipeCardsCallback : MetaResponse<SwipeCardsCallback.Dummy>
{
    public sealed class Dummy
    {
        public string? text { get; set; }
    }
}
