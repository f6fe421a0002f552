{
 "name": "trs_buff_item",
 "active": false,
 "rect": {
  "size": [
   190,
   120
  ],
  "pos": [
   0,
   0
  ]
 },
 "children": [
  {
   "name": "root",
   "rect": {
    "size": [
     190,
     110
    ],
    "pos": [
     0,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/progress_fill",
     "Type": "Filled",
     "FillMethod": "Horizontal",
     "FillAmount": 1.0,
     "color": "#FFFFFFD9"
    }
   ],
   "children": [
    {
     "name": "citie",
     "active": false,
     "rect": {
      "size": [
       76,
       76
      ],
      "pos": [
       0,
       10
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/icon_star",
       "color": "#FF5A5A"
      }
     ],
     "children": [
      {
       "name": "txt_citie",
       "rect": {
        "size": [
         120,
         40
        ],
        "pos": [
         0,
         -36
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "磁铁",
         "fontSize": 28,
         "color": "#FFFFFF",
         "Wrap": false,
         "OutlineColor": "#00000080"
        },
        {
         "type": "LanguageText",
         "Key": "trs_buff.txt_citie"
        }
       ]
      }
     ]
    },
    {
     "name": "zanting",
     "active": false,
     "rect": {
      "size": [
       76,
       76
      ],
      "pos": [
       0,
       10
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/icon_pause",
       "color": "#7FDBFF"
      }
     ],
     "children": [
      {
       "name": "txt_zanting",
       "rect": {
        "size": [
         120,
         40
        ],
        "pos": [
         0,
         -36
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "冰冻",
         "fontSize": 28,
         "color": "#FFFFFF",
         "Wrap": false,
         "OutlineColor": "#00000080"
        },
        {
         "type": "LanguageText",
         "Key": "trs_buff.txt_zanting"
        }
       ]
      }
     ]
    },
    {
     "name": "jiasu",
     "active": false,
     "rect": {
      "size": [
       76,
       76
      ],
      "pos": [
       0,
       10
      ]
     },
     "components": [
      {
       "type": "Image",
       "sprite": "UI/icon_star",
       "color": "#FFD834"
      }
     ],
     "children": [
      {
       "name": "txt_jiasu",
       "rect": {
        "size": [
         120,
         40
        ],
        "pos": [
         0,
         -36
        ]
       },
       "components": [
        {
         "type": "Text",
         "Value": "加速",
         "fontSize": 28,
         "color": "#FFFFFF",
         "Wrap": false,
         "OutlineColor": "#00000080"
        },
        {
         "type": "LanguageText",
         "Key": "trs_buff.txt_jiasu"
        }
       ]
      }
     ]
    }
   ]
  }
 ]
}