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
   "name": "dim",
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
     "color": "#0A1E2C99"
    }
   ]
  },
  {
   "name": "card",
   "rect": {
    "size": [
     960,
     900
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
     460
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
       "Value": "锦鲤规则",
       "fontSize": 56,
       "color": "#FFF3C4",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "Panel_WuCaiHelp.txt_title"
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
     420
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
   "name": "txt_rule1",
   "rect": {
    "size": [
     840,
     170
    ],
    "pos": [
     0,
     290
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "1. 每看完一次视频，即可召唤一条锦鲤（1号至7号中的一条）。",
     "fontSize": 37,
     "color": "#5A4632",
     "Wrap": true,
     "Alignment": "UpperLeft"
    },
    {
     "type": "LanguageText",
     "Key": "Panel_WuCaiHelp.txt_rule1"
    }
   ]
  },
  {
   "name": "txt_rule2",
   "rect": {
    "size": [
     840,
     170
    ],
    "pos": [
     0,
     100
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "2. 集齐1号至7号锦鲤后，点击“合  成”，1号至7号每号用去一条，合成一条七彩锦鲤。",
     "fontSize": 37,
     "color": "#5A4632",
     "Wrap": true,
     "Alignment": "UpperLeft"
    },
    {
     "type": "LanguageText",
     "Key": "Panel_WuCaiHelp.txt_rule2"
    }
   ]
  },
  {
   "name": "txt_rule3",
   "rect": {
    "size": [
     840,
     170
    ],
    "pos": [
     0,
     -90
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "3. 七彩锦鲤用于提现：每次提现都要求一定数的七彩锦鲤，集齐后点击“去提现”即可返回提现。",
     "fontSize": 37,
     "color": "#5A4632",
     "Wrap": true,
     "Alignment": "UpperLeft"
    },
    {
     "type": "LanguageText",
     "Key": "Panel_WuCaiHelp.txt_rule3"
    }
   ]
  }
 ]
}
