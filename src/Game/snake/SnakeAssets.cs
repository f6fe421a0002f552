using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The level game's way to its templates and textures: templates come through the resource manager's cache,
/// so building a wave or an effect reads no file once a path has been used.
/// </summary>
public static class SnakeAssets
{
    public const string PropFolder = "Prop/prop/";
    public const string HeadTemplate = "Prop/she/shetou";
    public const string BodyTemplate = "Prop/she/she-shenti";
    public const string PinTemplate = "Game/dingzi";
    public const string EatEffect = "Game/qiu_hong";
    public const string GrowEffect = "Game/qiu_add";
    public const string BurstEffect = "Game/qiu_hei";
    public const string DeathEffect = "Game/qiu_bai";
    public const string MagnetEffect = "Game/xitie_01";
    public const string ExplosionEffect = "Game/qiu_cai2";
    public const string VictoryEffect = "Game/zha";
    public const string HandTemplate = "Game/shou";
    public const string SceneTemplate = "Game/SceenObj";

    private static readonly string[] PropPaths = BuildPropPaths();
    private static readonly string[][] BandTextures = BuildBandTextures();

    /// <summary>"Prop/prop/" followed by the kind's name exactly.</summary>
    public static string PropPath(PropType kind)
    {
        int i = (int)kind;
        return (uint)i < (uint)PropPaths.Length ? PropPaths[i] : PropFolder + kind;
    }

    /// <summary>The floor texture of a band: "Prop/Img/ic_ba" + band.</summary>
    public static string FloorTexture(int band) => BandTextures[Band(band)][0];

    /// <summary>The texture of the balls built with a wave: "Prop/Img/qiu_" + band.</summary>
    public static string BallTexture(int band) => BandTextures[Band(band)][1];

    /// <summary>The texture of a level-wide prop: "Prop/Img/" + band + "/" + 1 or 2.</summary>
    public static string PropTexture(int band, int variant) => BandTextures[Band(band)][variant == 2 ? 3 : 2];

    /// <summary>A new copy of a template under <paramref name="parent"/> (a root when null); null, logged by the resource manager, when missing.</summary>
    public static Node? Create(string path, Node? parent = null)
    {
        var template = ResourceMgr.GetInstance.Load<Template>(path, true);
        if (template is null)
        {
            Engine.Logging.Log.Warn("从Resource创建对象失败：" + path);
            return null;
        }
        var world = World.Current ?? throw new InvalidOperationException("templates need a running world");
        return template.Instantiate(world, parent);
    }

    /// <summary>The first mesh on the node or below it, hidden parts included.</summary>
    public static MeshRenderer? FirstMesh(Node node) => node.GetComponentInChildren<MeshRenderer>(includeInactive: true);

    /// <summary>Sets the main texture of the first mesh on the node or below it.</summary>
    public static void SetMainTexture(Node node, string texture)
    {
        var mesh = FirstMesh(node);
        if (mesh is not null) mesh.Material.MainTexture = texture;
    }

    /// <summary>Starts every particle emitter of an effect from the beginning.</summary>
    public static void Play(Node effect)
    {
        PlayIn(effect);
    }

    /// <summary>Whether any emitter of an effect still shows something.</summary>
    public static bool IsAlive(Node effect)
    {
        if (!effect.ActiveInHierarchy) return false;
        return AliveIn(effect);
    }

    /// <summary>The tall-screen setting: the main camera sized to 6 instead of 5.</summary>
    public static bool IsTallScreen(World world) => world.MainCamera is { OrthographicSize: 6f };

    private static void PlayIn(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ParticleEmitter emitter && !emitter.IsDestroyed) emitter.Play();
        for (int i = 0; i < node.ChildCount; i++) PlayIn(node.GetChild(i));
    }

    private static bool AliveIn(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ParticleEmitter { IsAlive: true }) return true;
        for (int i = 0; i < node.ChildCount; i++)
            if (AliveIn(node.GetChild(i))) return true;
        return false;
    }

    private static int Band(int band) => Math.Clamp(band, 1, 3);

    private static string[] BuildPropPaths()
    {
        var kinds = Enum.GetValues<PropType>();
        var paths = new string[kinds.Length];
        foreach (var k in kinds) paths[(int)k] = PropFolder + k;
        return paths;
    }

    private static string[][] BuildBandTextures()
    {
        var all = new string[4][];
        for (int band = 1; band <= 3; band++)
            all[band] = new[] { "Prop/Img/ic_ba" + band, "Prop/Img/qiu_" + band, "Prop/Img/" + band + "/1", "Prop/Img/" + band + "/2" };
        return all;
    }
}
