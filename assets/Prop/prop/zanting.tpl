{
 "name": "zanting",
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
      "color": "#9BE8FF",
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
     "name": "core",
     "position": [
      0,
      0,
      0.01
     ],
     "rotation": [
      90,
      0,
      0
     ],
     "scale": [
      0.24,
      0.04,
      0.24
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Cylinder",
       "Material": {
        "color": "#2CB8F0"
       }
      }
     ]
    },
    {
     "name": "arm0",
     "position": [
      0,
      0,
      -0.02
     ],
     "rotation": [
      0,
      0,
      0
     ],
     "scale": [
      0.46,
      0.06,
      0.04
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#E6FBFF"
       }
      }
     ]
    },
    {
     "name": "arm1",
     "position": [
      0,
      0,
      -0.02
     ],
     "rotation": [
      0,
      0,
      60
     ],
     "scale": [
      0.46,
      0.06,
      0.04
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#E6FBFF"
       }
      }
     ]
    },
    {
     "name": "arm2",
     "position": [
      0,
      0,
      -0.02
     ],
     "rotation": [
      0,
      0,
      120
     ],
     "scale": [
      0.46,
      0.06,
      0.04
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#E6FBFF"
       }
      }
     ]
    }
   ]
  }
 ]
}
