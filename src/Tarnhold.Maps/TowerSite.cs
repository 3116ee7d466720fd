namespace Tarnhold.Maps;

/// <summary>
/// Where a level puts a tower, ambush or obelisk. <see cref="Kind"/> is the record kind the server
/// sends ("tower", "ambush", "obelisk"); <see cref="IsStart"/> marks the towers a side may start from.
/// </summary>
public sealed record TowerSite(string Kind, CellCoords Cell, EObeliskSubType ObeliskKind, bool IsStart);
