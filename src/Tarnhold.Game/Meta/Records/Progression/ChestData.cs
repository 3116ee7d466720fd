namespace Tarnhold.Game.Meta.Records;

public sealed class ChestData
{
    public string? chestType { get; set; }
}
