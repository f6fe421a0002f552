/*
 * Checks the game's HTTP traffic and stored records against fixed texts, using a LoopbackServer
 * that records raw requests and plays back prepared replies. Request cases are sent, flattened to
 * one line, deciphered and compared with SentGolden. Reply cases start a request and hand back a
 * reader, which runs only after Settle has ticked the world, and its text is compared with
 * KeptGolden. Cases and expected texts are joined by name alone, so a new case needs an entry in
 * both. Start sets the cipher, so replies enciphered with the current settings must be made after
 * it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Scene;
using SnakeGame;
using HttpClient = SnakeGame.HttpClient;

namespace Game.Tests.Net;

/// <summary>
/// What the game puts on the wire and keeps in its store, byte for byte: every request as the server receives it
/// (request line, headers in order, enciphered body), what the game makes of representative replies, and the
/// stored account record. The expected texts were taken from the game as it shipped; a change to any of them is a
/// change of protocol or of stored data, which older servers and installed games would meet.
/// </summary>
public class WireBytesTests
{
    /// <summary>
    /// Start plants this in the preferences. The expected binding body holds it as it stands and
    /// the expected login body holds it with snake10 appended, so a change here must be carried
    /// into SentGolden, ciphertext included.
    /// </summary>
    private const string DeviceId = "0123456789abcdef0123456789abcdef";

    /// <summary>A world speaking to <paramref name="server"/> with fixed settings, device id and login cookie.</summary>
    private const string Key = "Wire7TestKey0016";
    /// <summary>
    /// The key and this vector have 16 characters each, the size of an AES-128 key and of an AES
    /// block. The vector also travels in the clear as the iv header, and the ciphertexts in
    /// SentGolden depend on both, so changing either means replacing those texts.
    /// </summary>
    private const string Iv = "1029384756102938";

    /// <summary>A reply enciphered with these tests' cipher, for cases built before a run exists.</summary>
    private static string Sealed(string json) => AesCbcUtil.Encrypt(json, Key, Iv);

    /// <summary>
    /// The server must already exist, because its address goes into the settings and the client.
    /// The settings and the address override are static and are replaced at each call, while the
    /// device id and cookie go into the new world's own preferences. The caller disposes the
    /// returned world.
    /// </summary>
    private static TestWorld Start(LoopbackServer server)
    {
        var t = new TestWorld();
        var env = new Dictionary<string, string>
        {
            ["SNAKECASH_CIPHER_KEY"] = Key,
            ["SNAKECASH_CIPHER_IV"] = Iv,
            ["SNAKECASH_APP_VERSION"] = "1.2.10",
            ["SNAKECASH_PACKAGE_NAME"] = "com.example.wire",
            ["SNAKECASH_AD_REPORT_HOST"] = server.BaseUrl + "/adreport",
            ["SNAKECASH_AD_REPORT_TOKEN"] = "report-token-1",
        };
        // Names are looked up in the dictionary instead of the machine's environment. A name
        // absent from it yields null, so a variable set on a developer's machine cannot get in
        // through this lookup.
        BuildSettings.Current = BuildSettings.Load(BuildSettings.ShippedPath, null, env.GetValueOrDefault);
        HttpClient.BaseUrlOverride = server.BaseUrl;
        t.World.Prefs.SetString(DesktopHostBridge.KEY_DEVICE_ID, DeviceId);
        // Shows up as the Set-Cookie header in the expected requests. A login answer without a
        // cookie leaves it in place; one that sets sid=new-2 replaces it.
        t.World.Prefs.SetString(HttpClient.KEY_COOKIE, "sid=cookie-1");
        ConfigMgr.Ins.Init();
        return t;
    }

    /// <summary>Ticks until the server has seen <paramref name="requests"/> requests and a little beyond, so a request too many shows.</summary>
    private static void Settle(TestWorld t, LoopbackServer server, int requests)
    {
        // Passing the 20 seconds throws nothing. The loop just ends, and it is left to the
        // caller's comparison to show what is missing.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // The count alone is not enough, since a request is counted before its reply has been
        // worked through, and InFlight alone is not enough, since it may be 0 between two chained
        // requests. With 2 expected, the loop goes on after the first even when nothing is on its
        // way.
        while ((server.Requests.Count < requests || t.World.Http.InFlight > 0) && DateTime.UtcNow < deadline)
        {
            t.Tick();
            Thread.Sleep(2);
        }
        for (int i = 0; i < 20; i++)
        {
            t.Tick();
            Thread.Sleep(2);
        }
    }

    /// <summary>A raw request on one line: CRLF as "|", the loopback address as "HOST".</summary>
    private static string OneLine(LoopbackServer server, string raw) =>
        raw.Replace("127.0.0.1:" + server.Port, "HOST", StringComparison.Ordinal).Replace("\r\n", "|", StringComparison.Ordinal);

    /// <summary>
    /// The headers end at the first blank line, whose four characters are skipped. A request
    /// without a body ends right there, so the slice starts at the end of the text and is empty.
    /// The text must contain that blank line.
    /// </summary>
    private static string BodyOf(string raw) => raw[(raw.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..];

    /// <summary>Numbers in the texts of the checks are written the same on every machine.</summary>
    private static string Invariant(Func<string> text)
    {
        // The text is passed as a function so that its numbers are formatted after the switch.
        // Under a culture with a decimal comma, 12.5 would otherwise come out as 12,5 and miss the
        // expected text. The finally block puts the culture back even when building the text
        // throws.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try { return text(); }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>
    /// Uses the cipher of the current settings, so it is called only once Start has run; Sealed
    /// serves the cases built earlier. The data is pasted in unquoted and has to be valid JSON
    /// itself, such as {"rank":3} or [].
    /// </summary>
    private static string Enveloped(string data) => AesCbcUtil.Encrypt("{\"msg\":\"success\",\"code\":200,\"data\":" + data + "}");

    /// <summary>
    /// Theories receive names because the cases hold delegates, which a test runner cannot write
    /// out as data. Each test finds its case again with Single, so a name used twice in one table
    /// would throw.
    /// </summary>
    private static TheoryData<string> Names(IEnumerable<string> names)
    {
        var data = new TheoryData<string>();
        foreach (var n in names) data.Add(n);
        return data;
    }

    /// <summary>
    /// An empty 404, for cases where only the request matters. It must stand above RequestCases:
    /// static fields are initialised in the order they are written, and that table copies this
    /// value while it is built, so from further down it would still be null.
    /// </summary>
    private static readonly string NoAnswer = LoopbackServer.Reply(404, "");

    /// <summary>Runs <paramref name="then"/> on the first frame with no balance upload on its way.</summary>
    private static void AfterUpload(Action then)
    {
        var node = World.Current!.CreateNode("after-upload");
        // The condition is checked by the node's own update, so the action runs during a tick of
        // Settle and not inside this call. With no upload under way it runs on the first update.
        node.AddComponent<FrameWatch>().Set(() => !BalanceUploader.Ins.Uploading, then);
    }

    /// <summary>Calls an action once, on the first frame a condition holds.</summary>
    private sealed class FrameWatch : Component
    {
        /// <summary>
        /// Doubles as the armed flag: null before Set and again once the action has run, and
        /// OnUpdate does nothing while it is null.
        /// </summary>
        private Func<bool>? _when;
        private Action? _then;

        public void Set(Func<bool> when, Action then) => (_when, _then) = (when, then);

        protected override void OnUpdate()
        {
            if (_when is null || !_when()) return;
            // Disarmed before the call, so an action that throws is not run again on the next
            // frame, and one that calls Set leaves the new condition in place.
            _when = null;
            _then?.Invoke();
        }
    }

    // ---- requests ----

    /// <summary>A request case: what the game is asked to do, the replies the server gives, and how many requests it makes.</summary>
    public sealed record RequestCase(string Name, Action Send, int Requests, params string[] Replies)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Each row gives a name, the action, the number of requests Settle waits for and the server's
    /// replies. The actions run only after Start, when there is a world to act in. The number
    /// should be half the length of the row's SentGolden entry, which holds two texts per request.
    /// In the row syn, 12.346 goes out as 12.35, and two addRv calls plus one addInter call give
    /// rv_count 3.
    /// </summary>
    private static readonly RequestCase[] RequestCases =
    {
        new("login", () => HttpManager.Instance.login(null), 1, NoAnswer),
        new("bind", () => HttpManager.Instance.bind("o6_bmjrPTlm6_2sgVt7hMZOPfL2M", "TOKEN_a1b2-c3d4"), 1, NoAnswer),
        new("config", () => HttpManager.Instance.getConfig(), 1, NoAnswer),
        new("num 50", () => HttpManager.Instance.getNum(50), 1, NoAnswer),
        new("num 100", () => HttpManager.Instance.getNum(100), 1, NoAnswer),
        new("num 120", () => HttpManager.Instance.getNum(120), 1, NoAnswer),
        new("num 150", () => HttpManager.Instance.getNum(150), 1, NoAnswer),
        new("syn", () => { DataManager.setCurrentMoney(12.346f); DataManager.addRv(); DataManager.addRv(); DataManager.addInter(); HttpManager.Instance.SynData(0); }, 1, NoAnswer),
        new("syn after cash-out", () => { DataManager.setCurrentMoney(0.5f); HttpManager.Instance.SynData(1); }, 1, NoAnswer),
        new("syn unanswered goes again after the next answered request", () =>
        {
            // The first upload gets a 404 and counts as unanswered. The configuration request is
            // then answered with code 200, after which the game sends the same balance of 2.50
            // again as the third request.
            DataManager.setCurrentMoney(2.5f);
            HttpManager.Instance.SynData(0);
            // Held back until the upload is over, so that the requests arrive in a fixed order and
            // the 404 goes to the upload and the success to the configuration.
            AfterUpload(() => HttpManager.Instance.getConfig());
        }, 3, NoAnswer, LoopbackServer.Reply(200, "{\"msg\":\"success\",\"code\":200,\"data\":{}}"), NoAnswer),
        new("syn while one is on its way goes once more with the latest balance", () =>
        {
            // All three calls happen before the next tick. The first sends 1.00; the other two
            // find it on its way and are folded into one later upload with the balance then
            // current. So 3.00 follows 1.00, 2.00 is not sent, and the row expects 2 requests.
            foreach (float balance in new[] { 1f, 2f, 3f })
            {
                DataManager.setCurrentMoney(balance);
                HttpManager.Instance.SynData(0);
            }
        }, 2, LoopbackServer.Reply(200, AesCbcUtil.Encrypt("{\"msg\":\"success\",\"code\":200,\"data\":{\"money\":1.0}}", Key, Iv)), NoAnswer),
        new("add score", () => HttpManager.Instance.addScore(15), 1, NoAnswer),
        new("score", () => HttpManager.Instance.getScore(), 1, NoAnswer),
        new("score withdraw", () => HttpManager.Instance.getScoreWithdraw(), 1, NoAnswer),
        new("withdraw 0.3", () => HttpManager.Instance.putWithDraw(0.3, _ => { }), 1, NoAnswer),
        new("withdraw 100", () => HttpManager.Instance.putWithDraw(100, _ => { }), 1, NoAnswer),
        new("withdraw list", () => HttpManager.Instance.getWithDrawList(), 1, NoAnswer),
        new("amount", () => HttpManager.Instance.GetAmount(null), 1, NoAnswer),
        new("server time", () => HttpManager.Instance.GetServerData(_ => { }), 1, NoAnswer),
        new("lottery upload then counters", () => HttpManager.Instance.LotteryData(), 2,
            LoopbackServer.Reply(200, "{\"msg\":\"success\",\"code\":200,\"data\":{}}"), NoAnswer),
        new("lottery counters", () => HttpManager.Instance.LotteryPost(), 1, NoAnswer),
        // The game server exchanges the code (it alone holds the WeChat secret), then the binding goes as before.
        new("wechat token then bind", () => OtherHttpClient.Ins.getToken("CODE-1"), 2,
            LoopbackServer.Reply(200, Sealed("{\"msg\":\"success\",\"code\":200,\"data\":{\"access_token\":\"TOKEN_x9\",\"expires_in\":7200,\"refresh_token\":\"\",\"openid\":\"oOPEN_2\",\"scope\":\"snsapi_userinfo\",\"unionid\":\"u1\"}}")), NoAnswer),
        // A refused code binds nothing (it used to send a binding with an empty open id and token).
        new("wechat refusal binds nothing", () => OtherHttpClient.Ins.getToken("CODE-2"), 1,
            LoopbackServer.Reply(200, Sealed("{\"msg\":\"微信授权失败\",\"code\":403,\"data\":null}"))),
    };

    /// <summary>
    /// Public and static because MemberData reads it by name. It is built from the table, so a new
    /// row becomes a test by itself and fails on the dictionary lookup until SentGolden has an
    /// entry of that name.
    /// </summary>
    public static TheoryData<string> RequestNames => Names(RequestCases.Select(static c => c.Name));

    /// <summary>Each request exactly as the server receives it, then its body deciphered.</summary>
    private static readonly Dictionary<string, string[]> SentGolden = new()
    {
        ["login"] = new[]
        {
            "POST /lw/auth HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 344||82jXP50igUe9Af1d1635fQ6/SPT/pZKPwEa24wKKnO2x4c21wgjAmrAMK7VwZ7JGbS71j/bdHRIBBQCIpYLyH602FKO4jGfBGH4Oqowq5ZQbj2d/j4PqQc4ycOTCpT2cHunmS+0MYUteSFWKMeCuoiIQwP9zluDDcL2YsWGlyBDBrpVXBVytlYUdpNPytjcIN1XGRlmXw9uicCeJ0RmwKVdPzxhayP7Cx6Xjt5pB+4BpQ7UtnJikzum/nsK9Z9Km4y/Nww2i0BBj+lv+7xc3d4eDwc2EFuaLdkGWxuQHZvwLCo3RPlncFBn/rqp9kWWVexV9ybsImto2qzb3/q2wew==",
            "{\"platform\":0,\"openid\":\"0123456789abcdef0123456789abcdefsnake10\",\"device_id\":\"0123456789abcdef0123456789abcdefsnake10\",\"token\":\"\",\"pl_name\":\"\",\"pl_avatar_url\":\"\",\"adid\":\"\",\"country\":\"CN\",\"token_for_business\":\"\",\"master_pk_name\":\"\",\"is_new\":false}",
        },
        ["bind"] = new[]
        {
            "POST /lw/auth HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 344||d63INgpUeT93m2B7hPHc1KzVH83ZJiA4iRjKbJXYWSNrpIeXt2pSgX7BxNth+cfMP979/js/IeZ8cvkDx0LgfjAMcgzvc9gHMNqYUt1Azuovnnie8qamCqo3InvUGuYF5FPjFfRLAaLUkjayA8t97l7JX92qiF9g5lOJQTrxbRpEzYhRZHfg4wqs3zW8ckGJEuv8eZ7QX+knwt31O1jg6w0RI0EodaFNQ3nauYMnJR3DAQi6cDHVUZjYEA+0X34Cl5AvzsrKatyRk0a/zO7yPLadCh82QUg/kqiUYuADp2H7azkgQJrt3i28gZlEkgT8pzdto4CUnxAX6xQnYSzwAQ==",
            "{\"platform\":1,\"openid\":\"o6_bmjrPTlm6_2sgVt7hMZOPfL2M\",\"device_id\":\"0123456789abcdef0123456789abcdef\",\"token\":\"TOKEN_a1b2-c3d4\",\"pl_name\":\"\",\"pl_avatar_url\":\"\",\"adid\":\"\",\"country\":\"\",\"token_for_business\":\"\",\"master_pk_name\":\"\",\"is_new\":false}",
        },
        ["config"] = new[]
        {
            "GET /api/snake/config?app_version_code=1210 HTTP/1.1|Host: HOST|Set-Cookie: sid=cookie-1||",
            "(no enciphered body)",
        },
        ["num 50"] = new[]
        {
            "GET /api/snake/numone?app_version_code=1210 HTTP/1.1|Host: HOST|Set-Cookie: sid=cookie-1||",
            "(no enciphered body)",
        },
        ["num 100"] = new[]
        {
            "GET /api/snake/numtwo?app_version_code=1210 HTTP/1.1|Host: HOST|Set-Cookie: sid=cookie-1||",
            "(no enciphered body)",
        },
        ["num 120"] = new[]
        {
            "GET /api/snake/numthree?app_version_code=1210 HTTP/1.1|Host: HOST|Set-Cookie: sid=cookie-1||",
            "(no enciphered body)",
        },
        ["num 150"] = new[]
        {
            "GET /api/snake/numfour?app_version_code=1210 HTTP/1.1|Host: HOST|Set-Cookie: sid=cookie-1||",
            "(no enciphered body)",
        },
        ["syn"] = new[]
        {
            "PUT /lw/user/info HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 152||atlY+XclmzkMAzzf3eeZ8zaFwruY57+bPojoGrjeeqgV9D7//fPZK7N5yv3O8Xk2vDg46q2oIH8oaeaN/6XQstA3uQjf+OoXZYqi09/jSn4lz0R+uzwcQi6I9/kZV8300v3mv5rKDFeEqsxMRSQd4A==",
            "{\"coin\":\"0\",\"coin_today\":\"0\",\"money\":\"12.35\",\"money_today\":\"0\",\"rv_count\":3,\"op_type\":0,\"level\":1}",
        },
        ["syn after cash-out"] = new[]
        {
            "PUT /lw/user/info HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 152||atlY+XclmzkMAzzf3eeZ8zaFwruY57+bPojoGrjeeqibAKCtifnRSK01vKFzFE6mfTsPk2ACCwCIFh8lO7tPFcWooT6iPDgpu9rrnaaLmSMG/K4jJnvJ5Hi0FStEoXQl++cymeR5t5SwarMiMWrTBw==",
            "{\"coin\":\"0\",\"coin_today\":\"0\",\"money\":\"0.50\",\"money_today\":\"0\",\"rv_count\":0,\"op_type\":1,\"level\":1}",
        },
        ["syn unanswered goes again after the next answered request"] = new[]
        {
            "PUT /lw/user/info HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 152||atlY+XclmzkMAzzf3eeZ8zaFwruY57+bPojoGrjeeqhiOhmlBwG/8KlFrd53e0mcyvb129JYroG1By8eef7x/URUSb/9hxYHLdbh83KlxcCb02HtKLi1j/T/x3lWaC/KUkHj8q5K1Efcy3aaGKZg3w==",
            "{\"coin\":\"0\",\"coin_today\":\"0\",\"money\":\"2.50\",\"money_today\":\"0\",\"rv_count\":0,\"op_type\":0,\"level\":1}",
            "GET /api/snake/config?app_version_code=1210 HTTP/1.1|Host: HOST|Set-Cookie: sid=cookie-1||",
            "(no enciphered body)",
            "PUT /lw/user/info HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 152||atlY+XclmzkMAzzf3eeZ8zaFwruY57+bPojoGrjeeqhiOhmlBwG/8KlFrd53e0mcyvb129JYroG1By8eef7x/URUSb/9hxYHLdbh83KlxcCb02HtKLi1j/T/x3lWaC/KUkHj8q5K1Efcy3aaGKZg3w==",
            "{\"coin\":\"0\",\"coin_today\":\"0\",\"money\":\"2.50\",\"money_today\":\"0\",\"rv_count\":0,\"op_type\":0,\"level\":1}",
        },
        ["syn while one is on its way goes once more with the latest balance"] = new[]
        {
            "PUT /lw/user/info HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 152||atlY+XclmzkMAzzf3eeZ8zaFwruY57+bPojoGrjeeqjck5zocrPzPwBouW+3D5Q8JULTqINMKIzXlu5yxuJNdLJs4pN/HZZIU6gyGFWFHQLsCJUZGmCLF/lNlhEZ8nTu8FMHgNvHUXLGUuPhhg5Y9A==",
            "{\"coin\":\"0\",\"coin_today\":\"0\",\"money\":\"1.00\",\"money_today\":\"0\",\"rv_count\":0,\"op_type\":0,\"level\":1}",
            "PUT /lw/user/info HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 152||atlY+XclmzkMAzzf3eeZ8zaFwruY57+bPojoGrjeeqhW9OEGepdW0aMEC9/wkHm8rH2rJ+ak6FyZJOG0OcL4o+hvI+gaxx0PhCyQ+AVWcW2A63bvoXy8Rw+1d6QTk8Co9zBD6zteO+MI81HihWkB+Q==",
            "{\"coin\":\"0\",\"coin_today\":\"0\",\"money\":\"3.00\",\"money_today\":\"0\",\"rv_count\":0,\"op_type\":0,\"level\":1}",
        },
        ["add score"] = new[]
        {
            "PUT /lw/score/info HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 44||z9gJXRnpl3PloDOM2ADB2QauWklfrDOV6/34qXmNUnc=",
            "{\"add_score\":15}",
        },
        ["score"] = new[]
        {
            "POST /lw/score/info HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 0||",
            "(no enciphered body)",
        },
        ["score withdraw"] = new[]
        {
            "POST /lw/score/withdraw HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 0||",
            "(no enciphered body)",
        },
        ["withdraw 0.3"] = new[]
        {
            "PUT /lw/withdraw/cash HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 108||53Wi0COOCnVPp89/2pmHuFP1zcHoMYqSpIFZwLK99DRTUGHok5K3S81jIF0HJ5vIl+zne33MKy+TXtngJ7OSZLE13pib+mgTp9Dzxv9JCuU=",
            "{\"wd_type\":1,\"account\":\"\",\"amount\":0.3,\"coin_wd_cost\":0,\"coin_wd_type\":0}",
        },
        ["withdraw 100"] = new[]
        {
            "PUT /lw/withdraw/cash HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 108||53Wi0COOCnVPp89/2pmHuFP1zcHoMYqSpIFZwLK99DTEaCyDi4ZJa0gvrDHpSWGKisb1AbkCN98PvfdENkrj7AM8IQqjQwFVjZJ6UENbaPk=",
            "{\"wd_type\":1,\"account\":\"\",\"amount\":100,\"coin_wd_cost\":0,\"coin_wd_type\":0}",
        },
        ["withdraw list"] = new[]
        {
            "POST /lw/withdraw/cash HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 108||53Wi0COOCnVPp89/2pmHuFP1zcHoMYqSpIFZwLK99DQ7pHRvffnQTB0hUp32yNP9HXJXk+klsXiNZqIZ6W0yacUiHnaTxa3WKJpP4ctYZvs=",
            "{\"wd_type\":1,\"account\":\"\",\"amount\":0,\"coin_wd_cost\":0,\"coin_wd_type\":0}",
        },
        ["amount"] = new[]
        {
            "GET /lw/withdraw/cash HTTP/1.1|Host: HOST|Set-Cookie: sid=cookie-1||",
            "(no enciphered body)",
        },
        ["server time"] = new[]
        {
            "GET /lw/common/data HTTP/1.1|Host: HOST|Set-Cookie: sid=cookie-1||",
            "(no enciphered body)",
        },
        // The upload carries the counters (it used to go empty, and the fetch after it undid the draw just made).
        ["lottery upload then counters"] = new[]
        {
            "PUT /lw/client/data HTTP/1.1|Host: HOST|Set-Cookie: sid=cookie-1|Content-Length: 136||{\"lotteryNum\":\"1\",\"allDebrisNum\":\"0\",\"redmergaNum\":\"1\",\"redmergalotteryNum\":\"0\",\"showVideoNum\":\"0\",\"NextRedNum\":0,\"isOne\":0,\"aliShow\":0}",
            "(no enciphered body)",
            "POST /lw/client/data HTTP/1.1|Host: HOST|Set-Cookie: sid=cookie-1|Content-Length: 0||",
            "(no enciphered body)",
        },
        ["lottery counters"] = new[]
        {
            "POST /lw/client/data HTTP/1.1|Host: HOST|Set-Cookie: sid=cookie-1|Content-Length: 0||",
            "(no enciphered body)",
        },
        ["wechat token then bind"] = new[]
        {
            "POST /lw/wechat/token HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 44||sTObGFBuzh4WFMyAoLyKe4q5z+LoW84DWvVRJUCzLt0=",
            "{\"code\":\"CODE-1\"}",
            "POST /lw/auth HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 300||d63INgpUeT93m2B7hPHc1I5SIo3R5ttY1gH5Pi0Fi5JJVNb+ZIDaz3T43exMTEGa6wymVletk4ejWjNLE6UvHsSGb1xcnffXLnq8GO8Y7G/ffC+p/bQSmgUah0kwlmdMeQPX21ipd+bILiKF+k9iVXQUsmZWvwLiEpf5RCNfDuTPnwkkUlnCOTUJE//14maJVuxZP4xUY9bczL+CG+EyGzC9BDPNnsr8zxB415dFENCWaIVArc8lxrhhuMmNfRq4NB0BZPMkMLnjomq7gQ3Y0QZTsSXLWC6A3tb6SYEugO8=",
            "{\"platform\":1,\"openid\":\"oOPEN_2\",\"device_id\":\"0123456789abcdef0123456789abcdef\",\"token\":\"TOKEN_x9\",\"pl_name\":\"\",\"pl_avatar_url\":\"\",\"adid\":\"\",\"country\":\"\",\"token_for_business\":\"\",\"master_pk_name\":\"\",\"is_new\":false}",
        },
        ["wechat refusal binds nothing"] = new[]
        {
            "POST /lw/wechat/token HTTP/1.1|Host: HOST|lang: cn|iv: 1029384756102938|Pkg-Name: com.example.wire|Set-Cookie: sid=cookie-1|Content-Type: application/json;charset=utf-8|Content-Length: 44||rwscO13PXG5z36z8LlJTfoqpxuETp3hrGkCCgkFetws=",
            "{\"code\":\"CODE-2\"}",
        },
    };

    /// <summary>
    /// Compares two texts per request, the raw request and its deciphered body. The ciphertext is
    /// part of the first, so a changed key, padding or field order fails here. For example, the 16
    /// bytes of {"add_score":15} are padded to 32 and become 44 Base64 characters, the
    /// Content-Length expected in the row add score.
    /// </summary>
    [Theory]
    [MemberData(nameof(RequestNames))]
    public void Every_request_reaches_the_server_byte_for_byte_as_before(string name)
    {
        var c = RequestCases.Single(x => x.Name == name);
        using var server = new LoopbackServer(c.Replies);
        using var t = Start(server);

        c.Send();
        Settle(t, server, c.Requests);

        var seen = new List<string>();
        foreach (var raw in server.Requests)
        {
            seen.Add(OneLine(server, raw));
            var body = BodyOf(raw);
            // Base64 has no brace, so a body that begins with one is plain JSON, as in the lottery
            // upload, and already stands readable at the end of the first text. The placeholder
            // keeps the count at two texts per request.
            seen.Add(body.Length == 0 || body.StartsWith('{') ? "(no enciphered body)" : AesCbcUtil.Decipher(body));
        }
        // Compares whole lists, so a missing, extra or reordered request fails as well as a
        // changed byte.
        Assert.Equal(SentGolden[name], seen);
    }

    /// <summary>
    /// Texts outside plain ASCII, and the characters HTML would treat specially, travel as themselves (only quotes,
    /// backslashes and control characters are escaped), as the protocol writes them. Until the game used the
    /// protocol's settings they went out as \u escapes: the same JSON to the server, other bytes. No text the game
    /// sends today holds such characters (device ids are hex, WeChat ids and tokens plain ASCII letters, digits, - and _).
    /// </summary>
    [Fact]
    public void Texts_travel_unescaped_but_for_quotes_backslashes_and_control_characters()
    {
        using var server = new LoopbackServer(NoAnswer);
        using var t = Start(server);

        // The open id holds characters that must go out untouched. The token holds a quote, a
        // backslash and the control character U+0001, which must be escaped.
        HttpManager.Instance.bind("玩家<&>'+`", "a\"b\\c\u0001");
        Settle(t, server, 1);

        // Single also asserts that the binding was sent exactly once. The text comes from the
        // bytes the server received, so the encoding on the way is covered along with the JSON
        // writer.
        var json = AesCbcUtil.Decipher(BodyOf(server.Requests.Single()));
        Assert.StartsWith("{\"platform\":1,\"openid\":\"玩家<&>'+`\",\"device_id\":\"" + DeviceId + "\",\"token\":\"a\\\"b\\\\c\\u0001\",", json);
    }

    /// <summary>
    /// The report goes out without the cookie, language and vector headers and carries the clock's
    /// time in three places, timestamp, nonce and action_time, so it cannot be compared as one
    /// fixed text like the rows of SentGolden.
    /// </summary>
    [Fact]
    public void The_conversion_report_is_the_same_record_enciphered_for_the_same_address()
    {
        using var server = new LoopbackServer(NoAnswer);
        using var t = Start(server);

        OtherHttpClient.Ins.sendCL();
        Settle(t, server, 1);

        var raw = server.Requests.Single();
        // Stamps are the clock's; everything else is fixed.
        var stamps = new Regex("\\b1[0-9]{9}\\b");
        // Ten-digit numbers beginning with 1 become STAMP, so 1767225600 would be replaced, while
        // the two ten-digit ids in the record begin with 4 and 9 and are still compared. The body
        // is compared deciphered because a new stamp changes the ciphertext. Its length stays 300,
        // since the stamps keep ten digits.
        Assert.Equal(ReportGolden, new[] { stamps.Replace(OneLine(server, raw[..raw.IndexOf("\r\n\r\n", StringComparison.Ordinal)]), "STAMP"), stamps.Replace(AesCbcUtil.Decipher(BodyOf(raw)), "STAMP") });
    }

    private static readonly string[] ReportGolden =
    {
        "POST /adreport/v1.1/user_actions/add?access_token=report-token-1&timestamp=STAMP&nonce=STAMP HTTP/1.1|Host: HOST|Content-Length: 300",
        "{\"account_id\":\"4937375550\",\"user_action_set_id\":\"9831672463\",\"actions\":[{\"action_time\":STAMP,\"user_id\":{\"hash_imei\":\"8516ac99dc60603295de7bdb6a153530\"},\"action_type\":\"START_APP\",\"action_param\":{\"length_of_stay\":1}}]}",
    };

    // ---- replies ----

    /// <summary>A reply case: the request made, the replies given, and what the game kept of them.</summary>
    /// <summary>The replies are made when the case runs, enciphered with the settings of its world.</summary>
    public sealed record ReplyCase(string Name, Func<Func<string>> Send, Func<string[]> Replies)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Serves both as a login reply and as a stored record. The keys stand in the order in which
    /// the game writes them, so the expected texts differ from this one only by "level":0, added at
    /// the end because the key is missing here. The 13-digit times do not fit in 32 bits and must
    /// come back whole.
    /// </summary>
    private const string FullUser =
        "{\"package_name\":\"com.example.wire\",\"create_version\":100,\"pk_id\":3,\"money\":12.5,\"create_time\":1767225600123,\"be_invited\":0," +
        "\"share_monty_total\":0.25,\"user_id\":42,\"extra\":[\"a\",\"红包\"],\"invite_code\":\"INV1\",\"m2s\":1,\"money_today\":1.75,\"update_version\":100," +
        "\"login_time\":1767225700456,\"status\":1,\"rv_count\":17,\"adid\":\"ad-1\",\"coin_today\":30,\"cash_shared\":0,\"ratio\":0.5,\"coin\":900," +
        "\"device_id\":\"dev-1\",\"name\":\"玩家\",\"country\":\"CN\",\"share_wd_total\":2,\"share_invite_num\":5,\"avatar_url\":\"https://example.com/a.png\"," +
        "\"token_for_business\":\"tfb\",\"be_invited_code\":\"BIC\",\"is_bind_wechat\":1,\"wd_mode\":2}";

    /// <summary>
    /// The keys stand in the order in which the game stores them, so the expected text equals the
    /// input. The empty lists in newFiveFishNumber3 and the second props check that an empty list
    /// is kept as [].
    /// </summary>
    private const string FullConfig =
        "{\"hongbao_dialog_close_show_inter\":1,\"cid\":7,\"red_duration\":[30,60],\"app_code\":\"snake\",\"app_channel\":\"desktop\",\"closenum\":3," +
        "\"bonus_close\":1,\"red_produce\":2,\"newFiveFishNumber1\":[1,2],\"newFiveFishNumber2\":[3],\"newFiveFishNumber3\":[],\"newFiveFishNumber4\":[4,5,6]," +
        "\"withDrowFishNumber\":[6,9],\"reddisappear\":[10],\"carpCallTimes\":4,\"planPropNumber\":[{\"props\":[1,2,3]},{\"props\":[]}]," +
        "\"FaceValueCro\":[{\"unGetNumber\":6,\"chipNumber\":6,\"cost\":1},{\"unGetNumber\":8,\"chipNumber\":8,\"cost\":10}],\"axis\":[0,3,5,0,4]}";

    /// <summary>
    /// The fallback tells a key that was not stored from one stored as an empty text. It reads the
    /// current world's preferences, so it must be called while the test's world is alive.
    /// </summary>
    private static string Stored(string key) => World.Current!.Prefs.GetString(key, "(none)");

    /// <summary>
    /// Starts the request at once and returns a reader for later, the pattern of all reply cases.
    /// The reader puts callback flag, balance, stored record and cookie into one text, so a refused
    /// login can be seen to leave no record and the old cookie.
    /// </summary>
    private static Func<string> Login()
    {
        bool done = false;
        HttpManager.Instance.login(() => done = true);
        return () => $"done={done} money={DataManager.getCurrentMoney()} user={Stored(HttpDataManager.KEY_USER)} cookie={Stored(HttpClient.KEY_COOKIE)}";
    }

    /// <summary>
    /// The higher of the saved and the account's level is expected to win: saved 4 with account 9
    /// gives 9, saved 12 with account 9 gives 12. The stored account record shows 9 in both cases.
    /// </summary>
    private static Func<string> LoginAtLevel(int saved)
    {
        DataManager.SetLevelNum(saved);
        var login = Login();
        return () => login() + $" level={DataManager.getLevelNum()}";
    }

    private static Func<string> Withdraw(double amount)
    {
        // Tells three outcomes apart: True for an accepted withdrawal, False for a refusal such as
        // code 402, and this starting text if the callback was not called.
        string result = "(no answer)";
        HttpManager.Instance.putWithDraw(amount, ok => result = ok.ToString());
        return () => result;
    }

    /// <summary>
    /// The list comes by event, so a handler node is registered before the request goes out. The
    /// reader tells apart no event, an event without a list, as after a refusal, and a list that
    /// may be empty.
    /// </summary>
    private static Func<string> WithdrawList()
    {
        List<WithDrawResponse>? list = null;
        bool answered = false;
        var sink = World.Current!.CreateNode("sink").AddComponent<SnakeGame.EventHandler>();
        sink.Handler = (_, le) => { answered = true; list = le.Object0 as List<WithDrawResponse>; };
        sink.RegisterEvent(EventDef.REQUEST_WITHDRAW_LIST);
        HttpManager.Instance.getWithDrawList();
        // Texts that are null print as nothing, so the second record of the first list row, which
        // has only an amount and a status, begins 0,,0,0,150. The tier follows from the list:
        // amounts 100 and 150 give (200,True,200) and cashOut=True, an empty list gives
        // (50,False,100) and cashOut=False.
        return () => !answered ? "(no event)" : list is null ? "list=null" :
            "list=" + string.Join(";", list.Select(static r => $"{r.status},{r.account ?? ""},{r.apply_ts},{r.finished_ts},{r.amount},{r.wd_type},{r.coin_wd_type},{r.coin_wd_cost},{r.user_id},{r.id},{r.pay_pic_url ?? ""}"))
            + $" tier=({ConfigManager.current_money},{ConfigManager.isShowCyht},{ConfigManager.real_Money}) cashOut={HttpDataManager.isCashOut()}";
    }

    /// <summary>
    /// Only builds the reader; the caller has to send the request itself.
    /// </summary>
    private static Func<string> Lottery() =>
        () => $"lottery={DataManager.getCurrentLottery()} debris={DataManager.getCurrentDebris()} merga={DataManager.getMergaRedNum()} video={DataManager.getShowVideoNum()} mergaLottery={DataManager.getRedMergaLotteryNum()} ali={DataManager.getShowAli()}";

    /// <summary>
    /// A row's first function sends the request and returns the reader, its second makes the
    /// replies. The number of replies is also the number of requests Settle waits for. Among the
    /// login rows, a balance of -3.25 is kept as 0, and a user_id sent as the text "77" makes the
    /// whole login fail: no callback, no stored record.
    /// </summary>
    private static readonly ReplyCase[] ReplyCases =
    {
        new("login: the whole account", Login, () => new[] { LoopbackServer.Reply(200, Enveloped(FullUser), "Set-Cookie: sid=new-2") }),
        new("login: keys missing, unknown and differently cased", Login,
            () => new[] { LoopbackServer.Reply(200, Enveloped("{\"user_id\":77,\"money\":2.5,\"name\":\"玩家\",\"surprise\":{\"a\":[1,2]},\"User_Id\":9,\"extra\":[\"x\"]}")) }),
        new("login: negative balance", Login, () => new[] { LoopbackServer.Reply(200, Enveloped("{\"user_id\":5,\"money\":-3.25}")) }),
        new("login: the saved level climbs to the account's", () => LoginAtLevel(4), () => new[] { LoopbackServer.Reply(200, Enveloped("{\"user_id\":42,\"money\":1.5,\"level\":9}")) }),
        new("login: a saved level above the account's stays", () => LoginAtLevel(12), () => new[] { LoopbackServer.Reply(200, Enveloped("{\"user_id\":42,\"money\":1.5,\"level\":9}")) }),
        new("login: refusal envelope", Login, () => new[] { LoopbackServer.Reply(200, AesCbcUtil.Encrypt("{\"msg\":\"未登录\",\"code\":401,\"data\":null}")) }),
        new("login: an envelope whose record does not read is a failure, not a blank account", Login, () => new[] { LoopbackServer.Reply(200, Enveloped("{\"user_id\":\"77\",\"money\":1}")) }),
        new("login: not enciphered", Login, () => new[] { LoopbackServer.Reply(200, "{\"msg\":\"success\",\"code\":200,\"data\":{\"user_id\":1}}") }),
        new("bind", () =>
        {
            // An answered binding updates the balance and the stored account as a login does, here
            // to 7.5 and is_bind_wechat 1. Two replies are listed, so Settle looks for a second
            // request after the binding; the 404 meant for it must leave both values alone.
            HttpManager.Instance.bind("oOPEN", "TOKEN");
            return () => $"money={DataManager.getCurrentMoney()} user={Stored(HttpDataManager.KEY_USER)}";
        }, () => new[] { LoopbackServer.Reply(200, Enveloped("{\"user_id\":42,\"money\":7.5,\"is_bind_wechat\":1}")), NoAnswer }),
        new("config: whole", () =>
        {
            HttpManager.Instance.getConfig();
            return () => Stored(HttpDataManager.KEY_CONFIG);
        }, () => new[] { LoopbackServer.Reply(200, "{\"msg\":\"success\",\"code\":200,\"data\":" + FullConfig + "}") }),
        new("config: keys missing and unknown", () =>
        {
            // Absent keys are stored with defaults: 0, an empty text or an empty list, but [5,8]
            // for withDrowFishNumber. Keys the game does not know, here unknown and more, are
            // dropped, even inside the FaceValueCro entry.
            HttpManager.Instance.getConfig();
            return () => Stored(HttpDataManager.KEY_CONFIG);
        }, () => new[] { LoopbackServer.Reply(200, "{\"msg\":\"success\",\"code\":200,\"data\":{\"cid\":3,\"red_produce\":2,\"unknown\":[1],\"FaceValueCro\":[{\"cost\":5,\"more\":1}]}}") }),
        new("config: refusal", () =>
        {
            // The HTTP status is 200 and only the code 426 in the envelope refuses, so nothing may
            // be stored and the key reads (none).
            HttpManager.Instance.getConfig();
            return () => Stored(HttpDataManager.KEY_CONFIG);
        }, () => new[] { LoopbackServer.Reply(200, "{\"msg\":\"版本过旧\",\"code\":426,\"data\":null}") }),
        new("reward table: decimals keep their digits", () =>
        {
            // Trailing zeros must survive, so 0.880 and 50.0 are stored as sent, which a double
            // would not manage. The form 1E2 is written out as 100, and the missing time and
            // withdraw become 0.
            HttpManager.Instance.getNum(100);
            return () => Stored(HttpDataManager.NumKey(100));
        }, () => new[] { LoopbackServer.Reply(200, "{\"num\":[{\"id\":1,\"index\":0,\"reward\":0.880,\"money\":2,\"time\":3,\"withdraw\":50.0},{\"id\":2,\"index\":1,\"reward\":0.01,\"money\":1E2,\"x\":1}],\"code\":200}") }),
        new("reward table: not code 200", () =>
        {
            // The rows stand in num beside code, with no data envelope. A code other than 200 must
            // leave the table unstored even though the rows themselves are readable.
            HttpManager.Instance.getNum(120);
            return () => Stored(HttpDataManager.NumKey(120));
        }, () => new[] { LoopbackServer.Reply(200, "{\"num\":[{\"id\":1,\"reward\":0.5,\"money\":2}],\"code\":500}") }),
        new("score", () =>
        {
            HttpManager.Instance.getScore();
            return () => $"score={DataManager.getCurrentScore()}";
        }, () => new[] { LoopbackServer.Reply(200, Enveloped("{\"user_score\":12,\"rank\":3}")) }),
        new("score withdraw", () =>
        {
            HttpManager.Instance.getScoreWithdraw();
            return () => $"money={ConfigManager.withdraw_money} status={ConfigManager.withdraw_status}";
        }, () => new[] { LoopbackServer.Reply(200, Enveloped("{\"withdraw_status\":true,\"withdraw_money\":30}")) }),
        new("withdraw: accepted", () => Withdraw(0.3), () => new[] { LoopbackServer.Reply(200, Enveloped("{\"status\":0,\"account\":\"\",\"apply_ts\":1767225600,\"finished_ts\":0,\"amount\":0.3,\"wd_type\":1,\"coin_wd_type\":0,\"coin_wd_cost\":0,\"user_id\":42,\"id\":9,\"pay_pic_url\":\"\"}")) }),
        new("withdraw: balance too low", () => Withdraw(100), () => new[] { LoopbackServer.Reply(200, AesCbcUtil.Encrypt("{\"msg\":\"余额不足\",\"code\":402,\"data\":null}")) }),
        new("withdraw list: records with keys missing and unknown", WithdrawList,
            () => new[] { LoopbackServer.Reply(200, Enveloped("[{\"status\":1,\"account\":\"a@b\",\"apply_ts\":1767225600,\"finished_ts\":1767225900,\"amount\":100,\"wd_type\":1,\"coin_wd_type\":0,\"coin_wd_cost\":0,\"user_id\":42,\"id\":1,\"pay_pic_url\":\"https://example.com/p.png\"},{\"amount\":150.0,\"status\":0,\"note\":\"x\"}]")) }),
        new("withdraw list: empty", WithdrawList, () => new[] { LoopbackServer.Reply(200, Enveloped("[]")) }),
        new("withdraw list: refusal", WithdrawList, () => new[] { LoopbackServer.Reply(200, AesCbcUtil.Encrypt("{\"msg\":\"未登录\",\"code\":401,\"data\":null}")) }),
        new("amount", () =>
        {
            // The amount is taken from the answer's key rank, so {"rank":3} gives 3, and that
            // needs no callback.
            HttpManager.Instance.GetAmount(null);
            return () => $"amount={DataManager.getAmount()}";
        }, () => new[] { LoopbackServer.Reply(200, Enveloped("{\"rank\":3}")) }),
        new("amount: a number as text", () =>
        {
            // A rank written as text is not read as a number, so the result is 1 and not 3.
            HttpManager.Instance.GetAmount(null);
            return () => $"amount={DataManager.getAmount()}";
        }, () => new[] { LoopbackServer.Reply(200, Enveloped("{\"rank\":\"3\"}")) }),
        new("server time", () =>
        {
            double? seconds = null;
            // Measured from the epoch as local time, so the expected 1767225600 comes out only if
            // the game hands over a local time counted from that same point. Without a callback,
            // seconds stays null and prints as nothing.
            HttpManager.Instance.GetServerData(time => seconds = (time - DateTime.UnixEpoch.ToLocalTime()).TotalSeconds);
            return () => $"seconds={seconds}";
        }, () => new[] { LoopbackServer.Reply(200, Enveloped("{\"timestamp\":1767225600}")) }),
        new("lottery: plain envelope", () =>
        {
            // Five of the counters arrive as text, such as "4" and "2.5", and must still be read
            // as numbers.
            HttpManager.Instance.LotteryPost();
            return Lottery();
        }, () => new[] { LoopbackServer.Reply(200, "{\"msg\":\"success\",\"code\":200,\"data\":{\"lotteryNum\":\"4\",\"allDebrisNum\":\"2.5\",\"redmergaNum\":\"3\",\"showVideoNum\":\"6\",\"redmergalotteryNum\":\"1\",\"NextRedNum\":2,\"isOne\":1,\"aliShow\":1}}") }),
        new("lottery: bare record with keys missing", () =>
        {
            // A record without msg, code and data around it is accepted too. The counters it
            // leaves out read merga=1, video=0 and mergaLottery=0, the same values a fresh world
            // uploads in the row lottery upload then counters.
            HttpManager.Instance.LotteryPost();
            return Lottery();
        }, () => new[] { LoopbackServer.Reply(200, "{\"lotteryNum\":\"5\",\"allDebrisNum\":\"1.5\",\"aliShow\":1}") }),
    };

    /// <summary>
    /// Built from the table like RequestNames, with KeptGolden holding the expected texts.
    /// </summary>
    public static TheoryData<string> ReplyNames => Names(ReplyCases.Select(static c => c.Name));

    /// <summary>What the game kept of each reply.</summary>
    private static readonly Dictionary<string, string> KeptGolden = new()
    {
        ["login: the whole account"] =
            "done=True money=12.5 user={\"package_name\":\"com.example.wire\",\"create_version\":100,\"pk_id\":3,\"money\":12.5,\"create_time\":1767225600123,\"be_invited\":0,\"share_monty_total\":0.25,\"user_id\":42,\"extra\":[\"a\",\"红包\"],\"invite_code\":\"INV1\",\"m2s\":1,\"money_today\":1.75,\"update_version\":100,\"login_time\":1767225700456,\"status\":1,\"rv_count\":17,\"adid\":\"ad-1\",\"coin_today\":30,\"cash_shared\":0,\"ratio\":0.5,\"coin\":900,\"device_id\":\"dev-1\",\"name\":\"玩家\",\"country\":\"CN\",\"share_wd_total\":2,\"share_invite_num\":5,\"avatar_url\":\"https://example.com/a.png\",\"token_for_business\":\"tfb\",\"be_invited_code\":\"BIC\",\"is_bind_wechat\":1,\"wd_mode\":2,\"level\":0} cookie=sid=new-2",
        ["login: keys missing, unknown and differently cased"] =
            "done=True money=2.5 user={\"package_name\":\"\",\"create_version\":0,\"pk_id\":0,\"money\":2.5,\"create_time\":0,\"be_invited\":0,\"share_monty_total\":0,\"user_id\":77,\"extra\":[\"x\"],\"invite_code\":\"\",\"m2s\":0,\"money_today\":0,\"update_version\":0,\"login_time\":0,\"status\":0,\"rv_count\":0,\"adid\":\"\",\"coin_today\":0,\"cash_shared\":0,\"ratio\":0,\"coin\":0,\"device_id\":\"\",\"name\":\"玩家\",\"country\":\"\",\"share_wd_total\":0,\"share_invite_num\":0,\"avatar_url\":\"\",\"token_for_business\":\"\",\"be_invited_code\":\"\",\"is_bind_wechat\":0,\"wd_mode\":0,\"level\":0} cookie=sid=cookie-1",
        ["login: negative balance"] =
            "done=True money=0 user={\"package_name\":\"\",\"create_version\":0,\"pk_id\":0,\"money\":0,\"create_time\":0,\"be_invited\":0,\"share_monty_total\":0,\"user_id\":5,\"extra\":[],\"invite_code\":\"\",\"m2s\":0,\"money_today\":0,\"update_version\":0,\"login_time\":0,\"status\":0,\"rv_count\":0,\"adid\":\"\",\"coin_today\":0,\"cash_shared\":0,\"ratio\":0,\"coin\":0,\"device_id\":\"\",\"name\":\"\",\"country\":\"\",\"share_wd_total\":0,\"share_invite_num\":0,\"avatar_url\":\"\",\"token_for_business\":\"\",\"be_invited_code\":\"\",\"is_bind_wechat\":0,\"wd_mode\":0,\"level\":0} cookie=sid=cookie-1",
        ["login: the saved level climbs to the account's"] =
            "done=True money=1.5 user={\"package_name\":\"\",\"create_version\":0,\"pk_id\":0,\"money\":1.5,\"create_time\":0,\"be_invited\":0,\"share_monty_total\":0,\"user_id\":42,\"extra\":[],\"invite_code\":\"\",\"m2s\":0,\"money_today\":0,\"update_version\":0,\"login_time\":0,\"status\":0,\"rv_count\":0,\"adid\":\"\",\"coin_today\":0,\"cash_shared\":0,\"ratio\":0,\"coin\":0,\"device_id\":\"\",\"name\":\"\",\"country\":\"\",\"share_wd_total\":0,\"share_invite_num\":0,\"avatar_url\":\"\",\"token_for_business\":\"\",\"be_invited_code\":\"\",\"is_bind_wechat\":0,\"wd_mode\":0,\"level\":9} cookie=sid=cookie-1 level=9",
        ["login: a saved level above the account's stays"] =
            "done=True money=1.5 user={\"package_name\":\"\",\"create_version\":0,\"pk_id\":0,\"money\":1.5,\"create_time\":0,\"be_invited\":0,\"share_monty_total\":0,\"user_id\":42,\"extra\":[],\"invite_code\":\"\",\"m2s\":0,\"money_today\":0,\"update_version\":0,\"login_time\":0,\"status\":0,\"rv_count\":0,\"adid\":\"\",\"coin_today\":0,\"cash_shared\":0,\"ratio\":0,\"coin\":0,\"device_id\":\"\",\"name\":\"\",\"country\":\"\",\"share_wd_total\":0,\"share_invite_num\":0,\"avatar_url\":\"\",\"token_for_business\":\"\",\"be_invited_code\":\"\",\"is_bind_wechat\":0,\"wd_mode\":0,\"level\":9} cookie=sid=cookie-1 level=12",
        ["login: refusal envelope"] =
            "done=False money=0 user=(none) cookie=sid=cookie-1",
        ["login: an envelope whose record does not read is a failure, not a blank account"] =
            "done=False money=0 user=(none) cookie=sid=cookie-1",
        ["login: not enciphered"] =
            "done=False money=0 user=(none) cookie=sid=cookie-1",
        ["bind"] =
            "money=7.5 user={\"package_name\":\"\",\"create_version\":0,\"pk_id\":0,\"money\":7.5,\"create_time\":0,\"be_invited\":0,\"share_monty_total\":0,\"user_id\":42,\"extra\":[],\"invite_code\":\"\",\"m2s\":0,\"money_today\":0,\"update_version\":0,\"login_time\":0,\"status\":0,\"rv_count\":0,\"adid\":\"\",\"coin_today\":0,\"cash_shared\":0,\"ratio\":0,\"coin\":0,\"device_id\":\"\",\"name\":\"\",\"country\":\"\",\"share_wd_total\":0,\"share_invite_num\":0,\"avatar_url\":\"\",\"token_for_business\":\"\",\"be_invited_code\":\"\",\"is_bind_wechat\":1,\"wd_mode\":0,\"level\":0}",
        ["config: whole"] =
            "{\"hongbao_dialog_close_show_inter\":1,\"cid\":7,\"red_duration\":[30,60],\"app_code\":\"snake\",\"app_channel\":\"desktop\",\"closenum\":3,\"bonus_close\":1,\"red_produce\":2,\"newFiveFishNumber1\":[1,2],\"newFiveFishNumber2\":[3],\"newFiveFishNumber3\":[],\"newFiveFishNumber4\":[4,5,6],\"withDrowFishNumber\":[6,9],\"reddisappear\":[10],\"carpCallTimes\":4,\"planPropNumber\":[{\"props\":[1,2,3]},{\"props\":[]}],\"FaceValueCro\":[{\"unGetNumber\":6,\"chipNumber\":6,\"cost\":1},{\"unGetNumber\":8,\"chipNumber\":8,\"cost\":10}],\"axis\":[0,3,5,0,4]}",
        ["config: keys missing and unknown"] =
            "{\"hongbao_dialog_close_show_inter\":0,\"cid\":3,\"red_duration\":[],\"app_code\":\"\",\"app_channel\":\"\",\"closenum\":0,\"bonus_close\":0,\"red_produce\":2,\"newFiveFishNumber1\":[],\"newFiveFishNumber2\":[],\"newFiveFishNumber3\":[],\"newFiveFishNumber4\":[],\"withDrowFishNumber\":[5,8],\"reddisappear\":[],\"carpCallTimes\":0,\"planPropNumber\":[],\"FaceValueCro\":[{\"unGetNumber\":0,\"chipNumber\":0,\"cost\":5}],\"axis\":[]}",
        ["config: refusal"] =
            "(none)",
        ["reward table: decimals keep their digits"] =
            "{\"num\":[{\"id\":1,\"index\":0,\"reward\":0.880,\"money\":2,\"time\":3,\"withdraw\":50.0},{\"id\":2,\"index\":1,\"reward\":0.01,\"money\":100,\"time\":0,\"withdraw\":0}],\"code\":200}",
        ["reward table: not code 200"] =
            "(none)",
        ["score"] =
            "score=12",
        ["score withdraw"] =
            "money=30 status=True",
        ["withdraw: accepted"] =
            "True",
        ["withdraw: balance too low"] =
            "False",
        ["withdraw list: records with keys missing and unknown"] =
            "list=1,a@b,1767225600,1767225900,100,1,0,0,42,1,https://example.com/p.png;0,,0,0,150,0,0,0,0,0, tier=(200,True,200) cashOut=True",
        ["withdraw list: empty"] =
            "list= tier=(50,False,100) cashOut=False",
        ["withdraw list: refusal"] =
            "list=null",
        ["amount"] =
            "amount=3",
        ["amount: a number as text"] =
            "amount=1",
        ["server time"] =
            "seconds=1767225600",
        ["lottery: plain envelope"] =
            "lottery=4 debris=2.5 merga=3 video=6 mergaLottery=1 ali=1",
        ["lottery: bare record with keys missing"] =
            "lottery=5 debris=1.5 merga=1 video=0 mergaLottery=0 ali=1",
    };

    /// <summary>
    /// Runs one row and compares only the text its reader gives; the requests themselves are the
    /// matter of the request theory above.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReplyNames))]
    public void Replies_are_read_and_kept_as_before(string name)
    {
        var c = ReplyCases.Single(x => x.Name == name);
        // Starts without replies because the two depend on each other: the replies need the cipher
        // settings from Start, and Start needs the server's address. Answer hands them over
        // afterwards, before anything is sent.
        using var server = new LoopbackServer();
        using var t = Start(server);
        var replies = c.Replies();
        server.Answer(replies);

        var kept = c.Send();
        Settle(t, server, replies.Length);

        // The reader runs only now, after the answers are in and while the world is still alive.
        // Run before Settle, it would show the state from before the reply.
        Assert.Equal(KeptGolden[name], Invariant(kept));
    }

    // ---- the stored account record ----

    public static TheoryData<string, string> StoredUsers => new()
    {
        // As this game writes it.
        { "written by the game", FullUser },
        // An older store: keys in another order, some missing, one unknown, texts left null.
        { "older store", "{\"user_id\":8,\"money\":0.3,\"name\":null,\"extra\":null,\"old_key\":true,\"country\":\"CN\",\"package_name\":\"p\"}" },
    };

    /// <summary>The stored account record read back and written again, with the values the game reads from it.</summary>
    private static readonly Dictionary<string, string> StoredGolden = new()
    {
        ["older store"] =
            "money=0.3 user_id=8 bound=0 name=(null) => {\"package_name\":\"p\",\"create_version\":0,\"pk_id\":0,\"money\":0.3,\"create_time\":0,\"be_invited\":0,\"share_monty_total\":0,\"user_id\":8,\"extra\":null,\"invite_code\":\"\",\"m2s\":0,\"money_today\":0,\"update_version\":0,\"login_time\":0,\"status\":0,\"rv_count\":0,\"adid\":\"\",\"coin_today\":0,\"cash_shared\":0,\"ratio\":0,\"coin\":0,\"device_id\":\"\",\"name\":null,\"country\":\"CN\",\"share_wd_total\":0,\"share_invite_num\":0,\"avatar_url\":\"\",\"token_for_business\":\"\",\"be_invited_code\":\"\",\"is_bind_wechat\":0,\"wd_mode\":0,\"level\":0}",
        ["written by the game"] =
            "money=12.5 user_id=42 bound=1 name=玩家 => {\"package_name\":\"com.example.wire\",\"create_version\":100,\"pk_id\":3,\"money\":12.5,\"create_time\":1767225600123,\"be_invited\":0,\"share_monty_total\":0.25,\"user_id\":42,\"extra\":[\"a\",\"红包\"],\"invite_code\":\"INV1\",\"m2s\":1,\"money_today\":1.75,\"update_version\":100,\"login_time\":1767225700456,\"status\":1,\"rv_count\":17,\"adid\":\"ad-1\",\"coin_today\":30,\"cash_shared\":0,\"ratio\":0.5,\"coin\":900,\"device_id\":\"dev-1\",\"name\":\"玩家\",\"country\":\"CN\",\"share_wd_total\":2,\"share_invite_num\":5,\"avatar_url\":\"https://example.com/a.png\",\"token_for_business\":\"tfb\",\"be_invited_code\":\"BIC\",\"is_bind_wechat\":1,\"wd_mode\":2,\"level\":0}",
    };

    /// <summary>
    /// Reads a record, saves it again and checks both the values and the rewritten text. The older
    /// store shows the rules: keys are put into the game's own order, old_key is dropped, missing
    /// keys become 0 or an empty text, while name and extra, stored as null, stay null.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredUsers))]
    public void The_stored_account_record_reads_and_writes_back_as_before(string name, string stored)
    {
        using var t = new TestWorld();
        t.World.Prefs.SetString(HttpDataManager.KEY_USER, stored);

        var user = HttpDataManager.getUser();
        // Writes under the same key and so replaces the planted text; what Stored finds below is
        // the game's own writing of the record.
        HttpDataManager.saveUser(user);

        // A null name is printed as (null) to differ from an empty one. The balance 0.3 must come
        // out as 0.3 both as a value and in the rewritten text, with no stray digits.
        Assert.Equal(StoredGolden[name], Invariant(() => $"money={user.money} user_id={user.user_id} bound={user.is_bind_wechat} name={user.name ?? "(null)"} => {Stored(HttpDataManager.KEY_USER)}"));
    }
}
