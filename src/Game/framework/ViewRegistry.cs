namespace SnakeGame;

/// <summary>
/// The table from screen and panel names to the classes that implement them; the managers create views by
/// name through it. A name missing here is a programming error that stops the switch.
/// </summary>
public static class ViewRegistry
{
    private static readonly IReadOnlyDictionary<SceneName, Func<SceneBase>> Scenes = new Dictionary<SceneName, Func<SceneBase>>
    {
        [SceneName.Scene_Loading] = static () => new Scene_Loading(),
        [SceneName.Scene_Main] = static () => new Scene_Main(),
        [SceneName.Scene_Puzzle] = static () => new Scene_Puzzle(),
    };

    /// <summary>The panels the game ships; a run starts with them.</summary>
    private static readonly IReadOnlyDictionary<PanelName, Func<PanelBase>> ShippedPanels = new Dictionary<PanelName, Func<PanelBase>>
    {
        [PanelName.Panel_Pause] = static () => new Panel_Pause(),
        [PanelName.Panel_Failure] = static () => new Panel_Failure(),
        [PanelName.Panel_LevelList] = static () => new Panel_LevelList(),
        [PanelName.Panel_Setting] = static () => new Panel_Setting(),
        [PanelName.Panel_NetWork] = static () => new Panel_NetWork(),
        [PanelName.Panel_BangWeChat] = static () => new Panel_BangWeChat(),
        [PanelName.Panel_Gold] = static () => new Panel_Gold(),
        [PanelName.Panel_NewRed] = static () => new Panel_NewRed(),
        [PanelName.Panel_Withdraw] = static () => new Panel_Withdraw(),
        [PanelName.Panel_WuCai] = static () => new Panel_WuCai(),
        [PanelName.Panel_WuCaiHelp] = static () => new Panel_WuCaiHelp(),
        [PanelName.Panel_CashChip] = static () => new Panel_CashChip(),
        [PanelName.Panel_GetCashChip] = static () => new Panel_GetCashChip(),
        [PanelName.Panel_Phone] = static () => new Panel_Phone(),
        [PanelName.Panel_Turnplate] = static () => new Panel_Turnplate(),
        [PanelName.Panel_Integral] = static () => new Panel_Integral(),
        [PanelName.Panel_Pk] = static () => new Panel_Pk(),
        [PanelName.Panel_RankHint] = static () => new Panel_RankHint(),
        [PanelName.Panel_RankHengTong] = static () => new Panel_RankHengTong(),
        [PanelName.Panel_RankTiMing] = static () => new Panel_RankTiMing(),
        [PanelName.Panel_RedRain] = static () => new Panel_RedRain(),
        [PanelName.Panel_GoldPig] = static () => new Panel_GoldPig(),
        [PanelName.Panel_Grab] = static () => new Panel_Grab(),
        [PanelName.Panel_TestMenu] = static () => new Panel_TestMenu(),
        [PanelName.Panel_Quit] = static () => new Panel_Quit(),
    };

    /// <summary>The panel classes of one run: the shipped ones and any registered since its start.</summary>
    internal sealed class RunPanels
    {
        public readonly Dictionary<PanelName, Func<PanelBase>> Makers = new(ShippedPanels);
    }

    private static Dictionary<PanelName, Func<PanelBase>> Panels => RunState.Of<RunPanels>().Makers;

    /// <summary>Adds (or replaces) the class of a panel name, for the current run.</summary>
    public static void RegisterPanel(PanelName name, Func<PanelBase> make) => Panels[name] = make;

    /// <summary>Takes a panel's class away for the current run, as if the game did not ship it.</summary>
    internal static void ForgetPanel(PanelName name) => Panels.Remove(name);

    public static bool HasPanel(PanelName name) => Panels.ContainsKey(name);

    public static PanelBase CreatePanel(PanelName name) =>
        Panels.TryGetValue(name, out var make)
            ? make()
            : throw new InvalidOperationException($"no panel class is registered for {name}");

    public static SceneBase CreateScene(SceneName name) =>
        Scenes.TryGetValue(name, out var make)
            ? make()
            : throw new InvalidOperationException($"no screen class is registered for {name}");
}
