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
   "name": "trs_root",
   "rect": {
    "size": [
     600,
     300
    ],
    "pos": [
     0,
     120
    ]
   },
   "children": [
    {
     "name": "money_glow",
     "rect": {
      "size": [
       520,
       520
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
       "color": "#FFE9A0"
      }
     ]
    },
    {
     "name": "money_bag",
     "rect": {
      "size": [
       200,
       200
      ],
      "pos": [
       0,
       60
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
     "name": "txt_money",
     "rect": {
      "size": [
       700,
       150
      ],
      "pos": [
       0,
       -90
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "+0元",
       "fontSize": 96,
       "color": "#FFE07A",
       "Wrap": false,
       "FontStyle": "Bold",
       "OutlineColor": "#8E1A12"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_NewRed.txt_money"
      }
     ]
    }
   ]
  },
  {
   "name": "Btn_Open",
   "rect": {
    "size": [
     300,
     300
    ],
    "pos": [
     0,
     120
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/white",
     "color": "#FFFFFF00"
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
     380,
     520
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
