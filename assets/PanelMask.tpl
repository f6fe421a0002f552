{
  "name": "PanelMask",
  "rect": { "size": [1080, 1920] },
  "components": [
    { "type": "Image", "sprite": "UI/mask", "color": "#000000B3" },
    { "type": "ButtonEx", "PressedTint": [1, 1, 1, 1] }
  ]
}
