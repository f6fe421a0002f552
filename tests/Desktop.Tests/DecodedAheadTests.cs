/*
 * Compares resources readied off the window's thread with ones loaded directly on it. Both tests
 * open a PassWindow before anything is uploaded, since textures need its graphics context. The
 * font test bakes in a task, turns the result into a font and compares it with raylib's own load
 * of the same file. The texture test polls Warm until decoding and upload are done, then reads the
 * texture back through TryGet. xUnit builds a new instance for each test, so each has its own
 * temporary folder, removed in Dispose.
 */
using Engine.Desktop;
using Engine.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// Pictures and fonts readied on worker threads become the same textures and fonts the window's thread would have
/// made itself. Needs a display (xvfb-run); skipped without one.
/// </summary>
[Collection("window")]
public sealed class DecodedAheadTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "decoded-ahead-" + Guid.NewGuid().ToString("N"));

    public DecodedAheadTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, hence the check.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [SkippableFact]
    public unsafe void A_font_baked_on_a_worker_matches_the_bake_raylib_makes_itself()
    {
        Skip.If(PassWindow.NoDisplay, "no display: run under xvfb-run");
        string file = ShippedFont();
        int[] codepoints = FontCharset.Load(file).ToArray();
        using var window = new PassWindow(200, 200);

        // Result blocks until the bake is done, so ToFont below runs on the thread that opened the
        // window.
        var ahead = Task.Run(() => BakedGlyphs.Bake(file, 36, codepoints)).Result;
        Assert.NotNull(ahead);
        var worker = ahead.ToFont();
        var own = LoadFontEx(file, 36, codepoints, codepoints.Length);
        try
        {
            Assert.Equal((own.BaseSize, own.GlyphCount, own.GlyphPadding), (worker.BaseSize, worker.GlyphCount, worker.GlyphPadding));
            Assert.Equal((own.Texture.Width, own.Texture.Height), (worker.Texture.Width, worker.Texture.Height));
            // Glyphs are paired by index, so the same glyphs baked in another order fail too.
            for (int i = 0; i < own.GlyphCount; i++)
            {
                var (a, b) = (own.Glyphs[i], worker.Glyphs[i]);
                Assert.Equal((a.Value, a.OffsetX, a.OffsetY, a.AdvanceX), (b.Value, b.OffsetX, b.OffsetY, b.AdvanceX));
                Assert.Equal(own.Recs[i], worker.Recs[i]);
            }
            Assert.Equal(MeasureTextEx(own, "提现 Cash 0.88", 36, 1), MeasureTextEx(worker, "提现 Cash 0.88", 36, 1));
        }
        finally
        {
            UnloadFont(own);
            UnloadFont(worker);
        }
    }

    [SkippableFact]
    public void An_interface_texture_warmed_ahead_is_decoded_off_the_window_thread_then_uploaded_with_its_mipmaps()
    {
        Skip.If(PassWindow.NoDisplay, "no display: run under xvfb-run");
        string picture = Path.Combine(_folder, "atlas.png");
        // An image lives in ordinary memory, so it can be made and exported before a window
        // exists.
        var image = GenImageColor(256, 128, new Color(200, 40, 40, 255));
        Assert.True(ExportImage(image, picture));
        UnloadImage(image);
        using var window = new PassWindow(200, 200);
        using var decoder = new BackgroundDecoder();
        using var textures = new UiTextures(decoder);

        // The first call only starts the work; later calls answer "more to do" until the upload is done.
        Assert.True(textures.Warm(picture));
        // Counts the call above as well. The limit turns a decode that never ends into a failure,
        // after 10,000 polls at least a millisecond apart, instead of a hang.
        int calls = 1;
        while (textures.Warm(picture))
        {
            Thread.Sleep(1);
            Assert.True(++calls < 10_000, "the warm-up never finished");
        }
        Assert.False(decoder.HasPicture(picture));
        Assert.True(textures.TryGet(picture, out var texture));
        // 256 x 128 has nine levels down to 1 x 1.
        Assert.Equal((256, 128, 9), (texture.Width, texture.Height, texture.Mipmaps));
        Assert.False(textures.Warm(picture));

        // A file never readied ahead still loads on its first draw, with the same chain.
        string other = Path.Combine(_folder, "other.png");
        // A copy under a new name, because the first path is already loaded and would not exercise
        // loading on first draw.
        File.Copy(picture, other);
        Assert.True(textures.TryGet(other, out var direct));
        Assert.Equal((256, 128, 9), (direct.Width, direct.Height, direct.Mipmaps));
    }

    private static string ShippedFont()
    {
        // Climbs from the test binaries to the folder holding Game.slnx. Parent is null above the
        // root, which ends the loop and fails the assertion.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir.FullName, "assets", "Fonts", "NotoSansSC-Regular.otf");
    }
}
