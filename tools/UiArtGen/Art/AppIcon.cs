using System.Numerics;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

/// <summary>
/// The program's icon (window, desktop entry): the title art's snake, envelope and coins on a rounded square of
/// the game's red, with a gold rim, so it reads at 32 pixels as well as at 256.
/// </summary>
public static class AppIcon
{
    public const int Size = 256;

    public static void Draw(Canvas c)
    {
        var tile = Sdf.RoundRect(8f, 8f, Size - 16f, Size - 16f, 52f);
        c.Fill(Sdf.Offset(tile, 6f), GoldDeep);
        c.Fill(tile, Paints.Vertical(8f, Size - 8f, RedLight, RedDark));
        c.Fill(Sdf.RoundRect(22f, 18f, Size - 44f, 70f, 34f), Fade(White, 0.16f));
        // The title art is 700 x 500: scaled to fit the tile with a margin, centred a little low.
        const float scale = 0.31f;
        var offset = new Vector2((Size - Logo.Width * scale) / 2f, (Size - Logo.Height * scale) / 2f + 6f);
        using (c.Transform(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offset)))
            Logo.Draw(c);
    }
}
