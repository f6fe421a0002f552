{
 "name": "she-shenti",
 "scale": [
  2,
  5,
  2
 ],
 "children": [
  {
   "name": "qiu",
   "position": [
    0,
    0.046,
    0
   ],
   "scale": [
    0.22,
    0.088,
    0.22
   ],
   "components": [
    {
     "type": "MeshRenderer",
     "Mesh": "Sphere",
     "Material": {
      "color": "#5FD35B"
     }
    }
   ]
  }
 ]
}
