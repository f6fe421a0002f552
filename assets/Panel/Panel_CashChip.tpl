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
     960,
     1000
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
     720,
     144
    ],
    "pos": [
     0,
     510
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
       "Value": "现金碎片",
       "fontSize": 56,
       "color": "#FFF3C4",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_CashChip.txt_title"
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
     470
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
   "name": "center",
   "rect": {
    "size": [
     900,
     520
    ],
    "pos": [
     0,
     80
    ]
   }
  },
  {
   "name": "MoneyGrop",
   "rect": {
    "size": [
     900,
     120
    ],
    "pos": [
     0,
     -300
    ]
   },
   "components": [
    {
     "type": "ToggleGroup"
    }
   ],
   "children": [
    {
     "name": "tg0",
     "rect": {
      "size": [
       140,
       96
      ],
      "pos": [
       -375,
       -30
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/btn_grey"
      },
      {
       "type": "Toggle"
      }
     ],
     "children": [
      {
       "name": "checkmark",
       "rect": {
        "size": [
         140,
         96
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/btn_orange"
        }
       ]
      },
      {
       "name": "money_img",
       "rect": {
        "size": [
         64,
         64
        ],
        "pos": [
         0,
         86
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
       "name": "money_text",
       "rect": {
        "size": [
         140,
         60
        ],
        "pos": [
         0,
         4
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "1元",
         "fontSize": 40,
         "color": "#FFFFFF",
         "Wrap": true,
         "FontStyle": "Bold",
         "BestFit": true,
         "MinFontSize": 28
        },
        {
         "type": "LanguageText",
         "Key": "Panel_CashChip.tg0.money_text"
        }
       ]
      }
     ]
    },
    {
     "name": "tg1",
     "rect": {
      "size": [
       140,
       96
      ],
      "pos": [
       -225,
       -30
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/btn_grey"
      },
      {
       "type": "Toggle"
      }
     ],
     "children": [
      {
       "name": "checkmark",
       "active": false,
       "rect": {
        "size": [
         140,
         96
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/btn_orange"
        }
       ]
      },
      {
       "name": "money_img",
       "rect": {
        "size": [
         64,
         64
        ],
        "pos": [
         0,
         86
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
       "name": "money_text",
       "rect": {
        "size": [
         140,
         60
        ],
        "pos": [
         0,
         4
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "5元",
         "fontSize": 40,
         "color": "#FFFFFF",
         "Wrap": true,
         "FontStyle": "Bold",
         "BestFit": true,
         "MinFontSize": 28
        },
        {
         "type": "LanguageText",
         "Key": "Panel_CashChip.tg1.money_text"
        }
       ]
      }
     ]
    },
    {
     "name": "tg2",
     "rect": {
      "size": [
       140,
       96
      ],
      "pos": [
       -75,
       -30
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/btn_grey"
      },
      {
       "type": "Toggle"
      }
     ],
     "children": [
      {
       "name": "checkmark",
       "active": false,
       "rect": {
        "size": [
         140,
         96
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/btn_orange"
        }
       ]
      },
      {
       "name": "money_img",
       "rect": {
        "size": [
         64,
         64
        ],
        "pos": [
         0,
         86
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
       "name": "money_text",
       "rect": {
        "size": [
         140,
         60
        ],
        "pos": [
         0,
         4
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "10元",
         "fontSize": 40,
         "color": "#FFFFFF",
         "Wrap": true,
         "FontStyle": "Bold",
         "BestFit": true,
         "MinFontSize": 28
        },
        {
         "type": "LanguageText",
         "Key": "Panel_CashChip.tg2.money_text"
        }
       ]
      }
     ]
    },
    {
     "name": "tg3",
     "rect": {
      "size": [
       140,
       96
      ],
      "pos": [
       75,
       -30
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/btn_grey"
      },
      {
       "type": "Toggle"
      }
     ],
     "children": [
      {
       "name": "checkmark",
       "active": false,
       "rect": {
        "size": [
         140,
         96
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/btn_orange"
        }
       ]
      },
      {
       "name": "money_img",
       "rect": {
        "size": [
         64,
         64
        ],
        "pos": [
         0,
         86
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
       "name": "money_text",
       "rect": {
        "size": [
         140,
         60
        ],
        "pos": [
         0,
         4
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "20元",
         "fontSize": 40,
         "color": "#FFFFFF",
         "Wrap": true,
         "FontStyle": "Bold",
         "BestFit": true,
         "MinFontSize": 28
        },
        {
         "type": "LanguageText",
         "Key": "Panel_CashChip.tg3.money_text"
        }
       ]
      }
     ]
    },
    {
     "name": "tg4",
     "rect": {
      "size": [
       140,
       96
      ],
      "pos": [
       225,
       -30
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/btn_grey"
      },
      {
       "type": "Toggle"
      }
     ],
     "children": [
      {
       "name": "checkmark",
       "active": false,
       "rect": {
        "size": [
         140,
         96
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/btn_orange"
        }
       ]
      },
      {
       "name": "money_img",
       "rect": {
        "size": [
         64,
         64
        ],
        "pos": [
         0,
         86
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
       "name": "money_text",
       "rect": {
        "size": [
         140,
         60
        ],
        "pos": [
         0,
         4
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "50元",
         "fontSize": 40,
         "color": "#FFFFFF",
         "Wrap": true,
         "FontStyle": "Bold",
         "BestFit": true,
         "MinFontSize": 28
        },
        {
         "type": "LanguageText",
         "Key": "Panel_CashChip.tg4.money_text"
        }
       ]
      }
     ]
    },
    {
     "name": "tg5",
     "rect": {
      "size": [
       140,
       96
      ],
      "pos": [
       375,
       -30
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/btn_grey"
      },
      {
       "type": "Toggle"
      }
     ],
     "children": [
      {
       "name": "checkmark",
       "active": false,
       "rect": {
        "size": [
         140,
         96
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/btn_orange"
        }
       ]
      },
      {
       "name": "money_img",
       "rect": {
        "size": [
         64,
         64
        ],
        "pos": [
         0,
         86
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
       "name": "money_text",
       "rect": {
        "size": [
         140,
         60
        ],
        "pos": [
         0,
         4
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "100元",
         "fontSize": 40,
         "color": "#FFFFFF",
         "Wrap": true,
         "FontStyle": "Bold",
         "BestFit": true,
         "MinFontSize": 28
        },
        {
         "type": "LanguageText",
         "Key": "Panel_CashChip.tg5.money_text"
        }
       ]
      }
     ]
    }
   ]
  },
  {
   "name": "txt_tip",
   "rect": {
    "size": [
     800,
     56
    ],
    "pos": [
     0,
     -420
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "集齐整张可兑换现金",
     "fontSize": 36,
     "color": "#8A6A4A",
     "Wrap": false
    },
    {
     "type": "LanguageText",
     "Key": "Panel_CashChip.txt_tip"
    }
   ]
  }
 ]
}
