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
   "name": "effect",
   "rect": {
    "size": [
     1000,
     1000
    ],
    "pos": [
     0,
     60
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
   "name": "title",
   "rect": {
    "size": [
     900,
     220
    ],
    "pos": [
     0,
     560
    ]
   },
   "children": [
    {
     "name": "title_ribbon",
     "rect": {
      "size": [
       760,
       150
      ],
      "pos": [
       0,
       0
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
       "name": "title_txt",
       "rect": {
        "size": [
         0,
         0
        ],
        "pos": [
         0,
         14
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
         "Value": "砸金猪",
         "fontSize": 66,
         "color": "#FFF3C4",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "title_tip",
     "rect": {
      "size": [
       900,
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
       "Value": "连续点击金猪, 砸开拿现金",
       "fontSize": 46,
       "color": "#FFF3C4",
       "Wrap": false
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_pig",
   "rect": {
    "size": [
     560,
     503
    ],
    "pos": [
     0,
     40
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/pig"
    }
   ]
  },
  {
   "name": "jinzhuNormal",
   "rect": {
    "size": [
     10,
     10
    ],
    "pos": [
     0,
     60
    ]
   },
   "components": [
    {
     "type": "SpriteBurst",
     "Speed": 640,
     "Lifetime": 0.6,
     "Gravity": -1800
    }
   ],
   "children": [
    {
     "name": "jinzhuNormal_0",
     "rect": {
      "size": [
       56,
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
       "sprite": "UI/coin",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuNormal_1",
     "rect": {
      "size": [
       60,
       60
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuNormal_2",
     "rect": {
      "size": [
       56,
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
       "sprite": "UI/coin",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuNormal_3",
     "rect": {
      "size": [
       60,
       60
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuNormal_4",
     "rect": {
      "size": [
       56,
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
       "sprite": "UI/coin",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuNormal_5",
     "rect": {
      "size": [
       60,
       60
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuNormal_6",
     "rect": {
      "size": [
       56,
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
       "sprite": "UI/coin",
       "RaycastTarget": false
      }
     ]
    }
   ]
  },
  {
   "name": "jinzhuAll",
   "rect": {
    "size": [
     10,
     10
    ],
    "pos": [
     0,
     60
    ]
   },
   "components": [
    {
     "type": "SpriteBurst",
     "Speed": 980,
     "Lifetime": 1.3,
     "Gravity": -1500,
     "Hemisphere": false,
     "SpeedSpread": 0.5
    }
   ],
   "children": [
    {
     "name": "jinzhuAll_0",
     "rect": {
      "size": [
       64,
       64
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/coin",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_1",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_2",
     "rect": {
      "size": [
       64,
       64
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/coin",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_3",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_4",
     "rect": {
      "size": [
       64,
       64
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/coin",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_5",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_6",
     "rect": {
      "size": [
       64,
       64
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/coin",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_7",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_8",
     "rect": {
      "size": [
       64,
       64
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/coin",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_9",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_10",
     "rect": {
      "size": [
       64,
       64
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/coin",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_11",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_12",
     "rect": {
      "size": [
       64,
       64
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/coin",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_13",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_14",
     "rect": {
      "size": [
       64,
       64
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/coin",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_15",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_16",
     "rect": {
      "size": [
       64,
       64
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/coin",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_17",
     "rect": {
      "size": [
       64,
       64
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/coin",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_18",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/pig_shard",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_19",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/pig_shard",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_20",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/pig_shard",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_21",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/pig_shard",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_22",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/pig_shard",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_23",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/pig_shard",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_24",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/pig_shard",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "jinzhuAll_25",
     "rect": {
      "size": [
       70,
       70
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/pig_shard",
       "RaycastTarget": false
      }
     ]
    }
   ]
  },
  {
   "name": "trans_gx",
   "active": false,
   "rect": {
    "size": [
     820,
     960
    ],
    "pos": [
     0,
     0
    ]
   },
   "children": [
    {
     "name": "gx_card",
     "rect": {
      "size": [
       820,
       960
      ],
      "pos": [
       0,
       0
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
     "name": "gx_title",
     "rect": {
      "size": [
       700,
       90
      ],
      "pos": [
       0,
       380
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "金猪砸开啦",
       "fontSize": 64,
       "color": "#FFF3C4",
       "Wrap": false,
       "FontStyle": "Bold"
      }
     ]
    },
    {
     "name": "gx_piece_bg",
     "rect": {
      "size": [
       300,
       200
      ],
      "pos": [
       0,
       190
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
     "name": "img_sp",
     "rect": {
      "size": [
       240,
       150
      ],
      "pos": [
       0,
       190
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/yiyuan_bg_0"
      }
     ]
    },
    {
     "name": "gx_piece_txt",
     "rect": {
      "size": [
       700,
       60
      ],
      "pos": [
       0,
       50
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "获得现金碎片一张",
       "fontSize": 42,
       "color": "#FFF3C4",
       "Wrap": false
      }
     ]
    },
    {
     "name": "gx_rew_label",
     "rect": {
      "size": [
       700,
       60
      ],
      "pos": [
       0,
       -40
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "现金红包",
       "fontSize": 42,
       "color": "#FFE270",
       "Wrap": false
      }
     ]
    },
    {
     "name": "txt_pigrew",
     "rect": {
      "size": [
       700,
       110
      ],
      "pos": [
       0,
       -120
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "0.00元",
       "fontSize": 96,
       "color": "#FFE270",
       "Wrap": false,
       "FontStyle": "Bold",
       "OutlineColor": "#7F1319"
      }
     ]
    },
    {
     "name": "Btn_lq",
     "rect": {
      "size": [
       520,
       140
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
       "name": "lq_txt",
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
         "Value": "看视频领取",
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
  },
  {
   "name": "Btn_Close",
   "rect": {
    "size": [
     96,
     96
    ],
    "pos": [
     440,
     860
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
