using Engine.Diagnostics;
using Engine.Logging;

namespace SnakeGame;

/// <summary>
/// Opens panels by name over the current screen. Until the panel classes exist, a request is recorded and
/// skipped with a warning, as a panel name without a panel class is.
/// </summary>
public sealed class PanelMgr
{
    private static PanelMgr? mInstance;

    public static PanelMgr GetInstance => mInstance ??= new PanelMgr();

    internal static void Reset() => mInstance = null;

    public void ShowPanel(PanelName panelName, object[]? panelArgs = null)
    {
        if (Trace.IsOn) Trace.Write("panel", panelName.ToString(), "action", "show");
        Log.Warn($"panel {panelName} has no panel class yet; request skipped");
    }

    public void HidePanel(PanelName type)
    {
        if (Trace.IsOn) Trace.Write("panel", type.ToString(), "action", "hide");
        Log.Error("关闭的 " + type + " 面板不存在!");
    }
}
