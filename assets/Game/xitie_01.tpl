{
 "name": "xitie_01",
 "children": [
  {
   "name": "fx",
   "position": [
    0,
    0,
    -0.1
   ],
   "components": [
    {
     "type": "ParticleEmitter",
     "Burst": 0,
     "Rate": 30,
     "Lifetime": 0.6,
     "Speed": 0.9,
     "StartSize": 0.06,
     "EndSize": 0.01,
     "StartColor": "#C9A8FF",
     "EndColor": "#6FE3FF00",
     "Gravity": [
      0,
      1,
      0
     ],
     "Hemisphere": true
    }
   ]
  },
  {
   "name": "ring",
   "position": [
    0,
    -0.0114,
    -0.1
   ],
   "scale": [
    0.2333,
    0.0143,
    0.2333
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Torus",
     "Material": {
      "color": "#B48CFF",
      "lit": false
     }
    }
   ]
  }
 ]
}
