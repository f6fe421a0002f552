using Engine.Physics;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The snake's mouth (the head's child 0): what it touches triggers props, a wall fails the level and the flag
/// passes it. A prop touched while play is held (a panel open, the level not yet started) is triggered as soon
/// as play runs again if the mouth is still on it, so a ball the magnet pulled in during a pause is still eaten.
/// </summary>
public sealed class SnakeEntity : Component, IContactHandler, IContactExitHandler
{
    private readonly List<Collider> _heldBack = new(8);

    /// <summary>
    /// The snake whose mouth this is, handed over by the snake when it creates the mouth; the level it answers to is
    /// the snake's own. A mouth with no snake (or a snake outside a level) holds every touched prop back and fails nothing.
    /// </summary>
    internal Snake? Owner;

    public override int UpdateOrder => UpdateOrders.SnakeMouth;

    public void OnContactEnter(Contact contact)
    {
        var other = contact.Other;
        var game = Owner?.Game;
        switch (other.Tag)
        {
            case SnakeTags.Prop or SnakeTags.Obstacle or SnakeTags.Ball:
                var prop = SnakeTags.FindProp(other.Node);
                if (prop is null) return;
                if (game is not null && IsPlaying(game)) prop.Trigger();
                else if (!_heldBack.Contains(other)) _heldBack.Add(other);
                break;
            case SnakeTags.Wall:
                if (game is { isStart: true, isvictory: false }) game.Failure();
                break;
            case SnakeTags.Flag:
                game?.PassLevel();
                break;
        }
    }

    public void OnContactExit(Collider self, Collider other) => _heldBack.Remove(other);

    /// <summary>Forgets held-back contacts, for a snake placed anew.</summary>
    public void ClearHeldBack() => _heldBack.Clear();

    protected override void OnUpdate()
    {
        if (_heldBack.Count == 0) return;
        var game = Owner?.Game;
        if (game is null || !IsPlaying(game)) return;
        for (int i = _heldBack.Count - 1; i >= 0; i--)
        {
            var other = _heldBack[i];
            _heldBack.RemoveAt(i);
            if (!other.IsActiveAndEnabled) continue;
            SnakeTags.FindProp(other.Node)?.Trigger();
            if (!IsPlaying(game)) break;
        }
    }

    private static bool IsPlaying(Snake_Game game) => game.isStart && !game.isPause && !game.isvictory;
}
