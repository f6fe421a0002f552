using Engine.Scene;

namespace Engine.Automation;

/// <summary>
/// Something that plays the game through its input, the way a person would: before each logic frame it may
/// press, move or release the pointer and tap keys. A demo player or a test pilot implements it.
/// </summary>
public interface IInputFeeder
{
    /// <summary>Called before every logic frame, after the host has read the real devices.</summary>
    void BeforeFrame(World world);
}
