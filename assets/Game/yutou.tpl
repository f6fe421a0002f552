{
 "name": "yutou",
 "rect": {
  "size": [
   110,
   110
  ],
  "pos": [
   0,
   0
  ]
 },
 "components": [
  {
   "type": "Canvas",
   "OverrideSorting": true,
   "SortingOrder": 60
  },
  {
   "type": "SkeletonGraphic",
   "SkeletonData": "Game/yutou_skeleton"
  },
  {
   "type": "LayoutElement"
  }
 ],
 "children": [
  {
   "name": "fin_l",
   "rect": {
    "pivot": [
     0.9,
     0.8
    ],
    "size": [
     46,
     40
    ],
    "pos": [
     -40,
     8
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/fish_fin",
     "RaycastTarget": false
    }
   ]
  },
  {
   "name": "fin_r",
   "rect": {
    "pivot": [
     0.1,
     0.8
    ],
    "size": [
     46,
     40
    ],
    "pos": [
     40,
     8
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/fish_fin_r",
     "RaycastTarget": false
    }
   ]
  },
  {
   "name": "head",
   "rect": {
    "size": [
     110,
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
     "sprite": "UI/fish_head",
     "RaycastTarget": false
    }
   ]
  },
  {
   "name": "eye_l",
   "rect": {
    "size": [
     28,
     28
    ],
    "pos": [
     -22,
     -6
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/fish_eye",
     "RaycastTarget": false
    }
   ]
  },
  {
   "name": "eye_r",
   "rect": {
    "size": [
     28,
     28
    ],
    "pos": [
     22,
     -6
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/fish_eye",
     "RaycastTarget": false
    }
   ]
  }
 ]
}