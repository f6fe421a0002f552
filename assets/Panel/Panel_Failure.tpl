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
     820,
     980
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
     470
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
       "Value": "挑战失败",
       "fontSize": 58,
       "color": "#FFF3C4",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Failure.txt_title"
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
     370,
     430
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
   "name": "icon",
   "rect": {
    "size": [
     160,
     160
    ],
    "pos": [
     0,
     290
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/icon_gift"
    }
   ]
  },
  {
   "name": "txt_tip",
   "rect": {
    "size": [
     700,
     80
    ],
    "pos": [
     0,
     170
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "撞到障碍物了！",
     "fontSize": 48,
     "color": "#5A4632",
     "Wrap": false
    },
    {
     "type": "LanguageText",
     "Key": "Panel_Failure.txt_tip"
    }
   ]
  },
  {
   "name": "txt_tip2",
   "rect": {
    "size": [
     700,
     70
    ],
    "pos": [
     0,
     105
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "看视频复活，继续挑战",
     "fontSize": 40,
     "color": "#8A6A4A",
     "Wrap": false
    },
    {
     "type": "LanguageText",
     "Key": "Panel_Failure.txt_tip2"
    }
   ]
  },
  {
   "name": "Btn_jx",
   "rect": {
    "size": [
     560,
     140
    ],
    "pos": [
     0,
     -40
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
     "name": "txt_jx",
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
       "Value": "复活",
       "fontSize": 56,
       "color": "#8A3A00",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Failure.txt_jx"
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_restart",
   "rect": {
    "size": [
     560,
     120
    ],
    "pos": [
     0,
     -190
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/btn_orange",
     "Type": "Sliced"
    }
   ],
   "children": [
    {
     "name": "txt_restart",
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
       "Value": "重新开始",
       "fontSize": 46,
       "color": "#FFFFFF",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Failure.txt_restart"
      }
     ]
    }
   ]
  }
 ]
}