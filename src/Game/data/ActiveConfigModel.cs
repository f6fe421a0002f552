namespace SnakeGame;

/// <summary>The activity configuration: two activities, each with an amount, the days it runs and the ads it asks for.</summary>
public sealed class ActiveConfigModel
{
    public string msg = "";
    public int code;
    public ActiveConfigModelData data = new();

    /// <summary>The configuration used while none is stored.</summary>
    public static ActiveConfigModel CreateDefault() => new()
    {
        data = new ActiveConfigModelData
        {
            one = new ActiveConfigModelDataModel { amount = 100, active_days = 30, ad_num = 40 },
            two = new ActiveConfigModelDataModel { amount = 200, active_days = 30, ad_num = 40 },
        },
    };
}

public sealed class ActiveConfigModelData
{
    public ActiveConfigModelDataModel one = new();
    public ActiveConfigModelDataModel two = new();
}

public sealed class ActiveConfigModelDataModel
{
    public int amount;
    public int active_days;
    public int ad_num;
}
