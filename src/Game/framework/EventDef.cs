namespace SnakeGame;

/// <summary>Codes of the game's events. Stored nowhere, but analytics and handlers name them, so values never change.</summary>
public enum EventDef
{
    NONE = 0,
    BIND_WX = 1,
    DataUpdate = 2,
    LoadingUpdate = 3,
    REQUEST_COFING = 4,
    REQUEST_100 = 5,
    REQUEST_120 = 6,
    REQUEST_150 = 7,
    REQUEST_200 = 8,
    REQUEST_LOGIN = 9,
    REQUEST_WITHDRAW_LIST = 10,
    REQUEST_SCORE_WITHDRAW = 11,
    REQUEST_SCORE = 12,
    REQUEST_AMOUNT = 13,
    REF_RANK = 14,
    LOADING = 15,
    FlyNum = 16,
    Evaluation = 17,
    FlyEnd = 18,
    UPdateScore = 19,
    LevelUpdate = 20,
    CloseGrab = 21,
    CallFlsh = 22,
    CallQiCaiFlsh = 23,
    REF_WITHDROW = 24,
    Max = 25,
    CommonFlsh = 26,
    Add_Plan = 27,
    Add_Chip = 28,
    Update_Main = 29,
    EnterLevel = 30,
    UpdateLevelPro = 31,
    RemoveBuff = 32,
    ClearBuff = 33,
    ShowBuffPro = 34,
    ShowMoney = 35,
    NextLevel = 36,
    Callback = 37,
    ShowTop = 38,
    HideTop = 39,
}

/// <summary>Names of the codes, built once so logging and tracing a delivery formats nothing.</summary>
internal static class EventNames
{
    private static readonly string[] Names = BuildNames();

    public static string Of(EventDef code)
    {
        int i = (int)code;
        return (uint)i < (uint)Names.Length ? Names[i] : code.ToString();
    }

    private static string[] BuildNames()
    {
        var values = Enum.GetValues<EventDef>();
        var names = new string[values.Max(v => (int)v) + 1];
        foreach (var v in values) names[(int)v] = v.ToString();
        return names;
    }
}
