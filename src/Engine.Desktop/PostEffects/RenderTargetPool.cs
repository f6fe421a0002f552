using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop.PostEffects;

/// <summary>
/// Temporary render images by size, kept across frames: a frame that asks for the same sizes as the last one
/// creates nothing on the GPU. Images not asked for during a whole frame (after a resize, or when an effect is
/// switched off) are unloaded at its end. Every image filters bilinearly and clamps at its edges.
/// </summary>
internal sealed class RenderTargetPool : IDisposable
{
    private struct Entry
    {
        public RenderTexture2D Target;
        public bool InUse;
        public bool AskedThisFrame;
    }

    private readonly List<Entry> _entries = new();

    /// <summary>Images held now.</summary>
    public int Count => _entries.Count;

    /// <summary>Images created since the pool was made (a steady scene stops adding to it).</summary>
    public int Created { get; private set; }

    /// <summary>A free image of exactly this size, created when there is none; Id 0 when the GPU refused one.</summary>
    public RenderTexture2D Get(int width, int height)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.InUse || e.Target.Texture.Width != width || e.Target.Texture.Height != height) continue;
            e.InUse = true;
            e.AskedThisFrame = true;
            _entries[i] = e;
            return e.Target;
        }
        var target = LoadRenderTexture(width, height);
        if (target.Id == 0) return target;
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        SetTextureWrap(target.Texture, TextureWrap.Clamp);
        _entries.Add(new Entry { Target = target, InUse = true, AskedThisFrame = true });
        Created++;
        return target;
    }

    public void Release(RenderTexture2D target)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Target.Id != target.Id) continue;
            e.InUse = false;
            _entries[i] = e;
            return;
        }
    }

    /// <summary>End of a frame: unloads what this frame did not ask for and forgets who asked.</summary>
    public void EndFrame()
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (!e.AskedThisFrame && !e.InUse)
            {
                UnloadRenderTexture(e.Target);
                _entries.RemoveAt(i);
                continue;
            }
            e.AskedThisFrame = false;
            _entries[i] = e;
        }
    }

    /// <summary>Must run before CloseWindow: unloading without a GL context crashes the process.</summary>
    public void Dispose()
    {
        foreach (var e in _entries) UnloadRenderTexture(e.Target);
        _entries.Clear();
    }
}
