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
   "name": "backdrop",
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
     "color": "#10324AE6"
    }
   ]
  },
  {
   "name": "card",
   "rect": {
    "size": [
     960,
     1640
    ],
    "pos": [
     0,
     -20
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
     "sprite": "UI/panel_title_ribbon"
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
       "Value": "集齐七条锦鲤",
       "fontSize": 56,
       "color": "#FFF3C4",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_WuCai.txt_title"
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
     420,
     760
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
   "name": "Btn_Help",
   "rect": {
    "size": [
     96,
     96
    ],
    "pos": [
     -420,
     760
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
     "name": "help_txt",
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
       "Value": "？",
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
   "name": "flshs",
   "rect": {
    "size": [
     960,
     600
    ],
    "pos": [
     0,
     0
    ]
   },
   "children": [
    {
     "name": "flsh1",
     "rect": {
      "size": [
       200,
       200
      ],
      "pos": [
       -330,
       470
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/flsh1",
       "color": "#FFFFFF"
      }
     ],
     "children": [
      {
       "name": "bg2",
       "active": false,
       "rect": {
        "size": [
         70,
         70
        ],
        "pos": [
         70,
         70
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/checkmark",
         "color": "#35B24A"
        }
       ]
      },
      {
       "name": "number1",
       "rect": {
        "size": [
         120,
         56
        ],
        "pos": [
         0,
         -96
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "0",
         "fontSize": 40,
         "color": "#D2511E",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "flsh2",
     "rect": {
      "size": [
       200,
       200
      ],
      "pos": [
       -110,
       470
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/flsh2",
       "color": "#FFFFFF"
      }
     ],
     "children": [
      {
       "name": "bg2",
       "active": false,
       "rect": {
        "size": [
         70,
         70
        ],
        "pos": [
         70,
         70
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/checkmark",
         "color": "#35B24A"
        }
       ]
      },
      {
       "name": "number2",
       "rect": {
        "size": [
         120,
         56
        ],
        "pos": [
         0,
         -96
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "0",
         "fontSize": 40,
         "color": "#D2511E",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "flsh3",
     "rect": {
      "size": [
       200,
       200
      ],
      "pos": [
       110,
       470
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/flsh3",
       "color": "#FFFFFF"
      }
     ],
     "children": [
      {
       "name": "bg2",
       "active": false,
       "rect": {
        "size": [
         70,
         70
        ],
        "pos": [
         70,
         70
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/checkmark",
         "color": "#35B24A"
        }
       ]
      },
      {
       "name": "number3",
       "rect": {
        "size": [
         120,
         56
        ],
        "pos": [
         0,
         -96
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "0",
         "fontSize": 40,
         "color": "#D2511E",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "flsh4",
     "rect": {
      "size": [
       200,
       200
      ],
      "pos": [
       330,
       470
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/flsh4",
       "color": "#FFFFFF"
      }
     ],
     "children": [
      {
       "name": "bg2",
       "active": false,
       "rect": {
        "size": [
         70,
         70
        ],
        "pos": [
         70,
         70
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/checkmark",
         "color": "#35B24A"
        }
       ]
      },
      {
       "name": "number4",
       "rect": {
        "size": [
         120,
         56
        ],
        "pos": [
         0,
         -96
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "0",
         "fontSize": 40,
         "color": "#D2511E",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "flsh5",
     "rect": {
      "size": [
       200,
       200
      ],
      "pos": [
       -220,
       230
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/flsh5",
       "color": "#FFFFFF"
      }
     ],
     "children": [
      {
       "name": "bg2",
       "active": false,
       "rect": {
        "size": [
         70,
         70
        ],
        "pos": [
         70,
         70
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/checkmark",
         "color": "#35B24A"
        }
       ]
      },
      {
       "name": "number5",
       "rect": {
        "size": [
         120,
         56
        ],
        "pos": [
         0,
         -96
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "0",
         "fontSize": 40,
         "color": "#D2511E",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "flsh6",
     "rect": {
      "size": [
       200,
       200
      ],
      "pos": [
       0,
       230
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/flsh6",
       "color": "#FFFFFF"
      }
     ],
     "children": [
      {
       "name": "bg2",
       "active": false,
       "rect": {
        "size": [
         70,
         70
        ],
        "pos": [
         70,
         70
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/checkmark",
         "color": "#35B24A"
        }
       ]
      },
      {
       "name": "number6",
       "rect": {
        "size": [
         120,
         56
        ],
        "pos": [
         0,
         -96
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "0",
         "fontSize": 40,
         "color": "#D2511E",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "flsh7",
     "rect": {
      "size": [
       200,
       200
      ],
      "pos": [
       220,
       230
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/flsh7",
       "color": "#FFFFFF"
      }
     ],
     "children": [
      {
       "name": "bg2",
       "active": false,
       "rect": {
        "size": [
         70,
         70
        ],
        "pos": [
         70,
         70
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/checkmark",
         "color": "#35B24A"
        }
       ]
      },
      {
       "name": "number7",
       "rect": {
        "size": [
         120,
         56
        ],
        "pos": [
         0,
         -96
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "0",
         "fontSize": 40,
         "color": "#D2511E",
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
   "name": "yu_glow",
   "active": false,
   "rect": {
    "size": [
     420,
     420
    ],
    "pos": [
     0,
     -80
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/glow",
     "color": "#FFE27099"
    }
   ]
  },
  {
   "name": "wucaiyu",
   "rect": {
    "size": [
     260,
     260
    ],
    "pos": [
     0,
     -80
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/flsh_qicai"
    }
   ],
   "children": [
    {
     "name": "bg2",
     "active": false,
     "rect": {
      "size": [
       80,
       80
      ],
      "pos": [
       95,
       95
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/checkmark",
       "color": "#35B24A"
      }
     ]
    }
   ]
  },
  {
   "name": "wucai_label",
   "rect": {
    "size": [
     500,
     60
    ],
    "pos": [
     0,
     -250
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "七彩锦鲤",
     "fontSize": 44,
     "color": "#B4234B",
     "Wrap": false,
     "FontStyle": "Bold"
    },
    {
     "type": "LanguageText",
     "Key": "Panel_WuCai.wucai_label"
    }
   ],
   "children": [
    {
     "name": "wucainumber",
     "rect": {
      "size": [
       100,
       60
      ],
      "pos": [
       150,
       0
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "0",
       "fontSize": 44,
       "color": "#D2511E",
       "Wrap": false,
       "FontStyle": "Bold"
      }
     ]
    }
   ]
  },
  {
   "name": "qicaiCount",
   "rect": {
    "size": [
     400,
     56
    ],
    "pos": [
     0,
     -310
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "(0/5)",
     "fontSize": 40,
     "color": "#8A6A4A",
     "Wrap": false,
     "FontStyle": "Bold"
    }
   ]
  },
  {
   "name": "txt_over",
   "rect": {
    "size": [
     800,
     56
    ],
    "pos": [
     0,
     -370
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "集齐七彩锦鲤即可提现",
     "fontSize": 36,
     "color": "#8A6A4A",
     "Wrap": false
    },
    {
     "type": "LanguageText",
     "Key": "Panel_WuCai.txt_over"
    }
   ]
  },
  {
   "name": "commit_pos",
   "rect": {
    "size": [
     480,
     150
    ],
    "pos": [
     0,
     -520
    ]
   },
   "children": [
    {
     "name": "Btn_commit",
     "rect": {
      "size": [
       480,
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
       "sprite": "UI/btn_yellow",
       "Type": "Sliced"
      },
      {
       "type": "KeyframeAnimator"
      },
      {
       "type": "HeartbeatPulse"
      }
     ],
     "children": [
      {
       "name": "commit",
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
         "Value": "召  唤",
         "fontSize": 56,
         "color": "#8A3A00",
         "Wrap": false,
         "FontStyle": "Bold"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_WuCai.commit"
        }
       ]
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_GoToTiXian",
   "active": false,
   "rect": {
    "size": [
     420,
     120
    ],
    "pos": [
     0,
     -700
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
     "name": "go_txt",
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
       "Value": "去提现",
       "fontSize": 48,
       "color": "#FFFFFF",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_WuCai.go_txt"
      }
     ]
    }
   ]
  }
 ]
}
