using Engine.Scene;

namespace Engine.UI;

/// <summary>Clips everything below its node to its rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask2D : Component
{
}
