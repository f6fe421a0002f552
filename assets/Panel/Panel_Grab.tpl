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
   "name": "grab_dim",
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
     "color": "#2A214099"
    }
   ]
  },
  {
   "name": "card",
   "rect": {
    "size": [
     900,
     1380
    ],
    "pos": [
     0,
     -20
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
   "name": "grab_ribbon",
   "rect": {
    "size": [
     760,
     150
    ],
    "pos": [
     0,
     640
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
     "name": "grab_title",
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
       "Value": "瓜分奖池",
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
   "name": "grab_tip",
   "rect": {
    "size": [
     820,
     70
    ],
    "pos": [
     0,
     500
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "5秒内疯狂点击, 红包越抢越多",
     "fontSize": 44,
     "color": "#FFF3C4",
     "Wrap": false
    }
   ]
  },
  {
   "name": "trs_time",
   "rect": {
    "size": [
     500,
     170
    ],
    "pos": [
     0,
     380
    ]
   },
   "children": [
    {
     "name": "txt_second1_box",
     "rect": {
      "size": [
       130,
       160
      ],
      "pos": [
       -80,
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
       "name": "txt_second1",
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
         "type": "Text",
         "Value": "0",
         "fontSize": 110,
         "color": "#D22A24",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "txt_second2_box",
     "rect": {
      "size": [
       130,
       160
      ],
      "pos": [
       80,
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
       "name": "txt_second2",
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
         "type": "Text",
         "Value": "0",
         "fontSize": 110,
         "color": "#D22A24",
         "Wrap": false,
         "FontStyle": "Bold"
        }
       ]
      }
     ]
    },
    {
     "name": "time_unit",
     "rect": {
      "size": [
       100,
       80
      ],
      "pos": [
       200,
       -30
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "秒",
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
   "name": "rays",
   "rect": {
    "size": [
     900,
     900
    ],
    "pos": [
     0,
     -20
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/rays",
     "color": "#FFE27070"
    },
    {
     "type": "rotateMe",
     "power": 20
    }
   ]
  },
  {
   "name": "trs_hb",
   "rect": {
    "size": [
     10,
     10
    ],
    "pos": [
     0,
     -120
    ]
   },
   "children": [
    {
     "name": "img_hb",
     "rect": {
      "size": [
       340,
       458
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/red_envelope_closed",
       "RaycastTarget": false
      }
     ],
     "children": [
      {
       "name": "hb_grab",
       "rect": {
        "size": [
         200,
         100
        ],
        "pos": [
         0,
         -30
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "抢",
         "fontSize": 88,
         "color": "#FFE270",
         "Wrap": false,
         "FontStyle": "Bold",
         "OutlineColor": "#7F1319"
        }
       ]
      }
     ]
    },
    {
     "name": "trs_hbItem",
     "active": false,
     "rect": {
      "size": [
       100,
       125
      ],
      "pos": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/red_envelope_small",
       "RaycastTarget": false
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_click",
   "rect": {
    "size": [
     620,
     160
    ],
    "pos": [
     0,
     -520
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
     "name": "click_txt",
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
       "Value": "点我抢红包",
       "fontSize": 60,
       "color": "#8A3A00",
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
     400,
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
