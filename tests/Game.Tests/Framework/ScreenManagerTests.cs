/*
 * Checks that ScreenManager picks the camera size from width divided by height: 6 for the tall
 * screens, up to and including 0.5, and 5 for the wider ones.
 */
using Engine.Rendering;
using SnakeGame;

namespace Game.Tests.Framework;

public class ScreenManagerTests
{
    [Theory]
    [InlineData(1080, 1920, 5f)]   // aspect 0.5625
    [InlineData(1080, 2400, 6f)]   // aspect 0.45: taller than 2:1
    [InlineData(1000, 2000, 6f)]   // exactly 0.5
    [InlineData(540, 960, 5f)]     // the desktop window
    [InlineData(1920, 1080, 5f)]   // a landscape window
    public void The_camera_size_follows_the_aspect(int width, int height, float expected)
    {
        using var t = new TestWorld();
        t.World.ScreenWidth = width;
        t.World.ScreenHeight = height;
        // Starts at 1, which is neither expected size, so a camera left untouched fails.
        var camera = t.World.CreateNode("Main Camera").AddComponent(new Camera { OrthographicSize = 1f });

        ScreenManager.Ins.TcsInit();

        Assert.Equal(expected, camera.OrthographicSize);
    }
}
