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
       "Value": "上榜公告",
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
     60
    ],
    "pos": [
     0,
     140.0
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "恭喜你在本周积分周榜中榜上有名！",
     "fontSize": 36,
     "color": "#5A4632",
     "Wrap": true,
     "Alignment": "UpperLeft"
    }
   ]
  },
  {
   "name": "txt_declare",
   "rect": {
    "size": [
     800,
     200
    ],
    "pos": [
     0,
     -10
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "继续闯关赚积分，冲击更高名次吧！",
     "fontSize": 38,
     "color": "#B8201F",
     "Wrap": true,
     "FontStyle": "Bold"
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
  },
  {
   "name": "Btn_Confirm",
   "rect": {
    "size": [
     480,
     140
    ],
    "pos": [
     0,
     -320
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
     "name": "confirm_txt",
     "rect": {
      "size": [
       0,
       0
      ],
      "pos": [
       0,
       4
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
       "Value": "我知道了",
       "fontSize": 50,
       "color": "#8A3A00",
       "Wrap": false,
       "FontStyle": "Bold"
      }
     ]
    }
   ]
  }
 ]
}
