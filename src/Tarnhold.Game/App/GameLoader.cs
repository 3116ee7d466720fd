using System.Collections;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;

namespace Tarnhold.Game.App;

/// <summary>
/// The first scene's loader: waits for the string tables, loads the main scene in the background
/// with its activation held back, and lets it activate once the load reports 90 %. It sits on the
/// kit holder's object, which survives the change of scene, so its routine sees the load through.
/// </summary>
public sealed class GameLoader : Component
{
    /// <summary>The scene to load; set on the scene object.</summary>
    public SceneDefinition? mainScene;

    /// <summary>Completes when the localization tables are ready; set on the scene object.</summary>
    public Task? localizationReady;

    /// <summary>The running load, once started.</summary>
    public SceneLoadOperation? Operation { get; private set; }

    public void StartLoading()
    {
        Context.Log.Info("Starting loading...");
        StartRoutine(AsyncLoad());
    }

    private IEnumerator AsyncLoad()
    {
        var ready = localizationReady ?? Task.CompletedTask;
        yield return new WaitUntil(() => ready.IsCompleted);
        Context.Log.Info("AsyncLoad: localization initialized");
        if (mainScene == null)
            yield break;
        var operation = Context.Scenes.LoadSceneAsync(mainScene);
        operation.AllowSceneActivation = false;
        Operation = operation;
        Context.Log.Info("AsyncLoad: Scene loading started");
        while (true)
        {
            if (operation.IsDone)
            {
                Context.Log.Info("AsyncLoad: loading complete");
                yield break;
            }
            if (operation.Progress >= 0.9f)
                operation.AllowSceneActivation = true;
            yield return null;
        }
    }
}
