using System.Numerics;
using Engine.Scene;

namespace SnakeGame;

/// <summary>Where the fish goes when the path reaches a cell: head at the leading edge, and on the start cell the tail behind it.</summary>
public sealed partial class BoxItem
{
    /// <summary>The head's glide to the leading edge of a newly reached cell.</summary>
    public const float HeadGlide = 0.1f;

    /// <summary>
    /// Places the fish for the neighbour (<paramref name="berow"/>, <paramref name="becol"/>): on the start cell that
    /// neighbour is the next cell and both ends are set at once; on any other it is the previous cell and the head
    /// moves to this cell's leading edge, gliding there when <paramref name="isForward"/>.
    /// </summary>
    public void SetAni(int berow, int becol, bool isForward)
    {
        if (game is null) return;
        var head = game.yutou?.Node;
        var tail = game.yuwei?.Node;
        var follow = game.ywpos;
        float a = GetAngle(berow, becol);
        if (index == 1)
        {
            var (tailEdge, tailAt, headEdge, headAt, headZ, tailZ) = StartPlacement(a);
            if (follow is not null && tailEdge is not null)
            {
                follow.SetParent(tailEdge, worldPositionStays: false);
                follow.LocalPosition = tailAt;
            }
            if (head is not null && headEdge is not null)
            {
                World.Tweens.Kill(head);
                head.SetParent(headEdge, worldPositionStays: false);
                head.LocalPosition = headAt;
                head.LocalEulerAngles = new Vector3(0f, 0f, headZ);
            }
            if (tail is not null)
            {
                tail.LocalEulerAngles = new Vector3(0f, 0f, tailZ);
                if (follow is not null) tail.Position = follow.Position;
            }
        }
        else if (head is not null)
        {
            var (edge, at, z) = LeadingEdge(a);
            if (edge is not null)
            {
                World.Tweens.Kill(head);
                head.SetParent(edge, worldPositionStays: true);
                head.LocalEulerAngles = new Vector3(0f, 0f, z);
                if (isForward)
                {
                    var from = head.LocalPosition;
                    head.LocalPosition = a is 0f or 180f ? new Vector3(from.X, 0f, 0f) : new Vector3(0f, from.Y, 0f);
                    World.Tweens.LocalMove(head, at, HeadGlide);
                }
                else head.LocalPosition = at;
            }
        }
        if (tail is not null) tail.LocalScale = Vector3.One;
        if (head is not null) head.LocalScale = Vector3.One;
    }

    /// <summary>On the start cell, for the direction into it from the next cell: the tail's edge and spot, the head's, and both turns.</summary>
    private (Node? TailEdge, Vector3 TailAt, Node? HeadEdge, Vector3 HeadAt, float HeadZ, float TailZ) StartPlacement(float a) => a switch
    {
        90f => (bottom, new Vector3(30f, -20f, 0f), top, new Vector3(0f, -50f, 0f), 180f, 90f),
        180f => (right, new Vector3(20f, 30f, 0f), left, new Vector3(50f, 0f, 0f), -90f, 180f),
        -90f => (top, new Vector3(-30f, 20f, 0f), bottom, new Vector3(0f, 50f, 0f), 0f, -90f),
        _ => (left, new Vector3(-20f, -30f, 0f), right, new Vector3(-50f, 0f, 0f), 90f, 0f),
    };

    /// <summary>On a later cell, for the direction of travel into it: the edge the head rests on, its spot there and its turn.</summary>
    private (Node? Edge, Vector3 At, float Z) LeadingEdge(float a) => a switch
    {
        180f => (right, new Vector3(-50f, 0f, 0f), 90f),
        90f => (bottom, new Vector3(0f, 50f, 0f), 0f),
        -90f => (top, new Vector3(0f, -50f, 0f), 180f),
        _ => (left, new Vector3(50f, 0f, 0f), -90f),
    };
}
