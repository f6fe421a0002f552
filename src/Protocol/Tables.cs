namespace SnakeGame.Protocol;

/// <summary>The server configuration the game reads at start.</summary>
public sealed record ConfigInfo
{
    public int hongbao_dialog_close_show_inter { get; set; }
    public int cid { get; set; }
    public int[] red_duration { get; set; } = Array.Empty<int>();
    public string app_code { get; set; } = "";
    public string app_channel { get; set; } = "";
    public int closenum { get; set; }
    public int bonus_close { get; set; }
    public int red_produce { get; set; }
    public int[] newFiveFishNumber1 { get; set; } = Array.Empty<int>();
    public int[] newFiveFishNumber2 { get; set; } = Array.Empty<int>();
    public int[] newFiveFishNumber3 { get; set; } = Array.Empty<int>();
    public int[] newFiveFishNumber4 { get; set; } = Array.Empty<int>();
    public int[] withDrowFishNumber { get; set; } = { 5, 8 };
    public int[] reddisappear { get; set; } = Array.Empty<int>();
    public int carpCallTimes { get; set; }
    public List<PlanProps> planPropNumber { get; set; } = new();
    public List<FaceValue> FaceValueCro { get; set; } = new();
    public int[] axis { get; set; } = Array.Empty<int>();
}

/// <summary>One plan of the plan progress: the props it hands out.</summary>
public sealed record PlanProps
{
    public int[] props { get; set; } = Array.Empty<int>();
}

/// <summary>A cash-fragment note: the 1-based slot never granted, the note's slots and its value in yuan.</summary>
public sealed record FaceValue
{
    public int unGetNumber { get; set; }
    public int chipNumber { get; set; }
    public int cost { get; set; }
}

/// <summary>A reward table: its rows in search order and the result code (200 for a table to keep).</summary>
public sealed record NumInfo
{
    public List<RewardInfo> num { get; set; } = new();
    public int code { get; set; }
}

/// <summary>One row of a reward table: the envelope paid while the balance is below <c>money</c>.</summary>
public sealed record RewardInfo
{
    public int id { get; set; }
    public int index { get; set; }
    public decimal reward { get; set; }
    public decimal money { get; set; }
    public int time { get; set; }
    public decimal withdraw { get; set; }
}
