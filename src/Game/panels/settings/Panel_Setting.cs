using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The settings: music and sound switches (the second child of each switch button is its "on" mark), the language
/// (one button per language, the one in use lit; a press switches every text at once and is remembered), the policy
/// pages, a feedback mail, and the native ad for as long as the panel is open.
/// </summary>
public sealed class Panel_Setting : PanelBase
{
    public const string NativeAdLocation = "setting";

    /// <summary>The language buttons of the language row, by the language each one chooses.</summary>
    public static readonly (string Button, LanguageType Language)[] LanguageButtons =
    {
        ("Btn_lang_zh_hans", LanguageType.SimplifiedChinese),
        ("Btn_lang_zh_hant", LanguageType.TraditionalChinese),
        ("Btn_lang_en", LanguageType.English),
    };

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_Setting;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _alpha = 0.5f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_Setting";

    /// <summary>Kept between shows: every show sets its switches and language row from the current settings.</summary>
    public override bool KeepWhenClosed => true;

    public override void OnShowing()
    {
        base.OnShowing();
        var audio = AudioController.Ins;
        ShowMark("Btn_bgy", audio.MusicSwitch);
        ShowMark("Btn_yx", audio.SoundSwitch);
        ShowLanguage();
        AdManager.Ins.showNativeAd(0, null, NativeAdLocation);
    }

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        var audio = AudioController.Ins;
        switch (target.Name)
        {
            case "Btn_bgy":
                audio.MusicSwitch = !audio.MusicSwitch;
                ShowMark("Btn_bgy", audio.MusicSwitch);
                break;
            case "Btn_yx":
                audio.SoundSwitch = !audio.SoundSwitch;
                ShowMark("Btn_yx", audio.SoundSwitch);
                break;
            case "Btn_ys": DesktopHostBridge.OpenURL(SystemConfig.Get(1)?.ysxy); break;
            case "Btn_xy": DesktopHostBridge.OpenURL(SystemConfig.Get(1)?.fwxy); break;
            case "Btn_fk": DesktopHostBridge.OpenURL(FeedbackMail.Uri(SystemConfig.Get(1)?.email ?? "")); break;
            case "Btn_Close": Close(); break;
            default:
                foreach (var (button, language) in LanguageButtons)
                {
                    if (target.Name != button) continue;
                    LanguageMgr.Ins.SetLanguage(language, remember: true);
                    ShowLanguage();
                }
                break;
        }
    }

    /// <summary>Lights the button of the language in use.</summary>
    private void ShowLanguage()
    {
        var current = LanguageMgr.Ins.Current;
        foreach (var (button, language) in LanguageButtons)
            if (Find<Image>(button) is { } image && GameSprites.Load(language == current ? "UI/btn_orange" : "UI/btn_grey") is { } sprite)
                image.Sprite = sprite;
    }

    /// <summary>
    /// The native ad goes with the panel on every way it closes (its own button or the panel manager), since the
    /// ad sits outside the panel's nodes and would otherwise stay on the screen.
    /// </summary>
    public override void OnHideDone()
    {
        base.OnHideDone();
        AdManager.Ins.removeNativeAd();
    }

    private void ShowMark(string button, bool on)
    {
        var node = Find(button);
        if (node is null || node.ChildCount < 2) return;
        node.GetChild(1).SetActive(on);
    }
}
