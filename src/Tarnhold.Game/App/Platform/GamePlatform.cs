/*
 * Gives callers a platform they can use without a null check: the lookup goes through the
 * context's services, and the private fallback answers with fixed values and ignores commands.
 */
using Tarnhold.Engine;

namespace Tarnhold.Game.App.Platform;

/// <summary>Finds the platform of a host; without one registered a quiet stand-in answers.</summary>
public static class GamePlatform
{
    public static IGamePlatform Of(EngineContext context)
    {
        var platform = context.GetService<IGamePlatform>();
        if (platform == null)
        {
            platform = new NullGamePlatform();
            // Registered on the context so that the next lookup finds this instance instead of
            // building another.
            context.SetService(platform);
        }
        return platform;
    }

    private sealed class NullGamePlatform : IGamePlatform
    {
        public string SystemLanguage => "en";
        public string AppVersion => "0.0.0";
        public string PackageId => "org.tarnhold.game";
        public bool OpenUrl(string? url) => false;
        public void ApplyScreenSettings(bool neverSleep, int targetFrameRate) { }
        public void Quit() { }
        public void Relaunch() { }
    }
}
