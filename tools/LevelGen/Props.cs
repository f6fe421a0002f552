using SnakeGame;

namespace LevelGen;

/// <summary>Builds the records of the level files: every vector present, a motion that does not apply at zero.</summary>
internal static class Props
{
    public static VectorM V(double x, double y, double z) => new(F(x), F(y), F(z));

    public static VectorM Zero() => new(0f, 0f, 0f);

    /// <summary>A value as written: rounded to 0.01, never minus zero.</summary>
    public static float F(double v) => (float)V2.Round(v);

    /// <summary>A prop of <paramref name="kind"/> standing at <paramref name="at"/>, without any motion.</summary>
    public static PropModel Make(PropType kind, V2 at, int wave = 0, double yaw = 0, VectorM? scale = null, int color = 0)
    {
        var fixedScale = LevelGeometry.FixedScale(kind);
        float height = kind switch
        {
            _ when LevelGeometry.IsBall(kind) => LevelGeometry.BallHeight,
            PropType.citie or PropType.zanting or PropType.zhadan or PropType.jiasu => LevelGeometry.PickupHeight,
            _ => 0f,
        };
        return new PropModel
        {
            wave = wave,
            propType = kind,
            colorInt = color,
            oriY = height,
            pos = V(at.X, height, at.Z),
            scale = scale ?? (fixedScale is { } s ? V(s.X, s.Y, s.Z) : V(1, 1, 1)),
            angle = V(0, LevelGeometry.IsBall(kind) ? 0 : yaw, 0),
            rotation = Zero(),
            revolution = Zero(),
            revolutionCenter = Zero(),
            yMove = Zero(),
            xMove = Zero(),
            yScale = Zero(),
            xzScale = Zero(),
            isStatic = !LevelGeometry.IsBall(kind),
        };
    }

    public static V2 Ground(PropModel p) => new(p.pos.X, p.pos.Z);
}
