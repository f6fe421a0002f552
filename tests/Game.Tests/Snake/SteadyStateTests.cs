/*
 * Holds a level in play to zero managed allocations per frame. SnakeWorld plays one wave of balls
 * and five props, each with a different motion; after a warm-up, the thread's allocation counter
 * is read on both sides of a second stretch of equal length. A living snake and a started game are
 * asserted first, so a zero cannot come from an idle level.
 */
using System.Numerics;
using SnakeGame;
using static Game.Tests.Snake.Levels;

namespace Game.Tests.Snake;

public class SteadyStateTests
{
    [Fact]
    public void A_level_in_play_allocates_nothing_per_frame_once_warm()
    {
        var spin = Prop(PropType.Cylinder1, -1.5f, -3f);
        spin.rotation = V(3f, 90f, 0.3f);
        var leg = Prop(PropType.Cylinder2, 1.5f, -3f);
        leg.xMove = V(2f, 0.5f, 0.2f);
        var orbit = Prop(PropType.Cylinder3, 0f, -1.5f);
        orbit.revolution = V(2f, 45f, 0.2f);
        orbit.revolutionCenter = V(0f, 0f, -2.5f);
        var pulse = Prop(PropType.Cylinder5, -1.5f, -1.5f);
        pulse.yScale = V(1f, 1.2f, 0.2f);
        var path = Prop(PropType.Cylinder4, 1.5f, -1.5f);
        path.paths = new List<VectorM> { V(1.5f, 0f, -1.5f), V(1.5f, 0f, -0.8f) };
        path.pathV = V(0.5f, 0.2f, 0f);
        var level = Make(Wave(1, Ball(-2f, 0.5f, 1), Ball(2f, 0.5f, 1), Ball(0f, -4f, 1)));
        level.propList!.AddRange(new[] { spin, leg, orbit, pulse, path });
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [3] = level });
        w.Game.OpenLevel(3);
        w.Tick();

        // The finger swings the snake back and forth near the start while every motion pauses and resumes.
        void Steer(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // Frames 0 to 59 of each 120 aim at x -0.8 and 60 to 119 at 0.8, so both 240-frame
                // stretches make the same two swings.
                w.Touch(new Vector3(i % 120 < 60 ? -0.8f : 0.8f, 0f, 1.8f));
                w.Tick();
            }
        }
        Steer(240);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Steer(240);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(w.Snake.isDeath);
        Assert.True(w.Game.isStart);
        Assert.Equal(0, allocated);
    }
}
