{
 "name": "citie",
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
      "color": "#FF9AA2",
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
     "name": "arm_l",
     "position": [
      -0.13,
      0.04,
      0
     ],
     "scale": [
      0.1,
      0.26,
      0.1
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#FF3B47"
       }
      }
     ]
    },
    {
     "name": "arm_r",
     "position": [
      0.13,
      0.04,
      0
     ],
     "scale": [
      0.1,
      0.26,
      0.1
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#FF3B47"
       }
      }
     ]
    },
    {
     "name": "bend",
     "position": [
      0,
      -0.12,
      0
     ],
     "scale": [
      0.36,
      0.1,
      0.1
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#FF3B47"
       }
      }
     ]
    },
    {
     "name": "tip_l",
     "position": [
      -0.13,
      0.2,
      0
     ],
     "scale": [
      0.105,
      0.08,
      0.105
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#E8EEF5"
       }
      }
     ]
    },
    {
     "name": "tip_r",
     "position": [
      0.13,
      0.2,
      0
     ],
     "scale": [
      0.105,
      0.08,
      0.105
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#E8EEF5"
       }
      }
     ]
    }
   ]
  }
 ]
}
