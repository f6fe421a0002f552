{
 "name": "Cylinder4",
 "tag": "obstacle",
 "components": [
  {
   "type": "BoxCollider",
   "Size": [
    1,
    1,
    0.25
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
    0.25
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
   "name": "end_l",
   "position": [
    -0.5,
    0.5,
    0
   ],
   "scale": [
    0.06,
    1.04,
    0.29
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
   "name": "end_r",
   "position": [
    0.5,
    0.5,
    0
   ],
   "scale": [
    0.06,
    1.04,
    0.29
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
