{
 "name": "Cylinder3",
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
    0.86,
    1,
    0.86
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
   "name": "crown0",
   "position": [
    0,
    1.02,
    0
   ],
   "rotation": [
    0,
    0,
    0
   ],
   "scale": [
    0.5,
    0.06,
    0.866
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#2C2548"
     }
    }
   ]
  },
  {
   "name": "foot0",
   "position": [
    0,
    0.03,
    0
   ],
   "rotation": [
    0,
    0,
    0
   ],
   "scale": [
    0.5,
    0.06,
    0.866
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#2C2548"
     }
    }
   ]
  },
  {
   "name": "crown1",
   "position": [
    0,
    1.02,
    0
   ],
   "rotation": [
    0,
    60,
    0
   ],
   "scale": [
    0.5,
    0.06,
    0.866
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#2C2548"
     }
    }
   ]
  },
  {
   "name": "foot1",
   "position": [
    0,
    0.03,
    0
   ],
   "rotation": [
    0,
    60,
    0
   ],
   "scale": [
    0.5,
    0.06,
    0.866
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#2C2548"
     }
    }
   ]
  },
  {
   "name": "crown2",
   "position": [
    0,
    1.02,
    0
   ],
   "rotation": [
    0,
    120,
    0
   ],
   "scale": [
    0.5,
    0.06,
    0.866
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#2C2548"
     }
    }
   ]
  },
  {
   "name": "foot2",
   "position": [
    0,
    0.03,
    0
   ],
   "rotation": [
    0,
    120,
    0
   ],
   "scale": [
    0.5,
    0.06,
    0.866
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#2C2548"
     }
    }
   ]
  }
 ]
}
