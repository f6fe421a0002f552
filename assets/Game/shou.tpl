{
 "name": "shou",
 "children": [
  {
   "name": "dian",
   "position": [
    0.3333,
    -0.8183,
    -0.7917
   ],
   "scale": [
    0.3,
    0.25,
    0.3
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Torus",
     "Material": {
      "color": "#FFE45C",
      "lit": false
     }
    }
   ]
  },
  {
   "name": "shou",
   "rotation": [
    -46,
    157,
    0
   ],
   "components": [
    {
     "type": "KeyframeAnimator"
    },
    {
     "type": "GuideHandTap"
    }
   ],
   "children": [
    {
     "name": "finger",
     "position": [
      0,
      -1.0168,
      0
     ],
     "scale": [
      0.09,
      0.12,
      0.09
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Capsule",
       "Material": {
        "color": "#FFFFFF"
       }
      }
     ]
    },
    {
     "name": "palm",
     "position": [
      0,
      -0.7768,
      0.02
     ],
     "scale": [
      0.26,
      0.28,
      0.12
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
     "name": "thumb",
     "position": [
      0.13,
      -0.8168,
      0.05
     ],
     "rotation": [
      0,
      0,
      40
     ],
     "scale": [
      0.07,
      0.08,
      0.07
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Capsule",
       "Material": {
        "color": "#F4F4F4"
       }
      }
     ]
    },
    {
     "name": "cuff",
     "position": [
      0,
      -0.5968,
      0.02
     ],
     "scale": [
      0.28,
      0.08,
      0.14
     ],
     "components": [
      {
       "type": "MeshRenderer",
       "Mesh": "Box",
       "Material": {
        "color": "#4C7DFF"
       }
      }
     ]
    }
   ]
  }
 ]
}
