using System.Numerics;

namespace SnakeGame;

/// <summary>
/// One line of the test menu: a panel and the arguments it is opened with. The arguments are made afresh at
/// each press, since a panel may keep what it is given.
/// </summary>
public sealed record TestMenuEntry(string Label, PanelName Panel, Func<object[]> Args)
{
    private static readonly Func<object[]> None = static () => Array.Empty<object>();

    /// <summary>
    /// Every panel of the panel manager, the envelope panel once for each of its kinds, and the panels that take
    /// an argument with one a player would meet (150 points, a 0.30-yuan flying amount, a rank notice's text).
    /// Made afresh for each asker (the menu as it opens): nothing of it is kept beyond the run that shows it.
    /// </summary>
    public static IReadOnlyList<TestMenuEntry> All => Build();

    private static List<TestMenuEntry> Build()
    {
        var list = new List<TestMenuEntry>();
        foreach (var name in Enum.GetValues<PanelName>())
        {
            switch (name)
            {
                case PanelName.None or PanelName.Panel_TestMenu:
                    break;
                case PanelName.Panel_Gold:
                    foreach (var kind in Enum.GetValues<RedType>())
                    {
                        var k = kind;
                        list.Add(new("Gold " + k, name, k == RedType.online ? () => new object[] { k, 0 } : () => new object[] { k }));
                    }
                    break;
                case PanelName.Panel_Integral:
                    list.Add(new("Integral 150", name, static () => new object[] { 150 }));
                    break;
                case PanelName.Panel_NewRed:
                    list.Add(new("NewRed 0.3", name, static () => new object[] { 0.3f, Vector3.Zero }));
                    break;
                case PanelName.Panel_RankTiMing:
                    list.Add(new("RankTiMing", name, static () => new object[] { 1 }));
                    break;
                default:
                    list.Add(new(name.ToString()["Panel_".Length..], name, None));
                    break;
            }
        }
        return list;
    }
}
