using Engine.Logging;
using Engine.Resources;

namespace SnakeGame;

/// <summary>
/// The first logic frame of a windowed run (the services started, the configuration read, the loading screen
/// built) pays one-time costs of the runtime: the date parser's tables, the serializer's view of the config
/// records, the network watch, the screen table, the loading skin's member lookups, the asset listing. They are
/// paid here on worker threads while the window opens, so that frame costs no more than a later one. Nothing here
/// changes what the run does: each step only makes ready what the run would make ready itself, and a step that
/// fails is left to the run.
/// </summary>
internal static class FirstFramePrimer
{
    /// <summary>What needs no world: started at once, never waited for.</summary>
    public static void StartWithoutWorld() => Task.Run(() =>
    {
        Try(() => DateStamp.TryParseStamp(DateStamp.Stamp(DateTime.Now), out _));
        Try(() => SinkJson.Time(DateTime.Now));
        Try(() => GameJson.FromJson<StrConfig.Root>("{}"));
        Try(() => GameJson.FromJson<SystemConfig.Root>("{}"));
        Try(Engine.Net.Reachability.Prime);
        // The table of screens and panels (a static table of constructors, nothing else).
        Try(() => System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(ViewRegistry).TypeHandle));
    });

    /// <summary>What the run's own assets hold for its first screen; run on the thread that prepared the run, before the run moves on.</summary>
    public static void PrepareFirstScreen(AssetStore assets)
    {
        Try(() => assets.Load<Template>(Scene_Loading.SkinPath)?.Prepare(assets));
        // The loading screen's warm-up lists the shipped files as it starts: the listing's code is run once here.
        Try(() => _ = assets.List(typeof(TextureAsset), "UI").Count());
    }

    private static void Try(Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            // A saving only: the run does the same work itself, and reports it if it fails there.
            Log.Debug($"start-up: a first-frame step was left to the run: {ex.Message}");
        }
    }
}
