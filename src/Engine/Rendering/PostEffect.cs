using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// An image effect on a camera's node: the backend renders what the camera sees into an image and processes it
/// before it reaches the screen. Effects are data; the backend decides how to run them, and headless runs skip them.
/// An effect applies while it is enabled on an active node of the main camera.
/// </summary>
public abstract class PostEffect : Component
{
}
