{
 "name": "Scene_Puzzle",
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
   "name": "bg",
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
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/puzzle_bg"
    }
   ]
  },
  {
   "name": "Btn_Back",
   "rect": {
    "anchorMin": [
     0.5,
     1
    ],
    "anchorMax": [
     0.5,
     1
    ],
    "size": [
     120,
     120
    ],
    "pos": [
     -440,
     -110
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
     "name": "img_back_icon",
     "rect": {
      "size": [
       76,
       76
      ],
      "pos": [
       0,
       4
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/icon_back"
      }
     ]
    }
   ]
  },
  {
   "name": "txt_puzzle_level",
   "rect": {
    "anchorMin": [
     0.5,
     1
    ],
    "anchorMax": [
     0.5,
     1
    ],
    "size": [
     500,
     100
    ],
    "pos": [
     0,
     -110
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "第1关",
     "fontSize": 64,
     "color": "#FFFFFF",
     "Wrap": false,
     "Alignment": "MiddleCenter",
     "FontStyle": "Bold",
     "OutlineColor": "#0B3A5AC0"
    }
   ]
  },
  {
   "name": "txt_puzzle_title",
   "rect": {
    "anchorMin": [
     0.5,
     1
    ],
    "anchorMax": [
     0.5,
     1
    ],
    "size": [
     600,
     60
    ],
    "pos": [
     0,
     -190
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "连线游戏",
     "fontSize": 40,
     "color": "#FFFFFFE0",
     "Wrap": false,
     "Alignment": "MiddleCenter",
     "FontStyle": "Bold",
     "OutlineColor": "#0B3A5A90"
    }
   ]
  },
  {
   "name": "board",
   "rect": {
    "size": [
     1020,
     1080
    ],
    "pos": [
     0,
     -60
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/panel_white",
     "color": "#FFFFFFD8",
     "Type": "Sliced"
    }
   ],
   "children": [
    {
     "name": "grid",
     "rect": {
      "size": [
       750,
       750
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "GridLayoutGroup",
       "CellSize": [
        150,
        150
       ]
      },
      {
       "type": "Scene_Game"
      }
     ]
    },
    {
     "name": "hand",
     "active": false,
     "rect": {
      "size": [
       120,
       140
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Canvas",
       "OverrideSorting": true,
       "SortingOrder": 70
      },
      {
       "type": "Image",
       "sprite": "UI/puzzle_hand",
       "RaycastTarget": false
      }
     ]
    }
   ]
  }
 ]
}