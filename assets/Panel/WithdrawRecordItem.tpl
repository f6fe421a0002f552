{
 "name": "with_Item",
 "rect": {
  "size": [
   900,
   140
  ],
  "pos": [
   0,
   0
  ]
 },
 "components": [
  {
   "type": "Image",
   "sprite": "UI/panel_white",
   "Type": "Sliced"
  }
 ],
 "children": [
  {
   "name": "txt_cg",
   "rect": {
    "size": [
     220,
     80
    ],
    "pos": [
     -300,
     0
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "到账中",
     "fontSize": 44,
     "color": "#E8452C",
     "Wrap": false,
     "FontStyle": "Bold"
    },
    {
     "type": "LanguageText",
     "Key": "WithdrawRecordItem.txt_cg"
    }
   ]
  },
  {
   "name": "txt_time",
   "rect": {
    "size": [
     380,
     80
    ],
    "pos": [
     0,
     0
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "2026-01-01 00:00",
     "fontSize": 36,
     "color": "#9A8B78",
     "Wrap": false
    }
   ]
  },
  {
   "name": "txt_count",
   "rect": {
    "size": [
     220,
     80
    ],
    "pos": [
     300,
     0
    ]
   },
   "components": [
    {
     "type": "Text",
     "Value": "50元",
     "fontSize": 50,
     "color": "#5A4632",
     "Wrap": true,
     "FontStyle": "Bold",
     "Alignment": "MiddleRight",
     "BestFit": true,
     "MinFontSize": 36
    },
    {
     "type": "LanguageText",
     "Key": "WithdrawRecordItem.txt_count"
    }
   ]
  }
 ]
}
