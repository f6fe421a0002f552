{
 "name": "qiu",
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
  }
 ]
}
