using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

public static class Controls
{
    public const int ProgressW = 600, ProgressH = 48;
    // Nearly a pill, but with a few straight rows in the middle, so the track can also be drawn taller
    // (the loading screen does) without its round ends turning into ellipses.
    private const float TrackRadius = 20f;
    public static readonly int[] TrackBorder = [24, 22, 24, 22];
    // The fill is drawn cut to the progress rather than sliced; only its ends need to keep their shape.
    public static readonly int[] FillBorder = [24, 0, 24, 0];

    /// <summary>A recessed dark translucent track: shaded along its top inside edge, lit along the bottom.</summary>
    public static void ProgressTrack(Canvas c)
    {
        var track = Sdf.RoundRect(2f, 2f, ProgressW - 4f, ProgressH - 4f, TrackRadius);
        c.Fill(track, Fade(Ink, 0.5f));
        // Shade along the top and light along the bottom as straight bands: following the round ends they would
        // reach into the middle rows that stretch.
        c.Fill(Sdf.Above(7f), Ink, 0.45f, 3f, track);
        c.Fill(Sdf.Intersect(track, Sdf.Below(ProgressH - 5f)), White, 0.22f);
        c.Fill(Sdf.Outline(track, 0.7f), Ink, 0.25f);
    }

    /// <summary>The gold-to-orange fill, inset so the track's rim shows around it when drawn over the same rectangle.</summary>
    public static void ProgressFill(Canvas c)
    {
        const float x = 5f, y = 5f, w = ProgressW - 10f, h = ProgressH - 10f;
        var bar = Sdf.RoundRect(x, y, w, h, TrackRadius - 3f);
        c.Fill(bar, Paints.Vertical(y, y + h, new Stop(0, GoldLight), new Stop(0.5f, Gold), new Stop(1, Hex(0xFF8A1E))));
        Kit.Gloss(c, bar, Sdf.RoundRect(x + 6f, y + 3f, w - 12f, h * 0.42f, TrackRadius - 9f), y + 3f, y + 3f + h * 0.42f, 0.7f, 0.15f);
        Kit.RimShade(c, bar, 3f, GoldDark, 0.5f);
        c.Fill(Sdf.Outline(bar, 0.8f), GoldDark, 0.8f);
    }

    public const int HandleSize = 64;

    public static void SliderHandle(Canvas c) => Knob(c, 32f, 30f, 24f);

    /// <summary>A white knob: soft shadow, a faint cool gradient, a lit top and a light grey rim.</summary>
    public static void Knob(Canvas c, float cx, float cy, float r)
    {
        var knob = Sdf.Circle(cx, cy, r);
        Kit.DropShadow(c, knob, 3f, 3.5f, 0.32f);
        c.Fill(knob, Paints.Vertical(cy - r, cy + r, Snow, Mist));
        c.Fill(Sdf.Circle(cx, cy + r * 0.08f, r * 0.55f), Paints.Vertical(cy - r * 0.5f, cy + r * 0.6f, Mist, Snow));
        Kit.RimLight(c, knob, 1.5f, 0.9f);
        c.Fill(Sdf.Outline(knob, 0.8f), Steel);
    }

    public const int ToggleW = 140, ToggleH = 72;

    public static void Toggle(Canvas c, bool on)
    {
        const float x = 6f, y = 5f, w = ToggleW - 12f, h = 58f;
        var track = Sdf.RoundRect(x, y, w, h, Look.Pill);
        var tone = on ? Green : Grey;
        Kit.DropShadow(c, track, 2f, 3f, 0.22f);
        c.Fill(track, Paints.Vertical(y, y + h, tone.Mid, tone.Light));
        // The track is sunk: its inner top edge is in shade.
        Kit.InnerShadow(c, track, 5f, 3f, tone.Lip, 0.6f);
        c.Fill(Sdf.Outline(track, 0.9f), tone.Edge, 0.9f);
        float r = h / 2f - 5f;
        Knob(c, on ? x + w - h / 2f : x + h / 2f, y + h / 2f - 1f, r);
    }

    public const int CheckSize = 64;

    public static void Checkmark(Canvas c)
    {
        var tick = Sdf.Union(Sdf.Capsule(15f, 33f, 27f, 45f, 6f), Sdf.Capsule(27f, 45f, 49f, 19f, 6f));
        c.Fill(Sdf.Translate(tick, 0, 2.5f), Shadow, 0.3f, 2f);
        c.Fill(tick, White);
    }

    public const int TipW = 200, TipH = 80;
    public static readonly int[] TipBorder = [40, 0, 40, 0];

    public static void Tip(Canvas c)
    {
        var pill = Sdf.RoundRect(2f, 2f, TipW - 4f, TipH - 4f, Look.Pill);
        c.Fill(pill, Fade(Ink, 0.66f));
        c.Fill(Sdf.Outline(Sdf.Offset(pill, -1.2f), 0.7f), White, 0.14f);
    }

    public const int BarW = 160, BarH = 120;
    public static readonly int[] BarBorder = [48, 48, 48, 48];

    /// <summary>A translucent ink strip with a faint lit edge and a soft shadow under it.</summary>
    public static void BarTop(Canvas c)
    {
        var strip = Sdf.RoundRect(8f, 6f, BarW - 16f, BarH - 20f, Look.PanelRadius);
        Kit.DropShadow(c, strip, 3f, 3f, 0.14f);
        c.Fill(strip, Fade(Ink, 0.5f));
        Kit.RimLight(c, strip, 2f, 0.2f);
        c.Fill(Sdf.Outline(strip, 0.7f), White, 0.12f);
    }
}
