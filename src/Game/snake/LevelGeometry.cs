using System.Numerics;

namespace SnakeGame;

/// <summary>
/// The playing field and the room each prop takes on it: the numbers the level generator lays levels out with,
/// the level validation checks them against, and the game builds its floor and reads its props by.
/// </summary>
/// <remarks>
/// <para>
/// The floor is a panel 4.9 units wide (X from -2.45 to 2.45) and 9.4 deep (Z from -4.7 to 4.7) with low walls
/// just outside it; the camera looks down at it at 58 degrees with an orthographic size of 5, which shows the
/// whole floor with a little of the rim.
/// </para>
/// <para>
/// Direction of play: the level controller places the snake 1 unit in front of the start gate along -Z, facing
/// -Z, lines its body up behind it along +Z, slides the start gate away to Z 10 when play starts, drops the end
/// gate in from Z -8 and sends the winning snake on 20 units along -Z. So the start gate stands at the +Z end of
/// the floor and the end gate at the -Z end, and play runs from +Z to -Z.
/// </para>
/// <para>
/// Footprints are the radius of the smallest circle round a prop's outline on the floor at its scale, so they do
/// not change when a prop spins. The sizes are chosen for a head about 0.5 units across (<see cref="HeadRadius"/>)
/// that runs at 3 units per second (6 with the speed-up) and turns within about half a unit: a ball a little
/// smaller than the head, pick-ups a little larger so they read as different things, cylinders from their scale.
/// The prop templates are built to these outlines.
/// </para>
/// </remarks>
public static class LevelGeometry
{
    // ---- the floor and the camera ----

    public const float FloorWidth = 4.9f;
    public const float FloorDepth = 9.4f;
    public const float MinX = -FloorWidth / 2f;
    public const float MaxX = FloorWidth / 2f;
    public const float MinZ = -FloorDepth / 2f;
    public const float MaxZ = FloorDepth / 2f;

    /// <summary>Angle of the camera below the horizon, in degrees.</summary>
    public const float CameraPitch = 58f;

    /// <summary>Orthographic size of the camera (half the view's height in world units).</summary>
    public const float OrthographicSize = 5f;

    /// <summary>Frame rate the per-frame rates of a level file (spin and orbit degrees) are written for.</summary>
    public const int FramesPerSecond = 60;

    // ---- the snake ----

    /// <summary>Half the width of the snake's head.</summary>
    public const float HeadRadius = 0.25f;

    /// <summary>Where the snake's head starts, along Z from the start gate (it faces -Z).</summary>
    public const float SnakeStartOffsetZ = -1f;

    /// <summary>Room the head keeps from walls and obstacles on a route: a passage is at least 2 x (0.25 + 0.2) = 0.9 wide.</summary>
    public const float PassageClearance = 0.2f;

    /// <summary>Least distance from the centre of the head to the floor's edge or to a blocking footprint on a route.</summary>
    public const float RouteInset = HeadRadius + PassageClearance;

    // ---- spacing ----

    /// <summary>Gap between any footprint and the floor's edge.</summary>
    public const float EdgeMargin = 0.1f;

    /// <summary>Least gap between two footprints at the start of a wave.</summary>
    public const float PropGap = 0.05f;

    // ---- the gates and the flag ----

    /// <summary>
    /// Z of the start gate (its X varies from level to level): as near the +Z edge as the gate's depth allows, to
    /// leave the field to play on. The head starts 1 unit in front of it; the body of a long snake lies behind it,
    /// past the gate, until play starts and the gate slides away.
    /// </summary>
    public const float StartGateZ = 4.05f;

    /// <summary>Z of the end gate, as near the -Z edge as the start gate is to the +Z edge.</summary>
    public const float EndGateZ = -4.05f;

    /// <summary>When the level is cleared the flag rises from the end gate to the gate's Z plus this.</summary>
    public const float FlagRiseZ = 1f;

    /// <summary>The gates at their fixed scale: 2 wide (X), 0.6 deep (Z).</summary>
    public const float GateHalfWidth = 1f;
    public const float GateHalfDepth = 0.3f;

    /// <summary>The flag at its fixed scale (a pole with its cloth).</summary>
    public const float FlagRadius = 0.45f;

    /// <summary>Farthest a gate's X may lie from the middle of the floor.</summary>
    public const float GateMaxX = 0.9f;

    /// <summary>The start and end areas reach this far to each side of their gate's X.</summary>
    public const float GateZoneHalfWidth = 1.05f;

    /// <summary>The start area reaches this far in front of the snake's head: room for the first turn, which takes about half a unit.</summary>
    public const float StartZoneReach = 0.7f;

    /// <summary>The end area reaches this far in front of the raised flag.</summary>
    public const float EndZoneReach = 0.6f;

    // ---- footprints of the kinds with a fixed scale ----

    /// <summary>Balls (<see cref="PropType.qiu"/>, <see cref="PropType.qiu_2"/>) at scale 1.3.</summary>
    public const float BallRadius = 0.25f;

    /// <summary>Magnet, freeze, bomb and speed-up at scale 1.3.</summary>
    public const float PickupRadius = 0.3f;

    /// <summary>The plane at scale 1.3 (its wings).</summary>
    public const float PlaneRadius = 0.35f;

    // ---- heights the props stand at ----

    /// <summary>Balls rest here and bob up to 0.4.</summary>
    public const float BallHeight = 0.25f;

    /// <summary>Magnet, freeze, bomb and speed-up float a little above the floor.</summary>
    public const float PickupHeight = 0.2f;

    /// <summary>Half extents of a cylinder's outline on the floor at scale 1, and whether the outline is round.</summary>
    /// <remarks>
    /// <see cref="PropType.Cylinder1"/> round pillar, 1 across; <see cref="PropType.Cylinder2"/> square block, 1 x 1;
    /// <see cref="PropType.Cylinder3"/> hexagonal pillar, 1 corner to corner; <see cref="PropType.Cylinder4"/> plank,
    /// 1 long (X) and 0.25 thick (Z); <see cref="PropType.Cylinder5"/> low drum, 1 across. The scale of the file
    /// stretches the outline along X and Z.
    /// </remarks>
    public static (float HalfX, float HalfZ, bool Round) CylinderOutline(PropType kind) => kind switch
    {
        PropType.Cylinder1 => (0.5f, 0.5f, true),
        PropType.Cylinder2 => (0.5f, 0.5f, false),
        PropType.Cylinder3 => (0.5f, 0.5f, true),
        PropType.Cylinder4 => (0.5f, 0.125f, false),
        PropType.Cylinder5 => (0.5f, 0.5f, true),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a cylinder"),
    };

    public static bool IsCylinder(PropType kind) => kind is >= PropType.Cylinder1 and <= PropType.Cylinder5;

    public static bool IsBall(PropType kind) => kind is PropType.qiu or PropType.qiu_2;

    /// <summary>Magnet, freeze, bomb, plane and speed-up.</summary>
    public static bool IsPickup(PropType kind) => kind is >= PropType.citie and <= PropType.jiasu;

    /// <summary>Footprint radius of a cylinder of <paramref name="kind"/> at the horizontal scale (<paramref name="scaleX"/>, <paramref name="scaleZ"/>).</summary>
    public static float CylinderRadius(PropType kind, float scaleX, float scaleZ)
    {
        var (hx, hz, round) = CylinderOutline(kind);
        float x = hx * MathF.Abs(scaleX), z = hz * MathF.Abs(scaleZ);
        return round ? MathF.Max(x, z) : MathF.Sqrt(x * x + z * z);
    }

    /// <summary>
    /// Footprint radius of a prop of <paramref name="kind"/>; <paramref name="scale"/> counts only for the cylinders.
    /// The gates are wider than deep: their radius is half their width.
    /// </summary>
    public static float FootprintRadius(PropType kind, VectorM? scale = null) => kind switch
    {
        PropType.qidian or PropType.zhongdian => GateHalfWidth,
        PropType.qi => FlagRadius,
        PropType.qiu or PropType.qiu_2 => BallRadius,
        PropType.feiji => PlaneRadius,
        PropType.citie or PropType.zanting or PropType.zhadan or PropType.jiasu => PickupRadius,
        _ when IsCylinder(kind) => CylinderRadius(kind, scale?.X ?? 1f, scale?.Z ?? 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a prop kind"),
    };

    public static float FootprintRadius(PropModel prop) => FootprintRadius(prop.propType, prop.scale);

    /// <summary>The local scale a kind is built with; null for the cylinders, which take the file's scale.</summary>
    public static Vector3? FixedScale(PropType kind) => kind switch
    {
        PropType.qidian => new Vector3(2f, 1f, 1f),
        PropType.qi => new Vector3(2f, 2f, 2f),
        PropType.zhongdian => new Vector3(2f, 2f, 1.5f),
        _ when IsCylinder(kind) => null,
        _ => new Vector3(1.3f, 1.3f, 1.3f),
    };

    /// <summary>Where the snake's head starts for a start gate at (<paramref name="gateX"/>, <paramref name="gateZ"/>).</summary>
    public static Vector2 SnakeStart(float gateX, float gateZ) => new(gateX, gateZ + SnakeStartOffsetZ);

    /// <summary>Where the flag stands once the level is cleared, for an end gate at (<paramref name="gateX"/>, <paramref name="gateZ"/>).</summary>
    public static Vector2 FlagSpot(float gateX, float gateZ) => new(gateX, gateZ + FlagRiseZ);

    /// <summary>
    /// The start area: the snake's starting spot, its body and the start gate, with room for the first turn. Only
    /// the start gate stands in it, and no moving prop ever enters it.
    /// </summary>
    public static FieldArea StartArea(float gateX, float gateZ)
    {
        float headZ = gateZ + SnakeStartOffsetZ;
        return new FieldArea(gateX - GateZoneHalfWidth, gateX + GateZoneHalfWidth, headZ - StartZoneReach, MaxZ);
    }

    /// <summary>The end area: the end gate and the flag's spot in front of it. Only the gate and the flag stand in it.</summary>
    public static FieldArea EndArea(float gateX, float gateZ)
    {
        float flagZ = gateZ + FlagRiseZ;
        return new FieldArea(gateX - GateZoneHalfWidth, gateX + GateZoneHalfWidth, MinZ, flagZ + EndZoneReach);
    }

    /// <summary>Whether a footprint of <paramref name="radius"/> at (<paramref name="x"/>, <paramref name="z"/>) lies on the floor with <see cref="EdgeMargin"/> to spare.</summary>
    public static bool InsideFloor(float x, float z, float radius)
    {
        float r = radius + EdgeMargin - 1e-4f;
        return x - r >= MinX && x + r <= MaxX && z - r >= MinZ && z + r <= MaxZ;
    }
}

/// <summary>An upright rectangle of the floor, in world X and Z.</summary>
public readonly record struct FieldArea(float MinX, float MaxX, float MinZ, float MaxZ)
{
    /// <summary>Whether a circle of <paramref name="radius"/> at (<paramref name="x"/>, <paramref name="z"/>) reaches into the area.</summary>
    public bool Touches(float x, float z, float radius)
    {
        float dx = MathF.Max(MathF.Max(MinX - x, 0f), x - MaxX);
        float dz = MathF.Max(MathF.Max(MinZ - z, 0f), z - MaxZ);
        return dx * dx + dz * dz < radius * radius;
    }

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;
}
