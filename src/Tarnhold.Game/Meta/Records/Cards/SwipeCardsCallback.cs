namespace Tarnhold.Game.Meta.Records;

public sealed class SwipeCardsCallback : MetaResponse<SwipeCardsCallback.Dummy>
{
    public sealed class Dummy
    {
        public string? text { get; set; }
    }
}
