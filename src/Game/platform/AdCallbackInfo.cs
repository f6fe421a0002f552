namespace SnakeGame;

/// <summary>What the ad service reports with a show, click or close callback; the revenue event reads these fields.</summary>
public sealed class AdCallbackInfo
{
    public string adunit_id = "";
    public string adunit_format = "";
    public string currency = "";
    public double publisher_revenue;
    public int network_firm_id;
    public string network_placement_id = "";
    public int adsource_index;
    public string precision = "";
    public string adsource_id = "";
    public string id = "";
    public int segment_id;
}
