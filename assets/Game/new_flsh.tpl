{
 "name": "new_flsh",
 "scale": [
  0.2,
  0.2,
  0.2
 ],
 "rect": {
  "size": [
   260,
   260
  ],
  "pos": [
   0,
   0
  ]
 },
 "children": [
  {
   "name": "bg",
   "rect": {
    "size": [
     620,
     620
    ],
    "pos": [
     0,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/rays",
     "color": "#FFE270B3"
    }
   ]
  },
  {
   "name": "gongxi",
   "rect": {
    "size": [
     400,
     60
    ],
    "pos": [
     0,
     170
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "恭喜获得",
     "fontSize": 40,
     "color": "#C0262D",
     "Wrap": false,
     "FontStyle": "Bold"
    },
    {
     "type": "LanguageText",
     "Key": "new_flsh.gongxi"
    }
   ]
  },
  {
   "name": "flsh_img",
   "rect": {
    "size": [
     240,
     240
    ],
    "pos": [
     0,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/flsh_qicai"
    }
   ]
  },
  {
   "name": "get",
   "active": false,
   "rect": {
    "size": [
     200,
     70
    ],
    "pos": [
     0,
     -170
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/btn_yellow",
     "Type": "Sliced"
    },
    {
     "type": "new_flsh"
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
       2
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
       "Value": "收  下",
       "fontSize": 34,
       "color": "#8A3A00",
       "Wrap": false,
       "FontStyle": "Bold"
      },
      {
       "type": "LanguageText",
       "Key": "new_flsh.get_txt"
      }
     ]
    }
   ]
  }
 ]
}
