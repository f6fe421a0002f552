{
 "name": "type1",
 "rect": {
  "size": [
   864,
   444
  ],
  "pos": [
   0,
   0
  ]
 },
 "components": [
  {
   "type": "Image",
   "sprite": "UI/panel_white",
   "Type": "Sliced"
  }
 ],
 "children": [
  {
   "name": "p0",
   "rect": {
    "size": [
     280,
     210
    ],
    "pos": [
     -280.0,
     105.0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/white",
     "color": "#FFFFFF"
    }
   ]
  },
  {
   "name": "p1",
   "rect": {
    "size": [
     280,
     210
    ],
    "pos": [
     0.0,
     105.0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/white",
     "color": "#FFFFFF"
    }
   ]
  },
  {
   "name": "p2",
   "rect": {
    "size": [
     280,
     210
    ],
    "pos": [
     280.0,
     105.0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/white",
     "color": "#FFFFFF"
    }
   ]
  },
  {
   "name": "p3",
   "rect": {
    "size": [
     280,
     210
    ],
    "pos": [
     -280.0,
     -105.0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/white",
     "color": "#FFFFFF"
    }
   ]
  },
  {
   "name": "p4",
   "rect": {
    "size": [
     280,
     210
    ],
    "pos": [
     0.0,
     -105.0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/white",
     "color": "#FFFFFF"
    }
   ]
  },
  {
   "name": "p5",
   "rect": {
    "size": [
     280,
     210
    ],
    "pos": [
     280.0,
     -105.0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/white",
     "color": "#FFFFFF"
    }
   ]
  },
  {
   "name": "title_text",
   "rect": {
    "size": [
     300,
     64
    ],
    "pos": [
     0,
     270.0
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "1元",
     "fontSize": 48,
     "color": "#B4234B",
     "Wrap": false,
     "FontStyle": "Bold"
    },
    {
     "type": "LanguageText",
     "Key": "type1.title_text"
    }
   ]
  }
 ]
}
