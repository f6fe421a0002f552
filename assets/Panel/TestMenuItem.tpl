{
 "name": "TestMenuItem",
 "rect": {
  "size": [
   310,
   100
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
   "name": "txt_item",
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
     "Value": "Panel",
     "fontSize": 30,
     "color": "#FFFFFF",
     "Wrap": false,
     "FontStyle": "Bold"
    }
   ]
  }
 ]
}
