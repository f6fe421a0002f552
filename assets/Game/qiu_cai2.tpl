{
 "name": "qiu_cai2",
 "components": [
  {
   "type": "destoryMe",
   "desTime": 3
  }
 ],
 "children": [
  {
   "name": "fire",
   "position": [
    0,
    0.2,
    0
   ],
   "components": [
    {
     "type": "ParticleEmitter",
     "Burst": 28,
     "Lifetime": 0.55,
     "Speed": 3.5,
     "StartSize": 0.18,
     "EndSize": 0.04,
     "StartColor": "#FFB02E",
     "EndColor": "#FF3D2E00",
     "Gravity": [
      0,
      1,
      0
     ],
     "Drag": 3
    }
   ]
  },
  {
   "name": "bits",
   "position": [
    0,
    0.2,
    0
   ],
   "components": [
    {
     "type": "ParticleEmitter",
     "Burst": 24,
     "Lifetime": 0.9,
     "Speed": 4,
     "StartSize": 0.08,
     "EndSize": 0.05,
     "StartColor": "#FFE45C",
     "EndColor": "#5CE1FF00",
     "Gravity": [
      0,
      -6,
      0
     ],
     "Hemisphere": true
    }
   ]
  }
 ]
}
