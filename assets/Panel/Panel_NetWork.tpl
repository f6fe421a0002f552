{
 "name": "Skin",
 "rect": {
  "size": [
   1080,
   1920
  ]
 },
 "children": [
  {
   "name": "card",
   "rect": {
    "size": [
     760,
     600
    ],
    "pos": [
     0,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/panel_cream",
     "Type": "Sliced"
    }
   ]
  },
  {
   "name": "ribbon",
   "rect": {
    "size": [
     700,
     140
    ],
    "pos": [
     0,
     300
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/panel_title_ribbon"
    }
   ],
   "children": [
    {
     "name": "txt_title",
     "rect": {
      "anchorMin": [
       0,
       0
      ],
      "anchorMax": [
       1,
       1
      ],
      "size": [
       0,
       0
      ],
      "pos": [
       0,
       8
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "网络异常",
       "fontSize": 58,
       "color": "#FFF3C4",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_NetWork.txt_title"
      }
     ]
    }
   ]
  },
  {
   "name": "img_alert",
   "rect": {
    "size": [
     128,
     128
    ],
    "pos": [
     0,
     150
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/btn_circle_red"
    }
   ],
   "children": [
    {
     "name": "txt_alert",
     "rect": {
      "anchorMin": [
       0,
       0
      ],
      "anchorMax": [
       1,
       1
      ],
      "size": [
       0,
       0
      ],
      "pos": [
       0,
       4
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "!",
       "fontSize": 84,
       "color": "#FFFFFF",
       "Wrap": false,
       "FontStyle": "Bold"
      }
     ]
    }
   ]
  },
  {
   "name": "txt_tip",
   "rect": {
    "size": [
     680,
     80
    ],
    "pos": [
     0,
     30
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "网络连接失败",
     "fontSize": 52,
     "color": "#E8322C",
     "Wrap": false,
     "FontStyle": "Bold"
    },
    {
     "type": "LanguageText",
     "Key": "Panel_NetWork.txt_tip"
    }
   ]
  },
  {
   "name": "txt_tip2",
   "rect": {
    "size": [
     680,
     70
    ],
    "pos": [
     0,
     -40
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "请检查网络设置",
     "fontSize": 42,
     "color": "#5A4632",
     "Wrap": false
    },
    {
     "type": "LanguageText",
     "Key": "Panel_NetWork.txt_tip2"
    }
   ]
  },
  {
   "name": "Btn_Close",
   "rect": {
    "size": [
     480,
     120
    ],
    "pos": [
     0,
     -180
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/btn_yellow",
     "Type": "Sliced"
    }
   ],
   "children": [
    {
     "name": "txt_Close",
     "rect": {
      "anchorMin": [
       0,
       0
      ],
      "anchorMax": [
       1,
       1
      ],
      "size": [
       0,
       0
      ],
      "pos": [
       0,
       6
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "知道了",
       "fontSize": 50,
       "color": "#8A3A00",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_NetWork.txt_Close"
      }
     ]
    }
   ]
  }
 ]
}