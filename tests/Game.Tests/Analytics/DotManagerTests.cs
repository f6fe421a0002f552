/*
 * Checks what DotManager sends to the two services, attribution and analytics: which events reach
 * which service, in what order and in what shape. Each test opens a StoreWorld, sends through
 * DotManager and reads the result back from two places, the lines each service keeps in memory and
 * the records of the trace. Expected JSON is often compared as raw text, so the order of
 * properties and the way numbers are written are part of what is checked.
 */
using System.Text.Json;
using Game.Tests.Data;
using Game.Tests.Startup;
using SnakeGame;

namespace Game.Tests.Analytics;

public class DotManagerTests
{
    /// <summary>
    /// None means no restriction and reaches both services, attribution first. A value outside the
    /// enum, such as 7, matches no route and sends nothing.
    /// </summary>
    [Theory]
    [InlineData(DottingType.None, new[] { "attribution", "analytics" })]
    [InlineData(DottingType.Af, new[] { "attribution" })]
    [InlineData(DottingType.Tga, new[] { "analytics" })]
    [InlineData((DottingType)7, new string[0])]
    public void An_event_reaches_the_services_of_its_route_in_order(DottingType route, string[] sinks)
    {
        using var w = new StoreWorld();
        DotManager.sendEvent("withdrawal_call_carp", route);

        Assert.Equal(sinks.Select(s => s + ":withdrawal_call_carp"), w.Deliveries());
        // Only records that name a service are checked; for route 7 there are none, and the check
        // passes on the empty list.
        Assert.All(w.Records().Where(r => r.Str("sink") is not null), r => Assert.Equal(route.ToString(), r.Str("route")));
        Assert.Equal(sinks.Contains("attribution") ? 1 : 0, AnalyticsSinks.Attribution.MemoryLines.Count);
        Assert.Equal(sinks.Contains("analytics") ? 1 : 0, AnalyticsSinks.Analytics.MemoryLines.Count);
    }

    [Fact]
    public void The_attribution_service_takes_values_as_text_and_an_empty_map_without_properties()
    {
        using var w = new StoreWorld();
        DotManager.sendEvent("ad_rv_click", DottingType.Af);
        // One value of each kind shows the conversion: 12 becomes "12", 1.73f becomes "1.73", and
        // true becomes "True" with the capital letter .NET gives it.
        DotManager.sendEvent("battle_enter", DottingType.Af, new Dictionary<string, object> { ["Level_ID"] = 12, ["money"] = 1.73f, ["ok"] = true });

        var lines = AnalyticsSinks.Attribution.MemoryLines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // An event without properties still carries an empty object, not null or a missing field.
        Assert.Equal("{}", lines[0].GetProperty("values").GetRawText());
        Assert.Equal("{\"Level_ID\":\"12\",\"money\":\"1.73\",\"ok\":\"True\"}", lines[1].GetProperty("values").GetRawText());
    }

    [Fact]
    public void Every_analytics_event_carries_the_fifteen_super_properties_in_their_order()
    {
        // A fixed clock makes the login and registration times below predictable down to the
        // millisecond.
        using var w = new StoreWorld(new DateTime(2026, 3, 18, 10, 0, 0));
        DataManager.StartCount = DataManager.StartCount + 1;
        DataManager.setLoginTime();
        DataManager.setCreateTime();
        DataManager.setCurrentMoney(3.456f);
        DataManager.addRv();
        DataManager.SetLevelNum(4);

        DotManager.sendEvent("Game_start", DottingType.Tga, new Dictionary<string, object> { ["Level_ID"] = 4 });

        // Takes the last line, so anything sent by the setup calls above does not disturb the
        // check.
        var line = JsonDocument.Parse(AnalyticsSinks.Analytics.MemoryLines.Last()).RootElement;
        Assert.Equal("track", line.GetProperty("type").GetString());
        Assert.Equal("Game_start", line.GetProperty("event").GetString());
        // Unlike attribution, analytics keeps the value's type: Level_ID stays a number.
        Assert.Equal(4, line.GetProperty("properties").GetProperty("Level_ID").GetInt32());
        var super = line.GetProperty("super");
        // The names are compared as a sequence, so adding, dropping or moving a super property
        // fails here.
        Assert.Equal(new[]
        {
            "distinct_id", "device_id", "app_version", "os_version", "country_code", "account_id", "os", "media_source",
            "total_logindays", "total_logintimes", "latest_logintime", "regtime", "Cash_number", "totalnum_adrvshow", "latest_level",
        }, super.EnumerateObject().Select(p => p.Name));
        Assert.Equal(AnalyticsSinks.Analytics.DistinctId, super.GetProperty("distinct_id").GetString());
        Assert.Equal(AnalyticsSinks.Analytics.DeviceId, super.GetProperty("device_id").GetString());
        // Nobody has logged in within this test, and the account id is then 0, not absent.
        Assert.Equal(0, super.GetProperty("account_id").GetInt32());
        Assert.Equal("Android", super.GetProperty("os").GetString());
        Assert.Equal("", super.GetProperty("media_source").GetString());
        Assert.Equal(1, super.GetProperty("total_logindays").GetInt32());
        Assert.Equal(2, super.GetProperty("total_logintimes").GetInt32());
        Assert.Equal("2026-03-18 10:00:00.000", super.GetProperty("latest_logintime").GetString());
        Assert.Equal("2026-03-18 10:00:00.000", super.GetProperty("regtime").GetString());
        // The stored 3.456 is reported rounded to two decimals, 3.46; the 5 is only the precision
        // of the comparison.
        Assert.Equal(3.46, super.GetProperty("Cash_number").GetDouble(), 5);
        Assert.Equal(1, super.GetProperty("totalnum_adrvshow").GetInt32());
        Assert.Equal(4, super.GetProperty("latest_level").GetInt32());

        var record = w.Records().Last(r => r.Str("sink") == "analytics");
        // The trace record holds the super properties as a JSON text inside a field, so it is
        // parsed once more before its raw text is compared with the line the service kept.
        Assert.Equal(super.GetRawText(), JsonDocument.Parse(record.Str("super")!).RootElement.GetRawText());
    }

    [Fact]
    public void The_account_id_follows_the_stored_login_record()
    {
        using var w = new StoreWorld();
        // Storing the login record is enough to change the account id; no server takes part.
        HttpDataManager.saveUser(new LoginResponse { user_id = 8123 });
        DotManager.sendEvent("cashpage_show", DottingType.Tga);
        var super = JsonDocument.Parse(AnalyticsSinks.Analytics.MemoryLines.Last()).RootElement.GetProperty("super");
        Assert.Equal(8123, super.GetProperty("account_id").GetInt32());
    }

    [Fact]
    public void User_properties_are_set_set_once_with_the_distinct_id_and_added_with_the_project_id()
    {
        using var w = new StoreWorld();
        DotManager.userSet("Game_level", 5);
        DotManager.UserSetOnce("user_os", "Android");
        DotManager.addDebris(0.5f);
        // With no ads seen yet this sends a count of 0, and as a user_set: the total replaces the
        // old value and is not added to it.
        DotManager.adAdd();

        var lines = AnalyticsSinks.Analytics.MemoryLines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // The four calls above map to these four lines one by one, so the indexes below follow the
        // order of the calls.
        Assert.Equal(new[] { "user_set", "user_set_once", "user_add", "user_set" }, lines.Select(l => l.GetProperty("type").GetString()));
        Assert.Equal("{\"Game_level\":5}", lines[0].GetProperty("properties").GetRawText());
        // Only the set-once call adds the distinct id to the caller's property; the plain set
        // above sends its property alone. The doubled braces are literal braces in an interpolated
        // string.
        Assert.Equal($"{{\"user_os\":\"Android\",\"distinct_id\":\"{AnalyticsSinks.Analytics.DistinctId}\"}}", lines[1].GetProperty("properties").GetRawText());
        Assert.Equal("{\"phone_number\":0.5}", lines[2].GetProperty("properties").GetRawText());
        // The project id sits beside the properties of the add line, not among them.
        Assert.Equal(DotManager.APP_ID, lines[2].GetProperty("app_id").GetString());
        Assert.Equal("{\"ad_count\":0}", lines[3].GetProperty("properties").GetRawText());
    }

    [Fact]
    public void Ad_revenue_goes_to_both_services_with_its_fifteen_properties()
    {
        using var w = new StoreWorld();
        // The values differ from field to field so that a mix-up shows: network_firm_id 8 must
        // come out as network_name, and adsource_id "src-3" as adgroup_id.
        DotManager.sendILRD(new AdCallbackInfo
        {
            adunit_id = "unit-1", adunit_format = "RewardedVideo", currency = "CNY", publisher_revenue = 0.0125,
            network_firm_id = 8, network_placement_id = "np-9", adsource_index = 2, precision = "publisher_defined",
            adsource_id = "src-3", id = "imp-4", segment_id = 6,
        });

        // The event name comes from the build settings; the check below fixes only its ending.
        Assert.Equal(new[] { "attribution:" + BuildSettings.Current.IlrdEventName, "analytics:" + BuildSettings.Current.IlrdEventName }, w.Deliveries());
        Assert.EndsWith("_ilrd", BuildSettings.Current.IlrdEventName);
        var props = w.Events("analytics").Single().Properties;
        Assert.Equal(new[]
        {
            "adunit_id", "adunit_name", "adunit_format", "currency", "publisher_revenue", "af_revenue", "network_name",
            "network_placement_id", "adgroup_name", "adgroup_type", "adgroup_priority", "precision", "adgroup_id", "id", "segment_id",
        }, props.EnumerateObject().Select(p => p.Name));
        // The same revenue is sent under two names. Reading it as a decimal compares 0.0125
        // exactly, without binary rounding.
        Assert.Equal(0.0125m, props.GetProperty("publisher_revenue").GetDecimal());
        Assert.Equal(0.0125m, props.GetProperty("af_revenue").GetDecimal());
        Assert.Equal(8, props.GetProperty("network_name").GetInt32());
        Assert.Equal("src-3", props.GetProperty("adgroup_id").GetString());
        var values = w.Events("attribution").Single().Properties;
        // Attribution gets the revenue as text, and it must read "0.0125" without an exponent or
        // extra digits.
        Assert.Equal("0.0125", values.GetProperty("af_revenue").GetString());
    }
}
