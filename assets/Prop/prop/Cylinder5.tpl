{
 "name": "Cylinder5",
 "tag": "obstacle",
 "components": [
  {
   "type": "CapsuleCollider",
   "Radius": 0.5,
   "Height": 2,
   "Center": [
    0,
    0.5,
    0
   ],
   "IsTrigger": true
  }
 ],
 "children": [
  {
   "name": "body",
   "position": [
    0,
    0.5,
    0
   ],
   "scale": [
    1,
    1,
    1
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Cylinder",
     "Material": {
      "color": "#FFFFFF"
     }
    }
   ]
  },
  {
   "name": "rim",
   "position": [
    0,
    0.97,
    0
   ],
   "scale": [
    1.06,
    0.08,
    1.06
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
  },
  {
   "name": "pad",
   "position": [
    0,
    1.02,
    0
   ],
   "scale": [
    0.7,
    0.04,
    0.7
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Cylinder",
     "Material": {
      "color": "#FFF1B8"
     }
    }
   ]
  }
 ]
}
