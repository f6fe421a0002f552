using Engine.Rendering;
using Engine.Resources;
using SnakeGame;

namespace Game.Tests.Assets;

/// <summary>
/// The textures and colour materials the snake levels load by path are shipped, in the layout the floor and
/// the colour change rely on. They are drawn by tools/TextureGen; a failure here means re-running it:
/// dotnet run -c Release --project tools/TextureGen -- assets
/// </summary>
public sealed class LevelArtTests
{
    private static readonly AssetStore Shipped = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public static TheoryData<string> LevelTextures()
    {
        var data = new TheoryData<string>();
        for (int band = 1; band <= 3; band++)
        {
            data.Add("Prop/Img/ic_ba" + band);
            data.Add("Prop/Img/" + band + "/1");
            data.Add("Prop/Img/" + band + "/2");
            data.Add("Prop/Img/qiu_" + band);
        }
        foreach (var face in new[] { "she", "she_bizui", "she_zhangzui", "she_yun", "siwang" }) data.Add("Prop/Img/" + face);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelTextures))]
    public void Every_texture_a_level_draws_on_is_shipped(string path)
    {
        var texture = Shipped.Load<TextureAsset>(path);
        Assert.NotNull(texture);
        Assert.True(texture!.Width >= 64 && texture.Height >= 64, $"{path} is {texture.Width}x{texture.Height}");
    }

    /// <summary>
    /// The floor is stretched once over the panel, whose texture u runs along its depth and v across it:
    /// a texture shaped for the other way round would squash every tile to half its width.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_floor_texture_has_the_panels_proportions_along_u_and_v(int band)
    {
        var texture = Shipped.Load<TextureAsset>("Prop/Img/ic_ba" + band)!;
        float panel = GameSceneBuilder.FloorSize.Y / GameSceneBuilder.FloorSize.X;
        float image = texture.Width / (float)texture.Height;
        Assert.InRange(image / panel, 0.95f, 1.05f);
    }

    [Fact]
    public void The_colour_change_has_eight_distinct_lit_plain_colours()
    {
        var colours = new HashSet<Color>();
        for (int index = 0; index < 8; index++)
        {
            var material = Shipped.Load<Material>("mat/prop" + index);
            Assert.NotNull(material);
            Assert.True(material!.Lit, $"mat/prop{index} is unlit");
            Assert.Null(material.MainTexture);
            Assert.Equal(1f, material.Color.A);
            colours.Add(material.Color);
        }
        Assert.Equal(8, colours.Count);
    }
}
