using Engine.Diagnostics;

namespace SnakeGame;

/// <summary>Parses the built-in configuration tables once at start-up: the texts first, then the system table.</summary>
public sealed class ConfigMgr : BaseClass<ConfigMgr>
{
    public bool isInit;

    public void Init()
    {
        StrConfig.Init();
        SystemConfig.Init();
        isInit = true;
        if (Trace.IsOn) Trace.Write("config", "init");
    }
}
