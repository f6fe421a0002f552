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
    -28,
    0,
    0
   ],
   "children": [
    {
     "name": "arm_l",
     "position": [
      -0.11,
      0.03,
      0
     ],
     "scale": [
      0.08,
      0.22,
      0.08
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
      0.11,
      0.03,
      0
     ],
     "scale": [
      0.08,
      0.22,
      0.08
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
      -0.1,
      0
     ],
     "scale": [
      0.3,
      0.08,
      0.08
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
      -0.11,
      0.165,
      0
     ],
     "scale": [
      0.085,
      0.06,
      0.085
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
      0.11,
      0.165,
      0
     ],
     "scale": [
      0.085,
      0.06,
      0.085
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
