/*
 * Yields deferred draw calls, so a texture is drawn only when its delegate is invoked.
 */
using TextureGen.Output;

namespace TextureGen.Art;

/// <summary>Every texture the levels draw on, in a fixed order.</summary>
public static class TextureList
{
    public static IEnumerable<Func<Texture>> All()
    {
        for (int band = 1; band <= LevelPalette.Bands; band++)
        {
            // The for variable is shared by all passes; this copy keeps each delegate on its own
            // band.
            int b = band;
            yield return () => Floor.ToTexture(b);
            yield return () => Hazard.ToTexture(b, 1);
            yield return () => Hazard.ToTexture(b, 2);
            yield return () => Candy.ToTexture(b);
        }
        foreach (var name in Faces.Names) yield return () => Faces.ToTexture(name);
    }
}
