using Engine.Diagnostics;

namespace SnakeGame;

/// <summary>Loads the built-in configuration tables once at start-up; the tables come with the configuration work.</summary>
public sealed class ConfigMgr : BaseClass<ConfigMgr>
{
    public bool isInit;

    public void Init()
    {
        isInit = true;
        if (Trace.IsOn) Trace.Write("config", "init");
    }
}
