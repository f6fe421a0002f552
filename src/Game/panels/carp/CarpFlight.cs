using System.Numerics;
using Engine.Scene;
using Engine.Tweening;

namespace SnakeGame;

/// <summary>
/// One carp's appearance: it grows to twice its size, holds, then shrinks to its target scale while a numbered
/// carp flies to its slot; a seven-colour carp stays until it is picked up and then flies to its own slot.
/// Timed here on real time instead of by tweens: a panel opening completes every running tween without its
/// callbacks, which would leave the collection believing a carp is still on its way.
/// </summary>
public sealed class CarpFlight
{
    public const float GrowTime = 0.5f;
    public const float HoldTime = 0.5f;
    public const float SettleTime = 1f;
    public const float FlyTime = 1f;
    private static readonly Vector3 Big = new(2f);

    public enum Stage { Growing, Holding, Settling, Waiting, Flying, Done }

    private readonly Vector3 _targetScale;
    private Vector3 _from, _scaleFrom, _to;
    private float _t;
    private bool _flying;

    public CarpFlight(Node carp, Vector3 targetScale, Vector3? slot)
    {
        Carp = carp;
        _targetScale = targetScale;
        _scaleFrom = carp.LocalScale;
        if (slot is { } s) _to = s;
        IsNumbered = slot is not null;
    }

    public Node Carp { get; }
    public bool IsNumbered { get; }
    public Stage Current { get; private set; } = Stage.Growing;

    /// <summary>Sends the waiting seven-colour carp to <paramref name="slot"/>; ignored in any other stage.</summary>
    public void PickUp(Vector3 slot)
    {
        if (Current != Stage.Waiting) return;
        _to = slot;
        _from = Carp.Position;
        _t = 0f;
        Current = Stage.Flying;
    }

    /// <summary>Moves the carp on; answers true once it has arrived (the caller then destroys it).</summary>
    public bool Advance(float dt)
    {
        _t += dt;
        switch (Current)
        {
            case Stage.Growing:
                Carp.LocalScale = Vector3.Lerp(_scaleFrom, Big, Eased(_t / GrowTime));
                if (_t >= GrowTime) Next(Stage.Holding);
                break;
            case Stage.Holding:
                Carp.LocalScale = Big;
                if (_t >= HoldTime)
                {
                    Next(Stage.Settling);
                    _from = Carp.Position;
                    _flying = IsNumbered;
                }
                break;
            case Stage.Settling:
                Carp.LocalScale = Vector3.Lerp(Big, _targetScale, Eased(_t / SettleTime));
                if (_flying) Carp.Position = Vector3.Lerp(_from, _to, Eased(_t / FlyTime));
                if (_t >= SettleTime) Next(IsNumbered ? Stage.Done : Stage.Waiting);
                break;
            case Stage.Flying:
                Carp.Position = Vector3.Lerp(_from, _to, Eased(_t / FlyTime));
                if (_t >= FlyTime) Next(Stage.Done);
                break;
        }
        return Current == Stage.Done;
    }

    private void Next(Stage stage)
    {
        Current = stage;
        _t = 0f;
    }

    private static float Eased(float x) => Easing.Evaluate(Ease.Default, Math.Clamp(x, 0f, 1f));
}
