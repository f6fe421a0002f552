{
 "name": "qi",
 "tag": "qi",
 "children": [
  {
   "name": "flag",
   "tag": "qi",
   "rotation": [
    30,
    0,
    0
   ],
   "components": [
    {
     "type": "CapsuleCollider",
     "Radius": 0.2,
     "Height": 0.6,
     "Center": [
      0,
      0.3,
      0
     ],
     "IsTrigger": true
    }
   ],
   "children": [
    {
     "name": "pole",
     "position": [
      0,
      0.3,
      0
     ],
     "scale": [
      0.03,
      0.6,
      0.03
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Cylinder",
       "Material": {
        "color": "#F5F5F5"
       }
      }
     ]
    },
    {
     "name": "cloth",
     "position": [
      0.105,
      0.5,
      0
     ],
     "scale": [
      0.19,
      0.13,
      0.012
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#FF4D5E"
       }
      }
     ]
    },
    {
     "name": "stripe",
     "position": [
      0.105,
      0.5,
      -0.008
     ],
     "scale": [
      0.19,
      0.03,
      0.006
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
     "name": "knob",
     "position": [
      0,
      0.61,
      0
     ],
     "rotation": [
      45,
      45,
      0
     ],
     "scale": [
      0.045,
      0.045,
      0.045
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
     "name": "base",
     "position": [
      0,
      0.01,
      0
     ],
     "scale": [
      0.14,
      0.02,
      0.14
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Cylinder",
       "Material": {
        "color": "#2C2548"
       }
      }
     ]
    }
   ]
  }
 ]
}
