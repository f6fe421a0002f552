{
 "name": "rain_red",
 "rect": {
  "size": [
   300,
   380
  ],
  "pos": [
   0,
   0
  ]
 },
 "components": [
  {
   "type": "Image",
   "sprite": "UI/rain_red"
  }
 ]
}
