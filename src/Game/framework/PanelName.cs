namespace SnakeGame;

/// <summary>The panels; each is a component class of exactly this name with its skin at "Panel/" + name.</summary>
public enum PanelName
{
    None = 0,
    Panel_NewRed = 1,
    Panel_Failure = 2,
    Panel_Pause = 3,
    Panel_LevelList = 4,
    Panel_GetCashChip = 5,
    Panel_CashChip = 6,
    Panel_Turnplate = 7,
    Panel_GoldPig = 8,
    Panel_RedRain = 9,
    Panel_Grab = 10,
    Panel_WuCaiHelp = 11,
    Panel_WuCai = 12,
    Panel_Phone = 13,
    Panel_BangWeChat = 14,
    Panel_RankHint = 15,
    Panel_RankHengTong = 16,
    Panel_RankTiMing = 17,
    Panel_Pk = 18,
    Panel_NetWork = 19,
    Panel_Setting = 20,
    Panel_Integral = 21,
    Panel_Gold = 22,
    Panel_Withdraw = 23,

    /// <summary>The development menu of a --test run that opens any other panel by name; players never see it.</summary>
    Panel_TestMenu = 100,
    /// <summary>The desktop's "leave the game?" question; numbered apart from the phone's panels.</summary>
    Panel_Quit = 101,
}
