{
  "name": "AdNative",
  "rect": { "size": [1000, 240] },
  "children": [
    {
      "name": "Btn_AdNative",
      "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] },
      "components": [ { "type": "Image", "sprite": "UI/panel_white", "Type": "Sliced" } ],
      "children": [
        { "name": "icon", "rect": { "size": [170, 170], "pos": [-380, 0] },
          "components": [ { "type": "Image", "sprite": "UI/icon_gift", "RaycastTarget": false } ] },
        { "name": "txt_AdNativeTitle", "rect": { "size": [520, 70], "pos": [-20, 38] },
          "components": [ { "type": "Text", "Value": "限时福利", "fontSize": 46, "color": "#5A4632", "Wrap": false, "FontStyle": "Bold", "Alignment": "MiddleLeft" }, { "type": "LanguageText", "Key": "AdNative.txt_AdNativeTitle" } ] },
        { "name": "txt_AdNativeDesc", "rect": { "size": [520, 60], "pos": [-20, -36] },
          "components": [ { "type": "Text", "Value": "点击了解更多精彩内容", "fontSize": 34, "color": "#8A6A4A", "Wrap": false, "Alignment": "MiddleLeft" }, { "type": "LanguageText", "Key": "AdNative.txt_AdNativeDesc" } ] },
        {
          "name": "img_AdNativeGo",
          "rect": { "size": [200, 96], "pos": [370, 0] },
          "components": [ { "type": "Image", "sprite": "UI/btn_yellow", "Type": "Sliced", "RaycastTarget": false } ],
          "children": [
            { "name": "txt_AdNativeGo", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0], "pos": [0, 4] },
              "components": [ { "type": "Text", "Value": "查看", "fontSize": 40, "color": "#8A3A00", "Wrap": false, "FontStyle": "Bold" }, { "type": "LanguageText", "Key": "AdNative.txt_AdNativeGo" } ] }
          ]
        },
        {
          "name": "trs_AdTag",
          "rect": { "size": [96, 48], "pos": [-440, 86] },
          "components": [ { "type": "Image", "sprite": "UI/tip_bg", "Type": "Sliced", "color": "#00000080", "RaycastTarget": false } ],
          "children": [
            { "name": "txt_AdTag", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] },
              "components": [ { "type": "Text", "Value": "广告", "fontSize": 28, "color": "#FFFFFF", "Wrap": false }, { "type": "LanguageText", "Key": "AdNative.txt_AdTag" } ] }
          ]
        }
      ]
    }
  ]
}
