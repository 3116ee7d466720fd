using System.Numerics;
using Raylib_cs;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Input;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Storage;
using Tarnhold.Engine.Timing;

namespace Tarnhold.Engine.Raylib;

/// <summary>
/// The desktop host: a resizable raylib window at 60 frames a second running the shared frame loop.
/// Audio is opened where a device exists and left out silently where none does.
/// </summary>
public sealed class RaylibHost : GameHostBase, IDisposable
{
    private readonly RaylibFonts _fonts;
    private readonly RaylibRenderer _renderer;
    private bool _hadFocus = true;
    private bool _disposed;
    private RaylibAudioBackend? _audio;

    private RaylibHost(EngineContext context, RaylibRenderer renderer, RaylibFonts fonts)
        : base(context, renderer)
    {
        _renderer = renderer;
        _fonts = fonts;
    }

    /// <summary>True when an audio device was opened.</summary>
    public bool AudioAvailable { get; private set; }

    /// <summary>
    /// Opens the window and builds the host around it; <paramref name="pointer"/> replaces the mouse
    /// (scripted runs), <paramref name="time"/> is the wall clock of the context.
    /// </summary>
    public static RaylibHost Open(string title, ILog log, ISettings settings, string fontFolder, TimeProvider time, int width = 1624, int height = 750, IPointerInput? pointer = null)
    {
        if (!Raylib_cs.Raylib.IsWindowReady())
            OpenWindow(title, width, height);
        var fonts = new RaylibFonts();
        fonts.Load(fontFolder);
        var context = new EngineContext(new FrameClock(isVirtual: false), time, log, settings, pointer ?? new RaylibPointer(), fonts);
        var renderer = new RaylibRenderer(fonts, context.Atlas);
        var host = new RaylibHost(context, renderer, fonts);
        host.OpenAudio(log);
        var textInput = new RaylibTextInput();
        context.SetService<Tarnhold.Engine.UI.ITextInput>(textInput);
        context.AddSystem(EFrameStage.Input, textInput.BeginFrame);
        if (host.AudioAvailable)
        {
            host._audio = new RaylibAudioBackend(log);
            context.SetService<Tarnhold.Engine.Audio.IAudioBackend>(host._audio);
        }
        return host;
    }

    /// <summary>
    /// Opens the window alone, on the thread that will run it: what the host needs can be got ready on
    /// the thread pool while the driver sets the window up, and <see cref="Open"/> then builds the host
    /// around the open window.
    /// </summary>
    public static void OpenWindow(string title, int width = 1624, int height = 750)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib_cs.Raylib.InitWindow(width, height, title);
        Raylib_cs.Raylib.SetWindowMinSize((int)GameWindow.MinimumSize.X, (int)GameWindow.MinimumSize.Y);
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetTargetFPS(60);
    }

    private void OpenAudio(ILog log)
    {
        try
        {
            Raylib_cs.Raylib.InitAudioDevice();
            AudioAvailable = Raylib_cs.Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            AudioAvailable = false;
        }
        if (!AudioAvailable)
            log.Info("No audio device; sound is off");
    }

    /// <summary>
    /// Runs frames until the window is closed or quit is requested. <paramref name="afterDraw"/> is
    /// called once a frame after everything is drawn and before the frame is shown, with the frame
    /// number; screenshots are taken there.
    /// </summary>
    public void Run(Action<int>? afterDraw = null)
    {
        while (!QuitRequested && !Raylib_cs.Raylib.WindowShouldClose())
        {
            bool focus = Raylib_cs.Raylib.IsWindowFocused();
            if (focus != _hadFocus)
            {
                _hadFocus = focus;
                SetFocus(focus);
            }
            Raylib_cs.Raylib.BeginDrawing();
            RunFrame(Raylib_cs.Raylib.GetFrameTime());
            Rlgl.DrawRenderBatchActive();
            afterDraw?.Invoke(Context.Clock.FrameCount);
            Raylib_cs.Raylib.EndDrawing();
        }
        NotifyQuit();
    }

    /// <summary>Writes what has been drawn this frame to a PNG file.</summary>
    public bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder != null)
            Directory.CreateDirectory(folder);
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                return Raylib_cs.Raylib.ExportImage(image, full);
            using var file = File.Create(full);
            unsafe
            {
                PngWriter.Write(file, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
            }
            return true;
        }
        catch (IOException e)
        {
            Context.Log.Warning("The screenshot could not be written: " + e.Message);
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            Context.Log.Warning("The screenshot could not be written: " + e.Message);
            return false;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    public Vector2 WindowSize => new(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _renderer.Dispose();
        _fonts.Dispose();
        _audio?.Dispose();
        if (AudioAvailable)
            Raylib_cs.Raylib.CloseAudioDevice();
        Raylib_cs.Raylib.CloseWindow();
    }
}
