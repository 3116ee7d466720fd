namespace Tarnhold.Game.Meta;

/// <summary>Success handler of a queued meta request: receives the answer text.</summary>
public delegate void WebAction(string answer);
