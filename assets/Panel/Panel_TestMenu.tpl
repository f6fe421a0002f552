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
   "name": "menu_card",
   "rect": {
    "size": [
     1040,
     1640
    ],
    "pos": [
     0,
     -40
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/panel_white",
     "Type": "Sliced"
    }
   ]
  },
  {
   "name": "menu_title",
   "rect": {
    "size": [
     800,
     90
    ],
    "pos": [
     0,
     700
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "测试面板",
     "fontSize": 60,
     "color": "#2A2140",
     "Wrap": false,
     "FontStyle": "Bold"
    }
   ]
  },
  {
   "name": "trs_items",
   "rect": {
    "size": [
     1000,
     1400
    ],
    "pos": [
     0,
     -80
    ]
   }
  },
  {
   "name": "Btn_Close",
   "rect": {
    "size": [
     96,
     96
    ],
    "pos": [
     460,
     740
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
