/*
 * Holds event names as compile-time string constants, with no state and no logic. Each constant's
 * value repeats its identifier letter for letter, capitals included, so renaming one means
 * changing both sides to keep that rule. The compiler copies a const into the code that uses it,
 * so an assembly built against an older value keeps that value until it is rebuilt.
 */
namespace SnakeGame;

/// <summary>
/// Event names of the design, kept as one list. The names the game actually sends are written where it sends them;
/// several of these are never sent.
/// </summary>
public static class DotConstant
{
    /// <summary>
    /// Also the opening text of open_app_first_click, so the two are told apart only by comparing
    /// the whole string; a prefix match on this one would take in both.
    /// </summary>
    public const string open_app_first = "open_app_first";
    /// <summary>
    /// Capitalised and without a screen or ad prefix, unlike its neighbours; an ordinal comparison
    /// with "start" fails.
    /// </summary>
    public const string Start = "Start";
    public const string open_app_first_click = "open_app_first_click";
    public const string home_show_first = "home_show_first";
    public const string open_app_second = "open_app_second";
    public const string home_show_second = "home_show_second";
    /// <summary>
    /// A name of its own beside home_show_first and home_show_second, not built from them: a prefix
    /// match on "home_show" finds all three.
    /// </summary>
    public const string home_show = "home_show";
    public const string red_cash_first_show = "red_cash_first_show";
    public const string red_cash_first_click_open = "red_cash_first_click_open";
    /// <summary>
    /// The capital S is part of the value, so a case-sensitive lookup of "red_cash_suspension_show"
    /// does not find it.
    /// </summary>
    public const string red_cash_Suspension_show = "red_cash_Suspension_show";
    public const string red_cash_dialog_Suspension_clicks = "red_cash_dialog_Suspension_clicks";
    public const string home_money_cash_click = "home_money_cash_click";
    public const string home_set_click = "home_set_click";
    public const string red_cash_dialog_show = "red_cash_dialog_show";
    public const string red_cash_dialog_click_open = "red_cash_dialog_click_open";
    public const string red_cash_dialog_click_close = "red_cash_dialog_click_close";
    public const string red_cash_dialog_click_giveup = "red_cash_dialog_click_giveup";
    public const string red_cash_dialog_rv_show = "red_cash_dialog_rv_show";
    public const string red_cash_dialog_click_cash = "red_cash_dialog_click_cash";
    public const string red_cash_dialog_click_native = "red_cash_dialog_click_native";
    public const string grade_dialog_show = "grade_dialog_show";
    public const string grade_dialog_click_native = "grade_dialog_click_native";
    public const string grade_dialog_click_continue = "grade_dialog_click_continue";
    public const string pass_succeed_dialog_show = "pass_succeed_dialog_show";
    /// <summary>
    /// The value ends in "nativve", with a double v, so a search for names ending in
    /// "_click_native" passes over it.
    /// </summary>
    public const string pass_succeed_dialog_click_nativve = "pass_succeed_dialog_click_nativve";
    public const string pass_succeed_dialog_click_continue = "pass_succeed_dialog_click_continue";
    public const string pass_fail_dialog_show = "pass_fail_dialog_show";
    public const string pass_fail_dialog_click_native = "pass_fail_dialog_click_native";
    public const string pass_fail_dialog_click_restart = "pass_fail_dialog_click_restart";
    public const string restart_dialog_show = "restart_dialog_show";
    public const string restart_dialog_click_restart = "restart_dialog_click_restart";
    public const string restart_dialog_click_close = "restart_dialog_click_close";
    public const string restart_dialog_click_native = "restart_dialog_click_native";
    public const string restart_dialog_rv_show = "restart_dialog_rv_show";
    public const string ad_inter_fill_failed = "ad_inter_fill_failed";
    public const string ad_inter_show_failed = "ad_inter_show_failed";
    public const string ad_inter_show = "ad_inter_show";
    public const string ad_rv_fill_failed = "ad_rv_fill_failed";
    public const string ad_rv_show_failed = "ad_rv_show_failed";
    public const string ad_rv_show = "ad_rv_show";
    public const string ad_native_show = "ad_native_show";
    public const string Suspended_red_envelope_show = "Suspended_red_envelope_show";
    public const string Suspended_red_envelope_click = "Suspended_red_envelope_click";
    public const string restart_click = "restart_click";
    public const string restart_show = "restart_show";
    public const string universal_ball_click = "universal_ball_click";
    public const string gravity_ball_click = "gravity_ball_click";
    /// <summary>
    /// Written "readyshow" in one piece, while the inter counterpart is "ready_show"; swapping "rv"
    /// for "inter" in this text therefore does not give the other name.
    /// </summary>
    public const string ad_rv_readyshow = "ad_rv_readyshow";
    public const string ad_inter_ready_show = "ad_inter_ready_show";
    public const string ad_rv_click = "ad_rv_click";
    public const string ad_inter_click = "ad_inter_click";
    /// <summary>
    /// Starts with "ad_back_", so a filter on the prefix "ad_inter_" leaves it out.
    /// </summary>
    public const string ad_back_inter_ready_show = "ad_back_inter_ready_show";
    public const string ad_banner_show = "ad_banner_show";
}
