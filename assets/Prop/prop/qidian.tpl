{
 "name": "qidian",
 "children": [
  {
   "name": "banner",
   "position": [
    0,
    0.78,
    0
   ],
   "scale": [
    0.98,
    0.16,
    0.3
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
   "name": "post_l",
   "position": [
    -0.45,
    0.39,
    0
   ],
   "scale": [
    0.06,
    0.78,
    0.22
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
   "name": "post_r",
   "position": [
    0.45,
    0.39,
    0
   ],
   "scale": [
    0.06,
    0.78,
    0.22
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
   "name": "lamp_l",
   "position": [
    -0.45,
    0.9,
    0
   ],
   "scale": [
    0.07,
    0.08,
    0.16
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#43D66B",
      "lit": false
     }
    }
   ]
  },
  {
   "name": "lamp_r",
   "position": [
    0.45,
    0.9,
    0
   ],
   "scale": [
    0.07,
    0.08,
    0.16
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Box",
     "Material": {
      "color": "#43D66B",
      "lit": false
     }
    }
   ]
  }
 ]
}
