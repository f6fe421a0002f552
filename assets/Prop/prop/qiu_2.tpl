{
 "name": "qiu_2",
 "tag": "ball",
 "components": [
  {
   "type": "SphereCollider",
   "Radius": 0.1923,
   "IsTrigger": true
  }
 ],
 "children": [
  {
   "name": "ball",
   "position": [
    0,
    0,
    0
   ],
   "scale": [
    0.3846,
    0.3846,
    0.3846
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Sphere",
     "Material": {
      "color": "#FFFFFF"
     }
    }
   ]
  },
  {
   "name": "leaf",
   "position": [
    0.06,
    0.2,
    0
   ],
   "rotation": [
    0,
    0,
    20
   ],
   "scale": [
    0.13,
    0.025,
    0.07
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#43D66B"
     }
    }
   ]
  }
 ]
}
