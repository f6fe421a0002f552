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
    -28,
    0,
    0
   ],
   "children": [
    {
     "name": "core",
     "position": [
      0,
      0,
      0
     ],
     "rotation": [
      90,
      0,
      0
     ],
     "scale": [
      0.2,
      0.04,
      0.2
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Cylinder",
       "Material": {
        "color": "#5CD6FF"
       }
      }
     ]
    },
    {
     "name": "arm0",
     "position": [
      0,
      0,
      0.025
     ],
     "rotation": [
      0,
      0,
      0
     ],
     "scale": [
      0.38,
      0.045,
      0.03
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
      0.025
     ],
     "rotation": [
      0,
      0,
      60
     ],
     "scale": [
      0.38,
      0.045,
      0.03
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
      0.025
     ],
     "rotation": [
      0,
      0,
      120
     ],
     "scale": [
      0.38,
      0.045,
      0.03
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
