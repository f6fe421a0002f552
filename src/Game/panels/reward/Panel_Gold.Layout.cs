/*
 * Picks the nodes and texts of the envelope panel from two shared fields, currentType and isOpen.
 * FindNodes runs once from OnInit and must come first, since UPdateUI works on the nodes it
 * caches. OnShowing calls UPdateUI after setting the kind and the reward; EnterOpened sets isOpen
 * and calls it again, which moves the super and bonus pool envelopes to their opened layout. Nodes
 * or labels that are not found are skipped.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>The layouts of the envelope panel: which nodes each kind and state shows, and their texts.</summary>
public sealed partial class Panel_Gold
{
    private Node? _bg, _con, _close, _super, _superOpen, _superClose, _jibi;
    private ParticleEmitter? _caidai;

    private void FindNodes()
    {
        _bg = Find("bg");
        _con = Find("con");
        _close = Find("Btn_Close");
        _super = Find("super");
        _superOpen = Find("super_open");
        _superClose = Find("super_close");
        _jibi = Find("jibi");
        _caidai = Find<ParticleEmitter>("caidai1");
    }

    /// <summary>Shows the layout of the kind and state; runs at showing and again when the opened layout is entered.</summary>
    public void UPdateUI()
    {
        // Restarts the close button's delay on each layout change, so entering the opened layout
        // hides the button again for CloseDelay seconds.
        ScheduleClose();
        // Show only switches nodes on, so both groups are cleared first; otherwise nodes of the
        // previous kind or state would stay visible.
        HideChildren(_bg);
        HideChildren(_con);
        float amount = Amount;
        switch (currentType)
        {
            case RedType.Newcomer:
                Show("Btn_open", "unbg", "img_new");
                DotManager.sendEvent("gift_box_first_show", DottingType.Tga);
                break;
            case RedType.daily:
                Show("Btn_open", "txt_open", "txt_daily", "qie2", "unbg");
                break;
            case RedType.online:
                Show("txt_rewNum", "txt_timerStr", "Btn_income", "txt_Remarks", "qie3", "openbg");
                SetText("txt_rewNum", RewardManager.FormatRew(amount));
                break;
            case RedType.common:
                Show("Btn_open", "unbg", "img_rew");
                DotManager.sendEvent("gift_box_dialog_show", DottingType.Tga);
                DotManager.sendEvent("red_cash_dialog_show", DottingType.Af);
                break;
            // The guarded case has to stand before the plain one of the same kind, which then only
            // sees the opened state.
            case RedType.bonuspool when !isOpen:
                Show("txt_fh", "unbg", "fhbg");
                SetText("txt_fh_v", PoolText(DataManager.getPoolNumber()));
                break;
            case RedType.bonuspool:
                Show("txt_fhopen", "fhopenbg");
                SetText("txt_fhopen_v", RewardManager.FormatRew(amount));
                _caidai?.Play();
                break;
            case RedType.OpenCommon:
            case RedType.hby:
                // These kinds go straight to the opened layout, so the flag is set here and not by
                // EnterOpened.
                isOpen = true;
                Show("Btn_carry", "txt_rewNum", "txt_over", "txt_need", "openbg");
                SetText("txt_rewNum", RewardManager.FormatRew(amount));
                SetWithdrawalTexts(amount, DataManager.getCurrentMoney());
                break;
            case RedType.super when !isOpen:
                _super?.SetActive(true);
                _superClose?.SetActive(true);
                _superOpen?.SetActive(false);
                break;
            case RedType.super:
                _super?.SetActive(true);
                _superOpen?.SetActive(true);
                _jibi?.SetActive(false);
                _superClose?.SetActive(false);
                ShowText("txt_superje", TextKeys.Yuan, RewardManager.FormatRew(amount));
                // Invariant culture keeps a point as the decimal sign whatever the device's
                // language.
                ShowText("txt_super_ye", "gold.balance", DataManager.getCurrentMoney().ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>How far the balance, with this envelope, still is from the next withdrawal.</summary>
    private void SetWithdrawalTexts(float amount, float balance)
    {
        // The envelope is not credited yet when this shows, so its amount is added to the balance.
        // With a target of 100, a balance of 90 and an envelope of 4, after is 94 and need is 6; a
        // balance of 97 gives 101 and -1, which selects the text without an amount.
        float after = amount + balance;
        float need = ConfigManager.current_money - after;
        ShowText("txt_carry", "gold.keep_earning");
        if (need <= 0f) ShowText("txt_need", "gold.carp_to_withdraw");
        else ShowText("txt_need", "gold.yuan_to_withdraw", RewardManager.FormatRew(need));
        ShowText("txt_overNum", TextKeys.Yuan, RewardManager.FormatRew(after));
    }

    /// <summary>The stored pool number with a point after its third digit ("12345" reads 123.45).</summary>
    public static string PoolText(string stored) => stored.Length >= 3 ? stored.Insert(3, ".") : stored;

    private static void HideChildren(Node? group)
    {
        if (group is null) return;
        // Switches off direct children only; deeper nodes keep their own active flag and reappear
        // with their parent.
        for (int i = 0; i < group.ChildCount; i++) group.GetChild(i).SetActive(false);
    }

    private void Show(params string[] names)
    {
        foreach (var name in names) Find(name)?.SetActive(true);
    }

    private void SetText(string name, string value)
    {
        var text = Find<Text>(name);
        if (text is not null) text.Value = value;
    }

    /// <summary>The text of <paramref name="key"/> (a pattern filled with <paramref name="args"/>) on the label, in step with the language.</summary>
    private void ShowText(string name, string key, params object?[] args) => LanguageText.Show(Find<Text>(name), key, args);
}
