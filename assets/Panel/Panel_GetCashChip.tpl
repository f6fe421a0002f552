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
   "name": "rays",
   "rect": {
    "size": [
     1000,
     1000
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
   "name": "card",
   "rect": {
    "size": [
     820,
     820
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
   ]
  },
  {
   "name": "title",
   "rect": {
    "size": [
     700,
     80
    ],
    "pos": [
     0,
     340
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "获得现金碎片",
     "fontSize": 60,
     "color": "#FFF3C4",
     "Wrap": false,
     "FontStyle": "Bold"
    },
    {
     "type": "LanguageText",
     "Key": "Panel_GetCashChip.title"
    }
   ]
  },
  {
   "name": "chip",
   "rect": {
    "size": [
     300,
     300
    ],
    "pos": [
     0,
     80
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
   "name": "Btn_get",
   "rect": {
    "size": [
     480,
     140
    ],
    "pos": [
     0,
     -220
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
     "name": "get_txt",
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
      },
      {
       "type": "LanguageText",
       "Key": "Panel_GetCashChip.get_txt"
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
     390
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
