namespace Tarnhold.Engine.Scene;

/// <summary>
/// How to make a scene: an optional background load (reading assets off the frame thread, reporting
/// 0..1 progress), then a build step on the frame thread that creates its objects.
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<GameScene> build, Func<IProgress<float>, CancellationToken, Task>? load = null)
    {
        Name = name;
        Build = build;
        Load = load;
    }

    public string Name { get; }
    public Action<GameScene> Build { get; }
    public Func<IProgress<float>, CancellationToken, Task>? Load { get; }
}
