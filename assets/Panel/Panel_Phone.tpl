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
   "name": "bg",
   "rect": {
    "size": [
     0,
     0
    ],
    "pos": [
     0,
     0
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
     "type": "Image",
     "sprite": "UI/white",
     "color": "#C8282E"
    }
   ]
  },
  {
   "name": "bg_glow",
   "rect": {
    "size": [
     1400,
     1400
    ],
    "pos": [
     0,
     300
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/glow",
     "color": "#FF8A5A90"
    }
   ]
  },
  {
   "name": "rays",
   "rect": {
    "size": [
     1300,
     1300
    ],
    "pos": [
     0,
     140
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/rays",
     "color": "#FFE27040"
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
     800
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
       "Value": "幸运抽奖",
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
   "name": "Btn_Close",
   "rect": {
    "size": [
     96,
     96
    ],
    "pos": [
     460,
     880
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
   "name": "Exchange_Text",
   "rect": {
    "size": [
     900,
     64
    ],
    "pos": [
     0,
     660
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "华为P40 手机碎片0/10",
     "fontSize": 44,
     "color": "#FFF3C4",
     "Wrap": false,
     "FontStyle": "Bold",
     "OutlineColor": "#8E1A12"
    }
   ]
  },
  {
   "name": "ExchangeSlider",
   "rect": {
    "size": [
     760,
     48
    ],
    "pos": [
     -60,
     590
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/progress_bg",
     "Type": "Sliced"
    },
    {
     "type": "Slider",
     "MinValue": 0,
     "MaxValue": 100,
     "Interactable": false
    }
   ],
   "children": [
    {
     "name": "Fill",
     "rect": {
      "size": [
       0,
       0
      ],
      "pos": [
       0,
       0
      ],
      "anchorMin": [
       0,
       0
      ],
      "anchorMax": [
       0,
       1
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/progress_fill",
       "Type": "Sliced"
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_Shippingaddress",
   "rect": {
    "size": [
     180,
     84
    ],
    "pos": [
     420,
     590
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
     "name": "ship_txt",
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
       "Value": "兑换",
       "fontSize": 38,
       "color": "#8A3A00",
       "Wrap": false,
       "FontStyle": "Bold"
      }
     ]
    }
   ]
  },
  {
   "name": "Prize",
   "rect": {
    "size": [
     820,
     820
    ],
    "pos": [
     0,
     140
    ]
   },
   "components": [
    {
     "type": "ToggleGroup",
     "AllowSwitchOff": true
    }
   ],
   "children": [
    {
     "name": "Prize0",
     "rect": {
      "size": [
       250,
       250
      ],
      "pos": [
       -270,
       270
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_cream",
       "Type": "Sliced"
      },
      {
       "type": "Toggle"
      }
     ],
     "children": [
      {
       "name": "Icon",
       "rect": {
        "size": [
         130,
         130
        ],
        "pos": [
         0,
         26
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/phone_chip",
         "PreserveAspect": true
        }
       ]
      },
      {
       "name": "Text_Prize",
       "rect": {
        "size": [
         236,
         56
        ],
        "pos": [
         0,
         -82
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "手机碎片*1",
         "fontSize": 30,
         "color": "#B8201F",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      },
      {
       "name": "Light",
       "active": false,
       "rect": {
        "size": [
         286,
         286
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/lottery_cell_on",
         "Type": "Sliced"
        }
       ]
      }
     ]
    },
    {
     "name": "Prize1",
     "rect": {
      "size": [
       250,
       250
      ],
      "pos": [
       0,
       270
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_cream",
       "Type": "Sliced"
      },
      {
       "type": "Toggle"
      }
     ],
     "children": [
      {
       "name": "Icon",
       "rect": {
        "size": [
         130,
         130
        ],
        "pos": [
         0,
         26
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/phone_chip",
         "PreserveAspect": true
        }
       ]
      },
      {
       "name": "Text_Prize",
       "rect": {
        "size": [
         236,
         56
        ],
        "pos": [
         0,
         -82
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "手机碎片*2",
         "fontSize": 30,
         "color": "#B8201F",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      },
      {
       "name": "Light",
       "active": false,
       "rect": {
        "size": [
         286,
         286
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/lottery_cell_on",
         "Type": "Sliced"
        }
       ]
      }
     ]
    },
    {
     "name": "Prize2",
     "rect": {
      "size": [
       250,
       250
      ],
      "pos": [
       270,
       270
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_cream",
       "Type": "Sliced"
      },
      {
       "type": "Toggle"
      }
     ],
     "children": [
      {
       "name": "Icon",
       "rect": {
        "size": [
         130,
         130
        ],
        "pos": [
         0,
         26
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/phone_chip",
         "PreserveAspect": true
        }
       ]
      },
      {
       "name": "Text_Prize",
       "rect": {
        "size": [
         236,
         56
        ],
        "pos": [
         0,
         -82
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "手机碎片*0.5",
         "fontSize": 30,
         "color": "#B8201F",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      },
      {
       "name": "Light",
       "active": false,
       "rect": {
        "size": [
         286,
         286
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/lottery_cell_on",
         "Type": "Sliced"
        }
       ]
      }
     ]
    },
    {
     "name": "Prize3",
     "rect": {
      "size": [
       250,
       250
      ],
      "pos": [
       270,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_cream",
       "Type": "Sliced"
      },
      {
       "type": "Toggle"
      }
     ],
     "children": [
      {
       "name": "Icon",
       "rect": {
        "size": [
         130,
         130
        ],
        "pos": [
         0,
         26
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/red_envelope_small",
         "PreserveAspect": true
        }
       ]
      },
      {
       "name": "Text_Prize",
       "rect": {
        "size": [
         236,
         56
        ],
        "pos": [
         0,
         -82
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "现金红包",
         "fontSize": 30,
         "color": "#B8201F",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      },
      {
       "name": "Light",
       "active": false,
       "rect": {
        "size": [
         286,
         286
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/lottery_cell_on",
         "Type": "Sliced"
        }
       ]
      }
     ]
    },
    {
     "name": "Prize4",
     "rect": {
      "size": [
       250,
       250
      ],
      "pos": [
       270,
       -270
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_cream",
       "Type": "Sliced"
      },
      {
       "type": "Toggle"
      }
     ],
     "children": [
      {
       "name": "Icon",
       "rect": {
        "size": [
         130,
         130
        ],
        "pos": [
         0,
         26
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/phone_chip",
         "PreserveAspect": true
        }
       ]
      },
      {
       "name": "Text_Prize",
       "rect": {
        "size": [
         236,
         56
        ],
        "pos": [
         0,
         -82
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "手机碎片*1",
         "fontSize": 30,
         "color": "#B8201F",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      },
      {
       "name": "Light",
       "active": false,
       "rect": {
        "size": [
         286,
         286
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/lottery_cell_on",
         "Type": "Sliced"
        }
       ]
      }
     ]
    },
    {
     "name": "Prize5",
     "rect": {
      "size": [
       250,
       250
      ],
      "pos": [
       0,
       -270
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_cream",
       "Type": "Sliced"
      },
      {
       "type": "Toggle"
      }
     ],
     "children": [
      {
       "name": "Icon",
       "rect": {
        "size": [
         130,
         130
        ],
        "pos": [
         0,
         26
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/icon_thanks",
         "PreserveAspect": true
        }
       ]
      },
      {
       "name": "Text_Prize",
       "rect": {
        "size": [
         236,
         56
        ],
        "pos": [
         0,
         -82
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "谢谢参与",
         "fontSize": 30,
         "color": "#B8201F",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      },
      {
       "name": "Light",
       "active": false,
       "rect": {
        "size": [
         286,
         286
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/lottery_cell_on",
         "Type": "Sliced"
        }
       ]
      }
     ]
    },
    {
     "name": "Prize6",
     "rect": {
      "size": [
       250,
       250
      ],
      "pos": [
       -270,
       -270
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_cream",
       "Type": "Sliced"
      },
      {
       "type": "Toggle"
      }
     ],
     "children": [
      {
       "name": "Icon",
       "rect": {
        "size": [
         130,
         130
        ],
        "pos": [
         0,
         26
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/red_envelope_small",
         "PreserveAspect": true
        }
       ]
      },
      {
       "name": "Text_Prize",
       "rect": {
        "size": [
         236,
         56
        ],
        "pos": [
         0,
         -82
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "现金红包",
         "fontSize": 30,
         "color": "#B8201F",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      },
      {
       "name": "Light",
       "active": false,
       "rect": {
        "size": [
         286,
         286
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/lottery_cell_on",
         "Type": "Sliced"
        }
       ]
      }
     ]
    },
    {
     "name": "Prize7",
     "rect": {
      "size": [
       250,
       250
      ],
      "pos": [
       -270,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_cream",
       "Type": "Sliced"
      },
      {
       "type": "Toggle"
      }
     ],
     "children": [
      {
       "name": "Icon",
       "rect": {
        "size": [
         130,
         130
        ],
        "pos": [
         0,
         26
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/phone_chip",
         "PreserveAspect": true
        }
       ]
      },
      {
       "name": "Text_Prize",
       "rect": {
        "size": [
         236,
         56
        ],
        "pos": [
         0,
         -82
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "手机碎片*0.2",
         "fontSize": 30,
         "color": "#B8201F",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      },
      {
       "name": "Light",
       "active": false,
       "rect": {
        "size": [
         286,
         286
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/lottery_cell_on",
         "Type": "Sliced"
        }
       ]
      }
     ]
    },
    {
     "name": "Btn_Play",
     "rect": {
      "size": [
       250,
       250
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/lottery_go",
       "PreserveAspect": true
      }
     ],
     "children": [
      {
       "name": "Null_Image",
       "rect": {
        "size": [
         200,
         200
        ],
        "pos": [
         0,
         2
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/glow",
         "color": "#FFF3C470"
        }
       ]
      },
      {
       "name": "Play_Text",
       "rect": {
        "size": [
         220,
         80
        ],
        "pos": [
         0,
         22
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "抽奖",
         "fontSize": 64,
         "color": "#FFF3C4",
         "Wrap": false,
         "FontStyle": "Bold",
         "OutlineColor": "#8E1A12"
        }
       ]
      },
      {
       "name": "Play_Nub",
       "rect": {
        "size": [
         220,
         50
        ],
        "pos": [
         0,
         -44
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "1次",
         "fontSize": 36,
         "color": "#FFF3C4",
         "Wrap": false,
         "FontStyle": "Bold",
         "OutlineColor": "#8E1A12"
        }
       ]
      },
      {
       "name": "Lockmtmp",
       "active": false,
       "rect": {
        "size": [
         220,
         200
        ],
        "pos": [
         0,
         0
        ]
       },
       "children": [
        {
         "name": "lock_icon",
         "rect": {
          "size": [
           80,
           80
          ],
          "pos": [
           0,
           28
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
         "name": "lock_txt",
         "rect": {
          "size": [
           220,
           50
          ],
          "pos": [
           0,
           -44
          ]
         },
         "components": [
          {
           "type": "Text",
           "Value": "完成任务",
           "fontSize": 34,
           "color": "#FFF3C4",
           "Wrap": false,
           "FontStyle": "Bold",
           "OutlineColor": "#8E1A12"
          }
         ]
        }
       ]
      },
      {
       "name": "Tomorrow_Text",
       "active": false,
       "rect": {
        "size": [
         220,
         120
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "明日再来",
         "fontSize": 44,
         "color": "#FFF3C4",
         "Wrap": false,
         "FontStyle": "Bold",
         "OutlineColor": "#8E1A12"
        }
       ]
      }
     ]
    }
   ]
  },
  {
   "name": "tasks",
   "rect": {
    "size": [
     940,
     380
    ],
    "pos": [
     0,
     -520
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/panel_white",
     "Type": "Sliced"
    }
   ],
   "children": [
    {
     "name": "tasks_title",
     "rect": {
      "size": [
       880,
       60
      ],
      "pos": [
       0,
       140
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "每日任务 · 赢抽奖次数",
       "fontSize": 38,
       "color": "#B8201F",
       "Wrap": false,
       "FontStyle": "Bold"
      }
     ]
    },
    {
     "name": "Lock_Image",
     "rect": {
      "size": [
       880,
       120
      ],
      "pos": [
       0,
       50
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/white",
       "color": "#FFF3E000"
      }
     ],
     "children": [
      {
       "name": "task_icon",
       "rect": {
        "size": [
         96,
         96
        ],
        "pos": [
         -380,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/icon_video"
        }
       ]
      },
      {
       "name": "Lock_Text",
       "rect": {
        "size": [
         480,
         70
        ],
        "pos": [
         -80,
         0
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "观看视频(0/3)",
         "fontSize": 40,
         "color": "#5A4632",
         "Wrap": false,
         "FontStyle": "Bold",
         "Alignment": "MiddleLeft"
        }
       ]
      }
     ]
    },
    {
     "name": "Btn_Lock",
     "rect": {
      "size": [
       200,
       100
      ],
      "pos": [
       330,
       50
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/ic_zp_lq",
       "Type": "Sliced"
      }
     ],
     "children": [
      {
       "name": "Text_Lock",
       "rect": {
        "size": [
         0,
         0
        ],
        "pos": [
         0,
         6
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
         "Value": "可领取",
         "fontSize": 36,
         "color": "#FFFFFF",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "Synthesis_Image",
     "rect": {
      "size": [
       880,
       120
      ],
      "pos": [
       0,
       -90
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/white",
       "color": "#FFF3E000"
      }
     ],
     "children": [
      {
       "name": "task_icon",
       "rect": {
        "size": [
         96,
         96
        ],
        "pos": [
         -380,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/red_envelope_small",
         "PreserveAspect": true
        }
       ]
      },
      {
       "name": "Synthesis_Text",
       "rect": {
        "size": [
         480,
         70
        ],
        "pos": [
         -80,
         0
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "打开10个红包(0/3)",
         "fontSize": 40,
         "color": "#5A4632",
         "Wrap": false,
         "FontStyle": "Bold",
         "Alignment": "MiddleLeft"
        }
       ]
      }
     ]
    },
    {
     "name": "Btn_Synthesis",
     "rect": {
      "size": [
       200,
       100
      ],
      "pos": [
       330,
       -90
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/ic_zp_wwc",
       "Type": "Sliced"
      }
     ],
     "children": [
      {
       "name": "Text_Synthesis",
       "rect": {
        "size": [
         0,
         0
        ],
        "pos": [
         0,
         6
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
         "Value": "未完成",
         "fontSize": 36,
         "color": "#FFFFFF",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    }
   ]
  },
  {
   "name": "rule_txt",
   "rect": {
    "size": [
     980,
     110
    ],
    "pos": [
     0,
     -800
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "看视频、开红包得抽奖次数，集齐10片碎片即可兑换华为P40手机",
     "fontSize": 30,
     "color": "#FFE0B0",
     "Wrap": true
    }
   ]
  },
  {
   "name": "test",
   "active": false,
   "rect": {
    "size": [
     400,
     100
    ],
    "pos": [
     0,
     -890
    ]
   },
   "children": [
    {
     "name": "Btn_30",
     "rect": {
      "size": [
       180,
       84
      ],
      "pos": [
       -100,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/btn_grey",
       "Type": "Sliced"
      }
     ],
     "children": [
      {
       "name": "t30",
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
         "Value": "+30红包",
         "fontSize": 30,
         "color": "#5A4632",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "Btn_QK",
     "rect": {
      "size": [
       180,
       84
      ],
      "pos": [
       100,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/btn_grey",
       "Type": "Sliced"
      }
     ],
     "children": [
      {
       "name": "tqk",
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
         "Value": "清空",
         "fontSize": 30,
         "color": "#5A4632",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    }
   ]
  },
  {
   "name": "draw_shade",
   "active": false,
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
     "color": "#00000001"
    }
   ]
  },
  {
   "name": "Prize_Image",
   "active": false,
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
     "color": "#1A0A0ACC"
    }
   ],
   "children": [
    {
     "name": "rays",
     "rect": {
      "size": [
       1000,
       1000
      ],
      "pos": [
       0,
       220
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/rays",
       "color": "#FFE27080"
      }
     ]
    },
    {
     "name": "card",
     "rect": {
      "size": [
       820,
       820
      ],
      "pos": [
       0,
       60
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_red",
       "Type": "Sliced"
      }
     ]
    },
    {
     "name": "Prize_Bg_Image",
     "rect": {
      "size": [
       320,
       320
      ],
      "pos": [
       0,
       250
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/pop_p30",
       "PreserveAspect": true
      }
     ]
    },
    {
     "name": "Congratulations_Text",
     "rect": {
      "size": [
       760,
       80
      ],
      "pos": [
       0,
       40
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "获得华为P40手机碎片1",
       "fontSize": 50,
       "color": "#FFF3C4",
       "Wrap": false,
       "FontStyle": "Bold"
      }
     ]
    },
    {
     "name": "Stillbad_Text",
     "rect": {
      "size": [
       760,
       60
      ],
      "pos": [
       0,
       -50
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "还差9个碎片即可兑换手机",
       "fontSize": 36,
       "color": "#FFE0B0",
       "Wrap": false
      }
     ]
    },
    {
     "name": "Btn_Prize_Continue",
     "rect": {
      "size": [
       480,
       140
      ],
      "pos": [
       0,
       -220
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
       "name": "continue_txt",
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
         "Value": "继续抽奖",
         "fontSize": 50,
         "color": "#8A3A00",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "Btn_Prize_Close",
     "rect": {
      "size": [
       96,
       96
      ],
      "pos": [
       360,
       420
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
     "name": "prize_fx",
     "rect": {
      "size": [
       700,
       200
      ],
      "pos": [
       0,
       260
      ]
     },
     "components": [
      {
       "type": "ParticleEmitter",
       "Burst": 50,
       "Rate": 0,
       "Duration": 0,
       "Lifetime": 1.8,
       "Speed": 520,
       "SpeedSpread": 0.6,
       "StartSize": 16,
       "EndSize": 6,
       "StartColor": "#FFE270",
       "EndColor": "#FF6A5200",
       "Gravity": [
        0,
        -700,
        0
       ],
       "Drag": 1.0,
       "Hemisphere": true
      }
     ]
    }
   ]
  }
 ]
}
