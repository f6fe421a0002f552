{
 "name": "Cylinder2",
 "tag": "obstacle",
 "components": [
  {
   "type": "BoxCollider",
   "Size": [
    1,
    1,
    1
   ],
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
     "Mesh": "Box",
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
    1.01,
    0
   ],
   "scale": [
    1.06,
    0.05,
    1.06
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
   "name": "foot",
   "position": [
    0,
    0.025,
    0
   ],
   "scale": [
    1.06,
    0.05,
    1.06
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
