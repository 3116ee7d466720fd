using Raylib_cs;
using Tarnhold.Engine;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Input;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Raylib;
using Tarnhold.Engine.Storage;
using Tarnhold.Engine.Timing;

namespace Tarnhold.Benchmarks.Battle;

/// <summary>
/// A real window drawn by the desktop renderer, on a virtual clock: every frame lasts what it is
/// told, also for the waits the battle measures on the real-time clock, so two builds of the same
/// scene draw the same picture however fast each runs.
/// </summary>
internal sealed class ShotWindowHost : GameHostBase, IDisposable
{
    private readonly RaylibFonts _fonts;
    private readonly RaylibRenderer _renderer;

    private ShotWindowHost(EngineContext context, RaylibRenderer renderer, RaylibFonts fonts)
        : base(context, renderer)
    {
        _renderer = renderer;
        _fonts = fonts;
    }

    public static ShotWindowHost Open(int width, int height, TimeProvider time)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "battle-shot");
        var fonts = new RaylibFonts();
        fonts.Load(HeadlessHost.FontFolder);
        var context = new EngineContext(new FrameClock(isVirtual: true), time, new RecordingLog(), new MemorySettings(), new ScriptedPointer(), fonts);
        return new ShotWindowHost(context, new RaylibRenderer(fonts, context.Atlas), fonts);
    }

    /// <summary>Writes what has been drawn this frame to a PNG file.</summary>
    public bool SaveScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, Path.GetFullPath(path));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
    }
}
