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
       "Value": "提示",
       "fontSize": 58,
       "color": "#FFF3C4",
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
     150
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "确定要离开游戏吗？",
     "fontSize": 52,
     "color": "#5A4632",
     "Wrap": false,
     "FontStyle": "Bold"
    }
   ]
  },
  {
   "name": "Btn_Close",
   "rect": {
    "size": [
     560,
     130
    ],
    "pos": [
     0,
     0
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
       "Value": "继续游戏",
       "fontSize": 52,
       "color": "#8A3A00",
       "Wrap": false,
       "FontStyle": "Bold"
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_Quit",
   "rect": {
    "size": [
     560,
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
     "sprite": "UI/btn_orange",
     "Type": "Sliced"
    }
   ],
   "children": [
    {
     "name": "txt_Quit",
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
       "Value": "离开游戏",
       "fontSize": 52,
       "color": "#FFFFFF",
       "Wrap": false,
       "FontStyle": "Bold"
      }
     ]
    }
   ]
  }
 ]
}