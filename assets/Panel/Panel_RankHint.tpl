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
       "Value": "积分周榜",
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
     "sprite": "UI/icon_trophy"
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
     "Value": "1. 闯关、领取奖励都能获得积分，积分会计入本周的积分周榜。",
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
     "Value": "2. 每周一0点开始新一周的排名，周日22点封榜，封榜后积分不再计入本周排名。",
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
     "Value": "3. 封榜后按本周积分从高到低排名，名次越靠前，周榜奖励越丰厚。",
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
