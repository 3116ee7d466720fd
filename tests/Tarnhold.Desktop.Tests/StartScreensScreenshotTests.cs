/*
 * Starts the real game in three prepared states and checks a picture of each: an empty data folder
 * for the consent screen, stored consent answers for the loading window, and those answers plus a
 * server that announces works for the maintenance window. A test prepares its folder first,
 * because the game is a separate process that sees only the files and arguments it is given. Check
 * then judges the exit code and the picture. TinyMetaServer plays the server for the maintenance
 * test and counts the requests it gets.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tarnhold.Engine.Storage;
using Tarnhold.Game.UI;

namespace Tarnhold.Desktop.Tests;

/// <summary>
/// The consent screen, the loading window and the maintenance window in a real window, in English
/// and Russian. The pictures stay in the temporary folder named in the output for a look by eye.
/// </summary>
public sealed class StartScreensScreenshotTests
{
    /// <summary>
    /// A fixed name, unlike the data folders, so the pictures of a later run go to the same paths.
    /// </summary>
    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "tarnhold-start-shots");

    private static string Folder(string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnhold-start-" + name + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(Shots);
        return folder;
    }

    /// <summary>
    /// Writes the stored answers that take the game past the consent screen; it has to run before
    /// the game starts on the folder.
    /// </summary>
    private static void AcceptConsent(string folder)
    {
        var settings = new JsonFileSettings(Path.Combine(folder, "settings.json"));
        settings.SetString("VelmoCOPPAAnswer", "adult");
        settings.SetInt("VelmoGDPRAccepted", 1);
    }

    /// <summary>
    /// The exit code comes first, because after a failed run there may be no picture to load.
    /// </summary>
    private static PngImage Check(string shot, (int Code, string Output) run)
    {
        Assert.True(run.Code == 0, "exit code " + run.Code + ": " + run.Output);
        var image = PngImage.Load(shot);
        Assert.True(image.DistinctColours() > 20, "the screenshot looks blank");
        Assert.Equal(0, StartUpProcess.Magenta(image));
        return image;
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("RU")]
    public async Task The_consent_screen_asks_the_age(string language)
    {
        var folder = Folder("consent");
        var shot = Path.Combine(Shots, "consent-" + language + ".png");
        var image = Check(shot, await StartUpProcess.Run(language, TimeSpan.FromMinutes(2), "--data-dir", folder, "--screenshot", shot, "--frames", "30"));
        var accent = TemplateKit.Accent;
        Assert.True(StartUpProcess.CountNear(image, accent.R8, accent.G8, accent.B8) > 3000);
        var log = File.ReadAllText(Path.Combine(folder, "tarnhold.log"));
        Assert.Contains("Run COPPA", log);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("RU")]
    public async Task The_loading_window_shows_its_bar_after_the_consent(string language)
    {
        var folder = Folder("loading");
        AcceptConsent(folder);
        var shot = Path.Combine(Shots, "loading-" + language + ".png");
        var image = Check(shot, await StartUpProcess.Run(language, TimeSpan.FromMinutes(2), "--data-dir", folder, "--screenshot", shot, "--frames", "150"));
        var accent = TemplateKit.Accent;
        Assert.True(StartUpProcess.CountNear(image, accent.R8, accent.G8, accent.B8) > 1000, "the bar shows no fill");
        var settings = new JsonFileSettings(Path.Combine(folder, "settings.json"));
        // Read after the game has exited, this shows that it stored the language it ran in.
        Assert.Equal(language, settings.GetString("Language", ""));
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("RU")]
    public async Task The_maintenance_window_counts_down_to_the_end_of_the_works(string language)
    {
        var folder = Folder("maintenance");
        AcceptConsent(folder);
        // The game runs as its own process on the system clock, so the end of the works is set from that clock.
        var end = TimeProvider.System.GetUtcNow().ToOffset(TimeSpan.FromHours(3)).AddDays(1).AddHours(2)
            .ToString("yyyy-MM-dd'T'HH:mm:sszzz", System.Globalization.CultureInfo.InvariantCulture);
        await using var server = await TinyMetaServer.Start("{\"err_mes\":\"ok\",\"value\":{\"tech_works\":{\"works_on_air\":true,\"text_msg\":\"" + (language == "RU" ? "Обновляем сервер" : "Updating the server") + "\",\"due_date\":\"" + end + "\"}}}");
        var shot = Path.Combine(Shots, "maintenance-" + language + ".png");
        var image = Check(shot, await StartUpProcess.Run(language, TimeSpan.FromMinutes(2), "--data-dir", folder, "--discovery", server.Url, "--screenshot", shot, "--frames", "150"));
        var frame = TemplateKit.Frame;
        Assert.True(StartUpProcess.CountNear(image, frame.R8, frame.G8, frame.B8) > 1000, "no countdown cells");
        // Shows that the game really asked this server.
        Assert.True(server.Requests > 0);
    }
}

/// <summary>A one-answer HTTP server on 127.0.0.1 for the version check.</summary>
internal sealed class TinyMetaServer : IAsyncDisposable
{
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private int _requests;

    private TinyMetaServer(string answer)
    {
        // Port 0 lets the system pick a free port. It is known only after Start, so the address is
        // built after that.
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        Url = "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + "/disc";
        // Runs up to its first wait inside the constructor, so the server is accepting before a
        // caller can read Url.
        _loop = Serve(Encoding.UTF8.GetBytes(answer));
    }

    public string Url { get; }
    /// <summary>
    /// Written by the answering tasks and read by the test, hence the volatile read here and the
    /// interlocked increment there.
    /// </summary>
    public int Requests => Volatile.Read(ref _requests);

    public static Task<TinyMetaServer> Start(string answer) => Task.FromResult(new TinyMetaServer(answer));

    private async Task Serve(byte[] body)
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            // Not awaited, so a slow client does not hold up the next one.
            _ = Answer(client, body);
        }
    }

    private async Task Answer(TcpClient client, byte[] body)
    {
        using (client)
        {
            var stream = client.GetStream();
            var buffer = new byte[8192];
            var text = new StringBuilder();
            int headerEnd;
            // Searches all the text so far, so an empty line split between two reads is still
            // found. Anything after the headers is ignored, since the answer never depends on the
            // request.
            while ((headerEnd = text.ToString().IndexOf("\r\n\r\n", StringComparison.Ordinal)) < 0)
            {
                int n = await stream.ReadAsync(buffer);
                // The client closed before its headers were complete: it gets no answer and is not
                // counted.
                if (n == 0)
                    return;
                text.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            Interlocked.Increment(ref _requests);
            // The length counts bytes, not characters: the 16 characters of the Russian message
            // take 31 bytes in UTF-8. A character count would make the client stop reading too
            // early.
            var head = "HTTP/1.1 200 OK\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: " + body.Length + "\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(body);
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelling ends the wait for a client, so Serve returns and the await below can finish.
        // Whatever the loop throws while stopping is dropped, so it cannot hide the test's own
        // result.
        _stop.Cancel();
        _listener.Stop();
        try
        {
            await _loop;
        }
        catch (Exception)
        {
        }
    }
}
