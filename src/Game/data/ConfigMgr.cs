using Engine.Diagnostics;

namespace SnakeGame;

/// <summary>Parses the built-in configuration tables once at start-up: the texts first, then the system table, then the game's text table.</summary>
public sealed class ConfigMgr : BaseClass<ConfigMgr>
{
    public bool isInit;

    public void Init()
    {
        StrConfig.Init();
        SystemConfig.Init();
        // The game's texts: read now, so the loading screen opens in the run's language.
        _ = LanguageMgr.Ins;
        isInit = true;
        if (Trace.IsOn) Trace.Write("config", "init");
    }
}
