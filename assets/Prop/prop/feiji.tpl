{
 "name": "feiji",
 "tag": "prop",
 "children": [
  {
   "name": "body",
   "tag": "prop",
   "components": [
    {
     "type": "SphereCollider",
     "Radius": 0.2692,
     "IsTrigger": true,
     "Dynamic": true,
     "Center": [
      0,
      0.13,
      0
     ]
    }
   ],
   "children": [
    {
     "name": "fuselage",
     "position": [
      0,
      0.13,
      0
     ],
     "rotation": [
      90,
      0,
      0
     ],
     "scale": [
      0.13,
      0.44,
      0.13
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Cylinder",
       "Material": {
        "color": "#FFD834"
       }
      }
     ]
    },
    {
     "name": "nose",
     "position": [
      0,
      0.13,
      -0.265
     ],
     "rotation": [
      -90,
      0,
      0
     ],
     "scale": [
      0.13,
      0.09,
      0.13
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Cone",
       "Material": {
        "color": "#FF4D5E"
       }
      }
     ]
    },
    {
     "name": "wings",
     "position": [
      0,
      0.13,
      0.0
     ],
     "scale": [
      0.54,
      0.03,
      0.13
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
     "name": "tail",
     "position": [
      0,
      0.13,
      0.2
     ],
     "scale": [
      0.22,
      0.025,
      0.06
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
     "name": "fin",
     "position": [
      0,
      0.2,
      0.2
     ],
     "scale": [
      0.025,
      0.12,
      0.07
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
     "name": "propeller",
     "position": [
      0,
      0.13,
      -0.315
     ],
     "scale": [
      0.24,
      0.03,
      0.015
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#2C2548"
       }
      },
      {
       "type": "rotateMe",
       "power": 900
      }
     ]
    }
   ]
  },
  {
   "name": "ring",
   "position": [
    0,
    0.006,
    0
   ],
   "scale": [
    0.5,
    0.012,
    0.5
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Cylinder",
     "Material": {
      "color": "#FFE45C",
      "lit": false
     }
    }
   ]
  }
 ]
}
