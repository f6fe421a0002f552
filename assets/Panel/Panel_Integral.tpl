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
   "name": "rays",
   "rect": {
    "size": [
     1000,
     1000
    ],
    "pos": [
     0,
     200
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
     860
    ],
    "pos": [
     0,
     40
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
     "name": "bit0",
     "rotation": [
      0,
      0,
      -60
     ],
     "rect": {
      "size": [
       16,
       40
      ],
      "pos": [
       -360,
       270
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
      -23
     ],
     "rect": {
      "size": [
       16,
       40
      ],
      "pos": [
       -295,
       358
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
      14
     ],
     "rect": {
      "size": [
       16,
       40
      ],
      "pos": [
       -229,
       306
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
      51
     ],
     "rect": {
      "size": [
       16,
       40
      ],
      "pos": [
       -164,
       340
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/white",
       "color": "#7FD3FF"
      }
     ]
    },
    {
     "name": "bit4",
     "rotation": [
      0,
      0,
      -32
     ],
     "rect": {
      "size": [
       16,
       40
      ],
      "pos": [
       -98,
       288
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/white",
       "color": "#9AEB6E"
      }
     ]
    },
    {
     "name": "bit5",
     "rotation": [
      0,
      0,
      5
     ],
     "rect": {
      "size": [
       16,
       40
      ],
      "pos": [
       -33,
       376
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/white",
       "color": "#FF8FA0"
      }
     ]
    },
    {
     "name": "bit6",
     "rotation": [
      0,
      0,
      42
     ],
     "rect": {
      "size": [
       16,
       40
      ],
      "pos": [
       33,
       270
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
      -41
     ],
     "rect": {
      "size": [
       16,
       40
      ],
      "pos": [
       98,
       358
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
      -4
     ],
     "rect": {
      "size": [
       16,
       40
      ],
      "pos": [
       164,
       306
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
      33
     ],
     "rect": {
      "size": [
       16,
       40
      ],
      "pos": [
       229,
       340
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/white",
       "color": "#7FD3FF"
      }
     ]
    },
    {
     "name": "bit10",
     "rotation": [
      0,
      0,
      -50
     ],
     "rect": {
      "size": [
       16,
       40
      ],
      "pos": [
       295,
       288
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/white",
       "color": "#9AEB6E"
      }
     ]
    },
    {
     "name": "bit11",
     "rotation": [
      0,
      0,
      -13
     ],
     "rect": {
      "size": [
       16,
       40
      ],
      "pos": [
       360,
       376
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/white",
       "color": "#FF8FA0"
      }
     ]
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
     460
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
       "Value": "恭喜获得积分",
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
   "name": "star",
   "rect": {
    "size": [
     260,
     260
    ],
    "pos": [
     0,
     220
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/points_star",
     "PreserveAspect": true
    }
   ]
  },
  {
   "name": "txt_Integra",
   "rect": {
    "size": [
     600,
     120
    ],
    "pos": [
     0,
     30
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "150",
     "fontSize": 100,
     "color": "#FFE270",
     "Wrap": false,
     "FontStyle": "Bold",
     "OutlineColor": "#8E1A12"
    }
   ]
  },
  {
   "name": "txt_unit",
   "rect": {
    "size": [
     200,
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
     "Value": "积分",
     "fontSize": 40,
     "color": "#FFF3C4",
     "Wrap": false,
     "FontStyle": "Bold"
    }
   ]
  },
  {
   "name": "txt_total",
   "rect": {
    "size": [
     700,
     60
    ],
    "pos": [
     0,
     -120
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "当前积分:0",
     "fontSize": 36,
     "color": "#FFE0B0",
     "Wrap": false
    }
   ]
  },
  {
   "name": "Btn_double",
   "rect": {
    "size": [
     520,
     140
    ],
    "pos": [
     0,
     -260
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
     "name": "double_txt",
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
       "Value": "看视频 积分翻倍",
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
   "name": "Btn_receive",
   "active": false,
   "rect": {
    "size": [
     520,
     140
    ],
    "pos": [
     0,
     -260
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
     "name": "receive_txt",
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
       "Value": "领取",
       "fontSize": 52,
       "color": "#FFFFFF",
       "Wrap": false,
       "FontStyle": "Bold",
       "OutlineColor": "#8E1A12"
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_Close",
   "active": false,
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
   "name": "caidai",
   "active": false,
   "rect": {
    "size": [
     700,
     200
    ],
    "pos": [
     0,
     250
    ]
   },
   "components": [
    {
     "type": "ParticleEmitter",
     "Burst": 70,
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
