{
 "name": "yuwei",
 "rect": {
  "size": [
   90,
   90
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
   "SortingOrder": 58
  },
  {
   "type": "SkeletonGraphic",
   "SkeletonData": "Game/yuwei_skeleton"
  }
 ],
 "children": [
  {
   "name": "tail",
   "rect": {
    "pivot": [
     0.85,
     0.5
    ],
    "size": [
     90,
     90
    ],
    "pos": [
     32,
     0
    ]
   },
   "components": [
    {
     "type": "Image",
     "sprite": "UI/fish_tail",
     "RaycastTarget": false
    }
   ]
  }
 ]
}