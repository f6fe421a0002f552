{
  "name": "Scene_Loading",
  "rect": { "size": [1080, 1920] },
  "children": [
    { "name": "bg", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] },
      "components": [ { "type": "Image", "sprite": "UI/white", "color": "#5EC8F2" } ] },
    { "name": "glow", "rect": { "size": [1300, 1300], "pos": [0, 330] },
      "components": [ { "type": "Image", "sprite": "UI/glow", "color": "#FFF6C8C0" } ] },
    { "name": "rays", "rect": { "size": [1400, 1400], "pos": [0, 330] },
      "components": [ { "type": "Image", "sprite": "UI/rays", "color": "#FFFFFF70" } ] },
    { "name": "img_icon", "rect": { "size": [760, 543], "pos": [0, 360] },
      "components": [ { "type": "Image", "sprite": "UI/logo", "PreserveAspect": true } ] },
    { "name": "txt_tip", "rect": { "size": [900, 60], "pos": [0, -380] },
      "components": [ { "type": "Text", "Value": "加载中...", "fontSize": 44, "color": "#FFFFFF", "OutlineColor": "#2B7A9A" }, { "type": "LanguageText", "Key": "Scene_Loading.txt_tip" } ] },
    { "name": "pro_bg", "rect": { "size": [920, 64], "pos": [0, -470] },
      "components": [ { "type": "Image", "sprite": "UI/progress_bg", "Type": "Sliced" } ],
      "children": [
        { "name": "pro_Slider", "rect": { "size": [878, 44] },
          "components": [ { "type": "Image", "sprite": "UI/progress_fill", "Type": "Filled", "FillMethod": "Horizontal", "FillAmount": 0.0 } ] },
        { "name": "pro_track", "rect": { "size": [878, 44] },
          "children": [
            { "name": "pro_jinbi", "rect": { "anchorMin": [0, 0.5], "anchorMax": [0, 0.5], "size": [96, 96], "pos": [0, 0] },
              "components": [ { "type": "Image", "sprite": "UI/coin" } ] }
          ] }
      ] },
    { "name": "trs_bomm", "rect": { "anchorMin": [0.5, 0], "anchorMax": [0.5, 0], "size": [720, 70], "pos": [0, 110] },
      "children": [
        { "name": "txt_agree", "rect": { "size": [240, 70], "pos": [-240, 0] },
          "components": [ { "type": "Text", "Value": "登录即代表同意", "fontSize": 34, "color": "#FFFFFF", "Wrap": false }, { "type": "LanguageText", "Key": "Scene_Loading.txt_agree" } ] },
        { "name": "Btn_ys", "rect": { "size": [204, 80], "pos": [-15, 0] },
          "components": [ { "type": "Image", "sprite": "UI/white", "color": "#FFFFFF00" } ],
          "children": [ { "name": "txt_ys", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] },
                          "components": [ { "type": "Text", "Value": "《隐私政策》", "fontSize": 34, "color": "#FFF27A", "OutlineColor": "#2B7A9A80", "Wrap": false }, { "type": "LanguageText", "Key": "Scene_Loading.txt_ys" } ] } ] },
        { "name": "txt_and", "rect": { "size": [40, 70], "pos": [105, 0] },
          "components": [ { "type": "Text", "Value": "和", "fontSize": 34, "color": "#FFFFFF", "Wrap": false }, { "type": "LanguageText", "Key": "Scene_Loading.txt_and" } ] },
        { "name": "Btn_xy", "rect": { "size": [204, 80], "pos": [225, 0] },
          "components": [ { "type": "Image", "sprite": "UI/white", "color": "#FFFFFF00" } ],
          "children": [ { "name": "txt_xy", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] },
                          "components": [ { "type": "Text", "Value": "《用户协议》", "fontSize": 34, "color": "#FFF27A", "OutlineColor": "#2B7A9A80", "Wrap": false }, { "type": "LanguageText", "Key": "Scene_Loading.txt_xy" } ] } ] }
      ] },
    { "name": "trs_retry", "active": false, "rect": { "size": [760, 420], "pos": [0, -560] },
      "components": [ { "type": "Image", "sprite": "UI/panel_white", "Type": "Sliced" } ],
      "children": [
        { "name": "txt_fail", "rect": { "size": [680, 80], "pos": [0, 110] },
          "components": [ { "type": "Text", "Value": "网络连接失败", "fontSize": 48, "color": "#5A4632", "FontStyle": "Bold", "Wrap": false }, { "type": "LanguageText", "Key": "Scene_Loading.txt_fail" } ] },
        { "name": "Btn_retry", "rect": { "size": [300, 120], "pos": [-170, -70] },
          "components": [ { "type": "Image", "sprite": "UI/btn_yellow", "Type": "Sliced" } ],
          "children": [ { "name": "txt_retry", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0], "pos": [0, 5] },
                          "components": [ { "type": "Text", "Value": "重试", "fontSize": 44, "color": "#8A3A00", "FontStyle": "Bold", "Wrap": false }, { "type": "LanguageText", "Key": "Scene_Loading.txt_retry" } ] } ] },
        { "name": "Btn_offline", "rect": { "size": [300, 120], "pos": [170, -70] },
          "components": [ { "type": "Image", "sprite": "UI/btn_green", "Type": "Sliced" } ],
          "children": [ { "name": "txt_offline", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0], "pos": [0, 5] },
                          "components": [ { "type": "Text", "Value": "离线游戏", "fontSize": 44, "color": "#FFFFFF", "FontStyle": "Bold", "Wrap": false }, { "type": "LanguageText", "Key": "Scene_Loading.txt_offline" } ] } ] }
      ] }
  ]
}
