/*
 * Holds plain data that GameJson reads and writes by exact field name, so renaming a field orphans
 * its value in records already stored. A key absent from the JSON leaves the initialiser shown
 * here, while an explicit null replaces it.
 */
namespace SnakeGame;

/// <summary>The player's account record as the server sends it at login and bind; stored whole under "key_user".</summary>
public sealed class LoginResponse
{
    public string package_name = "";
    public int create_version;
    public int pk_id;
    /// <summary>
    /// HttpDataManager.getUser sets this to 0.01 when no readable record is stored; a record
    /// lacking the key gives 0.
    /// </summary>
    public double money;
    public long create_time;
    public int be_invited;
    public double share_monty_total;
    public int user_id;
    public List<string> extra = new();
    public string invite_code = "";
    public int m2s;
    public double money_today;
    public int update_version;
    public long login_time;
    public int status;
    public int rv_count;
    public string adid = "";
    public int coin_today;
    public int cash_shared;
    public double ratio;
    public int coin;
    public string device_id = "";
    public string name = "";
    public string country = "";
    public int share_wd_total;
    public int share_invite_num;
    public string avatar_url = "";
    public string token_for_business = "";
    public string be_invited_code = "";
    public int is_bind_wechat;
    public int wd_mode;
}
