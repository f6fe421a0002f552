namespace SnakeGame;

/// <summary>The server configuration as the server sent it; stored as JSON under its field names.</summary>
public sealed class ConfigInfo
{
    public int hongbao_dialog_close_show_inter;
    public int cid;
    public int[] red_duration = Array.Empty<int>();
    public string app_code = "";
    public string app_channel = "";
    public int closenum;
    public int bonus_close;
    public int red_produce;
    public int[] newFiveFishNumber1 = Array.Empty<int>();
    public int[] newFiveFishNumber2 = Array.Empty<int>();
    public int[] newFiveFishNumber3 = Array.Empty<int>();
    public int[] newFiveFishNumber4 = Array.Empty<int>();
    /// <summary>At index tier - 1: five-colour carp needed before a withdrawal is offered.</summary>
    public int[] withDrowFishNumber = { 5, 8 };
    public int[] reddisappear = Array.Empty<int>();
    public int carpCallTimes;
    public List<PlanProps> planPropNumber = new();
    public List<FaceValue> FaceValueCro = new();
    public int[] axis = Array.Empty<int>();
}
