namespace UiArtGen.Atlas;

/// <summary>
/// Bottom-left skyline packing: the packed area's top outline is kept as horizontal segments, and each
/// rectangle goes where its bottom edge ends up highest (lowest y), leftmost on a tie. Given the same
/// rectangles in the same order it always gives the same layout.
/// </summary>
public sealed class SkylinePacker
{
    private readonly List<(int X, int Y, int W)> _skyline;

    public SkylinePacker(int width, int height)
    {
        Width = width;
        Height = height;
        _skyline = [(0, 0, width)];
    }

    public int Width { get; }
    public int Height { get; }

    public bool TryPack(int w, int h, out int x, out int y)
    {
        x = y = 0;
        int bestIndex = -1, bestBottom = int.MaxValue, bestX = 0, bestY = 0;
        for (int i = 0; i < _skyline.Count; i++)
        {
            int sx = _skyline[i].X;
            if (sx + w > Width) break;
            // The rectangle rests on the highest segment under its width.
            int top = 0, covered = 0;
            for (int j = i; j < _skyline.Count && covered < w; j++)
            {
                top = Math.Max(top, _skyline[j].Y);
                covered += _skyline[j].W;
            }
            if (top + h > Height) continue;
            if (top + h < bestBottom)
            {
                bestBottom = top + h;
                bestIndex = i;
                bestX = sx;
                bestY = top;
            }
        }
        if (bestIndex < 0) return false;
        x = bestX;
        y = bestY;
        Raise(bestIndex, bestX, bestY + h, w);
        return true;
    }

    private void Raise(int index, int x, int y, int w)
    {
        _skyline.Insert(index, (x, y, w));
        // Trim or drop the segments now hidden under the new one.
        for (int i = index + 1; i < _skyline.Count; i++)
        {
            var s = _skyline[i];
            int end = x + w;
            if (s.X >= end) break;
            int cut = end - s.X;
            if (cut >= s.W)
            {
                _skyline.RemoveAt(i--);
                continue;
            }
            _skyline[i] = (s.X + cut, s.Y, s.W - cut);
            break;
        }
        // Neighbours at the same height become one segment.
        for (int i = 0; i + 1 < _skyline.Count; i++)
        {
            if (_skyline[i].Y == _skyline[i + 1].Y)
            {
                _skyline[i] = (_skyline[i].X, _skyline[i].Y, _skyline[i].W + _skyline[i + 1].W);
                _skyline.RemoveAt(i + 1);
                i--;
            }
        }
    }
}
