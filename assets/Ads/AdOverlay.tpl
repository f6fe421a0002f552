{
  "name": "AdOverlay",
  "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] },
  "components": [ { "type": "Image", "sprite": "UI/mask", "color": "#000000E6" } ],
  "children": [
    {
      "name": "Btn_AdBody",
      "rect": { "size": [960, 1380], "pos": [0, 20] },
      "components": [ { "type": "Image", "sprite": "UI/panel_red", "Type": "Sliced" } ],
      "children": [
        { "name": "rays", "rect": { "size": [900, 900], "pos": [0, 230] },
          "components": [ { "type": "Image", "sprite": "UI/rays", "color": "#FFD36E66", "RaycastTarget": false } ] },
        { "name": "logo", "rect": { "size": [630, 450], "pos": [0, 250] },
          "components": [ { "type": "Image", "sprite": "UI/logo", "RaycastTarget": false } ] },
        { "name": "envelope", "rect": { "size": [240, 323], "pos": [0, -200] },
          "components": [ { "type": "Image", "sprite": "UI/red_envelope_closed", "RaycastTarget": false } ] },
        { "name": "txt_AdTitle", "rect": { "size": [860, 90], "pos": [0, -450] },
          "components": [ { "type": "Text", "Value": "精彩推荐", "fontSize": 64, "color": "#FFF3C4", "Wrap": false, "FontStyle": "Bold" }, { "type": "LanguageText", "Key": "AdOverlay.txt_AdTitle" } ] },
        {
          "name": "trs_AdTag",
          "rect": { "size": [140, 64], "pos": [-380, 630] },
          "components": [ { "type": "Image", "sprite": "UI/tip_bg", "Type": "Sliced", "color": "#00000099", "RaycastTarget": false } ],
          "children": [
            { "name": "txt_AdTag", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] },
              "components": [ { "type": "Text", "Value": "广告", "fontSize": 34, "color": "#FFFFFF", "Wrap": false }, { "type": "LanguageText", "Key": "AdOverlay.txt_AdTag" } ] }
          ]
        }
      ]
    },
    {
      "name": "trs_AdCountdown",
      "rect": { "size": [110, 110], "pos": [320, 800] },
      "components": [ { "type": "Image", "sprite": "UI/btn_circle_yellow", "RaycastTarget": false } ],
      "children": [
        { "name": "txt_AdCountdown", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0], "pos": [0, 4] },
          "components": [ { "type": "Text", "Value": "5", "fontSize": 56, "color": "#8A3A00", "Wrap": false, "FontStyle": "Bold" } ] }
      ]
    },
    {
      "name": "Btn_AdClose",
      "rect": { "size": [110, 110], "pos": [450, 800] },
      "components": [ { "type": "Image", "sprite": "UI/btn_close" } ]
    },
    {
      "name": "txt_AdHint",
      "rect": { "size": [900, 70], "pos": [0, -770] },
      "components": [ { "type": "Text", "Value": "观看完整视频可获得奖励", "fontSize": 40, "color": "#FFF3C4", "Wrap": false }, { "type": "LanguageText", "Key": "AdOverlay.txt_AdHint" } ]
    }
  ]
}
