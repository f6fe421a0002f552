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
     920
    ],
    "pos": [
     0,
     -10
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
     450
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
       "Value": "设置",
       "fontSize": 58,
       "color": "#FFF3C4",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Setting.txt_title"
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
     410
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
   "name": "row_music",
   "rect": {
    "size": [
     700,
     130
    ],
    "pos": [
     0,
     280
    ]
   },
   "children": [
    {
     "name": "img_music_icon",
     "rect": {
      "size": [
       84,
       84
      ],
      "pos": [
       -280,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/icon_music_on",
       "color": "#F08A24"
      }
     ]
    },
    {
     "name": "txt_music",
     "rect": {
      "size": [
       260,
       80
      ],
      "pos": [
       -90,
       2
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "音乐",
       "fontSize": 48,
       "color": "#5A4632",
       "Wrap": false,
       "FontStyle": "Bold",
       "Alignment": "MiddleLeft"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Setting.txt_music"
      }
     ]
    },
    {
     "name": "Btn_bgy",
     "rect": {
      "size": [
       196,
       100
      ],
      "pos": [
       230,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/toggle_off"
      }
     ],
     "children": [
      {
       "name": "txt_off",
       "rect": {
        "size": [
         90,
         100
        ],
        "pos": [
         45,
         4
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "关",
         "fontSize": 34,
         "color": "#7A7F8C",
         "Wrap": false,
         "FontStyle": "Bold"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Setting.Btn_bgy.txt_off"
        }
       ]
      },
      {
       "name": "img_on",
       "rect": {
        "size": [
         196,
         100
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
       ],
       "children": [
        {
         "name": "txt_on",
         "rect": {
          "size": [
           90,
           100
          ],
          "pos": [
           -45,
           4
          ]
         },
         "components": [
          {
           "type": "Text",
           "Value": "开",
           "fontSize": 34,
           "color": "#FFFFFF",
           "Wrap": false,
           "FontStyle": "Bold"
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Setting.Btn_bgy.img_on.txt_on"
          }
         ]
        }
       ]
      }
     ]
    },
    {
     "name": "img_music_line",
     "rect": {
      "size": [
       700,
       4
      ],
      "pos": [
       0,
       -70
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/white",
       "color": "#EADBC0"
      }
     ]
    }
   ]
  },
  {
   "name": "row_sound",
   "rect": {
    "size": [
     700,
     130
    ],
    "pos": [
     0,
     140
    ]
   },
   "children": [
    {
     "name": "img_sound_icon",
     "rect": {
      "size": [
       84,
       84
      ],
      "pos": [
       -280,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/icon_sound_on",
       "color": "#F08A24"
      }
     ]
    },
    {
     "name": "txt_sound",
     "rect": {
      "size": [
       260,
       80
      ],
      "pos": [
       -90,
       2
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "音效",
       "fontSize": 48,
       "color": "#5A4632",
       "Wrap": false,
       "FontStyle": "Bold",
       "Alignment": "MiddleLeft"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Setting.txt_sound"
      }
     ]
    },
    {
     "name": "Btn_yx",
     "rect": {
      "size": [
       196,
       100
      ],
      "pos": [
       230,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/toggle_off"
      }
     ],
     "children": [
      {
       "name": "txt_off",
       "rect": {
        "size": [
         90,
         100
        ],
        "pos": [
         45,
         4
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "关",
         "fontSize": 34,
         "color": "#7A7F8C",
         "Wrap": false,
         "FontStyle": "Bold"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Setting.Btn_yx.txt_off"
        }
       ]
      },
      {
       "name": "img_on",
       "rect": {
        "size": [
         196,
         100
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
       ],
       "children": [
        {
         "name": "txt_on",
         "rect": {
          "size": [
           90,
           100
          ],
          "pos": [
           -45,
           4
          ]
         },
         "components": [
          {
           "type": "Text",
           "Value": "开",
           "fontSize": 34,
           "color": "#FFFFFF",
           "Wrap": false,
           "FontStyle": "Bold"
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Setting.Btn_yx.img_on.txt_on"
          }
         ]
        }
       ]
      }
     ]
    },
    {
     "name": "img_sound_line",
     "rect": {
      "size": [
       700,
       4
      ],
      "pos": [
       0,
       -70
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/white",
       "color": "#EADBC0"
      }
     ]
    }
   ]
  },
  {
   "name": "row_lang",
   "rect": {
    "size": [
     700,
     130
    ],
    "pos": [
     0,
     0
    ]
   },
   "children": [
    {
     "name": "txt_lang",
     "rect": {
      "size": [
       200,
       80
      ],
      "pos": [
       -250,
       2
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "语言",
       "fontSize": 48,
       "color": "#5A4632",
       "Wrap": true,
       "FontStyle": "Bold",
       "Alignment": "MiddleLeft",
       "BestFit": true,
       "MinFontSize": 30
      },
      {
       "type": "LanguageText",
       "Key": "lang.title"
      }
     ]
    },
    {
     "name": "Btn_lang_zh_hans",
     "rect": {
      "size": [
       160,
       90
      ],
      "pos": [
       -60,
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
       "name": "txt_lang_zh_hans",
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
         -16,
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
         "Value": "简体中文",
         "fontSize": 32,
         "color": "#FFFFFF",
         "Wrap": false,
         "FontStyle": "Bold"
        },
        {
         "type": "LanguageText",
         "Key": "lang.zh_hans"
        }
       ]
      }
     ]
    },
    {
     "name": "Btn_lang_zh_hant",
     "rect": {
      "size": [
       160,
       90
      ],
      "pos": [
       110,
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
       "name": "txt_lang_zh_hant",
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
         -16,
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
         "Value": "繁體中文",
         "fontSize": 32,
         "color": "#FFFFFF",
         "Wrap": false,
         "FontStyle": "Bold"
        },
        {
         "type": "LanguageText",
         "Key": "lang.zh_hant"
        }
       ]
      }
     ]
    },
    {
     "name": "Btn_lang_en",
     "rect": {
      "size": [
       160,
       90
      ],
      "pos": [
       280,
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
       "name": "txt_lang_en",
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
         -16,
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
         "Value": "English",
         "fontSize": 32,
         "color": "#FFFFFF",
         "Wrap": false,
         "FontStyle": "Bold"
        },
        {
         "type": "LanguageText",
         "Key": "lang.en"
        }
       ]
      }
     ]
    },
    {
     "name": "img_lang_line",
     "rect": {
      "size": [
       700,
       4
      ],
      "pos": [
       0,
       -70
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/white",
       "color": "#EADBC0"
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_ys",
   "rect": {
    "size": [
     330,
     110
    ],
    "pos": [
     -175,
     -160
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
     "name": "txt_ys",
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
       "Value": "隐私政策",
       "fontSize": 42,
       "color": "#FFFFFF",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Setting.txt_ys"
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_xy",
   "rect": {
    "size": [
     330,
     110
    ],
    "pos": [
     175,
     -160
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
     "name": "txt_xy",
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
       "Value": "用户协议",
       "fontSize": 42,
       "color": "#FFFFFF",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Setting.txt_xy"
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_fk",
   "rect": {
    "size": [
     560,
     120
    ],
    "pos": [
     0,
     -310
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
     "name": "txt_fk",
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
       "Value": "意见反馈",
       "fontSize": 46,
       "color": "#FFFFFF",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Setting.txt_fk"
      }
     ]
    }
   ]
  }
 ]
}