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
   "name": "sky",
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
     "color": "#5A0E12B0",
     "RaycastTarget": false
    }
   ]
  },
  {
   "name": "rays",
   "rect": {
    "size": [
     1100,
     1100
    ],
    "pos": [
     0,
     380
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/rays",
     "color": "#FFE27040"
    },
    {
     "type": "rotateMe",
     "power": 12
    }
   ]
  },
  {
   "name": "trs_spawn",
   "scale": [
    0.5,
    0.5,
    1
   ],
   "rect": {
    "size": [
     2160,
     3840
    ],
    "pos": [
     0,
     0
    ]
   },
   "children": [
    {
     "name": "Image1",
     "rect": {
      "size": [
       10,
       10
      ],
      "pos": [
       -800,
       2200
      ]
     }
    },
    {
     "name": "Image2",
     "rect": {
      "size": [
       10,
       10
      ],
      "pos": [
       -400,
       2200
      ]
     }
    },
    {
     "name": "Image3",
     "rect": {
      "size": [
       10,
       10
      ],
      "pos": [
       0,
       2200
      ]
     }
    },
    {
     "name": "Image4",
     "rect": {
      "size": [
       10,
       10
      ],
      "pos": [
       400,
       2200
      ]
     }
    },
    {
     "name": "Image5",
     "rect": {
      "size": [
       10,
       10
      ],
      "pos": [
       800,
       2200
      ]
     }
    }
   ]
  },
  {
   "name": "trs_time",
   "rect": {
    "size": [
     460,
     120
    ],
    "pos": [
     0,
     760
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/tip_bg",
     "color": "#A91C1ECC",
     "Type": "Sliced"
    }
   ],
   "children": [
    {
     "name": "time_label",
     "rect": {
      "size": [
       260,
       80
      ],
      "pos": [
       -70,
       0
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "红包雨倒计时",
       "fontSize": 40,
       "color": "#FFF3C4",
       "Wrap": false,
       "FontStyle": "Bold"
      }
     ]
    },
    {
     "name": "countDown",
     "rect": {
      "size": [
       120,
       100
      ],
      "pos": [
       150,
       2
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "3",
       "fontSize": 72,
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
   "name": "center",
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
     "name": "center_glow",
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
       "color": "#FF6A5299"
      }
     ]
    },
    {
     "name": "center_env",
     "rect": {
      "size": [
       360,
       484
      ],
      "pos": [
       0,
       140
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
     "name": "center_title",
     "rect": {
      "size": [
       900,
       120
      ],
      "pos": [
       0,
       520
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "红包雨马上开始",
       "fontSize": 84,
       "color": "#FFE270",
       "Wrap": false,
       "FontStyle": "Bold",
       "OutlineColor": "#7F1319"
      }
     ]
    },
    {
     "name": "center_tip",
     "rect": {
      "size": [
       900,
       80
      ],
      "pos": [
       0,
       -200
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "点击落下的红包, 抢到就是你的",
       "fontSize": 44,
       "color": "#FFF3C4",
       "Wrap": false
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
