{
 "name": "box_item",
 "rect": {
  "size": [
   150,
   150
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
   "color": "#FFFFFF00"
  }
 ],
 "children": [
  {
   "name": "img_bg",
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
    ],
    "pos": [
     0,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/puzzle_cell",
     "color": "#FFFFFF",
     "RaycastTarget": false
    }
   ]
  },
  {
   "name": "img_allow",
   "rect": {
    "size": [
     96,
     96
    ],
    "pos": [
     0,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/puzzle_arrow",
     "color": "#FFFFFF",
     "RaycastTarget": false
    }
   ]
  },
  {
   "name": "img_red",
   "rect": {
    "size": [
     150,
     150
    ],
    "pos": [
     0,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/puzzle_body",
     "color": "#FFFFFF",
     "Type": "Sliced",
     "RaycastTarget": false
    }
   ]
  },
  {
   "name": "img_chai",
   "rect": {
    "size": [
     80,
     80
    ],
    "pos": [
     0,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/puzzle_mark",
     "color": "#FFFFFF",
     "RaycastTarget": false
    }
   ]
  },
  {
   "name": "top",
   "rect": {
    "anchorMin": [
     0.5,
     1
    ],
    "anchorMax": [
     0.5,
     1
    ],
    "size": [
     0,
     0
    ],
    "pos": [
     0,
     0
    ]
   }
  },
  {
   "name": "left",
   "rect": {
    "anchorMin": [
     0,
     0.5
    ],
    "anchorMax": [
     0,
     0.5
    ],
    "size": [
     0,
     0
    ],
    "pos": [
     0,
     0
    ]
   }
  },
  {
   "name": "right",
   "rect": {
    "anchorMin": [
     1,
     0.5
    ],
    "anchorMax": [
     1,
     0.5
    ],
    "size": [
     0,
     0
    ],
    "pos": [
     0,
     0
    ]
   }
  },
  {
   "name": "bottom",
   "rect": {
    "anchorMin": [
     0.5,
     0
    ],
    "anchorMax": [
     0.5,
     0
    ],
    "size": [
     0,
     0
    ],
    "pos": [
     0,
     0
    ]
   }
  }
 ]
}