namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>The layers a tower is drawn in, bottom to top; each is drawn for every tower in one pass.</summary>
internal enum ETowerLayer
{
    Circle,
    Lines,
    Marker,
    Ruin,
    Body,
    Outline,
    Bottoms,
    Plates,
    Texts,
}
