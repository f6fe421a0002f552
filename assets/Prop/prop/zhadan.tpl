{
 "name": "zhadan",
 "tag": "prop",
 "components": [
  {
   "type": "SphereCollider",
   "Radius": 0.2308,
   "IsTrigger": true
  }
 ],
 "children": [
  {
   "name": "body",
   "position": [
    0,
    0,
    0
   ],
   "scale": [
    0.38,
    0.38,
    0.38
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Sphere",
     "Material": {
      "color": "#2B2B3A"
     }
    }
   ]
  },
  {
   "name": "fuse",
   "position": [
    0.03,
    0.21,
    0
   ],
   "rotation": [
    0,
    0,
    -20
   ],
   "scale": [
    0.03,
    0.09,
    0.03
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#8A5A33"
     }
    }
   ]
  },
  {
   "name": "spark",
   "position": [
    0.05,
    0.27,
    0
   ],
   "rotation": [
    45,
    45,
    0
   ],
   "scale": [
    0.06,
    0.06,
    0.06
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#FFB02E",
      "lit": false
     }
    }
   ]
  }
 ]
}
