{
 "name": "dingzi",
 "children": [
  {
   "name": "tip",
   "position": [
    0,
    -0.125,
    0
   ],
   "rotation": [
    180,
    0,
    0
   ],
   "scale": [
    0.12,
    0.25,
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
   "name": "head",
   "position": [
    0,
    0.04,
    0
   ],
   "scale": [
    0.16,
    0.16,
    0.16
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Sphere",
     "Material": {
      "color": "#FF6F7D"
     }
    }
   ]
  },
  {
   "name": "spot",
   "position": [
    0,
    -0.245,
    0
   ],
   "scale": [
    0.14,
    0.005,
    0.14
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Cylinder",
     "Material": {
      "color": "#00000040",
      "lit": false
     }
    }
   ]
  }
 ]
}
