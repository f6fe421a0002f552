namespace SnakeGame;

/// <summary>Attribution conversion data of the install; only <see cref="media_source"/> is read (analytics super properties).</summary>
public sealed class AfModel
{
    public string af_channel = "";
    public string media_source = "";
    public string campaign = "";
    public string campaign_id = "";
    public string adset = "";
    public string adset_id = "";
    public string af_siteid = "";
    public string af_status = "";
    public string af_ad = "";
    public string ad_id = "";
    public string is_first_launch = "";
    public string user_media_source = "";
}
