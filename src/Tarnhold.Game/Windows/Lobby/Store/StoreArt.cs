using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Windows.Lobby.Store;

/// <summary>
/// The store's painted pictures: a closed chest per chest kind (a lidded box in the kind's wood
/// or metal with bands and a lock), a pile of gold coins, and the tile plates. Painted once into
/// the atlas on the frame thread.
/// </summary>
public static class StoreArt
{
    private static readonly Color Band = Color.FromBytes(60, 48, 40);
    private static readonly Color Lock = Color.FromBytes(250, 220, 120);

    /// <summary>The body colour of each chest kind, by value.</summary>
    private static readonly Color[] ChestColors =
    {
        Color.FromBytes(110, 110, 116),
        Color.FromBytes(150, 96, 52),
        Color.FromBytes(176, 184, 196),
        Color.FromBytes(236, 186, 52),
        Color.FromBytes(226, 132, 40),
        Color.FromBytes(52, 170, 110),
        Color.FromBytes(60, 104, 210),
        Color.FromBytes(150, 80, 196),
    };

    public static Sprite Chest(SpriteAtlas atlas, EChestType type)
    {
        int i = (int)type;
        var body = i >= 0 && i < ChestColors.Length ? ChestColors[i] : ChestColors[0];
        return atlas.Paint("store/chest-" + type, 128, 112, c =>
        {
            var dark = Color.Lerp(body, Color.Black, 0.35f);
            var light = Color.Lerp(body, Color.White, 0.25f);
            c.FillRoundedRect(6, 10, 116, 42, 18, light);
            c.FillRect(6, 34, 116, 18, light);
            c.FillRect(6, 50, 116, 56, body);
            c.FillRect(6, 50, 116, 6, dark);
            c.FillRect(24, 10, 12, 96, Band);
            c.FillRect(92, 10, 12, 96, Band);
            c.FillRoundedRect(52, 40, 24, 30, 5, Lock);
            c.FillCircle(64, 56, 4, Band);
        });
    }

    public static Sprite GoldPile(SpriteAtlas atlas) => atlas.Paint("store/gold-pile", 128, 112, c =>
    {
        var rim = Color.FromBytes(150, 96, 20);
        var face = Color.FromBytes(247, 196, 44);
        for (int row = 0; row < 3; row++)
            for (int k = 0; k <= row; k++)
            {
                float x = 64 - row * 22 + k * 44;
                float y = 30 + row * 28;
                c.FillCircle(x, y, 24, rim);
                c.FillCircle(x, y, 19, face);
                c.FillCircle(x - 6, y - 7, 5, Color.FromBytes(255, 240, 180));
            }
    });
}
