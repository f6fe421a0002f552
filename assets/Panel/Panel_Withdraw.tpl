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
     "color": "#FFF6E6"
    }
   ]
  },
  {
   "name": "withdraw",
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
   "children": [
    {
     "name": "card",
     "rect": {
      "size": [
       960,
       420
      ],
      "pos": [
       0,
       560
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
       "name": "txt_title_balance",
       "rect": {
        "size": [
         400,
         70
        ],
        "pos": [
         -250,
         150
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "我的余额",
         "fontSize": 42,
         "color": "#FFF3C4",
         "Wrap": false,
         "FontStyle": "Bold",
         "Alignment": "MiddleLeft"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Withdraw.txt_title_balance"
        }
       ]
      },
      {
       "name": "img_coin",
       "rect": {
        "size": [
         120,
         120
        ],
        "pos": [
         -360,
         20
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
       "name": "txt_Balance",
       "rect": {
        "size": [
         640,
         140
        ],
        "pos": [
         60,
         20
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "0元",
         "fontSize": 100,
         "color": "#FFE27A",
         "Wrap": true,
         "FontStyle": "Bold",
         "Alignment": "MiddleLeft",
         "BestFit": true,
         "MinFontSize": 60
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Withdraw.txt_Balance"
        }
       ]
      },
      {
       "name": "txt_id",
       "rect": {
        "size": [
         400,
         60
        ],
        "pos": [
         -250,
         -130
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "ID:",
         "fontSize": 36,
         "color": "#FFF3C4",
         "Wrap": false,
         "Alignment": "MiddleLeft"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Withdraw.txt_id"
        }
       ]
      },
      {
       "name": "txt_name",
       "rect": {
        "size": [
         420,
         60
        ],
        "pos": [
         220,
         -130
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "",
         "fontSize": 36,
         "color": "#FFF3C4",
         "Wrap": false,
         "Alignment": "MiddleRight"
        }
       ]
      },
      {
       "name": "Btn_recording",
       "rect": {
        "size": [
         260,
         96
        ],
        "pos": [
         320,
         150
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
         "name": "txt_recording",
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
           "Value": "提现记录",
           "fontSize": 36,
           "color": "#5A4632",
           "Wrap": false,
           "FontStyle": "Bold"
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Withdraw.txt_recording"
          }
         ]
        }
       ]
      }
     ]
    },
    {
     "name": "centerData",
     "rect": {
      "size": [
       960,
       400
      ],
      "pos": [
       0,
       170
      ]
     },
     "children": [
      {
       "name": "txt_choose",
       "rect": {
        "size": [
         400,
         70
        ],
        "pos": [
         -270,
         170
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "提现金额",
         "fontSize": 44,
         "color": "#5A4632",
         "Wrap": false,
         "FontStyle": "Bold",
         "Alignment": "MiddleLeft"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Withdraw.txt_choose"
        }
       ]
      },
      {
       "name": "center_top",
       "rect": {
        "size": [
         960,
         340
        ],
        "pos": [
         0,
         -30
        ]
       },
       "children": [
        {
         "name": "tog1",
         "rect": {
          "size": [
           440,
           160
          ],
          "pos": [
           -235,
           85
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/wd_amount_off",
           "Type": "Sliced"
          },
          {
           "type": "Toggle",
           "Checkmark": "withdraw/centerData/center_top/tog1/on"
          }
         ],
         "children": [
          {
           "name": "on",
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
             "type": "Image",
             "sprite": "UI/wd_amount_on",
             "Type": "Sliced"
            }
           ],
           "active": false
          },
          {
           "name": "txt_amount",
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
             4
            ]
           },
           "components": [
            {
             "type": "Text",
             "Value": "50元",
             "fontSize": 56,
             "color": "#E8452C",
             "Wrap": false,
             "FontStyle": "Bold"
            },
            {
             "type": "LanguageText",
             "Key": "Panel_Withdraw.tog1.txt_amount"
            }
           ]
          }
         ]
        },
        {
         "name": "tog2",
         "rect": {
          "size": [
           440,
           160
          ],
          "pos": [
           235,
           85
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/wd_amount_off",
           "Type": "Sliced"
          },
          {
           "type": "Toggle",
           "Checkmark": "withdraw/centerData/center_top/tog2/on"
          }
         ],
         "children": [
          {
           "name": "on",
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
             "type": "Image",
             "sprite": "UI/wd_amount_on",
             "Type": "Sliced"
            }
           ],
           "active": false
          },
          {
           "name": "txt_amount",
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
             4
            ]
           },
           "components": [
            {
             "type": "Text",
             "Value": "100元",
             "fontSize": 56,
             "color": "#E8452C",
             "Wrap": false,
             "FontStyle": "Bold"
            },
            {
             "type": "LanguageText",
             "Key": "Panel_Withdraw.tog2.txt_amount"
            }
           ]
          }
         ]
        },
        {
         "name": "tog3",
         "rect": {
          "size": [
           440,
           160
          ],
          "pos": [
           -235,
           -95
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/wd_amount_off",
           "Type": "Sliced"
          },
          {
           "type": "Toggle",
           "Checkmark": "withdraw/centerData/center_top/tog3/on"
          }
         ],
         "children": [
          {
           "name": "on",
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
             "type": "Image",
             "sprite": "UI/wd_amount_on",
             "Type": "Sliced"
            }
           ],
           "active": false
          },
          {
           "name": "txt_amount",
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
             4
            ]
           },
           "components": [
            {
             "type": "Text",
             "Value": "120元",
             "fontSize": 56,
             "color": "#E8452C",
             "Wrap": false,
             "FontStyle": "Bold"
            },
            {
             "type": "LanguageText",
             "Key": "Panel_Withdraw.tog3.txt_amount"
            }
           ]
          }
         ]
        },
        {
         "name": "tog4",
         "rect": {
          "size": [
           440,
           160
          ],
          "pos": [
           235,
           -95
          ]
         },
         "components": [
          {
           "type": "Image",
           "sprite": "UI/wd_amount_off",
           "Type": "Sliced"
          },
          {
           "type": "Toggle",
           "Checkmark": "withdraw/centerData/center_top/tog4/on"
          }
         ],
         "children": [
          {
           "name": "on",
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
             "type": "Image",
             "sprite": "UI/wd_amount_on",
             "Type": "Sliced"
            }
           ],
           "active": false
          },
          {
           "name": "txt_amount",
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
             4
            ]
           },
           "components": [
            {
             "type": "Text",
             "Value": "150元",
             "fontSize": 56,
             "color": "#E8452C",
             "Wrap": false,
             "FontStyle": "Bold"
            },
            {
             "type": "LanguageText",
             "Key": "Panel_Withdraw.tog4.txt_amount"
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
     "name": "onLoading",
     "rect": {
      "size": [
       400,
       100
      ],
      "pos": [
       0,
       170
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "…",
       "fontSize": 60,
       "color": "#9A8B78",
       "Wrap": false,
       "FontStyle": "Bold"
      }
     ]
    },
    {
     "name": "qicaiExplain",
     "rect": {
      "size": [
       960,
       110
      ],
      "pos": [
       0,
       -120
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_cream",
       "Type": "Sliced"
      }
     ],
     "children": [
      {
       "name": "img_fish",
       "rect": {
        "size": [
         84,
         84
        ],
        "pos": [
         -400,
         0
        ]
       },
       "components": [
        {
         "type": "Image",
         "sprite": "UI/icon_fish"
        }
       ]
      },
      {
       "name": "txt_qicai",
       "rect": {
        "size": [
         700,
         80
        ],
        "pos": [
         -10,
         0
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "集齐七彩锦鲤即可提现",
         "fontSize": 40,
         "color": "#5A4632",
         "Wrap": false,
         "FontStyle": "Bold",
         "Alignment": "MiddleLeft"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Withdraw.txt_qicai"
        }
       ]
      }
     ]
    },
    {
     "name": "Pk_Bg",
     "rect": {
      "size": [
       960,
       90
      ],
      "pos": [
       0,
       -240
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/white",
       "color": "#FCE6C4"
      }
     ],
     "children": [
      {
       "name": "Pk_Name",
       "rect": {
        "size": [
         300,
         70
        ],
        "pos": [
         -300,
         0
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "提现规则",
         "fontSize": 36,
         "color": "#5A4632",
         "Wrap": false,
         "FontStyle": "Bold",
         "Alignment": "MiddleLeft"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Withdraw.Pk_Name"
        }
       ]
      },
      {
       "name": "money_tip",
       "rect": {
        "size": [
         560,
         70
        ],
        "pos": [
         180,
         0
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "每次提现后金额更高",
         "fontSize": 34,
         "color": "#9A8B78",
         "Wrap": false,
         "Alignment": "MiddleRight"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Withdraw.money_tip"
        }
       ]
      }
     ]
    },
    {
     "name": "centerBottom",
     "rect": {
      "size": [
       960,
       360
      ],
      "pos": [
       0,
       -480
      ]
     },
     "children": [
      {
       "name": "Btn_Withdraw",
       "rect": {
        "size": [
         720,
         140
        ],
        "pos": [
         0,
         90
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
         "name": "txt_weixinName",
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
           "Value": "立即提现",
           "fontSize": 60,
           "color": "#FFFFFF",
           "Wrap": false,
           "FontStyle": "Bold"
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Withdraw.txt_weixinName"
          }
         ]
        }
       ]
      },
      {
       "name": "Btn_WuCai",
       "rect": {
        "size": [
         720,
         120
        ],
        "pos": [
         0,
         -80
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
         "name": "txt_wucai",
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
           "Value": "七彩锦鲤",
           "fontSize": 50,
           "color": "#FFFFFF",
           "Wrap": false,
           "FontStyle": "Bold"
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Withdraw.txt_wucai"
          }
         ]
        }
       ]
      }
     ]
    },
    {
     "name": "links",
     "rect": {
      "size": [
       960,
       90
      ],
      "pos": [
       0,
       -820
      ]
     },
     "children": [
      {
       "name": "Btn_youxiang",
       "rect": {
        "size": [
         280,
         96
        ],
        "pos": [
         -320,
         0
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
         "name": "txt_youxiang",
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
           "fontSize": 36,
           "color": "#FFFFFF",
           "Wrap": false,
           "FontStyle": "Bold"
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Withdraw.txt_youxiang"
          }
         ]
        }
       ]
      },
      {
       "name": "Btn_yhxy",
       "rect": {
        "size": [
         280,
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
         "sprite": "UI/btn_blue",
         "Type": "Sliced"
        }
       ],
       "children": [
        {
         "name": "txt_yhxy",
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
           "fontSize": 36,
           "color": "#FFFFFF",
           "Wrap": false,
           "FontStyle": "Bold"
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Withdraw.txt_yhxy"
          }
         ]
        }
       ]
      },
      {
       "name": "Btn_ysxy",
       "rect": {
        "size": [
         280,
         96
        ],
        "pos": [
         320,
         0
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
         "name": "txt_ysxy",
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
           "fontSize": 36,
           "color": "#FFFFFF",
           "Wrap": false,
           "FontStyle": "Bold"
          },
          {
           "type": "LanguageText",
           "Key": "Panel_Withdraw.txt_ysxy"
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
   "name": "withdrawList",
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
     "type": "Image",
     "sprite": "UI/white",
     "color": "#FFF6E6"
    }
   ],
   "children": [
    {
     "name": "list_card",
     "rect": {
      "size": [
       960,
       1500
      ],
      "pos": [
       0,
       -60
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/panel_cream",
       "Type": "Sliced"
      }
     ],
     "children": [
      {
       "name": "Content",
       "rect": {
        "size": [
         940,
         1460
        ],
        "pos": [
         0,
         -20
        ],
        "anchorMin": [
         0.5,
         1
        ],
        "anchorMax": [
         0.5,
         1
        ],
        "pivot": [
         0.5,
         1
        ]
       },
       "components": [
        {
         "type": "GridLayoutGroup",
         "CellSize": [
          900,
          140
         ],
         "Spacing": [
          0,
          16
         ],
         "Padding": [
          20,
          20,
          20,
          20
         ],
         "Constraint": "FixedColumnCount",
         "ConstraintCount": 1
        }
       ],
       "children": [
        {
         "name": "with_Item",
         "rect": {
          "size": [
           900,
           140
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
          }
         ],
         "children": [
          {
           "name": "txt_cg",
           "rect": {
            "size": [
             220,
             80
            ],
            "pos": [
             -300,
             0
            ]
           },
           "components": [
            {
             "type": "Text",
             "Value": "到账中",
             "fontSize": 44,
             "color": "#E8452C",
             "Wrap": false,
             "FontStyle": "Bold"
            },
            {
             "type": "LanguageText",
             "Key": "Panel_Withdraw.txt_cg"
            }
           ]
          },
          {
           "name": "txt_time",
           "rect": {
            "size": [
             380,
             80
            ],
            "pos": [
             0,
             0
            ]
           },
           "components": [
            {
             "type": "Text",
             "Value": "2026-01-01 00:00",
             "fontSize": 36,
             "color": "#9A8B78",
             "Wrap": false
            }
           ]
          },
          {
           "name": "txt_count",
           "rect": {
            "size": [
             220,
             80
            ],
            "pos": [
             300,
             0
            ]
           },
           "components": [
            {
             "type": "Text",
             "Value": "50元",
             "fontSize": 50,
             "color": "#5A4632",
             "Wrap": true,
             "FontStyle": "Bold",
             "Alignment": "MiddleRight",
             "BestFit": true,
             "MinFontSize": 36
            },
            {
             "type": "LanguageText",
             "Key": "Panel_Withdraw.txt_count"
            }
           ]
          }
         ]
        }
       ]
      },
      {
       "name": "txt_wtx",
       "rect": {
        "size": [
         600,
         100
        ],
        "pos": [
         0,
         0
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "暂无提现记录",
         "fontSize": 48,
         "color": "#9A8B78",
         "Wrap": false,
         "FontStyle": "Bold"
        },
        {
         "type": "LanguageText",
         "Key": "Panel_Withdraw.txt_wtx"
        }
       ]
      }
     ]
    }
   ]
  },
  {
   "name": "top",
   "rect": {
    "size": [
     1080,
     170
    ],
    "pos": [
     0,
     875
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/bar_top",
     "Type": "Sliced"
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
       4
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "提现",
       "fontSize": 60,
       "color": "#FFF3C4",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_Withdraw.txt_title"
      }
     ]
    },
    {
     "name": "Btn_Close",
     "rect": {
      "size": [
       110,
       110
      ],
      "pos": [
       -460,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/icon_back"
      }
     ]
    }
   ]
  }
 ]
}
