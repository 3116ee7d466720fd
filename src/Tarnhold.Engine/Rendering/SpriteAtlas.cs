namespace Tarnhold.Engine.Rendering;

/// <summary>
/// Sprites painted in code at start-up and packed into RGBA pages. Asking for an unknown id gives
/// the magenta "missing" sprite, so gaps show up in screenshots rather than crashing.
/// </summary>
public sealed class SpriteAtlas
{
    public const string MissingId = "missing";
    public const int PageSize = 1024;
    private const int Padding = 2;

    private readonly Dictionary<string, Sprite> _sprites = new();
    private readonly List<TextureHandle> _pages = new();
    private int _cursorX = Padding;
    private int _cursorY = Padding;
    private int _rowHeight;

    public SpriteAtlas()
    {
        Paint(MissingId, 8, 8, c => c.Fill(Color.Magenta));
        Paint("white", 8, 8, c => c.Fill(Color.White));
    }

    public IReadOnlyList<TextureHandle> Pages => _pages;

    public int Count => _sprites.Count;

    public bool Has(string id) => _sprites.ContainsKey(id);

    /// <summary>The sprite named <paramref name="id"/>, or the missing sprite.</summary>
    public Sprite Get(string id) => _sprites.TryGetValue(id, out var s) ? s : _sprites[MissingId];

    /// <summary>Paints a sprite of the given size and adds it; an existing id is kept as it is.</summary>
    public Sprite Paint(string id, int width, int height, Action<PixelCanvas> paint, Border border = default)
    {
        if (_sprites.TryGetValue(id, out var existing))
            return existing;
        if (width <= 0 || height <= 0 || width > PageSize - 2 * Padding || height > PageSize - 2 * Padding)
            throw new ArgumentOutOfRangeException(nameof(width), "Sprite " + id + " does not fit an atlas page.");
        var canvas = new PixelCanvas(width, height);
        paint(canvas);
        var (page, x, y) = Place(width, height);
        var target = _pages[page];
        for (int row = 0; row < height; row++)
            Buffer.BlockCopy(canvas.Pixels, row * width * 4, target.Pixels, ((y + row) * PageSize + x) * 4, width * 4);
        target.Version++;
        var sprite = new Sprite(id, page, x, y, width, height, border);
        _sprites[id] = sprite;
        return sprite;
    }

    private (int Page, int X, int Y) Place(int w, int h)
    {
        if (_pages.Count == 0)
            NewPage();
        if (_cursorX + w + Padding > PageSize)
        {
            _cursorX = Padding;
            _cursorY += _rowHeight + Padding;
            _rowHeight = 0;
        }
        if (_cursorY + h + Padding > PageSize)
        {
            NewPage();
        }
        var spot = (_pages.Count - 1, _cursorX, _cursorY);
        _cursorX += w + Padding;
        _rowHeight = Math.Max(_rowHeight, h);
        return spot;
    }

    private void NewPage()
    {
        _pages.Add(new TextureHandle("atlas/" + _pages.Count, PageSize, PageSize, new byte[PageSize * PageSize * 4]));
        _cursorX = Padding;
        _cursorY = Padding;
        _rowHeight = 0;
    }
}
