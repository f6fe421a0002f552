using System.Globalization;
using Engine.UI;

namespace SnakeGame;

/// <summary>The points of the main screen: credited from a points reward, uploaded, and shown on the "积分" label.</summary>
public sealed partial class Scene_Main
{
    /// <summary>The points label ("txt_jb", beside the star), found on first use.</summary>
    private Text? _pointsLabel;
    private bool _pointsLabelLooked;
    private int _shownScore = int.MinValue;

    /// <summary>
    /// A points reward lands: the points are added to the player's (which tells the screens), uploaded as the
    /// points gained since the last upload, and the label counts up to them.
    /// </summary>
    public void CreditPoints(int points)
    {
        if (points <= 0) return;
        DataManager.addScore(points);
        DataManager.SynScore();
        if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write("points", "credited", "score", DataManager.getCurrentScore());
        CountScoreUp();
    }

    /// <summary>The label is written only when the counted points change, so a steady frame builds no text.</summary>
    private void WriteScore()
    {
        if (!_pointsLabelLooked)
        {
            _pointsLabelLooked = true;
            _pointsLabel = ComponentEx.SeachTrs<Text>(Node, "txt_jb");
        }
        if (_pointsLabel is null || currentScore == _shownScore) return;
        _shownScore = currentScore;
        _pointsLabel.ShowNumber(currentScore, CultureInfo.InvariantCulture);
    }
}
