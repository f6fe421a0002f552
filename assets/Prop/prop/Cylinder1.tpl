{
 "name": "Cylinder1",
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
   "name": "cap",
   "position": [
    0,
    1.0,
    0
   ],
   "scale": [
    1.08,
    0.06,
    1.08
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
   "name": "foot",
   "position": [
    0,
    0.03,
    0
   ],
   "scale": [
    1.1,
    0.06,
    1.1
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
