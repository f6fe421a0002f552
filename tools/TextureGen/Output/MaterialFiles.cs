using TextureGen.Art;

namespace TextureGen.Output;

/// <summary>The colour materials of the props' colour change: assets/mat/prop0.json ... prop7.json.</summary>
public static class MaterialFiles
{
    public static IEnumerable<(string File, string Json)> All() =>
        LevelPalette.PropColours.Select((c, i) => ($"mat/prop{i}.json", $"{{\"color\":\"{c.Hex}\",\"texture\":null,\"lit\":true}}\n"));
}
