namespace Tarnhold.Engine.Scene;

/// <summary>
/// A scene being loaded in the background. Progress runs to 0.9 while loading and holds there until
/// <see cref="AllowSceneActivation"/> is set; the scene is then built on the frame thread and
/// progress reaches 1.
/// </summary>
public sealed class SceneLoadOperation
{
    private float _loadProgress;

    internal SceneLoadOperation(SceneDefinition definition)
    {
        Definition = definition;
    }

    public SceneDefinition Definition { get; }

    /// <summary>0..0.9 while loading, 0.9 while waiting for activation, 1 once active.</summary>
    public float Progress => IsDone ? 1f : 0.9f * Volatile.Read(ref _loadProgress);

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsLoaded { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The failure of the background load, if any.</summary>
    public Exception? Error { get; internal set; }

    internal void ReportLoadProgress(float value) =>
        Volatile.Write(ref _loadProgress, Math.Clamp(value, 0f, 1f));

    /// <summary>Raised on the frame thread when the scene has been built.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
