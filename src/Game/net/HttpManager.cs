using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Logging;

namespace SnakeGame;

/// <summary>
/// The game-server API: one operation per server call. Each builds its request record, enciphers the body
/// where the endpoint expects it, sends it with the common headers, stores what comes back in the player
/// store and the server data cache, and pushes its event so the screens refresh (on failure too, as listed).
/// </summary>
public sealed class HttpManager : Singleton<HttpManager>
{
    public const string APPLICATION_ID_DEFAULT = "com.mossycoil.raradaz.game";
    public const string BASE_KEY = "snake";
    public const string KEY_CONFIG = "config";
    public const string KEY_NUM = "num";
    // The game's names for the server's paths.
    public const string URL_LOGIN = ApiRoutes.Auth;
    public const string URL_SYN = ApiRoutes.UserInfo;
    public const string URL_CASH = ApiRoutes.WithdrawCash;
    public const string URL_SCORE_WITHDRAW = ApiRoutes.ScoreWithdraw;
    public const string URL_SCORE_INFO = ApiRoutes.ScoreInfo;
    public const string URL_SCORE_RANK = ApiRoutes.ScoreRank;
    public const string URL_DATA = ApiRoutes.CommonData;
    public const string URL_AMOUNT = ApiRoutes.WithdrawCash;
    public const string URL_Lottery = ApiRoutes.ClientData;
    public const string URL_WX_TOKEN = ApiRoutes.WeChatToken;

    /// <summary>The package name sent in "Pkg-Name"; the build settings may name another.</summary>
    public static string APPLICATION_ID =>
        string.IsNullOrEmpty(BuildSettings.Current.PackageName) ? APPLICATION_ID_DEFAULT : BuildSettings.Current.PackageName;

    /// <summary>True once a login has succeeded in this run (the loading screen offers a retry otherwise).</summary>
    public bool isLogin { get; private set; }

    private static JsonSerializerOptions Json => ProtocolJson.Options;

    private static HttpClient Client => HttpClient.Ins;
    private static EventMgrHelper Events => EventMgrHelper.Ins;

    public static IReadOnlyList<KeyValuePair<string, string>> getHeaders() => new[]
    {
        new KeyValuePair<string, string>(ApiHeaders.Lang, "cn"),
        new KeyValuePair<string, string>(ApiHeaders.Iv, AesCbcUtil.IV),
        new KeyValuePair<string, string>(ApiHeaders.PackageName, APPLICATION_ID),
        new KeyValuePair<string, string>("Content-Type", ApiHeaders.ContentType),
    };

    public static string decrypt(string res) => AesCbcUtil.Decipher(res);

    /// <summary>The version text's pieces joined and read as a number: 1.2.10 gives 1210.</summary>
    public static int getVersionCode() => VersionCode(BuildSettings.Current.AppVersion);

    public static int VersionCode(string version) => ApiRoutes.VersionCode(version ?? "");

    private static string Encipher<T>(T record) => AesCbcUtil.Encrypt(JsonSerializer.Serialize(record, Json));

    private static string DeviceId => AndroidSend.getNative("imei");

    public void login(Action? done)
    {
        var deviceId = DeviceId + "snake10";
        var request = new LoginRequest { platform = 0, openid = deviceId, device_id = deviceId, country = "CN" };
        var uploads = BalanceUploader.Ins;
        uploads.LoginStarted();
        Client.POST<LoginResponse>(URL_LOGIN, (ok, user) =>
        {
            if (ok && user is not null)
            {
                isLogin = true;
                DotManager.userSet("last_login_time", DateStamp.Stamp(DateStamp.Now()));
                DotManager.sendEvent("af_login", DottingType.Af);
                if (user.money < 0) user.money = 0;
                HttpDataManager.saveUser(user);
                // The server's balance, unless a higher one earned here is still owed to it.
                uploads.LoginSucceeded(user.money);
                // The saved level only climbs: the server's brings back the progress of a store that was lost.
                if (user.level > DataManager.getLevelNum()) DataManager.SetLevelNum(user.level);
                done?.Invoke();
            }
            else uploads.LoginFailed();
            Events.PushEvent(EventDef.REQUEST_LOGIN);
        }, Encipher(request), getHeaders(), decrypt);
    }

    /// <summary>
    /// Has the game server exchange a WeChat authorization code for the token and open id the binding needs: the
    /// server holds the application secret, the game does not. <paramref name="done"/> runs only on success.
    /// </summary>
    public void getWxToken(string code, Action<WxModel> done)
    {
        // The code stays out of every log line and trace record.
        Secrets.Register(code);
        Client.POST<WxModel>(URL_WX_TOKEN, (ok, token) =>
        {
            if (ok && token is not null) done(token);
        }, Encipher(new WxCodeRequest { code = code }), getHeaders(), DecipherMaskingTokens);
    }

    /// <summary>Deciphers a token reply and registers the tokens in it before the client logs the reply.</summary>
    private static string DecipherMaskingTokens(string reply)
    {
        string text = decrypt(reply);
        if (ProtocolJson.TryDeserialize<BaseModel<WxModel>>(text, out var envelope) && envelope.data is { } token)
        {
            Secrets.Register(token.access_token);
            Secrets.Register(token.refresh_token);
        }
        return text;
    }

    public void bind(string openId, string token)
    {
        // The token stays out of every log line and trace record.
        Secrets.Register(token);
        var request = new LoginRequest { openid = openId, device_id = DeviceId, platform = 1, token = token };
        Client.POST<LoginResponse>(URL_LOGIN, (ok, user) =>
        {
            if (!ok || user is null) return;
            HttpDataManager.saveUser(user);
            if (user.money != 0) BalanceUploader.Ins.TakeServerBalance(user.money);
            getWithDrawList();
            Events.PushEvent(EventDef.BIND_WX);
            Events.PushEvent(EventDef.DataUpdate);
        }, Encipher(request), getHeaders(), decrypt);
    }

    public void getConfig()
    {
        Client.GET<ConfigInfo>(ApiRoutes.Config + "?app_version_code=" + getVersionCode(), (ok, config) =>
        {
            if (ok && config is not null) HttpDataManager.saveConfig(config);
            Events.PushEvent(EventDef.REQUEST_COFING);
        });
    }

    /// <summary>The tier word and event of a reward-table index: 100 two, 120 three, 150 four, anything else one.</summary>
    public static (string Word, EventDef Event) NumTier(int index) => (ApiRoutes.TierWord(index), index switch
    {
        100 => EventDef.REQUEST_120,
        120 => EventDef.REQUEST_150,
        150 => EventDef.REQUEST_200,
        _ => EventDef.REQUEST_100,
    });

    public void getNum(int index)
    {
        var (word, ev) = NumTier(index);
        Client.GET<string>(ApiRoutes.NumPrefix + word + "?app_version_code=" + getVersionCode(), (ok, text) =>
        {
            if (ok && ProtocolJson.TryDeserialize<NumInfo>(text, out var info) && info.code == 200) HttpDataManager.saveNum(info, index);
            Events.PushEvent(ev);
        });
    }

    /// <summary>Uploads the whole balance; until the server takes it, it stays owed (see <see cref="BalanceUploader"/>).</summary>
    public void SynData(int opType) => BalanceUploader.Ins.Upload(DataManager.getCurrentMoney(), opType);

    /// <summary>One balance upload as it travels: the balance owed, the video count as it is now.</summary>
    internal void PutBalance(PendingUpload owed, Action<ServerReply<SynResponse>> done)
    {
        var request = new SynRequest
        {
            coin = "0",
            coin_today = "0",
            money = owed.money,
            money_today = "0",
            rv_count = DataManager.getRvCount() + DataManager.getInterCount(),
            op_type = owed.op_type,
            level = DataManager.getLevelNum(),
        };
        var json = JsonSerializer.Serialize(request, Json);
        LogUtil.Log("http", json);
        if (Trace.IsOn)
            Trace.Write(new TraceField("http", "SynData"), new TraceField("op_type", request.op_type), new TraceField("money", request.money), new TraceField("rv_count", request.rv_count));
        Client.PUT(URL_SYN, done, AesCbcUtil.Encrypt(json), getHeaders(), decrypt);
    }

    public void addScore(int score)
    {
        if (Trace.IsOn) Trace.Write("http", "addScore", "add_score", score);
        Client.PUT<ScoreResponse>(URL_SCORE_INFO, static (_, _) => { }, Encipher(new ScoreRequest { add_score = score }), getHeaders(), decrypt);
    }

    public void getScore()
    {
        Client.POST<ScoreResponse>(URL_SCORE_INFO, (ok, reply) =>
        {
            if (ok && reply is not null)
            {
                DataManager.setCurrentScore(reply.user_score);
                DotManager.sendEvent("integral_Suspension", DottingType.Tga,
                    new Dictionary<string, object> { ["integral_Suspension"] = DataManager.getCurrentScore() });
            }
            Events.PushEvent(EventDef.REQUEST_SCORE);
        }, null, getHeaders(), decrypt);
    }

    public void getScoreWithdraw()
    {
        Client.POST<ScoreWithDraw>(URL_SCORE_WITHDRAW, (ok, reply) =>
        {
            if (ok && reply is not null)
            {
                ConfigManager.withdraw_money = reply.withdraw_money;
                Log.Debug("withdraw_money:" + reply.withdraw_money);
                ConfigManager.withdraw_status = reply.withdraw_status;
            }
            Events.PushEvent(EventDef.REQUEST_SCORE_WITHDRAW);
        }, null, getHeaders(), decrypt);
    }

    public void putWithDraw(double money, Action<bool> res) => requestWithdrawal(money, reply => res(reply.Ok));

    /// <summary>Asks the server to pay <paramref name="money"/> yuan; the answer carries the new record or the server's refusal.</summary>
    public void requestWithdrawal(double money, Action<ServerReply<WithDrawResponse>> done)
    {
        var request = new WithDrawRequest { amount = money, wd_type = 1, coin_wd_cost = 0, coin_wd_type = 0 };
        if (Trace.IsOn) Trace.Write("http", "putWithDraw", "amount", money);
        Client.PUT(URL_CASH, done, Encipher(request), getHeaders(), decrypt);
    }

    public void getWithDrawList()
    {
        Client.POST<List<WithDrawResponse>>(URL_CASH, (ok, list) =>
        {
            if (ok && list is not null)
            {
                foreach (var record in list) ApplyTierRules(record);
                if (list.Count > 0) HttpDataManager.saveCashOut();
            }
            Events.PushEventEx(EventDef.REQUEST_WITHDRAW_LIST, ok ? list : null);
        }, Encipher(new WithDrawRequest { wd_type = 1 }), getHeaders(), decrypt);
    }

    /// <summary>The withdrawal threshold after a record, and the pending tier while a withdrawal waits.</summary>
    public static void ApplyTierRules(WithDrawResponse record)
    {
        int amount = (int)Math.Round(record.amount);
        ConfigManager.current_money = amount switch { 100 => 120, 120 => 150, _ => 200 };
        if (record.status != 0) return;
        ConfigManager.isShowCyht = true;
        ConfigManager.real_Money = amount switch { 100 => 120, 120 => 150, 150 => 200, 200 => 200, _ => 100 };
    }

    public void GetAmount(Action<bool>? done)
    {
        Client.GET<Amount>(URL_AMOUNT, (ok, reply) =>
        {
            if (ok && reply is not null)
            {
                Log.Debug("GetAmount------>>>>>>:" + reply.rank);
                DataManager.setAmount(reply.rank);
                done?.Invoke(true);
            }
            else done?.Invoke(false);
            Events.PushEvent(EventDef.REQUEST_AMOUNT);
        }, decrypt);
    }

    public void GetServerData(Action<DateTime> done)
    {
        Log.Debug("进入GetServerData>>>");
        Client.GET<ServerData>(URL_DATA, (ok, reply) =>
        {
            Log.Debug("进入GetServerData>>>" + (ok ? "True" : "False"));
            if (!ok || reply is null) return;
            var time = DateTime.UnixEpoch.ToLocalTime().AddSeconds(reply.timestamp);
            Log.Debug("进入GetServerData>>>" + reply.timestamp);
            done(time);
        }, decrypt);
    }

    /// <summary>Whether the ranking is frozen: server time on a Sunday from 22:00.</summary>
    public void IsFengBang(Action<bool> done) => GetServerData(time => done(IsFrozen(time)));

    public static bool IsFrozen(DateTime serverTime) => serverTime.DayOfWeek == DayOfWeek.Sunday && serverTime.Hour >= 22;

    /// <summary>
    /// Sends the lottery counters, then takes the server's back. The counters travel in the request (plain JSON,
    /// as the route speaks): without them the fetch that follows would bring the server's old counters back over
    /// a draw just made, its fragments lost and its draw given again.
    /// </summary>
    public void LotteryData()
    {
        var request = new LotteryRequest
        {
            lotteryNum = DataManager.getCurrentLottery().ToString(CultureInfo.InvariantCulture),
            allDebrisNum = DataManager.getCurrentDebris().ToString(CultureInfo.InvariantCulture),
            redmergaNum = DataManager.getMergaRedNum().ToString(CultureInfo.InvariantCulture),
            redmergalotteryNum = DataManager.getRedMergaLotteryNum().ToString(CultureInfo.InvariantCulture),
            showVideoNum = DataManager.getShowVideoNum().ToString(CultureInfo.InvariantCulture),
            NextRedNum = DataManager.getRedint(),
            aliShow = DataManager.getShowAli(),
            isOne = 0,
        };
        int sent = ++LotteryUploads.Sent;
        if (Trace.IsOn) Trace.Write(new TraceField("http", "LotteryData"), new TraceField("lotteryNum", request.lotteryNum), new TraceField("allDebrisNum", request.allDebrisNum));
        Client.PUT<LotteryResponse>(URL_Lottery, (ok, _) =>
        {
            if (ok) LotteryPost(sent);
        }, JsonSerializer.Serialize(request, Json));
    }

    public void LotteryPost() => LotteryPost(LotteryUploads.Sent);

    /// <summary>The lottery uploads of this run; a fetch answered after a later upload was sent is older than the game's counters.</summary>
    private sealed class LotteryUploadCount
    {
        public int Sent;
    }

    private static LotteryUploadCount LotteryUploads => RunState.Of<LotteryUploadCount>();

    private void LotteryPost(int afterUpload)
    {
        Client.POST<LotteryResponse>(URL_Lottery, (ok, reply) =>
        {
            if (!ok || reply is null) return;
            if (afterUpload != LotteryUploads.Sent) return;
            StoreLottery(reply);
            DataManager.setShowAli(reply.aliShow);
            AdManager.Ins.updateInitCustomMap();
        });
    }

    /// <summary>Stores the counters in order; the first that is not a number stops the rest.</summary>
    public static void StoreLottery(LotteryResponse reply)
    {
        if (!int.TryParse(reply.lotteryNum, NumberStyles.Integer, CultureInfo.InvariantCulture, out var lottery)) return;
        DataManager.setCurrentLottery(lottery);
        if (!float.TryParse(reply.allDebrisNum, NumberStyles.Float, CultureInfo.InvariantCulture, out var debris)) return;
        DataManager.setCurrentDebris(debris);
        if (!int.TryParse(reply.redmergaNum, NumberStyles.Integer, CultureInfo.InvariantCulture, out var merga)) return;
        DataManager.setMergaRedNum(merga);
        if (!int.TryParse(reply.showVideoNum, NumberStyles.Integer, CultureInfo.InvariantCulture, out var video)) return;
        DataManager.setShowVideoNum(video);
        if (!int.TryParse(reply.redmergalotteryNum, NumberStyles.Integer, CultureInfo.InvariantCulture, out var mergaLottery)) return;
        DataManager.setRedMergaLotteryNum(mergaLottery);
    }
}
