using System.Numerics;

namespace UiArtGen.Atlas;

/// <summary>
/// Faults in a drawn sprite that would only show in the game: art cut off at the sprite's edge, and
/// nine-slice borders whose stretched middle is not uniform (a gradient or a corner inside the part that
/// stretches smears when the sprite is resized).
/// </summary>
public static class ArtChecks
{
    // Premultiplied difference allowed between pixels that must match: under one 8-bit step of rounding.
    private const float Tolerance = 1.5f / 255f;
    // The most alpha allowed on the outermost pixels of art that should fade out before the edge.
    private const float EdgeAlpha = 6f / 255f;

    public static List<string> Check(RenderedSprite s)
    {
        var errors = new List<string>();
        var a = s.Art;
        var c = s.Canvas;
        if (c.Width != a.Width || c.Height != a.Height)
            errors.Add($"{a.Name}: drawn {c.Width}x{c.Height}, declared {a.Width}x{a.Height}");

        if (!a.FullBleed)
        {
            float worst = 0;
            for (int x = 0; x < c.Width; x++) worst = MathF.Max(worst, MathF.Max(At(c, x, 0).W, At(c, x, c.Height - 1).W));
            for (int y = 0; y < c.Height; y++) worst = MathF.Max(worst, MathF.Max(At(c, 0, y).W, At(c, c.Width - 1, y).W));
            if (worst > EdgeAlpha) errors.Add($"{a.Name}: art reaches the sprite's edge (alpha {worst * 255:0} of 255): it is cut off");
        }

        if (a.Border is { } b)
        {
            if (b.Length != 4 || b.Any(v => v < 0))
            {
                errors.Add($"{a.Name}: a border needs four non-negative values (left, bottom, right, top)");
                return errors;
            }
            int left = b[0], bottom = b[1], right = b[2], top = b[3];
            if (left + right > a.Width || top + bottom > a.Height)
                errors.Add($"{a.Name}: borders [{string.Join(", ", b)}] exceed its {a.Width}x{a.Height} size");
            // A pair of zero borders means that axis scales as a whole (three-slice), so it need not be uniform.
            if (left + right > 0)
            {
                for (int y = 0; y < c.Height; y++)
                for (int x = left + 1; x < c.Width - right; x++)
                    if (!Same(At(c, x, y), At(c, left, y)))
                    {
                        errors.Add($"{a.Name}: row {y} changes between columns {left} and {x}, inside the part that stretches sideways");
                        y = c.Height;
                        break;
                    }
            }
            if (top + bottom > 0)
            {
                for (int x = 0; x < c.Width; x++)
                for (int y = top + 1; y < c.Height - bottom; y++)
                    if (!Same(At(c, x, y), At(c, x, top)))
                    {
                        errors.Add($"{a.Name}: column {x} changes between rows {top} and {y}, inside the part that stretches up and down");
                        x = c.Width;
                        break;
                    }
            }
        }
        return errors;
    }

    private static Vector4 At(Raster.Canvas c, int x, int y) => c.Pixels[y * c.Width + x];

    private static bool Same(Vector4 p, Vector4 q)
    {
        var d = Vector4.Abs(p - q);
        return d.X <= Tolerance && d.Y <= Tolerance && d.Z <= Tolerance && d.W <= Tolerance;
    }
}
