using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>
/// The picture of one level: its cell grid rendered once into a texture, a few pixels a cell,
/// and drawn under everything else so that cell (i, j) is centred on world point (i, j).
/// </summary>
public sealed class MapPicture : Component, IDrawable
{
    public const int PixelsPerCell = 4;
    private readonly Func<RawMapData> _grid;
    private TextureHandle? _texture;
    private int _width;
    private int _height;

    public MapPicture(Func<RawMapData> grid) => _grid = grid;

    public int DrawOrder => -100;

    /// <summary>The picture's tint; the matchmaking window fades its alpha in before the battle.</summary>
    public Color Tint { get; set; } = Color.White;

    public TextureHandle? Texture => _texture;

    /// <summary>Ground colours per cell type.</summary>
    public static Color GroundColor(ECellGroundType ground) => ground switch
    {
        ECellGroundType.road => Color.FromHex("#c8a96e"),
        ECellGroundType.field => Color.FromHex("#7fa656"),
        ECellGroundType.water => Color.FromHex("#4f86b8"),
        ECellGroundType.rocks => Color.FromHex("#8c8478"),
        ECellGroundType.ravine => Color.FromHex("#4a3b2e"),
        _ => Color.FromHex("#7fa656"),
    };

    /// <summary>Renders the grid into the texture, once.</summary>
    public TextureHandle Render()
    {
        if (_texture != null)
            return _texture;
        var data = _grid();
        _width = data.width;
        _height = data.height;
        int w = _width * PixelsPerCell, h = _height * PixelsPerCell;
        var pixels = new byte[w * h * 4];
        var cells = data.cells;
        for (int j = 0; j < _height; j++)
            for (int i = 0; i < _width; i++)
            {
                int index = i + j * _width;
                var ground = index < cells.Length && cells[index] != null ? cells[index].groundType : ECellGroundType.field;
                var c = GroundColor(ground);
                // A faint checker keeps the cells readable without a grid line.
                float shade = ((i / 2 + j / 2) & 1) == 0 ? 1f : 0.96f;
                byte r = (byte)(c.R8 * shade), g = (byte)(c.G8 * shade), b = (byte)(c.B8 * shade);
                int top = (_height - 1 - j) * PixelsPerCell;
                for (int y = 0; y < PixelsPerCell; y++)
                {
                    int row = (top + y) * w;
                    for (int x = 0; x < PixelsPerCell; x++)
                    {
                        int p = (row + i * PixelsPerCell + x) * 4;
                        pixels[p] = r;
                        pixels[p + 1] = g;
                        pixels[p + 2] = b;
                        pixels[p + 3] = 255;
                    }
                }
            }
        _texture = new TextureHandle("battle/map/" + GameObject.Name, w, h, pixels);
        return _texture;
    }

    public void Draw(IRenderer renderer)
    {
        var texture = Render();
        var camera = Context.Camera;
        var min = camera.WorldToScreen(new Vector2(-0.5f, -0.5f));
        var max = camera.WorldToScreen(new Vector2(_width - 0.5f, _height - 0.5f));
        renderer.DrawTexture(texture, Rect.FromMinMax(min, max), Tint);
    }
}
