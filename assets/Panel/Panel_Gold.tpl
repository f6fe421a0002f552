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
   "name": "rays",
   "rect": {
    "size": [
     1100,
     1100
    ],
    "pos": [
     0,
     120
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/rays",
     "color": "#FFFFFFCC"
    },
    {
     "type": "rotateMe",
     "power": -18
    }
   ]
  },
  {
   "name": "halo",
   "rect": {
    "size": [
     900,
     900
    ],
    "pos": [
     0,
     120
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/glow",
     "color": "#FFE9A0"
    }
   ]
  },
  {
   "name": "bg",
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
     "name": "fhopenbg",
     "rect": {
      "size": [
       820,
       1000
      ],
      "pos": [
       0,
       20
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_red",
       "Type": "Sliced"
      }
     ],
     "children": [
      {
       "name": "fh_glow",
       "rect": {
        "size": [
         700,
         700
        ],
        "pos": [
         0,
         80
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/glow",
         "color": "#FFE9A0AA"
        }
       ]
      },
      {
       "name": "fh_ribbon",
       "rect": {
        "size": [
         780,
         156
        ],
        "pos": [
         0,
         500
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/panel_title_ribbon"
        }
       ]
      }
     ]
    },
    {
     "name": "unbg",
     "rect": {
      "size": [
       640,
       862
      ],
      "pos": [
       0,
       40
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/red_envelope_closed"
      }
     ]
    },
    {
     "name": "openbg",
     "rect": {
      "size": [
       700,
       1104
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/red_envelope_open"
      }
     ]
    },
    {
     "name": "fhbg",
     "rect": {
      "size": [
       780,
       156
      ],
      "pos": [
       0,
       480
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_title_ribbon"
      }
     ]
    },
    {
     "name": "qie1",
     "rect": {
      "size": [
       780,
       156
      ],
      "pos": [
       0,
       480
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_title_ribbon"
      }
     ]
    },
    {
     "name": "qie2",
     "rect": {
      "size": [
       780,
       156
      ],
      "pos": [
       0,
       480
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_title_ribbon"
      }
     ]
    },
    {
     "name": "qie3",
     "rect": {
      "size": [
       780,
       156
      ],
      "pos": [
       0,
       600
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_title_ribbon"
      }
     ]
    }
   ]
  },
  {
   "name": "con",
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
     "name": "Btn_open",
     "rect": {
      "size": [
       210,
       210
      ],
      "pos": [
       0,
       93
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
       "name": "open_txt",
       "rect": {
        "size": [
         151,
         210
        ],
        "pos": [
         0,
         4
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "开",
         "fontSize": 96,
         "color": "#B8420F",
         "Wrap": true,
         "FontStyle": "Bold",
         "BestFit": true,
         "MinFontSize": 40
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Gold.open_txt"
        }
       ]
      }
     ]
    },
    {
     "name": "txt_open",
     "rect": {
      "size": [
       600,
       70
      ],
      "pos": [
       0,
       -130
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "点击开启",
       "fontSize": 44,
       "color": "#FFE07A",
       "Wrap": false,
       "FontStyle": "Bold",
       "OutlineColor": "#8E1A12"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Gold.txt_open"
      }
     ]
    },
    {
     "name": "txt_daily",
     "rect": {
      "size": [
       600,
       96
      ],
      "pos": [
       0,
       490
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "每日红包",
       "fontSize": 60,
       "color": "#FFF3C4",
       "Wrap": false,
       "FontStyle": "Bold",
       "OutlineColor": "#8E1A12"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Gold.txt_daily"
      }
     ]
    },
    {
     "name": "img_new",
     "rect": {
      "size": [
       780,
       156
      ],
      "pos": [
       0,
       480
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
       "name": "txt_xr",
       "rect": {
        "size": [
         600,
         96
        ],
        "pos": [
         0,
         10
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "新人红包",
         "fontSize": 60,
         "color": "#FFF3C4",
         "Wrap": false,
         "FontStyle": "Bold",
         "OutlineColor": "#8E1A12"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Gold.txt_xr"
        }
       ]
      },
      {
       "name": "new_lines",
       "rect": {
        "size": [
         620,
         200
        ],
        "pos": [
         0,
         -620
        ]
       },
       "children": [
        {
         "name": "txt_gx",
         "rect": {
          "size": [
           600,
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
           "Value": "恭喜获得",
           "fontSize": 50,
           "color": "#FFE07A",
           "Wrap": false,
           "FontStyle": "Bold",
           "OutlineColor": "#8E1A12"
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Gold.txt_gx"
          }
         ]
        },
        {
         "name": "new_tip",
         "rect": {
          "size": [
           600,
           64
          ],
          "pos": [
           0,
           -30
          ]
         },
         "components": [
          {
           "type": "Text",
           "Value": "一个现金红包",
           "fontSize": 40,
           "color": "#FFF3C4",
           "Wrap": false
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Gold.new_tip"
          }
         ]
        }
       ]
      }
     ]
    },
    {
     "name": "img_rew",
     "rect": {
      "size": [
       780,
       156
      ],
      "pos": [
       0,
       480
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
       "name": "txt_gxget",
       "rect": {
        "size": [
         600,
         96
        ],
        "pos": [
         0,
         10
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "恭喜过关",
         "fontSize": 60,
         "color": "#FFF3C4",
         "Wrap": false,
         "FontStyle": "Bold",
         "OutlineColor": "#8E1A12"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Gold.txt_gxget"
        }
       ]
      },
      {
       "name": "rew_lines",
       "rect": {
        "size": [
         620,
         200
        ],
        "pos": [
         0,
         -620
        ]
       },
       "children": [
        {
         "name": "txt_getnum",
         "rect": {
          "size": [
           600,
           70
          ],
          "pos": [
           0,
           40
          ]
         },
         "components": [
          {
           "type": "Text",
           "Value": "获得一个现金红包",
           "fontSize": 44,
           "color": "#FFE07A",
           "Wrap": false,
           "FontStyle": "Bold",
           "OutlineColor": "#8E1A12"
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Gold.txt_getnum"
          }
         ]
        },
        {
         "name": "rew_tip",
         "rect": {
          "size": [
           600,
           57
          ],
          "pos": [
           0,
           -30
          ]
         },
         "components": [
          {
           "type": "Text",
           "Value": "看完视频即可开启",
           "fontSize": 36,
           "color": "#FFF3C4",
           "Wrap": false
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Gold.rew_tip"
          }
         ]
        }
       ]
      }
     ]
    },
    {
     "name": "txt_rewNum",
     "rect": {
      "size": [
       420,
       170
      ],
      "pos": [
       -140,
       190
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "0.00",
       "fontSize": 120,
       "color": "#E0382B",
       "Wrap": false,
       "FontStyle": "Bold",
       "Alignment": "MiddleRight"
      }
     ],
     "children": [
      {
       "name": "rew_title",
       "rect": {
        "size": [
         600,
         70
        ],
        "pos": [
         140,
         140
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "恭喜获得",
         "fontSize": 44,
         "color": "#7A3B12",
         "Wrap": false
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Gold.rew_title"
        }
       ]
      },
      {
       "name": "unit",
       "rect": {
        "size": [
         120,
         96
        ],
        "pos": [
         280,
         -8
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "元",
         "fontSize": 60,
         "color": "#E0382B",
         "Wrap": true,
         "FontStyle": "Bold",
         "Alignment": "MiddleLeft",
         "BestFit": true,
         "MinFontSize": 36
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Gold.txt_rewNum.unit"
        }
       ]
      }
     ]
    },
    {
     "name": "txt_timerStr",
     "rect": {
      "size": [
       600,
       96
      ],
      "pos": [
       0,
       610
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "在线红包",
       "fontSize": 60,
       "color": "#FFF3C4",
       "Wrap": false,
       "FontStyle": "Bold",
       "OutlineColor": "#8E1A12"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Gold.txt_timerStr"
      }
     ]
    },
    {
     "name": "Btn_income",
     "rect": {
      "size": [
       460,
       128
      ],
      "pos": [
       0,
       -400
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
       "name": "income_txt",
       "rect": {
        "size": [
         460,
         128
        ],
        "pos": [
         0,
         4
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "领取",
         "fontSize": 52,
         "color": "#8A3A0E",
         "Wrap": false,
         "FontStyle": "Bold"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Gold.income_txt"
        }
       ]
      }
     ]
    },
    {
     "name": "txt_Remarks",
     "rect": {
      "size": [
       640,
       57
      ],
      "pos": [
       0,
       -20
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "坚持在线，红包越领越多",
       "fontSize": 36,
       "color": "#FFF3C4",
       "Wrap": false
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Gold.txt_Remarks"
      }
     ]
    },
    {
     "name": "txt_over",
     "rect": {
      "size": [
       360,
       64
      ],
      "pos": [
       -150,
       -10
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "当前余额:",
       "fontSize": 40,
       "color": "#FFF3C4",
       "Wrap": false,
       "Alignment": "MiddleRight"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Gold.txt_over"
      }
     ],
     "children": [
      {
       "name": "txt_overNum",
       "rect": {
        "size": [
         360,
         64
        ],
        "pos": [
         380,
         0
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "0.00元",
         "fontSize": 44,
         "color": "#FFE07A",
         "Wrap": false,
         "FontStyle": "Bold",
         "Alignment": "MiddleLeft"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Gold.txt_overNum"
        }
       ]
      }
     ]
    },
    {
     "name": "txt_need",
     "rect": {
      "size": [
       640,
       60
      ],
      "pos": [
       0,
       -75
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "再赚取0.00元可提现",
       "fontSize": 38,
       "color": "#FFF3C4",
       "Wrap": false
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Gold.txt_need"
      }
     ]
    },
    {
     "name": "Btn_carry",
     "rect": {
      "size": [
       460,
       128
      ],
      "pos": [
       0,
       -400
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
       "name": "txt_carry",
       "rect": {
        "size": [
         460,
         128
        ],
        "pos": [
         0,
         4
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "继续赚红包",
         "fontSize": 48,
         "color": "#8A3A0E",
         "Wrap": false,
         "FontStyle": "Bold"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Gold.txt_carry"
        }
       ]
      }
     ]
    },
    {
     "name": "Btn_save",
     "rect": {
      "size": [
       460,
       128
      ],
      "pos": [
       0,
       -540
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
       "name": "txt_save",
       "rect": {
        "size": [
         460,
         128
        ],
        "pos": [
         0,
         4
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "存入余额",
         "fontSize": 48,
         "color": "#FFF3C4",
         "Wrap": false,
         "FontStyle": "Bold"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Gold.txt_save"
        }
       ]
      }
     ]
    },
    {
     "name": "txt_fh",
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
       "name": "fh_title",
       "rect": {
        "size": [
         600,
         96
        ],
        "pos": [
         0,
         490
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "奖池分红",
         "fontSize": 60,
         "color": "#FFF3C4",
         "Wrap": false,
         "FontStyle": "Bold",
         "OutlineColor": "#8E1A12"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Gold.fh_title"
        }
       ]
      },
      {
       "name": "fh_lbl",
       "rect": {
        "size": [
         600,
         64
        ],
        "pos": [
         0,
         330
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "当前奖池(元)",
         "fontSize": 40,
         "color": "#FFF3C4",
         "Wrap": false
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Gold.fh_lbl"
        }
       ]
      },
      {
       "name": "txt_fh_v",
       "rect": {
        "size": [
         600,
         134
        ],
        "pos": [
         0,
         245
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "000.00",
         "fontSize": 84,
         "color": "#FFE07A",
         "Wrap": false,
         "FontStyle": "Bold",
         "OutlineColor": "#8E1A12"
        }
       ]
      },
      {
       "name": "Btn_fh",
       "rect": {
        "size": [
         210,
         210
        ],
        "pos": [
         0,
         93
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
         "name": "fh_txt",
         "rect": {
          "size": [
           151,
           210
          ],
          "pos": [
           0,
           4
          ]
         },
         "components": [
          {
           "type": "Text",
           "Value": "分",
           "fontSize": 96,
           "color": "#B8420F",
           "Wrap": true,
           "FontStyle": "Bold",
           "BestFit": true,
           "MinFontSize": 40
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Gold.fh_txt"
          }
         ]
        }
       ]
      },
      {
       "name": "fh_tip",
       "rect": {
        "size": [
         600,
         64
        ],
        "pos": [
         0,
         -130
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "看视频瓜分奖池",
         "fontSize": 40,
         "color": "#FFE07A",
         "Wrap": false,
         "FontStyle": "Bold",
         "OutlineColor": "#8E1A12"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Gold.fh_tip"
        }
       ]
      }
     ]
    },
    {
     "name": "txt_fhopen",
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
       "name": "fhopen_title",
       "rect": {
        "size": [
         600,
         96
        ],
        "pos": [
         0,
         510
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "奖池分红",
         "fontSize": 60,
         "color": "#FFF3C4",
         "Wrap": false,
         "FontStyle": "Bold",
         "OutlineColor": "#8E1A12"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Gold.fhopen_title"
        }
       ]
      },
      {
       "name": "txt_fhopen_tv",
       "rect": {
        "size": [
         600,
         76
        ],
        "pos": [
         0,
         260
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "恭喜瓜分到",
         "fontSize": 48,
         "color": "#FFF3C4",
         "Wrap": false
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Gold.txt_fhopen_tv"
        }
       ]
      },
      {
       "name": "txt_fhopen_v",
       "rect": {
        "size": [
         420,
         170
        ],
        "pos": [
         -40,
         120
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "0.00",
         "fontSize": 120,
         "color": "#FFE07A",
         "Wrap": false,
         "FontStyle": "Bold",
         "OutlineColor": "#8E1A12",
         "Alignment": "MiddleRight"
        }
       ],
       "children": [
        {
         "name": "unit",
         "rect": {
          "size": [
           120,
           96
          ],
          "pos": [
           270,
           -8
          ]
         },
         "components": [
          {
           "type": "Text",
           "Value": "元",
           "fontSize": 60,
           "color": "#FFE07A",
           "Wrap": true,
           "FontStyle": "Bold",
           "Alignment": "MiddleLeft",
           "BestFit": true,
           "MinFontSize": 36
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Gold.txt_fhopen_v.unit"
          }
         ]
        }
       ]
      },
      {
       "name": "fhopen_coin",
       "rect": {
        "size": [
         200,
         200
        ],
        "pos": [
         0,
         -80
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
       "name": "Btn_fh_open",
       "rect": {
        "size": [
         460,
         128
        ],
        "pos": [
         0,
         -330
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
         "name": "fhopen_txt",
         "rect": {
          "size": [
           460,
           128
          ],
          "pos": [
           0,
           4
          ]
         },
         "components": [
          {
           "type": "Text",
           "Value": "领取",
           "fontSize": 52,
           "color": "#8A3A0E",
           "Wrap": false,
           "FontStyle": "Bold"
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Gold.fhopen_txt"
          }
         ]
        }
       ]
      },
      {
       "name": "caidai1",
       "rect": {
        "size": [
         760,
         260
        ],
        "pos": [
         0,
         340
        ]
       },
       "components": [
        {
         "type": "ParticleEmitter",
         "Burst": 40,
         "Rate": 0,
         "Duration": 0,
         "Lifetime": 1.6,
         "Speed": 420,
         "SpeedSpread": 0.6,
         "StartSize": 14,
         "EndSize": 4,
         "StartColor": "#FFD54A",
         "EndColor": "#FF7A5900",
         "Gravity": [
          0,
          -600,
          0
         ],
         "Drag": 1.2,
         "Hemisphere": true
        }
       ],
       "children": [
        {
         "name": "bit0",
         "rotation": [
          0,
          0,
          25
         ],
         "rect": {
          "size": [
           18,
           44
          ],
          "pos": [
           -330,
           40
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/white",
           "color": "#FFD54A"
          }
         ]
        },
        {
         "name": "bit1",
         "rotation": [
          0,
          0,
          -40
         ],
         "rect": {
          "size": [
           18,
           44
          ],
          "pos": [
           -250,
           -30
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/white",
           "color": "#FF7A59"
          }
         ]
        },
        {
         "name": "bit2",
         "rotation": [
          0,
          0,
          60
         ],
         "rect": {
          "size": [
           18,
           44
          ],
          "pos": [
           -150,
           60
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/white",
           "color": "#FFFFFF"
          }
         ]
        },
        {
         "name": "bit3",
         "rotation": [
          0,
          0,
          -15
         ],
         "rect": {
          "size": [
           18,
           44
          ],
          "pos": [
           -60,
           -10
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/white",
           "color": "#7FD6FF"
          }
         ]
        },
        {
         "name": "bit4",
         "rotation": [
          0,
          0,
          35
         ],
         "rect": {
          "size": [
           18,
           44
          ],
          "pos": [
           40,
           70
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/white",
           "color": "#FFB3C7"
          }
         ]
        },
        {
         "name": "bit5",
         "rotation": [
          0,
          0,
          -55
         ],
         "rect": {
          "size": [
           18,
           44
          ],
          "pos": [
           140,
           -20
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/white",
           "color": "#B8F28C"
          }
         ]
        },
        {
         "name": "bit6",
         "rotation": [
          0,
          0,
          20
         ],
         "rect": {
          "size": [
           18,
           44
          ],
          "pos": [
           230,
           50
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/white",
           "color": "#FFD54A"
          }
         ]
        },
        {
         "name": "bit7",
         "rotation": [
          0,
          0,
          -30
         ],
         "rect": {
          "size": [
           18,
           44
          ],
          "pos": [
           320,
           -10
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/white",
           "color": "#FF7A59"
          }
         ]
        },
        {
         "name": "bit8",
         "rotation": [
          0,
          0,
          75
         ],
         "rect": {
          "size": [
           18,
           44
          ],
          "pos": [
           -290,
           -90
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/white",
           "color": "#FFFFFF"
          }
         ]
        },
        {
         "name": "bit9",
         "rotation": [
          0,
          0,
          -70
         ],
         "rect": {
          "size": [
           18,
           44
          ],
          "pos": [
           270,
           -100
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/white",
           "color": "#7FD6FF"
          }
         ]
        },
        {
         "name": "bit10",
         "rotation": [
          0,
          0,
          10
         ],
         "rect": {
          "size": [
           18,
           44
          ],
          "pos": [
           -20,
           -110
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/white",
           "color": "#FFB3C7"
          }
         ]
        },
        {
         "name": "bit11",
         "rotation": [
          0,
          0,
          50
         ],
         "rect": {
          "size": [
           18,
           44
          ],
          "pos": [
           180,
           110
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/white",
           "color": "#B8F28C"
          }
         ]
        }
       ]
      }
     ]
    },
    {
     "name": "super",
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
       "name": "jibi",
       "rect": {
        "size": [
         900,
         900
        ],
        "pos": [
         0,
         40
        ]
       },
       "children": [
        {
         "name": "coin0",
         "rect": {
          "size": [
           110,
           110
          ],
          "pos": [
           -360,
           300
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
         "name": "coin1",
         "rect": {
          "size": [
           96,
           96
          ],
          "pos": [
           370,
           240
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
         "name": "coin2",
         "rect": {
          "size": [
           90,
           90
          ],
          "pos": [
           -400,
           -220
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
         "name": "coin3",
         "rect": {
          "size": [
           120,
           120
          ],
          "pos": [
           390,
           -300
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
         "name": "coin4",
         "rect": {
          "size": [
           80,
           80
          ],
          "pos": [
           -300,
           -420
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
         "name": "coin5",
         "rect": {
          "size": [
           76,
           76
          ],
          "pos": [
           300,
           420
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/coin"
          }
         ]
        }
       ]
      },
      {
       "name": "super_close",
       "rect": {
        "size": [
         680,
         915
        ],
        "pos": [
         0,
         40
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/red_envelope_closed"
        }
       ],
       "children": [
        {
         "name": "super_ribbon",
         "rect": {
          "size": [
           800,
           160
          ],
          "pos": [
           0,
           430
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
           "name": "super_title",
           "rect": {
            "size": [
             600,
             99
            ],
            "pos": [
             0,
             10
            ]
           },
           "components": [
            {
             "type": "Text",
             "Value": "超级红包",
             "fontSize": 62,
             "color": "#FFF3C4",
             "Wrap": false,
             "FontStyle": "Bold",
             "OutlineColor": "#8E1A12"
            },
            {
             "type": "LanguageText",
             "Key": "Panel_Gold.super_title"
            }
           ]
          }
         ]
        },
        {
         "name": "super_tip",
         "rect": {
          "size": [
           600,
           70
          ],
          "pos": [
           0,
           230
          ]
         },
         "components": [
          {
           "type": "Text",
           "Value": "最高可得百元现金",
           "fontSize": 44,
           "color": "#FFE07A",
           "Wrap": false,
           "FontStyle": "Bold",
           "OutlineColor": "#8E1A12"
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Gold.super_tip"
          }
         ]
        },
        {
         "name": "Btn_chai",
         "rect": {
          "size": [
           220,
           220
          ],
          "pos": [
           0,
           56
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
           "name": "chai_txt",
           "rect": {
            "size": [
             158,
             220
            ],
            "pos": [
             0,
             4
            ]
           },
           "components": [
            {
             "type": "Text",
             "Value": "拆",
             "fontSize": 100,
             "color": "#B8420F",
             "Wrap": true,
             "FontStyle": "Bold",
             "BestFit": true,
             "MinFontSize": 40
            },
            {
             "type": "LanguageText",
             "Key": "Panel_Gold.chai_txt"
            }
           ]
          }
         ]
        },
        {
         "name": "super_tip2",
         "rect": {
          "size": [
           600,
           60
          ],
          "pos": [
           0,
           -170
          ]
         },
         "components": [
          {
           "type": "Text",
           "Value": "点击拆开超级红包",
           "fontSize": 38,
           "color": "#FFF3C4",
           "Wrap": false
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Gold.super_tip2"
          }
         ]
        }
       ]
      },
      {
       "name": "super_open",
       "active": false,
       "rect": {
        "size": [
         820,
         980
        ],
        "pos": [
         0,
         20
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/panel_red",
         "Type": "Sliced"
        }
       ],
       "children": [
        {
         "name": "superopen_glow",
         "rect": {
          "size": [
           700,
           700
          ],
          "pos": [
           0,
           60
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/glow",
           "color": "#FFE9A0AA"
          }
         ]
        },
        {
         "name": "superopen_ribbon",
         "rect": {
          "size": [
           800,
           160
          ],
          "pos": [
           0,
           490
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
           "name": "superopen_title",
           "rect": {
            "size": [
             600,
             99
            ],
            "pos": [
             0,
             10
            ]
           },
           "components": [
            {
             "type": "Text",
             "Value": "超级红包",
             "fontSize": 62,
             "color": "#FFF3C4",
             "Wrap": false,
             "FontStyle": "Bold",
             "OutlineColor": "#8E1A12"
            },
            {
             "type": "LanguageText",
             "Key": "Panel_Gold.superopen_title"
            }
           ]
          }
         ]
        },
        {
         "name": "superopen_tv",
         "rect": {
          "size": [
           600,
           76
          ],
          "pos": [
           0,
           270
          ]
         },
         "components": [
          {
           "type": "Text",
           "Value": "恭喜获得",
           "fontSize": 48,
           "color": "#FFF3C4",
           "Wrap": false
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Gold.superopen_tv"
          }
         ]
        },
        {
         "name": "txt_superje",
         "rect": {
          "size": [
           760,
           170
          ],
          "pos": [
           0,
           130
          ]
         },
         "components": [
          {
           "type": "Text",
           "Value": "0.00元",
           "fontSize": 120,
           "color": "#FFE07A",
           "Wrap": false,
           "FontStyle": "Bold",
           "OutlineColor": "#8E1A12"
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Gold.txt_superje"
          }
         ]
        },
        {
         "name": "txt_super_ye",
         "rect": {
          "size": [
           760,
           64
          ],
          "pos": [
           0,
           -30
          ]
         },
         "components": [
          {
           "type": "Text",
           "Value": "当前余额:0元",
           "fontSize": 40,
           "color": "#FFF3C4",
           "Wrap": false
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Gold.txt_super_ye"
          }
         ]
        },
        {
         "name": "superopen_bag",
         "rect": {
          "size": [
           180,
           180
          ],
          "pos": [
           0,
           -170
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
         "name": "Btn_superlq",
         "rect": {
          "size": [
           460,
           128
          ],
          "pos": [
           0,
           -340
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
           "name": "superlq_txt",
           "rect": {
            "size": [
             460,
             128
            ],
            "pos": [
             0,
             4
            ]
           },
           "components": [
            {
             "type": "Text",
             "Value": "领取",
             "fontSize": 52,
             "color": "#8A3A0E",
             "Wrap": false,
             "FontStyle": "Bold"
            },
            {
             "type": "LanguageText",
             "Key": "Panel_Gold.superlq_txt"
            }
           ]
          }
         ]
        }
       ]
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
     380,
     640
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
