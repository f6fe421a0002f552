{
 "name": "Skin",
 "rect": {
  "size": [
   1080,
   1920
  ],
  "pos": [
   0,
   0
  ]
 },
 "children": [
  {
   "name": "dim",
   "rect": {
    "size": [
     1080,
     1920
    ],
    "pos": [
     0,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/white",
     "color": "#0A1E2C99"
    }
   ]
  },
  {
   "name": "card",
   "rect": {
    "size": [
     900,
     860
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
     720,
     144
    ],
    "pos": [
     0,
     440
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/panel_title_ribbon",
     "Type": "Sliced"
    }
   ],
   "children": [
    {
     "name": "txt_title",
     "rect": {
      "size": [
       0,
       0
      ],
      "pos": [
       0,
       8
      ],
      "anchorMin": [
       0,
       0
      ],
      "anchorMax": [
       1,
       1
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "积分PK赛",
       "fontSize": 56,
       "color": "#FFF3C4",
       "Wrap": false,
       "FontStyle": "Bold"
      }
     ]
    }
   ]
  },
  {
   "name": "icon",
   "rect": {
    "size": [
     180,
     180
    ],
    "pos": [
     0,
     290
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/icon_pk"
    }
   ]
  },
  {
   "name": "icon_txt",
   "rect": {
    "size": [
     180,
     80
    ],
    "pos": [
     0,
     278
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "PK",
     "fontSize": 52,
     "color": "#FFFFFF",
     "Wrap": false,
     "FontStyle": "Bold",
     "OutlineColor": "#1E3A7A"
    }
   ]
  },
  {
   "name": "txt_rule1",
   "rect": {
    "size": [
     800,
     106
    ],
    "pos": [
     0,
     117.0
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "1. PK赛每周开赛一次，系统为你匹配积分相近的对手。",
     "fontSize": 36,
     "color": "#5A4632",
     "Wrap": true,
     "Alignment": "UpperLeft"
    }
   ]
  },
  {
   "name": "txt_rule2",
   "rect": {
    "size": [
     800,
     106
    ],
    "pos": [
     0,
     -9.0
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "2. 比赛期间双方各自闯关、领奖励赚积分，本周积分更高的一方获胜。",
     "fontSize": 36,
     "color": "#5A4632",
     "Wrap": true,
     "Alignment": "UpperLeft"
    }
   ]
  },
  {
   "name": "txt_rule3",
   "rect": {
    "size": [
     800,
     106
    ],
    "pos": [
     0,
     -135.0
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "3. 周日22点封榜时结算，获胜方可得到PK奖励，平局双方各得一半。",
     "fontSize": 36,
     "color": "#5A4632",
     "Wrap": true,
     "Alignment": "UpperLeft"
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
     410,
     380
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/btn_close"
    }
   ]
  }
 ]
}
