using Tarnhold.Engine.Logging;

namespace Tarnhold.Engine.Rendering;

/// <summary>
/// Pictures from URLs (avatars, banners): absolute http and https addresses only, a timeout, a cap
/// on the download's size and on the decoded dimensions, PNG and JPEG. Decoding runs on the thread
/// pool; the texture is made where the caller awaits (the frame thread) and uploaded when first
/// drawn. Loaded pictures are cached by URL; a failure gives null, is logged without the address's
/// query, and is tried again on the next request. Call it from the frame thread.
/// </summary>
public sealed class PictureLoader : IDisposable
{
    private readonly HttpClient _http;
    private readonly ILog _log;
    private readonly Dictionary<string, TextureHandle> _loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<TextureHandle?>> _pending = new(StringComparer.Ordinal);

    public PictureLoader(ILog log, PictureLimits? limits = null, HttpMessageHandler? handler = null)
    {
        _log = log;
        Limits = limits ?? PictureLimits.Default;
        _http = handler == null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        _http.Timeout = Timeout.InfiniteTimeSpan;
    }

    public PictureLimits Limits { get; }

    /// <summary>The picture at <paramref name="url"/>, or null when it cannot be had.</summary>
    public Task<TextureHandle?> Load(string url, CancellationToken cancellationToken = default)
    {
        if (_loaded.TryGetValue(url, out var done))
            return Task.FromResult<TextureHandle?>(done);
        if (_pending.TryGetValue(url, out var pending))
            return pending;
        var task = FetchAndKeep(url, cancellationToken);
        if (!task.IsCompleted)
            _pending[url] = task;
        return task;
    }

    /// <summary>The number of pictures kept in the cache.</summary>
    public int CachedCount => _loaded.Count;

    private async Task<TextureHandle?> FetchAndKeep(string url, CancellationToken cancellationToken)
    {
        try
        {
            var texture = await Fetch(url, cancellationToken);
            if (texture != null)
                _loaded[url] = texture;
            return texture;
        }
        finally
        {
            _pending.Remove(url);
        }
    }

    private async Task<TextureHandle?> Fetch(string url, CancellationToken cancellationToken)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Warning("Picture address refused: only absolute http and https addresses are loaded");
            return null;
        }
        string shown = uri.GetLeftPart(UriPartial.Path);
        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
            timeout.CancelAfter(Limits.Timeout);
            using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            if (!response.IsSuccessStatusCode)
            {
                _log.Warning("Picture " + shown + " answered " + (int)response.StatusCode);
                return null;
            }
            if (response.Content.Headers.ContentLength > Limits.MaxBytes)
            {
                _log.Warning("Picture " + shown + " is larger than " + Limits.MaxBytes + " bytes");
                return null;
            }
            var bytes = await ReadCapped(await response.Content.ReadAsStreamAsync(timeout.Token), timeout.Token);
            if (bytes == null)
            {
                _log.Warning("Picture " + shown + " is larger than " + Limits.MaxBytes + " bytes");
                return null;
            }
            int max = Limits.MaxDimension;
            var (w, h, rgba, error) = await Task.Run(() => PictureDecoder.Decode(bytes, max), timeout.Token);
            if (rgba == null)
            {
                _log.Warning("Picture " + shown + ": " + error);
                return null;
            }
            return new TextureHandle("picture/" + shown, w, h, rgba);
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            _log.Warning("Picture " + shown + " timed out");
            return null;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            _log.Warning("Picture " + shown + " failed: " + e.Message);
            return null;
        }
    }

    private async Task<byte[]?> ReadCapped(Stream stream, CancellationToken ct)
    {
        await using (stream)
        {
            var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(chunk, ct)) > 0)
            {
                if (buffer.Length + read > Limits.MaxBytes)
                    return null;
                buffer.Write(chunk, 0, read);
            }
            return buffer.ToArray();
        }
    }

    public void Dispose() => _http.Dispose();
}
