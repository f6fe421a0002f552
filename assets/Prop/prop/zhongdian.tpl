{
 "name": "zhongdian",
 "tag": "prop",
 "components": [
  {
   "type": "BoxCollider",
   "Size": [
    0.9,
    0.5,
    0.4
   ],
   "Center": [
    0,
    0.25,
    0
   ],
   "IsTrigger": true
  }
 ],
 "children": [
  {
   "name": "banner",
   "position": [
    0,
    0.52,
    0
   ],
   "scale": [
    0.98,
    0.1,
    0.2
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#FFFFFF"
     }
    }
   ]
  },
  {
   "name": "post_l",
   "position": [
    -0.45,
    0.26,
    0
   ],
   "scale": [
    0.06,
    0.52,
    0.16
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#FFC21C"
     }
    }
   ]
  },
  {
   "name": "post_r",
   "position": [
    0.45,
    0.26,
    0
   ],
   "scale": [
    0.06,
    0.52,
    0.16
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#FFC21C"
     }
    }
   ]
  },
  {
   "name": "line",
   "position": [
    0,
    0.005,
    0
   ],
   "scale": [
    0.88,
    0.01,
    0.12
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#FFFFFF",
      "lit": false
     }
    }
   ]
  },
  {
   "name": "star_l",
   "position": [
    -0.45,
    0.6,
    0
   ],
   "rotation": [
    0,
    0,
    45
   ],
   "scale": [
    0.08,
    0.06,
    0.1
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#FFE45C",
      "lit": false
     }
    }
   ]
  },
  {
   "name": "star_r",
   "position": [
    0.45,
    0.6,
    0
   ],
   "rotation": [
    0,
    0,
    45
   ],
   "scale": [
    0.08,
    0.06,
    0.1
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#FFE45C",
      "lit": false
     }
    }
   ]
  }
 ]
}
