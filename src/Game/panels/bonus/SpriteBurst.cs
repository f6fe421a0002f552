using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// A burst of interface pieces (coins, sparks, tiny envelopes): the images below this node fly out from its
/// centre when it plays, fall, turn and fade, and hide again when their life is over. It stands in for a
/// particle effect inside panels, since the interface is drawn from its own atlas; the pieces are the skin's,
/// so each effect looks the way its template draws it. Allocates only when it starts.
/// </summary>
public sealed class SpriteBurst : Component
{
    public float Lifetime { get; set; } = 0.8f;
    /// <summary>Starting speed in reference pixels a second, varied by <see cref="SpeedSpread"/> either way.</summary>
    public float Speed { get; set; } = 700f;
    public float SpeedSpread { get; set; } = 0.4f;
    /// <summary>Reference pixels a second, each second; negative falls.</summary>
    public float Gravity { get; set; } = -1600f;
    /// <summary>Largest turn in degrees a second, either way.</summary>
    public float Spin { get; set; } = 360f;
    /// <summary>Only upwards and sideways (a fountain) instead of every direction.</summary>
    public bool Hemisphere { get; set; } = true;
    /// <summary>The pieces grow from this scale to full size in their first tenth of life.</summary>
    public float StartScale { get; set; } = 0.4f;
    public bool PlayOnStart { get; set; }

    private Node[] _pieces = Array.Empty<Node>();
    private Graphic?[] _looks = Array.Empty<Graphic?>();
    private Vector2[] _velocity = Array.Empty<Vector2>();
    private float[] _spin = Array.Empty<float>();
    private Engine.Rendering.Color[] _colour = Array.Empty<Engine.Rendering.Color>();
    private float _age = -1f;

    /// <summary>Whether pieces are in flight.</summary>
    public bool IsPlaying => _age >= 0f;

    /// <summary>Plays count, for the tests: one per tap of the pig, one at the break.</summary>
    public int Plays { get; private set; }

    /// <summary>First frame: takes its pieces and hides them until it plays.</summary>
    protected override void OnStarted()
    {
        Collect();
        if (PlayOnStart) Play();
    }

    private void Collect()
    {
        if (_pieces.Length > 0 || Node.ChildCount == 0) return;
        int n = Node.ChildCount;
        _pieces = new Node[n];
        _looks = new Graphic?[n];
        _velocity = new Vector2[n];
        _spin = new float[n];
        _colour = new Engine.Rendering.Color[n];
        for (int i = 0; i < n; i++)
        {
            _pieces[i] = Node.GetChild(i);
            _looks[i] = _pieces[i].GetComponent<Graphic>();
            _colour[i] = _looks[i]?.Color ?? Engine.Rendering.Color.White;
            if (_age < 0f) _pieces[i].SetActive(false);
        }
    }

    /// <summary>Throws every piece out again from the centre, each in its own direction.</summary>
    public void Play()
    {
        Collect();
        Plays++;
        _age = 0f;
        var random = World.Random;
        int n = _pieces.Length;
        for (int i = 0; i < n; i++)
        {
            // Directions share the circle (or the upper half) evenly, with some play, so no side stays empty.
            float share = (i + random.Range(0.15f, 0.85f)) / n;
            float angle = Hemisphere ? MathF.PI * (0.08f + 0.84f * share) : MathF.Tau * share;
            float speed = Speed * (1f + SpeedSpread * random.Range(-1f, 1f));
            _velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            _spin[i] = Spin * random.Range(-1f, 1f);
            var piece = _pieces[i];
            piece.LocalPosition = Vector3.Zero;
            piece.LocalScale = new Vector3(StartScale);
            piece.SetActive(true);
            if (_looks[i] is { } look) look.Color = _colour[i];
        }
    }

    /// <summary>Per frame while playing: moves, turns and fades the pieces on real time; allocates nothing.</summary>
    protected override void OnUpdate()
    {
        if (_age < 0f) return;
        float dt = World.Clock.UnscaledDeltaTime;
        _age += dt;
        float t = _age / Lifetime;
        if (t >= 1f)
        {
            for (int i = 0; i < _pieces.Length; i++) _pieces[i].SetActive(false);
            _age = -1f;
            return;
        }
        float grow = MathF.Min(1f, t * 10f);
        float scale = StartScale + (1f - StartScale) * grow;
        float alpha = 1f - t * t;
        for (int i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            _velocity[i].Y += Gravity * dt;
            var at = piece.LocalPosition;
            piece.LocalPosition = new Vector3(at.X + _velocity[i].X * dt, at.Y + _velocity[i].Y * dt, 0f);
            var euler = piece.LocalEulerAngles;
            piece.LocalEulerAngles = new Vector3(0f, 0f, euler.Z + _spin[i] * dt);
            piece.LocalScale = new Vector3(scale);
            if (_looks[i] is { } look) look.Color = _colour[i].WithAlpha(_colour[i].A * alpha);
        }
    }
}
