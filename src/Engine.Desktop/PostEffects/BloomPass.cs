using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop.PostEffects;

/// <summary>
/// Runs a <see cref="BloomEffect"/>: the 3-D pass draws into a picture of the window's size, which goes through
/// the bright pass into a quarter-size image, the blur chain of <see cref="BloomPlan"/>, and the composite onto
/// the screen. Images come from a pool that keeps them across frames, so a steady frame creates none.
/// Render images are stored bottom row first, so every copy reads its source flipped, which keeps them all the
/// same way up: one texture coordinate names the same place of the picture in each.
/// </summary>
internal sealed class BloomPass : IDisposable
{
    private readonly BloomShader _shader;
    private readonly RenderTargetPool _pool = new();
    private BloomStep[] _steps = new BloomStep[BloomPlan.StepCount(4)];
    private RenderTexture2D _picture;
    private bool _warnedNoImage;

    private BloomPass(BloomShader shader) => _shader = shader;

    /// <summary>The images the pass holds (for tests: it must not grow frame after frame).</summary>
    internal RenderTargetPool Pool => _pool;

    /// <summary>The pass, or null (logged) when its shader does not compile here; the scene then draws without bloom.</summary>
    public static BloomPass? TryCreate()
    {
        try
        {
            return new BloomPass(new BloomShader());
        }
        catch (InvalidOperationException ex)
        {
            Log.Error($"window: bloom is off: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Points drawing at a picture of the window's render size; false (and drawing stays on the screen) when the
    /// GPU gives no such image. A true return must be followed by <see cref="End"/>.
    /// </summary>
    public bool Begin()
    {
        _picture = _pool.Get(Math.Max(1, GetRenderWidth()), Math.Max(1, GetRenderHeight()));
        if (_picture.Id == 0)
        {
            if (!_warnedNoImage) Log.Error("window: bloom is skipped: no render image of the window's size");
            _warnedNoImage = true;
            return false;
        }
        BeginTextureMode(_picture);
        return true;
    }

    /// <summary>Ends the picture and draws it onto the screen with the effect's bloom added.</summary>
    public void End(BloomEffect effect)
    {
        EndTextureMode();
        var picture = _picture;
        _picture = default;
        int width = picture.Texture.Width, height = picture.Texture.Height;
        int count = BloomPlan.StepCount(effect.BlurIterations);
        if (_steps.Length < count) _steps = new BloomStep[count];
        BloomPlan.Fill(width, height, effect.BlurIterations, _steps);

        _shader.SetThresholdParams(effect.ThresholdParams);
        _shader.SetSpread(effect.BlurSize);
        var current = picture;
        for (int i = 0; i < count; i++)
        {
            var step = _steps[i];
            var target = _pool.Get(step.Width, step.Height);
            if (target.Id == 0) break;
            BeginTextureMode(target);
            _shader.Begin(step.Pass, current.Texture.Width, current.Texture.Height);
            Copy(current.Texture, step.Width, step.Height);
            EndShaderMode();
            EndTextureMode();
            if (current.Id != picture.Id) _pool.Release(current);
            current = target;
        }

        _shader.Begin(BloomPassKind.Composite, width, height);
        // Without a single bloom image (the GPU refused one) the picture reaches the screen as it is.
        _shader.SetComposite(current.Texture, current.Id == picture.Id ? 0f : effect.Intensity);
        Copy(picture.Texture, GetScreenWidth(), GetScreenHeight());
        EndShaderMode();
        if (current.Id != picture.Id) _pool.Release(current);
        _pool.Release(picture);
    }

    /// <summary>End of the drawn frame: images the frame did not use (after a resize, say) are unloaded.</summary>
    public void EndFrame() => _pool.EndFrame();

    /// <summary>Must run before CloseWindow: unloading without a GL context crashes the process.</summary>
    public void Dispose()
    {
        _pool.Dispose();
        _shader.Dispose();
    }

    private static void Copy(Texture2D source, int width, int height) =>
        DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
}
