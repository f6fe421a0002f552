/*
 * Swaps the one visible screen for another within a run and remembers the way back. SwitchingScene
 * drives it: it records the request, hides the current screen, shows the requested one, then
 * notifies the handler. The scenes dictionary lets a screen marked as cached be shown again
 * without rebuilding, while others are destroyed on leaving.
 */
using Engine.Diagnostics;
using Engine.Logging;

namespace SnakeGame;

/// <summary>Switches screens and keeps the history of switches; the history empties at each switch to the main screen.</summary>
public sealed class SceneMgr
{
    public const SceneName mainSceneType = SceneName.Scene_Main;

    public Action<SceneName>? OnSwitchingSceneHandler;
    public readonly Dictionary<SceneName, SceneBase> scenes = new();
    public SceneBase? current;
    public readonly List<SwitchRecorder> switchRecoders = new();

    /// <summary>The screen manager of the current run.</summary>
    public static SceneMgr GetInstance => RunState.Of(static () => new SceneMgr());
    public static bool hasInstance => RunState.Find<SceneMgr>() is not null;

    public void SwitchingScene(SceneName sceneType, object[]? sceneArgs = null)
    {
        sceneArgs ??= Array.Empty<object>();
        // A destroyed current screen does not count as showing, so its type can be requested
        // again.
        if (current is not null && !current.IsDestroyed && current.type == sceneType)
        {
            Log.Warn("试图切换场景至当前场景：" + sceneType);
            return;
        }
        // Clearing before the add leaves the main screen as the sole record, so stepping back from
        // it is refused.
        if (sceneType == mainSceneType) switchRecoders.Clear();
        switchRecoders.Add(new SwitchRecorder(sceneType, sceneArgs));
        HideCurrentScene();
        ShowScene(sceneType, sceneArgs);
        if (Trace.IsOn) Trace.Write("scene", sceneType.ToString());
        OnSwitchingSceneHandler?.Invoke(sceneType);
    }

    public void SwitchingToPrevScene()
    {
        if (switchRecoders.Count < 2)
        {
            Log.Warn("切换至上一个场景时，没有上一个场景记录！请检查逻辑!");
            return;
        }
        var previous = switchRecoders[^2];
        // Both records go because SwitchingScene adds the target again: Main, Puzzle becomes
        // empty, then Main.
        switchRecoders.RemoveRange(switchRecoders.Count - 2, 2);
        SwitchingScene(previous.sceneType, previous.sceneArgs);
    }

    public void HideCurrentScene()
    {
        if (current is null || current.IsDestroyed) return;
        current.OnHiding();
        current.OnHided();
        // An uncached screen must leave the dictionary too, or ShowScene would find the destroyed
        // instance and reuse it.
        if (!current.cache)
        {
            scenes.Remove(current.type);
            current.Node.Destroy();
        }
    }

    public void ShowScene(SceneName sceneType, object[] sceneArgs)
    {
        if (scenes.TryGetValue(sceneType, out var cached))
        {
            current = cached;
            cached.OnShowing();
            // OnShowing has already run with the earlier arguments; OnShowed sees the new ones.
            cached.OnResetArgs(sceneArgs);
            cached.Node.SetActive(true);
            cached.OnShowed();
            return;
        }
        if (sceneType == SceneName.None)
        {
            current = null;
            return;
        }
        var world = Engine.Scene.World.Current ?? throw new InvalidOperationException("switching screens needs a running world");
        var node = world.CreateNode(sceneType.ToString());
        node.AddComponent<Engine.UI.RectTransform>().Stretch();
        var scene = node.AddComponent(ViewRegistry.CreateScene(sceneType));
        // Set before OnInit, so code run while the screen builds already sees it as current.
        current = scene;
        scene.OnInit(sceneArgs);
        scenes[scene.type] = scene;
        scene.OnShowing();
        LayerMgr.GetInstance.SetLayer(node, LayerType.Scene);
        node.LocalPosition = System.Numerics.Vector3.Zero;
        node.LocalRotation = System.Numerics.Quaternion.Identity;
        node.LocalScale = System.Numerics.Vector3.One;
        scene.OnShowed();
    }

    /// <summary>
    /// Drops the subscribers and records only; current and the screens' nodes are not touched.
    /// </summary>
    public void Destroy()
    {
        OnSwitchingSceneHandler = null;
        switchRecoders.Clear();
        scenes.Clear();
    }

}
