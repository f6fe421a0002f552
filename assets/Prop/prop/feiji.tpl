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
     "Dynamic": true
    }
   ],
   "children": [
    {
     "name": "fuselage",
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
      0.12,
      0.42,
      0.12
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
      0,
      -0.255
     ],
     "rotation": [
      -90,
      0,
      0
     ],
     "scale": [
      0.12,
      0.09,
      0.12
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
      0,
      0.0
     ],
     "scale": [
      0.5,
      0.025,
      0.12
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
      0,
      0.19
     ],
     "scale": [
      0.2,
      0.02,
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
      0.06,
      0.19
     ],
     "scale": [
      0.02,
      0.1,
      0.06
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
      0,
      -0.305
     ],
     "scale": [
      0.22,
      0.025,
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
      "color": "#FFE45C",
      "lit": false
     }
    }
   ]
  }
 ]
}
