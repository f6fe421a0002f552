{
 "name": "Scene_Main",
 "rect": {
  "size": [
   1080,
   1920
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
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/white",
     "color": "#0B3A5A59"
    }
   ]
  },
  {
   "name": "trs_tx",
   "rect": {
    "size": [
     420,
     110
    ],
    "pos": [
     -300,
     -100
    ],
    "anchorMin": [
     0.5,
     1
    ],
    "anchorMax": [
     0.5,
     1
    ]
   },
   "children": [
    {
     "name": "money_bg",
     "rect": {
      "size": [
       420,
       110
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/bar_top",
       "color": "#FFFFFFFF",
       "Type": "Sliced"
      }
     ]
    },
    {
     "name": "money_icon",
     "rect": {
      "size": [
       92,
       92
      ],
      "pos": [
       -160,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/coin"
      }
     ]
    },
    {
     "name": "Red_Money",
     "rect": {
      "size": [
       260,
       90
      ],
      "pos": [
       20,
       0
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "0.00",
       "fontSize": 56,
       "color": "#FFF3C4",
       "Wrap": false,
       "Alignment": "MiddleLeft",
       "FontStyle": "Bold",
       "OutlineColor": "#7A3B00C0"
      }
     ]
    }
   ]
  },
  {
   "name": "trs_jb",
   "rect": {
    "size": [
     300,
     90
    ],
    "pos": [
     -320,
     -220
    ],
    "anchorMin": [
     0.5,
     1
    ],
    "anchorMax": [
     0.5,
     1
    ]
   },
   "children": [
    {
     "name": "jb_bg",
     "rect": {
      "size": [
       300,
       90
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/bar_top",
       "Type": "Sliced"
      }
     ]
    },
    {
     "name": "jb_icon",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       -100,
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
     "name": "txt_jb",
     "rect": {
      "size": [
       180,
       70
      ],
      "pos": [
       30,
       0
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "积分",
       "fontSize": 36,
       "color": "#FFFFFF",
       "Wrap": false,
       "Alignment": "MiddleCenter",
       "FontStyle": "Bold"
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_Withdrow",
   "rect": {
    "size": [
     240,
     104
    ],
    "pos": [
     330,
     -100
    ],
    "anchorMin": [
     0.5,
     1
    ],
    "anchorMax": [
     0.5,
     1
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
     "name": "txt_withdrow",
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
       "Value": "提现",
       "fontSize": 44,
       "color": "#FFFFFF",
       "Wrap": false,
       "Alignment": "MiddleCenter",
       "FontStyle": "Bold"
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_Setting",
   "rect": {
    "size": [
     110,
     110
    ],
    "pos": [
     450,
     -230
    ],
    "anchorMin": [
     0.5,
     1
    ],
    "anchorMax": [
     0.5,
     1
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
     "name": "img_Setting_icon",
     "rect": {
      "size": [
       68.2,
       68.2
      ],
      "pos": [
       0,
       4
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/icon_setting"
      }
     ]
    }
   ]
  },
  {
   "name": "txt_Gamelevel",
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
     90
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
     "fontSize": 60,
     "color": "#FFFFFF",
     "Wrap": false,
     "Alignment": "MiddleCenter",
     "FontStyle": "Bold",
     "OutlineColor": "#0B3A5AC0"
    }
   ],
   "active": false
  },
  {
   "name": "Top",
   "rect": {
    "size": [
     520,
     56
    ],
    "pos": [
     0,
     -200
    ],
    "anchorMin": [
     0.5,
     1
    ],
    "anchorMax": [
     0.5,
     1
    ]
   },
   "children": [
    {
     "name": "pro_bg",
     "rect": {
      "size": [
       520,
       56
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/progress_bg",
       "Type": "Sliced"
      }
     ]
    }
   ],
   "active": false
  },
  {
   "name": "txt_pro",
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
     400,
     60
    ],
    "pos": [
     0,
     -200
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "0/0",
     "fontSize": 40,
     "color": "#FFFFFF",
     "Wrap": false,
     "Alignment": "MiddleCenter",
     "FontStyle": "Bold",
     "OutlineColor": "#0B3A5AC0"
    }
   ],
   "active": false
  },
  {
   "name": "Btn_pause",
   "rect": {
    "size": [
     110,
     110
    ],
    "pos": [
     450,
     -110
    ],
    "anchorMin": [
     0.5,
     1
    ],
    "anchorMax": [
     0.5,
     1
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
     "name": "img_pause_icon",
     "rect": {
      "size": [
       68.2,
       68.2
      ],
      "pos": [
       0,
       4
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/icon_pause"
      }
     ]
    }
   ],
   "active": false
  },
  {
   "name": "trs_buff",
   "rect": {
    "size": [
     200,
     600
    ],
    "pos": [
     -420,
     -420
    ],
    "anchorMin": [
     0.5,
     1
    ],
    "anchorMax": [
     0.5,
     1
    ]
   },
   "children": []
  },
  {
   "name": "middle",
   "rect": {
    "size": [
     1080,
     1000
    ],
    "pos": [
     0,
     80
    ]
   },
   "children": [
    {
     "name": "logo",
     "rect": {
      "size": [
       620,
       443
      ],
      "pos": [
       0,
       380
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/logo",
       "PreserveAspect": true
      }
     ]
    },
    {
     "name": "txt_level",
     "rect": {
      "size": [
       600,
       120
      ],
      "pos": [
       0,
       80
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "第1关",
       "fontSize": 84,
       "color": "#FFFFFF",
       "Wrap": false,
       "Alignment": "MiddleCenter",
       "FontStyle": "Bold",
       "OutlineColor": "#0B3A5AC0"
      }
     ]
    },
    {
     "name": "Btn_red",
     "rect": {
      "size": [
       150,
       150
      ],
      "pos": [
       -400,
       -120
      ],
      "anchorMin": [
       0.5,
       0.5
      ],
      "anchorMax": [
       0.5,
       0.5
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
       "name": "img_red_icon",
       "rect": {
        "size": [
         93.0,
         93.0
        ],
        "pos": [
         0,
         4
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/red_envelope_small"
        }
       ]
      },
      {
       "name": "txt_red",
       "rect": {
        "size": [
         220,
         50
        ],
        "pos": [
         0,
         -99.0
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "在线红包",
         "fontSize": 30,
         "color": "#FFFFFF",
         "Wrap": false,
         "Alignment": "MiddleCenter",
         "FontStyle": "Bold",
         "OutlineColor": "#00000080"
        }
       ]
      }
     ]
    },
    {
     "name": "Btn_prize_pool",
     "rect": {
      "size": [
       150,
       150
      ],
      "pos": [
       400,
       -120
      ],
      "anchorMin": [
       0.5,
       0.5
      ],
      "anchorMax": [
       0.5,
       0.5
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
       "name": "img_prize_pool_icon",
       "rect": {
        "size": [
         93.0,
         93.0
        ],
        "pos": [
         0,
         4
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
       "name": "txt_prize_pool",
       "rect": {
        "size": [
         220,
         50
        ],
        "pos": [
         0,
         -99.0
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "奖池",
         "fontSize": 30,
         "color": "#FFFFFF",
         "Wrap": false,
         "Alignment": "MiddleCenter",
         "FontStyle": "Bold",
         "OutlineColor": "#00000080"
        }
       ]
      }
     ]
    },
    {
     "name": "Btn_cash_chip",
     "rect": {
      "size": [
       150,
       150
      ],
      "pos": [
       400,
       140
      ],
      "anchorMin": [
       0.5,
       0.5
      ],
      "anchorMax": [
       0.5,
       0.5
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
       "name": "img_cash_chip_icon",
       "rect": {
        "size": [
         93.0,
         93.0
        ],
        "pos": [
         0,
         4
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/icon_chip"
        }
       ]
      },
      {
       "name": "txt_cash_chip",
       "rect": {
        "size": [
         220,
         50
        ],
        "pos": [
         0,
         -99.0
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "现金碎片",
         "fontSize": 30,
         "color": "#FFFFFF",
         "Wrap": false,
         "Alignment": "MiddleCenter",
         "FontStyle": "Bold",
         "OutlineColor": "#00000080"
        }
       ]
      }
     ]
    },
    {
     "name": "Btn_Puzzle",
     "rect": {
      "anchorMin": [
       0.5,
       0.5
      ],
      "anchorMax": [
       0.5,
       0.5
      ],
      "size": [
       150,
       150
      ],
      "pos": [
       -400,
       140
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
       "name": "img_puzzle_icon",
       "rect": {
        "size": [
         93.0,
         93.0
        ],
        "pos": [
         0,
         4
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/icon_puzzle"
        }
       ]
      },
      {
       "name": "txt_puzzle",
       "rect": {
        "size": [
         220,
         50
        ],
        "pos": [
         0,
         -99.0
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "连线游戏",
         "fontSize": 30,
         "color": "#FFFFFF",
         "Wrap": false,
         "Alignment": "MiddleCenter",
         "FontStyle": "Bold",
         "OutlineColor": "#00000080"
        }
       ]
      }
     ]
    }
   ]
  },
  {
   "name": "bottom",
   "rect": {
    "size": [
     1080,
     400
    ],
    "pos": [
     0,
     340
    ],
    "anchorMin": [
     0.5,
     0
    ],
    "anchorMax": [
     0.5,
     0
    ]
   },
   "children": [
    {
     "name": "Btn_Enter",
     "rect": {
      "size": [
       640,
       170
      ],
      "pos": [
       0,
       130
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
         6
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "开始游戏",
         "fontSize": 72,
         "color": "#8A3A00",
         "Wrap": false,
         "Alignment": "MiddleCenter",
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "Btn_Level",
     "rect": {
      "size": [
       300,
       120
      ],
      "pos": [
       0,
       -60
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
         "Value": "关卡",
         "fontSize": 48,
         "color": "#FFFFFF",
         "Wrap": false,
         "Alignment": "MiddleCenter",
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    }
   ]
  },
  {
   "name": "test",
   "rect": {
    "size": [
     1080,
     100
    ],
    "pos": [
     0,
     80
    ],
    "anchorMin": [
     0.5,
     0
    ],
    "anchorMax": [
     0.5,
     0
    ]
   },
   "children": [
    {
     "name": "InputField",
     "rect": {
      "size": [
       220,
       80
      ],
      "pos": [
       -380,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_white",
       "Type": "Sliced"
      },
      {
       "type": "InputField",
       "TextComponent": "test/InputField/input_text",
       "Placeholder": "test/InputField/input_hint",
       "ContentType": "IntegerNumber",
       "CharacterLimit": 3
      }
     ],
     "children": [
      {
       "name": "input_text",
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
         "type": "Text",
         "Value": "",
         "fontSize": 40,
         "color": "#333333",
         "Wrap": false,
         "Alignment": "MiddleCenter"
        }
       ]
      },
      {
       "name": "input_hint",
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
         "type": "Text",
         "Value": "关卡",
         "fontSize": 34,
         "color": "#99999999",
         "Wrap": false,
         "Alignment": "MiddleCenter"
        }
       ]
      }
     ]
    },
    {
     "name": "Btn_test",
     "rect": {
      "size": [
       150,
       80
      ],
      "pos": [
       -200,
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
       "name": "txt_test",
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
         "Value": "进入",
         "fontSize": 34,
         "color": "#FFFFFF",
         "Wrap": false,
         "Alignment": "MiddleCenter",
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "InputFieldqc",
     "rect": {
      "size": [
       220,
       80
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
      },
      {
       "type": "InputField",
       "TextComponent": "test/InputFieldqc/qc_text",
       "Placeholder": "test/InputFieldqc/qc_hint",
       "ContentType": "IntegerNumber",
       "CharacterLimit": 3
      }
     ],
     "children": [
      {
       "name": "qc_text",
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
         "type": "Text",
         "Value": "",
         "fontSize": 40,
         "color": "#333333",
         "Wrap": false,
         "Alignment": "MiddleCenter"
        }
       ]
      },
      {
       "name": "qc_hint",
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
         "type": "Text",
         "Value": "锦鲤",
         "fontSize": 34,
         "color": "#99999999",
         "Wrap": false,
         "Alignment": "MiddleCenter"
        }
       ]
      }
     ]
    },
    {
     "name": "Btn_test_qc",
     "rect": {
      "size": [
       150,
       80
      ],
      "pos": [
       180,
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
       "name": "txt_test_qc",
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
         "Value": "设置",
         "fontSize": 34,
         "color": "#FFFFFF",
         "Wrap": false,
         "Alignment": "MiddleCenter",
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "adToggle",
     "rect": {
      "size": [
       140,
       72
      ],
      "pos": [
       380,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/toggle_off"
      },
      {
       "type": "Toggle",
       "Checkmark": "test/adToggle/ad_on"
      }
     ],
     "children": [
      {
       "name": "ad_on",
       "rect": {
        "size": [
         140,
         72
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/toggle_on"
        }
       ]
      },
      {
       "name": "txt_ad",
       "rect": {
        "size": [
         140,
         44
        ],
        "pos": [
         0,
         -60
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "广告",
         "fontSize": 30,
         "color": "#FFFFFF",
         "Wrap": false,
         "Alignment": "MiddleCenter",
         "FontStyle": "Bold",
         "OutlineColor": "#00000080"
        }
       ]
      }
     ]
    },
    {
     "name": "Btn_test_menu",
     "rect": {
      "size": [
       220,
       80
      ],
      "pos": [
       -380,
       100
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
       "name": "txt_test_menu",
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
         "Value": "面板",
         "fontSize": 34,
         "color": "#FFFFFF",
         "Wrap": false,
         "Alignment": "MiddleCenter",
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    }
   ],
   "active": false
  }
 ]
}
