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
     640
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
     320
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
       "Value": "绑定微信",
       "fontSize": 58,
       "color": "#FFF3C4",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_BangWeChat.txt_title"
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_Close",
   "rect": {
    "size": [
     96,
     96
    ],
    "pos": [
     340,
     280
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/btn_close"
    }
   ]
  },
  {
   "name": "img_bag",
   "rect": {
    "size": [
     140,
     140
    ],
    "pos": [
     0,
     160
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/money_bag"
    }
   ]
  },
  {
   "name": "txt_tip",
   "rect": {
    "size": [
     700,
     70
    ],
    "pos": [
     0,
     40
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "绑定微信后，现金可提现到微信零钱",
     "fontSize": 40,
     "color": "#5A4632",
     "Wrap": false
    },
    {
     "type": "LanguageText",
     "Key": "Panel_BangWeChat.txt_tip"
    }
   ]
  },
  {
   "name": "txt_tip2",
   "rect": {
    "size": [
     700,
     60
    ],
    "pos": [
     0,
     -20
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "一个微信只能绑定一个游戏账号",
     "fontSize": 34,
     "color": "#8A6A4A",
     "Wrap": false
    },
    {
     "type": "LanguageText",
     "Key": "Panel_BangWeChat.txt_tip2"
    }
   ]
  },
  {
   "name": "Btn_Sure",
   "rect": {
    "size": [
     480,
     120
    ],
    "pos": [
     0,
     -160
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/btn_green",
     "Type": "Sliced"
    }
   ],
   "children": [
    {
     "name": "txt_Sure",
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
       "Value": "确定",
       "fontSize": 52,
       "color": "#FFFFFF",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_BangWeChat.txt_Sure"
      }
     ]
    }
   ]
  }
 ]
}