{
 "name": "qiu_hei",
 "children": [
  {
   "name": "smoke",
   "position": [
    0,
    0,
    0
   ],
   "components": [
    {
     "type": "ParticleEmitter",
     "Burst": 14,
     "Lifetime": 0.6,
     "Speed": 1.2,
     "StartSize": 0.16,
     "EndSize": 0.32,
     "StartColor": "#4A3F5CE0",
     "EndColor": "#9A90AA00",
     "Gravity": [
      0,
      0.8,
      0
     ],
     "Drag": 3
    }
   ]
  },
  {
   "name": "sparks",
   "position": [
    0,
    0,
    0
   ],
   "components": [
    {
     "type": "ParticleEmitter",
     "Burst": 16,
     "Lifetime": 0.45,
     "Speed": 3.2,
     "StartSize": 0.07,
     "EndSize": 0.01,
     "StartColor": "#FFD27A",
     "EndColor": "#FF4D2E00",
     "Gravity": [
      0,
      -4,
      0
     ],
     "Hemisphere": true
    }
   ]
  }
 ]
}
