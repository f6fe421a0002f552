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
     1200,
     1200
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
     "color": "#FFE27080"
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
     770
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
       "Value": "幸运大转盘",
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
   "name": "zhuanpan",
   "rect": {
    "size": [
     800,
     800
    ],
    "pos": [
     0,
     120
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/turnplate_wheel"
    }
   ],
   "children": [
    {
     "name": "sector0",
     "rotation": [
      0,
      0,
      -12.5
     ],
     "rect": {
      "size": [
       10,
       10
      ],
      "pos": [
       0,
       0
      ]
     },
     "children": [
      {
       "name": "icon",
       "rect": {
        "size": [
         100,
         100
        ],
        "pos": [
         0,
         262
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
       "name": "txt",
       "rect": {
        "size": [
         170,
         44
        ],
        "pos": [
         0,
         165
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "红包",
         "fontSize": 32,
         "color": "#FFF3C4",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "sector1",
     "rotation": [
      0,
      0,
      -57.5
     ],
     "rect": {
      "size": [
       10,
       10
      ],
      "pos": [
       0,
       0
      ]
     },
     "children": [
      {
       "name": "icon",
       "rect": {
        "size": [
         100,
         100
        ],
        "pos": [
         0,
         262
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/money_bag",
         "PreserveAspect": true
        }
       ]
      },
      {
       "name": "txt",
       "rect": {
        "size": [
         170,
         44
        ],
        "pos": [
         0,
         165
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "超级红包",
         "fontSize": 32,
         "color": "#B8201F",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "sector2",
     "rotation": [
      0,
      0,
      -102.5
     ],
     "rect": {
      "size": [
       10,
       10
      ],
      "pos": [
       0,
       0
      ]
     },
     "children": [
      {
       "name": "icon",
       "rect": {
        "size": [
         100,
         100
        ],
        "pos": [
         0,
         262
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/icon_chip",
         "PreserveAspect": true
        }
       ]
      },
      {
       "name": "txt",
       "rect": {
        "size": [
         170,
         44
        ],
        "pos": [
         0,
         165
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "现金碎片",
         "fontSize": 32,
         "color": "#FFF3C4",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "sector3",
     "rotation": [
      0,
      0,
      -147.5
     ],
     "rect": {
      "size": [
       10,
       10
      ],
      "pos": [
       0,
       0
      ]
     },
     "children": [
      {
       "name": "icon",
       "rect": {
        "size": [
         100,
         100
        ],
        "pos": [
         0,
         262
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
       "name": "txt",
       "rect": {
        "size": [
         170,
         44
        ],
        "pos": [
         0,
         165
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "谢谢参与",
         "fontSize": 32,
         "color": "#B8201F",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "sector4",
     "rotation": [
      0,
      0,
      -192.5
     ],
     "rect": {
      "size": [
       10,
       10
      ],
      "pos": [
       0,
       0
      ]
     },
     "children": [
      {
       "name": "icon",
       "rect": {
        "size": [
         100,
         100
        ],
        "pos": [
         0,
         262
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/icon_chip",
         "PreserveAspect": true
        }
       ]
      },
      {
       "name": "txt",
       "rect": {
        "size": [
         170,
         44
        ],
        "pos": [
         0,
         165
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "现金碎片",
         "fontSize": 32,
         "color": "#FFF3C4",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "sector5",
     "rotation": [
      0,
      0,
      -237.5
     ],
     "rect": {
      "size": [
       10,
       10
      ],
      "pos": [
       0,
       0
      ]
     },
     "children": [
      {
       "name": "icon",
       "rect": {
        "size": [
         100,
         100
        ],
        "pos": [
         0,
         262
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
       "name": "txt",
       "rect": {
        "size": [
         170,
         44
        ],
        "pos": [
         0,
         165
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "红包",
         "fontSize": 32,
         "color": "#B8201F",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "sector6",
     "rotation": [
      0,
      0,
      -282.5
     ],
     "rect": {
      "size": [
       10,
       10
      ],
      "pos": [
       0,
       0
      ]
     },
     "children": [
      {
       "name": "icon",
       "rect": {
        "size": [
         100,
         100
        ],
        "pos": [
         0,
         262
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/money_bag",
         "PreserveAspect": true
        }
       ]
      },
      {
       "name": "txt",
       "rect": {
        "size": [
         170,
         44
        ],
        "pos": [
         0,
         165
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "超级红包",
         "fontSize": 32,
         "color": "#FFF3C4",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "sector7",
     "rotation": [
      0,
      0,
      -327.5
     ],
     "rect": {
      "size": [
       10,
       10
      ],
      "pos": [
       0,
       0
      ]
     },
     "children": [
      {
       "name": "icon",
       "rect": {
        "size": [
         100,
         100
        ],
        "pos": [
         0,
         262
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/money_bag",
         "PreserveAspect": true
        }
       ]
      },
      {
       "name": "txt",
       "rect": {
        "size": [
         170,
         44
        ],
        "pos": [
         0,
         165
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "超级红包",
         "fontSize": 32,
         "color": "#B8201F",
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
   "name": "hub",
   "rect": {
    "size": [
     160,
     160
    ],
    "pos": [
     0,
     120
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/turnplate_hub"
    }
   ]
  },
  {
   "name": "pointer",
   "rect": {
    "size": [
     112,
     170
    ],
    "pos": [
     0,
     460.0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/turnplate_pointer"
    }
   ]
  },
  {
   "name": "Btn_Notarize",
   "rect": {
    "size": [
     560,
     150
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
     "name": "explain",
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
       "Value": "看视频免费转1次",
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
   "name": "tip_txt",
   "rect": {
    "size": [
     900,
     60
    ],
    "pos": [
     0,
     -520
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "转盘可得现金碎片、红包和超级红包",
     "fontSize": 36,
     "color": "#FFF3C4",
     "Wrap": false,
     "OutlineColor": "#8E1A12"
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
     440,
     770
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
   "name": "shade",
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
  }
 ]
}
