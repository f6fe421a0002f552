using System.Numerics;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// A small envelope thrown off by a tap in the grab: it grows to 1.5 times and flies to its target over
/// <see cref="FlySeconds"/>, then fades to clear white over <see cref="FadeSeconds"/> and is gone. Driven here
/// on real time: a panel opening meanwhile completes running tweens without their callbacks, which would leave
/// the copy on the screen.
/// </summary>
public sealed class FlyOffEnvelope : Component
{
    public const float FlySeconds = 0.5f;
    public const float FadeSeconds = 0.5f;
    public const float GrowTo = 1.5f;

    public Vector3 target;

    private Vector3 _from;
    private float _elapsed;
    private Image? _image;
    private Engine.Rendering.Color _colour;

    protected override void OnStarted()
    {
        _from = Node.LocalPosition;
        _image = Node.GetComponent<Image>();
        _colour = _image?.Color ?? Engine.Rendering.Color.White;
    }

    /// <summary>Per frame: one step of the flight or the fade; allocates nothing.</summary>
    protected override void OnUpdate()
    {
        _elapsed += World.Clock.UnscaledDeltaTime;
        if (_elapsed < FlySeconds)
        {
            float e = Easing.Evaluate(Ease.Default, _elapsed / FlySeconds);
            float s = 1f + (GrowTo - 1f) * e;
            Node.LocalScale = new Vector3(s, s, 1f);
            Node.LocalPosition = Vector3.Lerp(_from, target, e);
            return;
        }
        Node.LocalScale = new Vector3(GrowTo, GrowTo, 1f);
        Node.LocalPosition = target;
        float f = Easing.Evaluate(Ease.Default, (_elapsed - FlySeconds) / FadeSeconds);
        if (_image is not null) _image.Color = Engine.Rendering.Color.Lerp(_colour, Engine.Rendering.Color.White.WithAlpha(0f), f);
        if (_elapsed >= FlySeconds + FadeSeconds) Node.Destroy();
    }
}
