{
 "name": "qiu_bai",
 "children": [
  {
   "name": "flash",
   "position": [
    0,
    -0.833,
    0
   ],
   "components": [
    {
     "type": "ParticleEmitter",
     "Burst": 30,
     "Lifetime": 0.7,
     "Speed": 3,
     "StartSize": 0.15,
     "EndSize": 0.02,
     "StartColor": "#FFFFFF",
     "EndColor": "#C8F0FF00",
     "Gravity": [
      0,
      -2,
      0
     ]
    }
   ]
  },
  {
   "name": "stars",
   "position": [
    0,
    -0.833,
    0
   ],
   "components": [
    {
     "type": "ParticleEmitter",
     "Burst": 12,
     "Lifetime": 0.9,
     "Speed": 2,
     "StartSize": 0.09,
     "EndSize": 0.03,
     "StartColor": "#FFE45C",
     "EndColor": "#FFB02E00",
     "Gravity": [
      0,
      1.5,
      0
     ],
     "Hemisphere": true
    }
   ]
  }
 ]
}
