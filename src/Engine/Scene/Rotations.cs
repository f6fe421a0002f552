using System.Numerics;

namespace Engine.Scene;

/// <summary>Euler-angle helpers in degrees with the Z, then X, then Y order the game's data is written in.</summary>
public static class Rotations
{
    private const float Deg = MathF.PI / 180f;

    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Deg)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Deg)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Deg);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Euler angles in [0, 360) degrees that rebuild the rotation with <see cref="FromEuler(Vector3)"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(q));
        // Row-vector matrices: rows are the rotated axes. For R = Rz * Rx * Ry (row form of Y*X*Z):
        // M32 = -sin(x); M31 = cos(x) sin(y); M33 = cos(x) cos(y); M12 = cos(x) sin(z); M22 = cos(x) cos(z).
        float sx = -m.M32;
        float x, y, z;
        if (MathF.Abs(sx) < 0.99999f)
        {
            x = MathF.Asin(sx);
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            x = MathF.CopySign(MathF.PI / 2f, sx);
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0f;
        }
        return new Vector3(Wrap(x / Deg), Wrap(y / Deg), Wrap(z / Deg));
    }

    private static float Wrap(float degrees)
    {
        float w = degrees % 360f;
        if (w < 0f) w += 360f;
        return w >= 359.9999f ? 0f : w;
    }
}
