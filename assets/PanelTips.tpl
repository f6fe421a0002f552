{
 "name": "PanelTips",
 "rect": {
  "size": [
   600,
   100
  ]
 },
 "components": [
  {
   "type": "CanvasGroup",
   "BlocksRaycasts": false
  },
  {
   "type": "TweenPosition",
   "to": [
    0,
    620,
    0
   ],
   "duration": 1.6
  },
  {
   "type": "TweenAlpha",
   "from": 1.0,
   "to": 0.0,
   "duration": 0.6,
   "delay": 1.1
  }
 ],
 "children": [
  {
   "name": "TipsSprite",
   "rect": {
    "size": [
     400,
     80
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/tip_bg",
     "Type": "Sliced",
     "color": "#FFFFFFF0"
    }
   ],
   "children": [
    {
     "name": "Label",
     "rect": {
      "anchorMin": [
       0,
       0
      ],
      "anchorMax": [
       1,
       1
      ],
      "size": [
       0,
       0
      ]
     },
     "components": [
      {
       "type": "Text",
       "fontSize": 36,
       "color": "#FFFFFF",
       "Alignment": "MiddleCenter",
       "Wrap": false
      }
     ]
    }
   ]
  }
 ]
}
