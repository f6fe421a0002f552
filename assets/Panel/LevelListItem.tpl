{
 "name": "item",
 "rect": {
  "size": [
   860,
   150
  ]
 },
 "children": [
  {
   "name": "img_rot",
   "rect": {
    "size": [
     300,
     300
    ],
    "pos": [
     -330,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/rays",
     "color": "#FFD23499"
    }
   ],
   "active": false
  },
  {
   "name": "bg",
   "rect": {
    "size": [
     860,
     140
    ],
    "pos": [
     0,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/panel_white",
     "Type": "Sliced"
    }
   ]
  },
  {
   "name": "img_unlock",
   "rect": {
    "size": [
     860,
     140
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
     "Type": "Sliced",
     "color": "#FFE9A8"
    }
   ],
   "active": false
  },
  {
   "name": "badge",
   "rect": {
    "size": [
     110,
     110
    ],
    "pos": [
     -340,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/btn_circle_yellow"
    }
   ],
   "children": [
    {
     "name": "txt_level",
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
       "Value": "1",
       "fontSize": 48,
       "color": "#8A3A00",
       "Wrap": false,
       "FontStyle": "Bold"
      }
     ]
    }
   ]
  },
  {
   "name": "txt_name",
   "rect": {
    "size": [
     240,
     70
    ],
    "pos": [
     -150,
     0
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "关卡",
     "fontSize": 44,
     "color": "#5A4632",
     "Wrap": false,
     "FontStyle": "Bold"
    },
    {
     "type": "LanguageText",
     "Key": "LevelListItem.txt_name"
    }
   ]
  },
  {
   "name": "xings",
   "active": false,
   "rect": {
    "size": [
     210,
     70
    ],
    "pos": [
     60,
     0
    ]
   },
   "children": [
    {
     "name": "star1",
     "rect": {
      "size": [
       64,
       64
      ],
      "pos": [
       -70,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/icon_star"
      }
     ]
    },
    {
     "name": "star2",
     "rect": {
      "size": [
       64,
       64
      ],
      "pos": [
       0,
       6
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/icon_star"
      }
     ]
    },
    {
     "name": "star3",
     "rect": {
      "size": [
       64,
       64
      ],
      "pos": [
       70,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/icon_star"
      }
     ]
    }
   ]
  },
  {
   "name": "img_by",
   "rect": {
    "size": [
     64,
     64
    ],
    "pos": [
     190,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/checkmark",
     "color": "#43D66B"
    }
   ],
   "active": false
  },
  {
   "name": "Btn_enter",
   "rect": {
    "size": [
     200,
     100
    ],
    "pos": [
     310,
     0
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
     "name": "txt_enter",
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
       5
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "开始",
       "fontSize": 40,
       "color": "#FFFFFF",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "LevelListItem.txt_enter"
      }
     ]
    }
   ]
  },
  {
   "name": "img_lock",
   "rect": {
    "size": [
     72,
     72
    ],
    "pos": [
     360,
     30
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/icon_lock",
     "color": "#FFFFFF"
    }
   ],
   "active": false
  }
 ]
}