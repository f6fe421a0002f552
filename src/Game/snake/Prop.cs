using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweening;

namespace SnakeGame;

/// <summary>
/// Every object of a level except the snake: gates, flag, cylinders, balls and pick-ups. Placed from its
/// <see cref="PropModel"/>, it runs up to six motions each frame (spin, orbit, X and Z legs, vertical and
/// horizontal pulse) plus an optional path loop; balls bob and follow the magnet; the snake's mouth
/// triggers the effect of its kind.
/// </summary>
public sealed partial class Prop : Component
{
    public int colorInt;
    public PropType propType;
    public Vector3 oriPos;
    public Vector3 oriScale;
    public Vector3 oriAngle;
    public int wave;
    public bool isStatic;
    private bool isMovePath;
    public float rotationOffset;
    public bool isrotationRot = true;
    public float revolutionOffset;
    public bool isrevolutionRot = true;
    public Vector3 center;
    public float yMoveOffset;
    public bool isMoveY = true;
    public float xMoveOffset;
    public bool isMoveX = true;
    public bool isSxScale = true;
    public float pmOffset;
    public bool isPmScale = true;
    public PropModel? model;
    public bool isAdsorption;
    public Node? cai;

    /// <summary>
    /// The level controller that built the prop, handed over right after it is created and before it is placed,
    /// so a touch, the magnet and the pause buff act in the prop's own level rather than in whichever controller
    /// the process-wide name points at. A prop made outside a level (null) keeps its motions but triggers nothing.
    /// </summary>
    internal Snake_Game? Game;

    /// <summary>Fixed scale of every kind from 8 to 14.</summary>
    public static readonly Vector3 SmallScale = new(1.3f);

    /// <summary>How far the start gate moves up (+Z) and the end gate and flag move down on a tall screen.</summary>
    public const float TallScreenShift = 1.1f;

    private bool _exploding;

    // Cached so that path legs and the removal allocate no delegates.
    private Action? _pathNextLeg, _destroyMe;
    private int _pathIndex;

    // When the wait at the first way-point ends (NaN: not waiting); the next leg then starts in that frame,
    // as a timed call would start it.
    private double _pathDue = double.NaN;
    private Tween? _pathTween;

    /// <summary>Props move after the snake and before the level controller applies the magnet.</summary>
    public override int UpdateOrder => UpdateOrders.Props;

    /// <summary>Sets up the cached actions; runs before the controller initialises the prop.</summary>
    protected override void OnCreated()
    {
        _pathNextLeg = () => MovePath(_pathIndex + 1);
        _destroyMe = DestroyMe;
    }

    /// <summary>Whether the path loop runs. Switching it on starts the loop at way-point 0.</summary>
    public bool IsMovePath
    {
        get => isMovePath;
        set
        {
            bool was = isMovePath;
            isMovePath = value;
            if (value && !was) MovePath(0);
            if (!value && _pathTween is { IsActive: true })
            {
                _pathTween.Kill();
                _pathTween = null;
            }
        }
    }

    /// <summary>True while the prop plays its explosion and waits to disappear.</summary>
    public bool IsExploding => _exploding;

    /// <summary>Places and starts the prop; <paramref name="index"/> is the order of a ball in its wave (0 for level-wide props).</summary>
    public void Init(PropModel prop, int index)
    {
        model = prop;
        wave = prop.wave;
        propType = prop.propType;
        colorInt = prop.colorInt;
        isStatic = !LevelGeometry.IsBall(propType);

        var at = new Vector3(prop.pos.X, prop.oriY, prop.pos.Z);
        if (SnakeAssets.IsTallScreen(World))
        {
            if (propType == PropType.qidian) at.Z += TallScreenShift;
            else if (propType is PropType.qi or PropType.zhongdian) at.Z -= TallScreenShift;
        }
        SetPos(at);
        SetScale(LevelGeometry.FixedScale(propType) ?? prop.scale.ToVector3());
        if (propType != PropType.qiu) SetAngle(prop.angle.ToVector3());
        center = prop.revolutionCenter.ToVector3();

        IsMovePath = prop.paths is not null && prop.pathV is not null && prop.paths.Count > 0;

        if (LevelGeometry.IsBall(propType)) StartBobbing(index * 0.2f);
        if (propType == PropType.qi) SetAngle(new Vector3(330f, prop.angle.Y, prop.angle.Z));
        if (propType == PropType.feiji && Node.ChildCount > 0)
        {
            var body = Node.GetChild(0);
            (body.GetComponent<FeiJI>() ?? body.AddComponent<FeiJI>()).Owner = this;
        }
    }

    /// <summary>Makes the prop a finish flag, for a level that brings none of its own.</summary>
    public void InitQi()
    {
        propType = PropType.qi;
        isStatic = true;
        SetAngle(new Vector3(330f, 0f, 0f));
        SetScale(new Vector3(2f));
    }

    public void SetPos(Vector3 position)
    {
        Node.Position = position;
        oriPos = position;
    }

    public void SetScale(Vector3 scale)
    {
        Node.LocalScale = scale;
        oriScale = scale;
    }

    public void SetAngle(Vector3 euler)
    {
        Node.LocalEulerAngles = euler;
        oriAngle = euler;
    }

    /// <summary>The snake's mouth touched the prop: the effect of its kind, only while play is running.</summary>
    public void Trigger()
    {
        var game = Game;
        if (game is null || !game.isStart || game.isPause || game.isvictory || _exploding) return;
        switch (propType)
        {
            case PropType.zhongdian:
                game.PassLevel();
                break;
            case PropType.Cylinder1 or PropType.Cylinder2 or PropType.Cylinder3 or PropType.Cylinder4 or PropType.Cylinder5:
                game.Failure();
                break;
            case PropType.qiu or PropType.qiu_2:
                game.AddBody(this);
                break;
            case PropType.citie:
                game.AddBuff(BuffType.CT, this, 3f);
                AudioController.Ins.PlayEffect("badge_default");
                break;
            case PropType.zanting:
                game.AddBuff(BuffType.ZT, this, 10f);
                AudioController.Ins.PlayEffect("fast_snake_lost");
                break;
            case PropType.jiasu:
                game.AddBuff(BuffType.JS, this, 10f);
                AudioController.Ins.PlayEffect("fast_snake");
                break;
            case PropType.zhadan:
                game.Burst(this);
                break;
            case PropType.feiji:
                TakeOff(game);
                break;
        }
    }

    private void TakeOff(Snake_Game game)
    {
        var head = game.snake?.Node;
        if (head is null || Node.ChildCount == 0) return;
        Node.LocalEulerAngles = new Vector3(0f, head.LocalEulerAngles.Y, 0f);
        Node.Position = head.Position;
        var body = Node.GetChild(0);
        body.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var plane = body.GetComponent<FeiJI>() ?? body.AddComponent<FeiJI>();
        plane.Owner = this;
        plane.isTrigger = true;
    }

    /// <summary>Explodes: the blast effect where the prop stands, the prop hidden, both gone a second later.</summary>
    public void Bomb()
    {
        if (_exploding) return;
        _exploding = true;
        AudioController.Ins.PlayEffect("bomb_explode");
        cai = SnakeAssets.Create(SnakeAssets.ExplosionEffect);
        if (cai is not null)
        {
            cai.Position = Node.Position;
            SnakeAssets.Play(cai);
        }
        Node.SetActive(false);
        Invoke(_destroyMe!, 1f);
    }

    public void DestroyMe()
    {
        cai?.Destroy();
        cai = null;
        Node.Destroy();
    }

    /// <summary>Gives the prop's own mesh the material "mat/prop" + <paramref name="color"/>; not while a finger is down.</summary>
    public void ChangeColor(int color)
    {
        if (color == colorInt || World.Input.PointerHeld) return;
        colorInt = color;
        var mesh = SnakeAssets.FirstMesh(Node);
        var material = World.Assets.Load<Material>("mat/prop" + color);
        if (mesh is null || material is null)
        {
            LogUtil.Warn("Prop", "no material mat/prop" + color);
            return;
        }
        mesh.Material = material;
    }

    /// <summary>The path loop: way-point 0 at once, a pause, then a glide to each further way-point, and back to 0.</summary>
    public void MovePath(int index)
    {
        var prop = model;
        if (!isMovePath || prop?.paths is not { Count: > 0 } paths || prop.pathV is not { X: > 0f } timing || Node.IsDestroyed) return;
        if (index <= 0)
        {
            Node.Position = paths[0].ToVector3();
            _pathDue = World.Clock.TimeExact + MathF.Max(0f, timing.Y);
        }
        else if (index < paths.Count)
        {
            _pathIndex = index;
            _pathTween = World.Tweens.Move(Node, paths[index].ToVector3(), timing.X).OnComplete(_pathNextLeg);
        }
        else
        {
            MovePath(0);
        }
    }

    protected override void OnUpdate()
    {
        float dt = World.Clock.DeltaTime;
        ResumeDueMotions();
        if (World.Clock.TimeExact >= _pathDue)
        {
            _pathDue = double.NaN;
            MovePath(1);
        }
        var game = Game;
        if (isAdsorption && game?.snake is { } snake)
            Node.Position = Vector3.Lerp(Node.Position, snake.Node.Position, Math.Clamp((snake.speed + 5f) * dt, 0f, 1f));
        if (_bobStage >= 0) Bob(dt);

        var prop = model;
        if (prop is null || propType == PropType.qi || (game is not null && game.IsZT())) return;
        Spin(prop);
        Orbit(prop);
        MoveX(prop, dt);
        MoveZ(prop, dt);
        PulseVertical(prop, dt);
        PulseHorizontal(prop, dt);
    }
}
