using System.Numerics;
using SnakeGame;

namespace Game.Tests.Automation;

/// <summary>The pieces the demo player finds its way with: outlines and the distance field round them.</summary>
public class RouteFieldTests
{
    [Theory]
    // A circle of radius 0.5 at the origin.
    [InlineData(false, 0f, 1f, 0f, 0.5f)]
    [InlineData(false, 0f, 0.2f, 0f, -0.3f)]
    // A plank 2 long and 0.5 thick lying along X: beside it, off its end, at its corner.
    [InlineData(true, 0f, 0f, 1f, 0.75f)]
    [InlineData(true, 0f, 2f, 0f, 1f)]
    [InlineData(true, 0f, 1.3f, 0.65f, 0.5f)]
    // The same plank turned 90 degrees: now it lies along Z.
    [InlineData(true, 90f, 0f, 1f, 0f)]
    [InlineData(true, 90f, 1f, 0f, 0.75f)]
    public void Outline_distances(bool box, float yawDegrees, float x, float z, float expected)
    {
        float yaw = yawDegrees * MathF.PI / 180f;
        var o = box
            ? new FieldObstacle
            {
                IsBox = true, HalfX = 1f, HalfZ = 0.25f,
                Right = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw)), Forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)),
            }
            : new FieldObstacle { Radius = 0.5f };
        Assert.Equal(expected, o.DistanceAt(new Vector2(x, z), 0f), 3);
    }

    [Fact]
    public void A_moving_outline_is_forecast_along_its_speed_and_turn()
    {
        var o = new FieldObstacle { Radius = 0.1f, Velocity = new Vector2(1f, 0f), Acceleration = new Vector2(0f, 2f) };
        // After 1 s: 1 along X, 1 along Z.
        Assert.Equal(-0.1f, o.DistanceAt(new Vector2(1f, 1f), 1f), 3);
    }

    [Fact]
    public void The_field_leads_round_a_wall_of_obstacles_and_not_through_it()
    {
        var grid = new FieldGrid();
        // A row of pillars across the floor at Z 0, leaving a gap only at the right-hand edge.
        var row = new FieldObstacle[5];
        for (int i = 0; i < row.Length; i++) row[i] = new FieldObstacle { Centre = new Vector2(-2.2f + i * 0.8f, 0f), Radius = 0.4f };
        grid.Block(row, room: 0.3f, wallRoom: 0.3f, sweepSeconds: 0f);
        var goal = new Vector2(-1.8f, -2f);
        grid.Flood(goal, 0.2f);

        var across = new Vector2(-1.8f, 2f);
        float straight = Vector2.Distance(goal, across);
        float round = grid.DistanceAt(across);
        Assert.False(float.IsPositiveInfinity(round), "the gap at the right was not found");
        // The way round through the gap at X about 1.8 is far longer than the 4 units straight across.
        Assert.True(round > straight + 5f, $"the field went through the pillars: {round} for {straight} straight");
        Assert.True(grid.IsBlocked(grid.CellOf(new Vector2(-2.2f, 0f))));
        Assert.True(float.IsPositiveInfinity(grid.DistanceAt(new Vector2(-2.2f, 0f))));
    }

    [Fact]
    public void Moving_outlines_can_be_left_out_of_the_field()
    {
        var grid = new FieldGrid();
        var moving = new[] { new FieldObstacle { Centre = Vector2.Zero, Radius = 0.5f, Velocity = new Vector2(1f, 0f) } };
        grid.Block(moving, 0.3f, 0.3f, sweepSeconds: 0.5f);
        Assert.True(grid.IsBlocked(grid.CellOf(new Vector2(1.1f, 0f))), "the sweep ahead of a moving outline is blocked");
        grid.Block(moving, 0.3f, 0.3f, 0f, staticOnly: true);
        Assert.False(grid.IsBlocked(grid.CellOf(Vector2.Zero)));
    }
}
