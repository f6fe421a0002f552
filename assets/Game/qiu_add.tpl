{
 "name": "qiu_add",
 "children": [
  {
   "name": "fx",
   "position": [
    0,
    -0.14,
    0
   ],
   "components": [
    {
     "type": "ParticleEmitter",
     "Burst": 12,
     "Lifetime": 0.4,
     "Speed": 1.4,
     "StartSize": 0.08,
     "EndSize": 0.01,
     "StartColor": "#C8FF9A",
     "EndColor": "#FFFFFF00",
     "Gravity": [
      0,
      1,
      0
     ],
     "Hemisphere": true
    }
   ]
  }
 ]
}
