{
 "name": "qiu_hong",
 "children": [
  {
   "name": "fx",
   "position": [
    0,
    -0.3,
    0.2
   ],
   "components": [
    {
     "type": "ParticleEmitter",
     "Burst": 18,
     "Lifetime": 0.45,
     "Speed": 2.2,
     "SpeedSpread": 0.4,
     "StartSize": 0.1,
     "EndSize": 0.02,
     "StartColor": "#FF5A7A",
     "EndColor": "#FFD27A00",
     "Gravity": [
      0,
      -2,
      0
     ],
     "Drag": 2.5,
     "Hemisphere": true
    }
   ]
  }
 ]
}
