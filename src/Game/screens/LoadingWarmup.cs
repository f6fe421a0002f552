using System.Diagnostics;
using Engine.Resources;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// What the loading screen readies while its bar fills, so that neither the main screen nor a level opening
/// pays for a first time: the textures of the levels and the interface uploaded with their mipmaps, the fonts
/// baked, the templates of the screens, panels, props and effects parsed (the loader keeps them) (and each prop built once, which readies
/// the code that builds them), the level files read and the level mapper run once, and the game's code compiled and its records described to the JSON mapper on threads of their own. Done a slice at a time within
/// a budget per frame; one piece that takes longer (the first mipmaps) takes its frame on the loading screen.
/// </summary>
public sealed class LoadingWarmup
{
    /// <summary>What a loading frame gives to the warm-up, in milliseconds.</summary>
    public const double BudgetMilliseconds = 8;

    private readonly Queue<Action> _steps = new();

    public LoadingWarmup(World world)
    {
        var assets = world.Assets;
        var gpu = world.GraphicsWarmup;
        Engine.Scheduling.CodeWarmup.Start(typeof(LoadingWarmup).Assembly, typeof(World).Assembly);
        JsonWarmup.Start();
        foreach (var file in InterfaceTextureFiles(assets)) Repeat(() => gpu.InterfaceTexture(file));
        foreach (var path in assets.List(typeof(TextureAsset), "Prop/Img")) Repeat(() => gpu.SceneTexture(assets, path));
        var templates = new List<string>();
        foreach (var folder in new[] { "Scene", "Panel", "Game", "Prop" })
            foreach (var path in assets.List(typeof(Template), folder))
            {
                templates.Add(path);
                _steps.Enqueue(() => assets.Load<Template>(path));
            }
        // The fonts, at the sizes the shipped texts are drawn in (their templates are parsed by now).
        _steps.Enqueue(() =>
        {
            foreach (var (file, largest) in LargestTextSizes(assets, templates)) Repeat(() => gpu.Font(file, largest));
        });
        foreach (var kind in Enum.GetValues<PropType>())
        {
            var path = SnakeAssets.PropPath(kind);
            if (assets.Resolve(path, typeof(Template)) is not null) _steps.Enqueue(() => BuildOnce(world, path));
        }
        for (int level = 1; level <= ConfigManager.Max_Level; level++)
        {
            int n = level;
            _steps.Enqueue(() => LevelFiles.Preload(world, n));
        }
        _steps.Enqueue(() => LevelFiles.Load(LevelFiles.Resolve(-1), out _));
    }

    public bool Done => _steps.Count == 0;

    /// <summary>
    /// Runs steps until the budget of this frame is spent (at least one step). A step still waiting on a worker
    /// thread goes to the back of the queue and is not asked again in the same frame, unless the budget is
    /// unbounded: then everything is finished now.
    /// </summary>
    public void Run(double budgetMilliseconds = BudgetMilliseconds)
    {
        long started = Stopwatch.GetTimestamp();
        bool finishAll = double.IsPositiveInfinity(budgetMilliseconds);
        int thisFrame = _steps.Count;
        while (_steps.Count > 0)
        {
            if (thisFrame-- <= 0)
            {
                if (!finishAll) return;
                // Only steps waiting on workers are left: let the workers run.
                Thread.Sleep(1);
                thisFrame = _steps.Count;
            }
            var step = _steps.Dequeue();
            try
            {
                step();
            }
            catch (Exception ex) when (ex is IOException or InvalidOperationException or UnauthorizedAccessException)
            {
                // Readying ahead is a saving, never a condition: what fails here is met, and reported, where it is used.
                Engine.Logging.Log.Warn($"loading: could not ready something ahead: {ex.Message}");
            }
            if (Stopwatch.GetElapsedTime(started).TotalMilliseconds >= budgetMilliseconds) return;
        }
    }

    /// <summary>A step that is asked again, on a later frame, for as long as it answers that more is left.</summary>
    private void Repeat(Func<bool> piece)
    {
        _steps.Enqueue(Step);

        void Step()
        {
            if (piece()) _steps.Enqueue(Step);
        }
    }

    /// <summary>The interface atlases and whole pictures, by file.</summary>
    internal static string[] InterfaceTextureFiles(AssetStore assets)
    {
        var files = new List<string>();
        foreach (var path in assets.List(typeof(TextureAsset), "UI"))
            if (assets.Resolve(path, typeof(TextureAsset)) is { } file) files.Add(file);
        return files.ToArray();
    }

    /// <summary>The picture files that the sprites of a template's shown nodes lie on (a hidden node's part is not shown at first).</summary>
    internal static string[] ShownTextureFiles(AssetStore assets, string templatePath)
    {
        var files = new SortedSet<string>(StringComparer.Ordinal);
        if (assets.Load<Template>(templatePath) is { } template) Visit(template.Root);
        return files.ToArray();

        void Visit(TemplateNode node)
        {
            if (!node.Active) return;
            foreach (var part in node.Components)
                foreach (var (name, value) in part.Values)
                    if (name.Equals("sprite", StringComparison.OrdinalIgnoreCase) && value.ValueKind == System.Text.Json.JsonValueKind.String
                        && value.GetString() is { Length: > 0 } path && assets.Sprites.Find(path) is { } sprite)
                        files.Add(sprite.Texture.File);
            foreach (var child in node.Children) Visit(child);
        }
    }

    /// <summary>Each font file the templates' texts use, with the largest size a text of it has.</summary>
    internal static Dictionary<string, int> LargestTextSizes(AssetStore assets, IEnumerable<string> templatePaths)
    {
        var largest = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var path in templatePaths)
            if (assets.Load<Template>(path) is { } template) Visit(template.Root);
        return largest;

        void Visit(TemplateNode node)
        {
            foreach (var part in node.Components)
            {
                if (part.Type != nameof(Engine.UI.Text)) continue;
                int size = 40;
                string font = Engine.UI.Text.DefaultFontPath;
                bool bold = false;
                string? own = null;
                foreach (var (name, value) in part.Values)
                {
                    if (name.Equals("fontSize", StringComparison.OrdinalIgnoreCase) && value.ValueKind == System.Text.Json.JsonValueKind.Number) size = value.GetInt32();
                    else if (name.Equals("fontStyle", StringComparison.OrdinalIgnoreCase) && value.ValueKind == System.Text.Json.JsonValueKind.String) bold = value.GetString() == nameof(Engine.UI.FontStyle.Bold);
                    else if (name.Equals("font", StringComparison.OrdinalIgnoreCase) && value.ValueKind == System.Text.Json.JsonValueKind.String) own = value.GetString();
                }
                font = own ?? (bold ? Engine.UI.Text.DefaultBoldFontPath : font);
                if (assets.Resolve(font, typeof(FontAsset)) is not { } file) continue;
                largest[file] = Math.Max(size, largest.GetValueOrDefault(file));
            }
            foreach (var child in node.Children) Visit(child);
        }
    }

    /// <summary>A copy of a prop built under a hidden node and destroyed with it: nothing of it ever runs or shows.</summary>
    private static void BuildOnce(World world, string path)
    {
        var template = world.Assets.Load<Template>(path);
        if (template is null) return;
        var holder = world.CreateNode("_warmup");
        holder.SetActive(false);
        template.Instantiate(world, holder);
        holder.Destroy();
    }
}
