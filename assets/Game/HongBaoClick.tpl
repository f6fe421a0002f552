{
 "name": "HongBaoClick",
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
   "name": "flash",
   "rect": {
    "size": [
     220,
     220
    ],
    "pos": [
     0,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/glow",
     "color": "#FFE270CC",
     "RaycastTarget": false
    },
    {
     "type": "destoryMe",
     "desTime": 0.18
    }
   ]
  },
  {
   "name": "pieces",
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
   "components": [
    {
     "type": "SpriteBurst",
     "PlayOnStart": true,
     "Hemisphere": false,
     "Speed": 620,
     "Lifetime": 0.7,
     "Gravity": -900,
     "SpeedSpread": 0.45
    }
   ],
   "children": [
    {
     "name": "pieces_0",
     "rect": {
      "size": [
       48,
       48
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
     "name": "pieces_1",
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
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "pieces_2",
     "rect": {
      "size": [
       48,
       48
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
     "name": "pieces_3",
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
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "pieces_4",
     "rect": {
      "size": [
       48,
       48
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
     "name": "pieces_5",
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
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "pieces_6",
     "rect": {
      "size": [
       48,
       48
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
     "name": "pieces_7",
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
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "pieces_8",
     "rect": {
      "size": [
       48,
       48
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
     "name": "pieces_9",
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
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    },
    {
     "name": "pieces_10",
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
       "sprite": "UI/spark",
       "RaycastTarget": false
      }
     ]
    }
   ]
  }
 ],
 "scale": [
  2,
  2,
  1
 ]
}
