namespace Tarnhold.Game.Battle.Model;

/// <summary>Raised at the end of every battle tick with the local tick count.</summary>
public delegate void OnTickCallback(int tickCount);
