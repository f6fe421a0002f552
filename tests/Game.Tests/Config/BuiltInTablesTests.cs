/*
 * Checks the built-in configuration tables: the system table that ConfigMgr.Ins.Init prepares, the
 * string table, and the contact and policy addresses held by ConfigManager. Tables and addresses
 * are static, so a test opens a TestWorld first, and the table tests call Init before their first
 * Get. Most system values are compared with BuildSettings.Current instead of literals, so a
 * changed setting usually needs no edit here.
 */
using System.Text.Json;
using SnakeGame;

namespace Game.Tests.Config;

public class BuiltInTablesTests
{
    [Fact]
    public void The_system_table_holds_the_build_settings_in_its_shape()
    {
        using var t = new TestWorld();
        ConfigMgr.Ins.Init();
        var s = BuildSettings.Current;

        var entry = SystemConfig.Get(1)!;
        // The two arrays pair up by position, so a new column must be inserted at the same place
        // in both.
        Assert.Equal(
            new[] { s.PackageName, s.WxAppId, "", s.MediationAppId, s.MediationAppKey, s.PlacementRewardedVideo, s.PlacementInterstitial,
                s.PlacementBanner, s.PlacementSplash, s.PlacementNative, s.PrivacyPolicyUrl, s.ServiceAgreementUrl, s.ContactEmail, s.WebsiteUrl },
            new[] { entry.pkg, entry.wxId, entry.wxSecret, entry.mediationAppId, entry.mediationAppKey, entry.rv, entry.Interstit,
                entry.banner, entry.openS, entry.Native, entry.ysxy, entry.fwxy, entry.email, entry.link });
        Assert.Equal("com.mossycoil.raradaz.game", entry.pkg);
        // The WeChat secret stays on the game server: the table keeps the column, empty.
        Assert.Matches("^[0-9a-f]{32}$", entry.mediationAppKey);
        Assert.Equal(("20200331", 2), (SystemConfig.Version, SystemConfig.Datas.Length));

        // The raw JSON is parsed because EnumerateObject yields properties in document order, so a
        // renamed or reordered column fails as well as a missing one.
        using var doc = JsonDocument.Parse(SystemConfig.jsonStr);
        var keys = doc.RootElement.GetProperty("datas")[0].EnumerateObject().Select(p => p.Name);
        Assert.Equal(new[] { "id", "pkg", "wxId", "wxSecret", "mediationAppId", "mediationAppKey", "rv", "Interstit", "banner", "openS", "Native", "ysxy", "fwxy", "email", "link" }, keys);
    }

    [Fact]
    public void Lookups_answer_the_first_entry_with_the_id_and_nothing_for_an_unknown_one()
    {
        using var t = new TestWorld();
        ConfigMgr.Ins.Init();

        // The second entry has no id and reads as 0; it carries only an empty banner.
        var second = SystemConfig.Get(0)!;
        // Get returns the table's own entry, so a caller that modifies the result modifies the
        // table.
        Assert.Same(SystemConfig.Datas[1], second);
        Assert.Equal(("", ""), (second.banner, second.wxId));
        Assert.Null(SystemConfig.Get(2));

        Assert.Equal(("aaa", 1), (StrConfig.Get(1)!.zh, StrConfig.Datas.Length > 0 ? StrConfig.Datas[0].id : 0));
        var last = StrConfig.Get(47)!;
        Assert.All(new[] { last.zh, last.en, last.jp, last.kr, last.sp, last.ge }, v => Assert.Equal("", v));
        Assert.Null(StrConfig.Get(48));
        // The sequence comparison includes order, so a gap, a duplicate or two swapped rows in 1
        // to 47 fails.
        Assert.Equal(Enumerable.Range(1, 47), StrConfig.Datas.Select(d => d.id));
        Assert.Equal("20200331", StrConfig.Version);
    }

    [Fact]
    public void The_contact_and_policy_addresses_start_as_the_builds()
    {
        using var t = new TestWorld();
        var s = BuildSettings.Current;

        Assert.Equal((s.ContactEmail, s.PrivacyPolicyUrl, s.ServiceAgreementUrl), (ConfigManager.exmail, ConfigManager.ysxy, ConfigManager.fwxy));
        ConfigManager.exmail = "other@example.com";
        Assert.Equal("other@example.com", ConfigManager.exmail);
        // Opening another world must undo the override above, otherwise a changed static address
        // would leak into later tests.
        using var next = new TestWorld();
        Assert.Equal(s.ContactEmail, ConfigManager.exmail);
    }
}
