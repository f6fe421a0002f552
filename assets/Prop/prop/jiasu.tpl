{
 "name": "jiasu",
 "tag": "prop",
 "components": [
  {
   "type": "SphereCollider",
   "Radius": 0.2308,
   "IsTrigger": true
  }
 ],
 "children": [
  {
   "name": "ring",
   "position": [
    0,
    -0.1438,
    0
   ],
   "scale": [
    0.46,
    0.015,
    0.46
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Cylinder",
     "Material": {
      "color": "#FFD27A",
      "lit": false
     }
    }
   ]
  },
  {
   "name": "icon",
   "rotation": [
    45,
    0,
    0
   ],
   "children": [
    {
     "name": "up_l",
     "position": [
      -0.085,
      0.09,
      0
     ],
     "rotation": [
      0,
      0,
      38
     ],
     "scale": [
      0.24,
      0.065,
      0.05
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#FF7A12"
       }
      }
     ]
    },
    {
     "name": "up_r",
     "position": [
      0.085,
      0.09,
      0
     ],
     "rotation": [
      0,
      0,
      -38
     ],
     "scale": [
      0.24,
      0.065,
      0.05
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#FF7A12"
       }
      }
     ]
    },
    {
     "name": "lo_l",
     "position": [
      -0.085,
      -0.07,
      0
     ],
     "rotation": [
      0,
      0,
      38
     ],
     "scale": [
      0.24,
      0.065,
      0.05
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
     "name": "lo_r",
     "position": [
      0.085,
      -0.07,
      0
     ],
     "rotation": [
      0,
      0,
      -38
     ],
     "scale": [
      0.24,
      0.065,
      0.05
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
    }
   ]
  }
 ]
}
