namespace SnakeGame;

/// <summary>
/// Forgets the process-wide managers so a new world starts from nothing. Component managers notice a new
/// world by themselves; the plain-object ones are cleared here.
/// </summary>
internal static class GameStatics
{
    public static void ResetAll()
    {
        DotManager.Reset();
        HttpManager.Reset();
        AnalyticsSinks.Reset();
        DataManager.ResetStatics();
        ConfigMgr.Reset();
        BuildSettings.Reset();
        ConfigManager.Reset();
        RewardManager.Reset();
        SystemConfig.Reset();
        StrConfig.Reset();
        AndroidSend.Reset();
        AndroidSendTool.Reset();
        DesktopHostBridge.Reset();
        SceneMgr.Reset();
        PanelMgr.Reset();
        ViewRegistry.Reset();
        LogicMgr.Reset();
        MainLogic._Instance = null;
        Snake_Game.ins = null;
        HttpClient.BaseUrlOverride = null;
        DesktopAdNetwork.Reset();
        AdManager.CommandLineMode = null;
        Ad_Location.showType = "";
        NetWorkeTemp.CommandLineOffline = false;
    }
}
