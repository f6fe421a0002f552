{
 "name": "SceenObj",
 "children": [
  {
   "name": "Panel",
   "scale": [
    7,
    7,
    1
   ],
   "children": [
    {
     "name": "floor",
     "scale": [
      0.7,
      0.1429,
      9.4
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Plane",
       "Material": {
        "color": "#FFFFFF"
       }
      },
      {
       "type": "BoxCollider",
       "Size": [
        1,
        0.1,
        1
       ],
       "Center": [
        0,
        -0.05,
        0
       ],
       "IsTrigger": true
      }
     ]
    }
   ]
  },
  {
   "name": "walls",
   "children": [
    {
     "name": "wall_left",
     "tag": "wall",
     "position": [
      -2.6,
      0.175,
      0
     ],
     "scale": [
      0.3,
      0.35,
      10.0
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#4BB89A"
       }
      },
      {
       "type": "BoxCollider",
       "Size": [
        1,
        1,
        1
       ],
       "Center": [
        0,
        0,
        0
       ],
       "IsTrigger": true
      }
     ]
    },
    {
     "name": "wall_right",
     "tag": "wall",
     "position": [
      2.6,
      0.175,
      0
     ],
     "scale": [
      0.3,
      0.35,
      10.0
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#4BB89A"
       }
      },
      {
       "type": "BoxCollider",
       "Size": [
        1,
        1,
        1
       ],
       "Center": [
        0,
        0,
        0
       ],
       "IsTrigger": true
      }
     ]
    },
    {
     "name": "wall_top",
     "tag": "wall",
     "position": [
      0,
      0.175,
      4.85
     ],
     "scale": [
      4.9,
      0.35,
      0.3
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#4BB89A"
       }
      },
      {
       "type": "BoxCollider",
       "Size": [
        1,
        1,
        1
       ],
       "Center": [
        0,
        0,
        0
       ],
       "IsTrigger": true
      }
     ]
    },
    {
     "name": "wall_bottom",
     "tag": "wall",
     "position": [
      0,
      0.175,
      -4.85
     ],
     "scale": [
      4.9,
      0.35,
      0.3
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#4BB89A"
       }
      },
      {
       "type": "BoxCollider",
       "Size": [
        1,
        1,
        1
       ],
       "Center": [
        0,
        0,
        0
       ],
       "IsTrigger": true
      }
     ]
    }
   ]
  },
  {
   "name": "ObstacleGroup"
  },
  {
   "name": "PropGroup"
  },
  {
   "name": "SnakeGroup"
  },
  {
   "name": "top",
   "position": [
    0,
    0,
    -6.6
   ]
  },
  {
   "name": "bottom",
   "position": [
    0,
    0,
    5.1
   ]
  }
 ]
}
