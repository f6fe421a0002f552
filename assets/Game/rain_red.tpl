{
 "name": "rain_red",
 "rect": {
  "size": [
   150,
   190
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
