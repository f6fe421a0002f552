/*
 * Tests the timed effects around a level: the buff bar item, the meteor, the bloom settings, the
 * spinner and the removal timer. Each test builds the nodes that its component works on by hand,
 * then ticks a SnakeWorld and reads the state back; the bloom test needs no world. BarItem
 * prepares the bar item for the two buff tests.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using SnakeGame;
using static Game.Tests.Snake.Levels;

namespace Game.Tests.Snake;

public class LevelEffectsTests
{
    /// <summary>
    /// Builds the tree that BuffUI expects, with a filled image on root and one icon per buff under
    /// it. The children come before Init, so that it can find them. The item starts at half scale
    /// and is expected at full scale afterwards, and it starts hidden, so the first ShowBuff slides
    /// it in.
    /// </summary>
    private static BuffUI BarItem(SnakeWorld w)
    {
        var item = w.World.CreateNode("trs_buff", w.World.Find("Canvas"));
        item.AddComponent<RectTransform>();
        item.LocalScale = new Vector3(0.5f);
        var root = w.World.CreateNode("root", item);
        root.AddComponent<RectTransform>();
        root.AddComponent(new Image { Type = ImageType.Filled });
        foreach (var icon in new[] { "citie", "zanting", "jiasu" }) w.World.CreateNode(icon, root).AddComponent<Image>();
        item.SetActive(false);
        var ui = item.AddComponent<BuffUI>();
        ui.Init();
        ui.Game = w.Game;
        return ui;
    }

    private static float X(BuffUI ui) => ui.rect!.AnchoredPosition.X;
    private static float Fill(BuffUI ui) => ui.root!.GetComponent<Image>()!.FillAmount;

    [Fact]
    public void A_bar_item_slides_in_counts_down_even_while_paused_then_slides_out_and_ends_its_buff()
    {
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [2] = Make(Wave(1, Ball(0f, 0f, 1))) });
        w.Open(2);
        w.StartPlay();
        // The game and the bar hold the buff separately. The bar item's countdown is what later
        // takes it from the game.
        w.Game.AddBuff(BuffType.ZT, null, 10f);
        var ui = BarItem(w);
        Assert.Equal(Vector3.One, ui.Node.LocalScale);

        ui.ShowBuff(BuffType.ZT, 10f);
        Assert.True(ui.Node.ActiveSelf);
        Assert.Equal(BuffUI.SlideInFromX, X(ui));
        Assert.Equal(new[] { false, true, false }, new[] { ui.citie!, ui.zanting!, ui.jiasu! }.Select(n => n.ActiveSelf));
        Assert.Equal(1f, Fill(ui));
        w.Game.isPause = true;
        w.TickSeconds(0.6f);
        Assert.Equal(0f, X(ui));
        // 0.6 and 4.4 seconds make 5 of the 10, so half the fill is left although the level is
        // paused.
        w.TickSeconds(4.4f);
        Assert.Equal(0.5f, Fill(ui), 1);
        Assert.True(w.Game.IsZT());

        // 10.1 seconds in all, just past the end of the buff.
        w.TickSeconds(5.1f);
        Assert.True(ui.isEnd);
        Assert.False(w.Game.IsZT());
        Assert.Equal((int)BuffType.ZT, w.Events.Of(EventDef.RemoveBuff).Single().Int0);
        w.TickSeconds(0.6f);
        Assert.Equal(BuffUI.SlideOutToX, X(ui));
        Assert.False(ui.Node.ActiveSelf);

        // An item that has slid out can be used again for another buff, and slides in afresh.
        ui.ShowBuff(BuffType.CT, 3f);
        Assert.Equal(BuffUI.SlideInFromX, X(ui));
        Assert.True(ui.citie!.ActiveSelf);
    }

    [Fact]
    public void Granting_a_shown_buff_again_refills_its_item_without_a_slide()
    {
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [2] = Make(Wave(1, Ball(0f, 0f, 1))) });
        w.Open(2);
        var ui = BarItem(w);
        ui.ShowBuff(BuffType.JS, 10f);
        w.TickSeconds(3f);
        Assert.Equal(0.7f, Fill(ui), 1);
        ui.ShowBuff(BuffType.JS, 10f);
        // Read without a tick in between: a slide would have put the item back at its starting X.
        Assert.Equal(0f, X(ui));
        Assert.Equal(1f, Fill(ui));
        Assert.Equal(10f, ui.timeLeft);
    }

    [Fact]
    public void A_meteor_flies_the_curve_to_its_end_following_it_and_is_gone_after_twenty_steps()
    {
        using var w = new SnakeWorld();
        // The end is not handed to the Meteor below; only the node's name links them, so the
        // spelling matters.
        var end = w.World.CreateNode("EndLIu");
        end.Position = new Vector3(10f, 0f, 0f);
        var meteor = w.World.CreateNode("meteor");
        var streak = w.World.CreateNode("streak", meteor);
        streak.AddComponent(new Trail { Color = new Color(1f, 0.8f, 0.2f) });
        streak.AddComponent<RectTransform>();
        streak.AddComponent<Image>();
        var control = w.World.CreateNode("p1");
        control.Position = new Vector3(0f, 10f, 0f);
        // Both control fields get the same node, so the curve is the same whichever one is used.
        var m = meteor.AddComponent(new Meteor { obj = streak, P1Path = control, P1Path_2 = control });

        var image = streak.GetComponent<Image>()!;
        var visited = new List<Vector3>();
        for (int i = 0; i < 25 && !meteor.IsDestroyed; i++)
        {
            w.Tick();
            if (!meteor.IsDestroyed) visited.Add(streak.Position);
            // Moves the end after ten ticks, to show that the meteor aims at where the end is now.
            if (i == 9) end.Position = new Vector3(20f, 0f, 0f);
        }

        Assert.True(meteor.IsDestroyed);
        Assert.Equal(new Color(1f, 0.8f, 0.2f), image.Color);
        Assert.Equal(Meteor.Bezier(Vector3.Zero, control.Position, new Vector3(10f, 0f, 0f), 0.05f), visited[0], new Vec3Tolerance(0.001f));
        // Step 19 of 20 gives t = 0.95 on the curve to the moved end, about (18.05, 0.95, 0). The
        // first step, at 0.05, still used the old end.
        Assert.Equal(Meteor.Bezier(Vector3.Zero, control.Position, new Vector3(20f, 0f, 0f), 0.95f), visited.Distinct().Last(), new Vec3Tolerance(0.001f));
        // Nineteen places, because the twentieth step destroys the meteor before its position can
        // be recorded.
        Assert.Equal(19, visited.Distinct().Count());
        Assert.Equal(Meteor.Steps, m._inderx);
    }

    [Fact]
    public void The_camera_bloom_keeps_the_game_settings_on_the_engine_bloom()
    {
        var bloom = new CameraEffect_Bloom();
        Assert.Equal((0.25f, false, 1f, 1f, 2), (bloom.threshold, bloom.normalizeThreshold, bloom.intensity, bloom.blurSize, bloom.blurIterations));
        bloom.threshold = 0.5f;
        bloom.normalizeThreshold = true;
        bloom.blurIterations = 3;
        bloom.intensity = 1.5f;
        // Scale 1 / (1 - 0.5) = 2 and offset -0.5 / (1 - 0.5) = -1, so a brightness of 0.5 maps to
        // 0 and 1 stays 1.
        Assert.Equal(new Vector4(2f, -1f, 0f, 0f), bloom.ThresholdParams);
        Assert.Equal(3, bloom.BlurIterations);
        Assert.Equal(1.5f, bloom.Intensity);
        Assert.IsAssignableFrom<BloomEffect>(bloom);
    }

    [Fact]
    public void A_spinner_turns_about_its_back_axis_and_a_timer_removes_its_object()
    {
        using var w = new SnakeWorld();
        var spinner = w.World.CreateNode("spinner");
        spinner.AddComponent(new rotateMe { power = 90f });
        var doomed = w.World.CreateNode("doomed");
        doomed.AddComponent(new destoryMe { desTime = 0.5f });
        // One second serves both: the spinner turns 90 degrees at 90 a second, and the half-second
        // timer runs out.
        w.TickSeconds(1f);
        var up = Vector3.Transform(Vector3.UnitY, spinner.LocalRotation);
        // 90 degrees about (0, 0, -1): up turns to +X.
        Assert.Equal(Vector3.UnitX, up, new Vec3Tolerance(0.01f));
        Assert.True(doomed.IsDestroyed);
    }
}
