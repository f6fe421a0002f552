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
       "Value": "暂停",
       "fontSize": 58,
       "color": "#FFF3C4",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Pause.txt_title"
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
   "name": "txt_level",
   "rect": {
    "size": [
     600,
     110
    ],
    "pos": [
     0,
     320
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "第1关",
     "fontSize": 76,
     "color": "#E8322C",
     "Wrap": false,
     "FontStyle": "Bold"
    },
    {
     "type": "LanguageText",
     "Key": "Panel_Pause.Skin.txt_level"
    }
   ]
  },
  {
   "name": "Btn_jx",
   "rect": {
    "size": [
     560,
     130
    ],
    "pos": [
     0,
     170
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
       "Value": "继续游戏",
       "fontSize": 50,
       "color": "#8A3A00",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Pause.txt_jx"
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
     30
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
       "Key": "Panel_Pause.txt_restart"
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_up",
   "rect": {
    "size": [
     270,
     110
    ],
    "pos": [
     -145,
     -100
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/btn_blue",
     "Type": "Sliced"
    }
   ],
   "children": [
    {
     "name": "lock",
     "rect": {
      "size": [
       64,
       64
      ],
      "pos": [
       95.0,
       35.0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/icon_lock"
      }
     ]
    },
    {
     "name": "txt_up",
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
       "Value": "上一关",
       "fontSize": 42,
       "color": "#FFFFFF",
       "Wrap": false,
       "FontStyle": "Bold",
       "OutlineColor": "#096E3A"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Pause.txt_up"
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_next",
   "rect": {
    "size": [
     270,
     110
    ],
    "pos": [
     145,
     -100
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/btn_blue",
     "Type": "Sliced"
    }
   ],
   "children": [
    {
     "name": "lock",
     "rect": {
      "size": [
       64,
       64
      ],
      "pos": [
       95.0,
       35.0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/icon_lock"
      }
     ]
    },
    {
     "name": "txt_next",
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
       "Value": "下一关",
       "fontSize": 42,
       "color": "#FFFFFF",
       "Wrap": false,
       "FontStyle": "Bold",
       "OutlineColor": "#096E3A"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Pause.txt_next"
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_level",
   "rect": {
    "size": [
     270,
     110
    ],
    "pos": [
     -145,
     -230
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
       6
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "关卡列表",
       "fontSize": 40,
       "color": "#FFFFFF",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Pause.Btn_level.txt_level"
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_back",
   "rect": {
    "size": [
     270,
     110
    ],
    "pos": [
     145,
     -230
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/btn_red",
     "Type": "Sliced"
    }
   ],
   "children": [
    {
     "name": "txt_back",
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
       "Value": "返回首页",
       "fontSize": 40,
       "color": "#FFFFFF",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Pause.txt_back"
      }
     ]
    }
   ]
  }
 ]
}