{
 "name": "fly_red",
 "rect": {
  "size": [
   220,
   260
  ]
 },
 "children": [
  {
   "name": "fly_rays",
   "rect": {
    "size": [
     300,
     300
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
     "color": "#FFFFFFB0",
     "RaycastTarget": false
    },
    {
     "type": "rotateMe",
     "power": -40
    }
   ]
  },
  {
   "name": "red_btn",
   "rect": {
    "size": [
     150,
     188
    ],
    "pos": [
     0,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/red_envelope_small"
    },
    {
     "type": "ButtonEx"
    },
    {
     "type": "flyRed"
    },
    {
     "type": "RedEnvelopeSway"
    }
   ],
   "children": [
    {
     "name": "fly_txt",
     "rect": {
      "size": [
       200,
       60
      ],
      "pos": [
       0,
       -120
      ]
     },
     "components": [
      {
       "type": "Text",
       "Value": "领红包",
       "fontSize": 36,
       "color": "#FFE07A",
       "Wrap": false,
       "FontStyle": "Bold",
       "OutlineColor": "#8E1A12"
      },
      {
       "type": "LanguageText",
       "Key": "fly_red.fly_txt"
      }
     ]
    }
   ]
  }
 ]
}
