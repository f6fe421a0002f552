using Engine.Physics;
using Engine.Scene;

namespace SnakeGame;

/// <summary>A contact probe for an eye: it only notes the touch in the debug log.</summary>
public sealed class SnakeEye : Component, IContactHandler
{
    public void OnContactEnter(Contact contact) => LogUtil.Log("SnakeEye", "OnTriggerEnter");
}
