using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The snake's head. It steers to the touched point and runs there, coasting slowly once it arrives; the body
/// trails it segment by segment. It carries the faces, the touch line and target pin, the arrival ring and the
/// magnet effect, bounces off walls and obstacles, grows when it eats and loses segments to bombs.
/// </summary>
public sealed partial class Snake : Component, IContactHandler
{
    public readonly List<SnakeBody> bodys = new();
    public float speed = 3f;
    public float defSpeed = 3f;
    public float addSpedd = 6f;
    public float angleSpeed = 9f;
    public float firstOffset = 0.3f;
    public float otherOffset = 0.25f;
    public Vector3 targetPos;
    public bool isSlide;
    public SnakeEntity? entity;
    public Vector3 oriPos;
    public Vector3 oriAng;
    public Node? tongkong1;
    public Node? tongkong2;
    public Node? huan;
    public Node? xitie_01;
    public Node? dingzi;
    public bool isDeath;
    public LineRenderer? line;
    public bool isInit;
    public readonly List<Node> pars = new();
    public Node? fsys;
    public int eatCount;

    /// <summary>The head's scale at rest and at the top of a gulp.</summary>
    public static readonly Vector3 HeadScale = new(2f, 7f, 2f);
    public static readonly Vector3 GulpScale = new(2.5f, 11f, 2.5f);

    /// <summary>Distance from the target at which the head counts as arrived and starts coasting.</summary>
    public const float ArriveDistance = 0.5f;

    /// <summary>Height of the touch line and of the target pin.</summary>
    public const float LineHeight = 0.2f;
    public const float PinHeight = 0.25f;

    private readonly Stack<SnakeBody> _spareBodies = new();
    private readonly EffectPool _burstEffects = new(SnakeAssets.BurstEffect);
    private Action? _eat, _buildAnimated, _cutTail, _faceNormal;

    // When the arrival ring goes (NaN: nothing due), checked each frame: arriving again and again with the
    // finger held on the head only moves the time on and allocates nothing.
    private double _huanHideDue = double.NaN;

    /// <summary>The snake reads input and moves before the props move.</summary>
    public override int UpdateOrder => UpdateOrders.SnakeHead;

    /// <summary>Adds the mouth's contact handler to child 0 and caches the actions of its timed calls.</summary>
    protected override void OnCreated()
    {
        _eat = Eat;
        _buildAnimated = () => BuildSegment(animated: true);
        _cutTail = CutTail;
        _faceNormal = () => SetFace(SnakeFaces.Normal);
        if (Node.ChildCount > 0)
        {
            var mouth = Node.GetChild(0);
            entity = mouth.GetComponent<SnakeEntity>() ?? mouth.AddComponent<SnakeEntity>();
            entity.Owner = this;
        }
    }

    /// <summary>
    /// The level controller that made the snake, handed over right after it is created, so the snake starts, steers,
    /// fails and wins in its own level rather than in whichever controller the process-wide name points at. A
    /// snake made outside a level (null) is placed with its body but takes no steering, does not move and fails nothing.
    /// </summary>
    internal Snake_Game? Game;

    /// <summary>Places the snake for a new level: at <paramref name="pos"/> facing <paramref name="ang"/>, with a fresh body.</summary>
    public void InitCreate(Vector3 pos, Vector3 ang)
    {
        oriPos = pos;
        oriAng = ang;
        isDeath = false;
        // A bounce or a gulp of the last level must not carry the head away from its new place.
        World.Tweens.Kill(Node);
        Node.LocalScale = HeadScale;
        Node.Position = pos;
        Node.LocalEulerAngles = ang;
        targetPos = pos;
        speed = defSpeed;
        if (!isInit)
        {
            isInit = true;
            tongkong1 = Node.Find("tongkong1");
            tongkong2 = Node.Find("tongkong2");
            huan = Node.Find("yuan1383");
            dingzi = SnakeAssets.Create(SnakeAssets.PinTemplate);
            line = Node.GetComponent<LineRenderer>();
            _faceMesh = FindFaceMesh();
        }
        HideLine();
        dingzi?.SetActive(false);
        huan?.SetActive(false);
        entity?.ClearHeldBack();
        SetFace(SnakeFaces.Normal);
        for (int i = 0; i < bodys.Count; i++) ReleaseSegment(bodys[i]);
        bodys.Clear();
        int count = Game is { currentLevel: 1 } ? 2 : World.Random.Range(3, 9);
        for (int i = 0; i < count; i++) AddBody(false);
    }

    protected override void OnUpdate()
    {
        if (World.Clock.TimeExact >= _huanHideDue) HideHuan();
        var game = Game;
        if (game is null) return;
        var input = World.Input;
        if (input.PointerHeld && !game.isvictory)
        {
            if (IsPointerOverUIObject()) return;
            // A frozen level (a panel, a death, the menu) takes no steering.
            if (!game.isPause) Steer(game, input.PointerPosition);
        }
        if (input.PointerUp && game.isStart && !game.isPause && !game.isvictory) dingzi?.SetActive(true);
        for (int i = 0; i < pars.Count; i++)
        {
            var effect = pars[i];
            if (effect.ActiveSelf && !SnakeAssets.IsAlive(effect)) effect.SetActive(false);
        }
        Move(game);
        VictoryRun(game);
    }

    private void Steer(Snake_Game game, Vector2 screen)
    {
        var camera = World.MainCamera;
        if (camera is null || !World.Physics.Raycast(camera.ScreenPointToRay(screen), out var hit)) return;
        dingzi?.SetActive(false);
        targetPos = new Vector3(hit.Point.X, 0f, hit.Point.Z);
        UpdateLine();
        if (dingzi is not null) dingzi.Position = new Vector3(targetPos.X, PinHeight, targetPos.Z);
        game.StartGame();
        isSlide = false;
    }

    private void Move(Snake_Game game)
    {
        if (!game.isStart || game.isPause) return;
        float step;
        var before = Node.Position;
        if (isSlide)
        {
            step = speed / 10f;
        }
        else if (Vector3.Distance(before, targetPos) > ArriveDistance)
        {
            UpdateLine();
            TurnTowardsTarget();
            step = speed;
        }
        else
        {
            HideLine();
            dingzi?.SetActive(false);
            if (huan is not null)
            {
                huan.SetActive(true);
                _huanHideDue = World.Clock.TimeExact + 1.0;
            }
            isSlide = true;
            step = 2f;
        }
        Advance(before, step);
    }

    /// <summary>After a win the snake runs on at its boosted speed to the target the controller moved on.</summary>
    private void VictoryRun(Snake_Game game)
    {
        if (!game.isvictory) return;
        speed = addSpedd;
        HideLine();
        dingzi?.SetActive(false);
        var before = Node.Position;
        if (Vector3.Distance(before, targetPos) <= 0.2f) return;
        TurnTowardsTarget();
        Advance(before, speed);
    }

    private void TurnTowardsTarget()
    {
        var to = targetPos - Node.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-10f) return;
        var look = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
        Node.LocalRotation = Quaternion.Lerp(Node.LocalRotation, look, Math.Clamp(angleSpeed * World.Clock.DeltaTime, 0f, 1f));
    }

    /// <summary>The head goes forward; each segment from the tail up follows the one in front, the first one the head's old place.</summary>
    private void Advance(Vector3 before, float step)
    {
        var forward = Node.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() > 1e-10f) forward = Vector3.Normalize(forward);
        var position = before + forward * (step * World.Clock.DeltaTime);
        position.Y = 0f;
        Node.Position = position;
        for (int i = bodys.Count - 2; i >= 0; i--) bodys[i + 1].Move(bodys[i].Node.Position, step);
        if (bodys.Count > 0) bodys[0].Move(before, step);
    }

    /// <summary>The head's own collider met a wall or an obstacle: a dizzy hop of half a unit away from the contact.</summary>
    public void OnContactEnter(Contact contact)
    {
        var tag = contact.Other.Tag;
        if (tag != SnakeTags.Wall && tag != SnakeTags.Obstacle) return;
        var game = Game;
        if (game is null || game.isvictory || game.isPause) return;
        var away = BounceOffset(contact.Point, Node.Position);
        SetFace(SnakeFaces.Dizzy);
        targetPos = Node.Position + away;
        World.Tweens.Move(Node, targetPos, 0.5f).OnComplete(_faceNormal);
    }

    /// <summary>Half a unit along X and along Z, each away from the side the contact point lies on.</summary>
    public static Vector3 BounceOffset(Vector3 contactPoint, Vector3 head) =>
        new(contactPoint.X < head.X ? 0.5f : -0.5f, 0f, contactPoint.Z < head.Z ? 0.5f : -0.5f);

    /// <summary>Whether the finger is on an element of the interface.</summary>
    public bool IsPointerOverUIObject() => EventSystem.Current is { IsPointerOverUi: true };

    /// <summary>Draws the touch line from the head to the target, just above the floor.</summary>
    public void UpdateLine()
    {
        if (line is null) return;
        line.Enabled = true;
        line.PositionCount = 2;
        var p = Node.Position;
        line.SetPosition(0, new Vector3(p.X, LineHeight, p.Z));
        line.SetPosition(1, new Vector3(targetPos.X, LineHeight, targetPos.Z));
    }

    private void HideLine()
    {
        if (line is not null) line.Enabled = false;
    }

    public void HideHuan()
    {
        _huanHideDue = double.NaN;
        huan?.SetActive(false);
    }

    /// <summary>A body segment at an index above 2 was hit: the level fails.</summary>
    public void HitBody(SnakeBody body)
    {
        if (bodys.IndexOf(body) > 2) Game?.Failure();
    }
}
