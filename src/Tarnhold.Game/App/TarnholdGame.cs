using Tarnhold.Engine;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.App;

/// <summary>Options the desktop entry point hands to the game.</summary>
public sealed record GameOptions(string? DiscoveryUrl);

/// <summary>The game's entry: builds the first scene in a host.</summary>
public static class TarnholdGame
{
    public const string FirstSceneName = "Start";

    public static SceneDefinition FirstScene() => new(FirstSceneName, scene =>
    {
        var root = scene.CreateObject("LoadingScreen");
        root.AddComponent<PlaceholderLoadingScreen>();
    });

    public static void Start(EngineContext context, GameOptions options)
    {
        context.Log.Info("Tarnhold starting");
        context.Scenes.LoadScene(FirstScene());
    }
}
