{
 "name": "zha",
 "position": [
  0,
  0.4,
  -3.6
 ],
 "children": [
  {
   "name": "c0",
   "position": [
    -1.0,
    0,
    0
   ],
   "components": [
    {
     "type": "ParticleEmitter",
     "Burst": 24,
     "Rate": 40,
     "Duration": 1.2,
     "Lifetime": 1.4,
     "Speed": 5.5,
     "SpeedSpread": 0.35,
     "StartSize": 0.09,
     "EndSize": 0.07,
     "StartColor": "#FF4D5E",
     "EndColor": "#FF4D5E00",
     "Gravity": [
      0,
      -7,
      0
     ],
     "Drag": 0.8,
     "Hemisphere": true
    }
   ]
  },
  {
   "name": "c1",
   "position": [
    -0.5,
    0,
    0
   ],
   "components": [
    {
     "type": "ParticleEmitter",
     "Burst": 24,
     "Rate": 40,
     "Duration": 1.2,
     "Lifetime": 1.4,
     "Speed": 5.5,
     "SpeedSpread": 0.35,
     "StartSize": 0.09,
     "EndSize": 0.07,
     "StartColor": "#FFD834",
     "EndColor": "#FFD83400",
     "Gravity": [
      0,
      -7,
      0
     ],
     "Drag": 0.8,
     "Hemisphere": true
    }
   ]
  },
  {
   "name": "c2",
   "position": [
    0.0,
    0,
    0
   ],
   "components": [
    {
     "type": "ParticleEmitter",
     "Burst": 24,
     "Rate": 40,
     "Duration": 1.2,
     "Lifetime": 1.4,
     "Speed": 5.5,
     "SpeedSpread": 0.35,
     "StartSize": 0.09,
     "EndSize": 0.07,
     "StartColor": "#43D66B",
     "EndColor": "#43D66B00",
     "Gravity": [
      0,
      -7,
      0
     ],
     "Drag": 0.8,
     "Hemisphere": true
    }
   ]
  },
  {
   "name": "c3",
   "position": [
    0.5,
    0,
    0
   ],
   "components": [
    {
     "type": "ParticleEmitter",
     "Burst": 24,
     "Rate": 40,
     "Duration": 1.2,
     "Lifetime": 1.4,
     "Speed": 5.5,
     "SpeedSpread": 0.35,
     "StartSize": 0.09,
     "EndSize": 0.07,
     "StartColor": "#4C7DFF",
     "EndColor": "#4C7DFF00",
     "Gravity": [
      0,
      -7,
      0
     ],
     "Drag": 0.8,
     "Hemisphere": true
    }
   ]
  },
  {
   "name": "c4",
   "position": [
    1.0,
    0,
    0
   ],
   "components": [
    {
     "type": "ParticleEmitter",
     "Burst": 24,
     "Rate": 40,
     "Duration": 1.2,
     "Lifetime": 1.4,
     "Speed": 5.5,
     "SpeedSpread": 0.35,
     "StartSize": 0.09,
     "EndSize": 0.07,
     "StartColor": "#A75BFF",
     "EndColor": "#A75BFF00",
     "Gravity": [
      0,
      -7,
      0
     ],
     "Drag": 0.8,
     "Hemisphere": true
    }
   ]
  }
 ]
}
