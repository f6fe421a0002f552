/*
 * Covers the tween components and, at the end, the clicks of ButtonEx, with time advanced only
 * through UiWorld. A tween is set up through its public fields, started with PlayForward or
 * PlayReverse, and then read from the node's own transform as frames pass. Starting one also
 * finishes the other tweens running in the world, which matters when a test needs two.
 */
using System.Numerics;
using SnakeGame;

namespace Game.Tests.Views;

public class TweenerTests
{
    /// <summary>Samples the x of local position every 0.25 s for 2 s (the tween lasts 0.5 s per pass).</summary>
    private static List<float> Track(UiWorld ui, Engine.Scene.Node node)
    {
        // A quarter second is 15 frames, half a pass, so samples fall by turns on the middle and
        // the end of a pass.
        var xs = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            ui.Seconds(0.25f);
            xs.Add(MathF.Round(node.LocalPosition.X));
        }
        return xs;
    }

    /// <summary>
    /// Repeatedly goes out and back once and then rests at the start: M, H, M, then L for good.
    /// PingPong keeps turning round, and Loop starts each pass over from the beginning.
    /// </summary>
    [Theory]
    // style, forward, x every quarter second
    // style, forward, where x is every quarter second: H at the end (100), L at the start (0), M on the way
    [InlineData(TweenStyle.Once, true, "MHHHHHHH")]
    [InlineData(TweenStyle.Once, false, "MLLLLLLL")]
    [InlineData(TweenStyle.Loop, true, "MHMHMHMH")]
    [InlineData(TweenStyle.Repeatedly, true, "MHMLLLLL")]
    [InlineData(TweenStyle.PingPong, true, "MHMLMHML")]
    public void Position_tween_styles(TweenStyle style, bool forward, string expected)
    {
        using var ui = new UiWorld();
        var node = ui.World.CreateNode("n");
        var tween = node.AddComponent<TweenPosition>();
        tween.from = Vector3.Zero;
        tween.to = new Vector3(100, 0, 0);
        tween.duration = 0.5f;
        tween.style = style;
        int finished = 0;
        tween.onFinished = () => finished++;

        if (forward) tween.PlayForward(); else tween.PlayReverse();
        var xs = Track(ui, node);

        // Positions within 5 of an end count as that end, which leaves room for a sample that
        // falls slightly off it.
        var seen = string.Concat(xs.Select(x => x >= 95 ? 'H' : x <= 5 ? 'L' : 'M'));
        Assert.Equal(expected, seen);
        // Repeatedly comes to rest too, but only Once calls onFinished.
        Assert.Equal(style == TweenStyle.Once ? 1 : 0, finished);
    }

    [Fact]
    public void A_backwards_scale_loop_runs_from_to_back_to_from_for_ever()
    {
        using var ui = new UiWorld();
        var node = ui.World.CreateNode("n");
        var tween = node.AddComponent<TweenScale>();
        tween.from = Vector3.Zero;
        tween.to = new Vector3(2f);
        tween.duration = 0.5f;
        tween.style = TweenStyle.Loop;
        tween.PlayReverse();
        var seen = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            ui.Seconds(0.25f);
            seen.Add(node.LocalScale.X);
        }
        // Odd samples fall at the end of a backwards pass, near 0; even ones fall halfway, around
        // 1 in the range from 0 to 2.
        Assert.All(seen.Where((_, i) => i % 2 == 1), s => Assert.InRange(s, 0f, 0.1f));
        Assert.All(seen.Where((_, i) => i % 2 == 0), s => Assert.InRange(s, 0.5f, 1.5f));
    }

    [Fact]
    public void Starting_a_tweener_completes_every_other_running_tween_without_its_callback()
    {
        using var ui = new UiWorld();
        var flying = ui.World.CreateNode("flying");
        bool flew = false;
        ui.World.Tweens.LocalMove(flying, new Vector3(0, 500, 0), 3f).OnComplete(() => flew = true);
        ui.Seconds(0.2f);

        var panel = ui.World.CreateNode("panel").AddComponent<TweenScale>();
        panel.from = Vector3.Zero;
        panel.duration = 0.5f;
        panel.PlayForward();

        // The flight was 0.2 of 3 seconds old; PlayForward put the node at its target straight
        // away, with no tick in between.
        Assert.Equal(new Vector3(0, 500, 0), flying.LocalPosition);
        Assert.False(flew);
    }

    [Fact]
    public void A_double_click_fires_the_standard_listeners_twice_and_each_callback_once()
    {
        using var ui = new UiWorld();
        var node = ui.World.CreateNode("Btn_x", ui.World.Find("Canvas"));
        node.AddComponent<Engine.UI.RectTransform>().SizeDelta = new Vector2(200, 200);
        node.AddComponent<Engine.UI.Image>();
        var button = node.AddComponent<ButtonEx>();
        var calls = new List<string>();
        button.OnClick.AddListener(() => calls.Add("standard"));
        button.onLeftClick = _ => calls.Add("left");
        button.onDoubleClick = _ => calls.Add("double");
        button.onDown = _ => calls.Add("down");

        ui.Tap(Vector2.Zero);
        ui.Tap(Vector2.Zero);

        // The second click reports double in place of left, while OnClick hears both.
        Assert.Equal(new[] { "down", "standard", "left", "down", "standard", "double" }, calls);
    }
}
