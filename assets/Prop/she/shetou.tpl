{
 "name": "shetou",
 "tag": "snake",
 "scale": [
  2,
  7,
  2
 ],
 "components": [
  {
   "type": "LineRenderer",
   "UseWorldSpace": true,
   "Width": 0.05,
   "Color": "#FFFFFFC0"
  },
  {
   "type": "CapsuleCollider",
   "Radius": 0.125,
   "Height": 0.35,
   "Center": [
    0,
    0.0386,
    0
   ],
   "IsTrigger": true,
   "Dynamic": true
  }
 ],
 "children": [
  {
   "name": "zui",
   "position": [
    0,
    0.0386,
    0.1
   ],
   "components": [
    {
     "type": "CapsuleCollider",
     "Radius": 0.1,
     "Height": 0.3,
     "Center": [
      0,
      0,
      0
     ],
     "IsTrigger": true,
     "Dynamic": true
    }
   ]
  },
  {
   "name": "tou",
   "scale": [
    0.5,
    0.1429,
    0.5
   ],
   "children": [
    {
     "name": "lian",
     "position": [
      0.0,
      0.4221,
      0.2172
     ],
     "rotation": [
      -55,
      180,
      0
     ],
     "scale": [
      0.52,
      1,
      0.52
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Plane",
       "Material": {
        "color": "#FFFFFF"
       }
      }
     ]
    },
    {
     "name": "qiu",
     "position": [
      0,
      0.27,
      0
     ],
     "scale": [
      0.52,
      0.52,
      0.52
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Sphere",
       "Material": {
        "color": "#5FD35B"
       }
      }
     ]
    },
    {
     "name": "tongkong1",
     "position": [
      0.1016,
      0.4689,
      0.1991
     ],
     "rotation": [
      -35,
      0,
      0
     ],
     "scale": [
      0.07,
      0.07,
      0.05
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Sphere",
       "Material": {
        "color": "#1E1A2E"
       }
      }
     ]
    },
    {
     "name": "tongkong2",
     "position": [
      -0.1016,
      0.4689,
      0.1991
     ],
     "rotation": [
      -35,
      0,
      0
     ],
     "scale": [
      0.07,
      0.07,
      0.05
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Sphere",
       "Material": {
        "color": "#1E1A2E"
       }
      }
     ]
    },
    {
     "name": "yuan1383",
     "position": [
      0,
      0.02,
      0
     ],
     "scale": [
      0.95,
      0.25,
      0.95
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Torus",
       "Material": {
        "color": "#FFF6A0",
        "lit": false
       }
      }
     ]
    }
   ]
  }
 ]
}
