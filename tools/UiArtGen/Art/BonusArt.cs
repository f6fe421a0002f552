using System.Numerics;
using UiArtGen.Atlas;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

/// <summary>
/// The bonus games' pictures: the golden piggy bank and the shards it breaks into, the envelope that falls in
/// the rain, and the twinkle that bursts and sparkles around them.
/// </summary>
public static class BonusArt
{
    public const int PigW = 390, PigH = 350;
    public const int ShardSize = 64;
    public const int RainW = 150, RainH = 190;
    public const int SparkSize = 64;

    public static IEnumerable<SpriteArt> Sprites { get; } =
    [
        new("pig", PigW, PigH, null, Pig),
        new("pig_shard", ShardSize, ShardSize, null, Shard),
        new("rain_red", RainW, RainH, null, RainEnvelope),
        new("spark", SparkSize, SparkSize, null, Spark),
    ];

    /// <summary>
    /// A round golden pig seen from the front-left: a plump body on four short legs, ears, a snout with two
    /// nostrils, a happy closed eye, blushing cheek, a coin slot on its back and a red ribbon with a bell.
    /// </summary>
    public static void Pig(Canvas c)
    {
        const float cx = 200f, cy = 176f;
        var body = Sdf.Ellipse(cx, cy, 142f, 116f);
        var legs = Sdf.Union(
            Sdf.RoundRect(cx - 104f, cy + 62f, 44f, 72f, 20f), Sdf.RoundRect(cx - 44f, cy + 74f, 44f, 66f, 20f),
            Sdf.RoundRect(cx + 20f, cy + 74f, 44f, 66f, 20f), Sdf.RoundRect(cx + 78f, cy + 62f, 44f, 72f, 20f));
        var earL = Sdf.Rotate(Sdf.Ellipse(cx - 70f, cy - 104f, 30f, 42f), cx - 70f, cy - 104f, -28f);
        var earR = Sdf.Rotate(Sdf.Ellipse(cx + 40f, cy - 112f, 30f, 42f), cx + 40f, cy - 112f, 22f);
        var snout = Sdf.Ellipse(cx - 118f, cy + 10f, 40f, 46f);
        var tail = Sdf.Arc(cx + 150f, cy - 30f, 16f, -60f, 250f, 5f);
        var whole = Sdf.Union(body, legs, earL, earR, snout, tail);
        Kit.DropShadow(c, whole, 8f, 9f, 0.3f);

        Paint gold = Paints.Radial(cx - 50f, cy - 60f, 210f, new Stop(0, GoldPale), new Stop(0.3f, GoldLight), new Stop(0.7f, Gold), new Stop(1, GoldDeep));
        c.Fill(Sdf.Offset(Sdf.Union(legs, earL, earR, tail), 1.6f), GoldEdge);
        c.Fill(legs, Paints.Vertical(cy + 60f, cy + 140f, Gold, GoldDark));
        foreach (var ear in new[] { earL, earR })
        {
            c.Fill(ear, Paints.Vertical(cy - 150f, cy - 70f, GoldLight, GoldDeep));
            c.Fill(Sdf.Offset(ear, -11f), Blush, 0.55f);
        }
        c.Fill(tail, GoldDeep);
        c.Fill(Sdf.Offset(body, 1.8f), GoldEdge);
        c.Fill(body, gold);
        Kit.RimShade(c, body, 10f, GoldDark, 0.45f);
        Kit.RimLight(c, body, 3f, 0.55f);
        // The gloss of polished metal over the upper back.
        var streak = Sdf.Rotate(Sdf.Ellipse(cx - 10f, cy - 72f, 80f, 24f), cx - 10f, cy - 72f, -8f);
        c.Fill(Sdf.Intersect(body, streak), Paints.Vertical(cy - 96f, cy - 48f, Fade(White, 0.6f), Fade(White, 0f)));

        // The coin slot on the back, and a coin going in.
        var slot = Sdf.Capsule(cx - 6f, cy - 96f, cx + 56f, cy - 92f, 7f);
        c.Fill(Sdf.Offset(slot, 2.5f), GoldEdge, 0.9f);
        c.Fill(slot, Hex(0x7A4308));
        Kit.Coin(c, cx + 26f, cy - 112f, 20f);

        // Snout, nostrils, eye and cheek.
        c.Fill(Sdf.Offset(snout, 1.6f), GoldEdge);
        c.Fill(snout, Paints.Radial(cx - 126f, cy - 4f, 56f, new Stop(0, GoldPale), new Stop(0.6f, GoldLight), new Stop(1, GoldDeep)));
        foreach (float dy in new[] { -10f, 26f })
            c.Fill(Sdf.Ellipse(cx - 122f, cy + dy, 8f, 11f), GoldEdge);
        c.Fill(Sdf.Arc(cx - 52f, cy - 36f, 18f, 200f, 140f, 5f), Ink);
        c.Fill(Sdf.Ellipse(cx - 44f, cy + 14f, 24f, 14f), Blush, 0.6f, 4f);

        // A red ribbon round the neck with a little gold bell.
        var band = Sdf.Intersect(Sdf.Ring(cx + 150f, cy - 10f, 200f, 9f), body);
        c.Fill(Sdf.Translate(band, 0, 3f), Shadow, 0.3f, 2f, body);
        c.Fill(band, Paints.Vertical(cy - 110f, cy + 110f, RedLight, RedDeep));
        Kit.Coin(c, cx - 40f, cy + 76f, 16f);

        // A few twinkles for shine.
        Twinkle(c, cx + 108f, cy - 70f, 16f);
        Twinkle(c, cx - 6f, cy + 40f, 10f);
    }

    /// <summary>A curved shard of the golden shell, lit on one side.</summary>
    public static void Shard(Canvas c)
    {
        var piece = Sdf.Polygon(new Vector2(10f, 22f), new Vector2(34f, 8f), new Vector2(54f, 20f), new Vector2(46f, 44f), new Vector2(24f, 54f), new Vector2(14f, 40f));
        Kit.DropShadow(c, piece, 2f, 2f, 0.3f);
        c.Fill(Sdf.Offset(piece, 1.3f), GoldEdge);
        c.Fill(piece, Paints.Linear(10f, 8f, 54f, 54f, new Stop(0, GoldPale), new Stop(0.45f, Gold), new Stop(1, GoldDeep)));
        Kit.RimLight(c, piece, 2f, 0.6f);
    }

    /// <summary>The falling envelope: the small closed envelope with a gold coin on its seal and a twinkle.</summary>
    public static void RainEnvelope(Canvas c)
    {
        Kit.ClosedEnvelope(c, 11f, 8f, 128f, 166f, detail: false);
        Kit.Coin(c, 75f, 8f + 166f * 0.44f, 18f, shadow: false);
        Twinkle(c, 118f, 30f, 12f);
    }

    /// <summary>A four-pointed white-gold twinkle with a soft halo, for bursts and sparkles.</summary>
    public static void Spark(Canvas c)
    {
        const float m = SparkSize / 2f;
        c.Fill(Sdf.Circle(m, m, 10f), GoldLight, 0.55f, 5f);
        Twinkle(c, m, m, 26f);
    }

    private static void Twinkle(Canvas c, float cx, float cy, float r)
    {
        var star = Sdf.Star(cx, cy, r, r * 0.22f, 4, r * 0.04f);
        c.Fill(star, GoldPale, 0.9f, r * 0.12f);
        c.Fill(Sdf.Star(cx, cy, r * 0.8f, r * 0.16f, 4), White);
    }
}
