/*
 * Checks picture downloads, from address to texture, without a network. A stub handler counts the
 * requests that reach it and gives the answer the test has set, while a headless host runs frames
 * until the load completes. The tests cover reuse of a loaded texture, addresses turned away
 * before any request, and failures that must end in a null texture and a logged warning.
 */
using System.Net;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.Tests.Rendering;

public class PictureLoaderTests
{
    /// <summary>
    /// Takes the place of the network handler. Until a test sets Answer, a request gets a 404.
    /// </summary>
    private sealed class StubHandler : HttpMessageHandler
    {
        /// <summary>
        /// This is a field because Interlocked.Increment needs a reference to it, which a property
        /// cannot give.
        /// </summary>
        public int Requests;
        public Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> Answer { get; set; } =
            (_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.NotFound));

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Interlocked.Increment(ref Requests);
            return Answer(request, cancellationToken);
        }
    }

    private static HttpResponseMessage Bytes(byte[] body) => new(HttpStatusCode.OK) { Content = new ByteArrayContent(body) };

    /// <summary>
    /// Starts the load on the host and runs frames until its task ends; the long limit only bounds
    /// a hang. The final await returns the texture or rethrows, so an exception that escapes the
    /// loader fails the test.
    /// </summary>
    private static async Task<TextureHandle?> Run(HeadlessHost host, PictureLoader loader, string url)
    {
        var task = host.Start(() => loader.Load(url));
        Assert.True(await host.RunUntilAsync(() => task.IsCompleted, TimeSpan.FromSeconds(300)));
        return await task;
    }

    [Fact]
    public async Task A_png_becomes_a_texture_and_is_cached_by_url()
    {
        var host = new HeadlessHost();
        var stub = new StubHandler { Answer = (_, _) => Task.FromResult(Bytes(TinyPng.Solid(3, 2, 10, 200, 30))) };
        using var loader = new PictureLoader(host.Log, handler: stub);

        var texture = await Run(host, loader, "https://cdn.example.org/avatars/7.png?sig=secret");
        Assert.NotNull(texture);
        Assert.Equal((3, 2), (texture!.Width, texture.Height));
        // These four bytes are the first pixel in RGBA order. The source picture is opaque, hence
        // 255.
        Assert.Equal(new byte[] { 10, 200, 30, 255 }, texture.Pixels[..4]);
        var again = await Run(host, loader, "https://cdn.example.org/avatars/7.png?sig=secret");
        // It must be the same object, not an equal copy; the request count of 1 then shows that
        // the second call fetched nothing.
        Assert.Same(texture, again);
        Assert.Equal(1, stub.Requests);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/a.png")]
    [InlineData("/relative/a.png")]
    [InlineData("not a url")]
    public async Task Only_absolute_http_and_https_addresses_are_fetched(string url)
    {
        var host = new HeadlessHost();
        var stub = new StubHandler();
        using var loader = new PictureLoader(host.Log, handler: stub);
        Assert.Null(await Run(host, loader, url));
        // A null result could also come from the stub's 404, so the count is what shows that the
        // address was refused before any request.
        Assert.Equal(0, stub.Requests);
    }

    /// <summary>
    /// Each entry pairs a fragment of the expected warning with an answer that causes it. The test
    /// allows 1000 bytes and 32 pixels, so the body of 2000 bytes is too long, and the picture 40
    /// pixels wide is too large although its file is small. The PNG cut to 40 bytes keeps its
    /// signature, so it gets past the check of the file type.
    /// </summary>
    public static TheoryData<string, Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>>> Failures => new()
    {
        { "answered 500", (_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError)) },
        { "larger than", (_, _) => Task.FromResult(Bytes(new byte[2000])) },
        { "not a PNG or JPEG", (_, _) => Task.FromResult(Bytes("GIF89a........"u8.ToArray())) },
        { "larger than allowed", (_, _) => Task.FromResult(Bytes(TinyPng.Solid(40, 1, 0, 0, 0))) },
        { "unreadable picture header", (_, _) => Task.FromResult(Bytes(TinyPng.Solid(4, 4, 0, 0, 0)[..40])) },
        { "failed", (_, _) => throw new HttpRequestException("connection refused") },
        { "timed out", async (_, ct) => { await Task.Delay(Timeout.Infinite, ct); return new HttpResponseMessage(); } },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_failed_download_gives_no_picture_and_no_exception(string logged, Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer)
    {
        var host = new HeadlessHost();
        var stub = new StubHandler { Answer = answer };
        // Only the answer that never comes meets the time limit; every other one gets a limit a
        // busy machine cannot reach, so it fails for its own reason.
        var limit = logged == "timed out" ? TimeSpan.FromMilliseconds(200) : TimeSpan.FromSeconds(60);
        using var loader = new PictureLoader(host.Log, new PictureLimits(limit, 1000, 32), stub);
        Assert.Null(await Run(host, loader, "https://cdn.example.org/a.png?token=abc"));
        Assert.True(host.Log.Contains(logged, ELogLevel.Warning), string.Join("\n", host.Log.Lines));
        // The query part of the address must stay out of the log, whichever failure occurred.
        Assert.False(host.Log.Contains("token=abc"));
        // Failures are not cached: the next request tries again.
        Assert.Null(await Run(host, loader, "https://cdn.example.org/a.png?token=abc"));
        Assert.Equal(2, stub.Requests);
    }
}
