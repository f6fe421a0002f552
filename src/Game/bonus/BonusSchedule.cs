using System.Globalization;
using Engine.Resources;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The bonus games of play. The reward games have no button of their own on the main screen, so a table
/// shipped with the game ("File/bonus-schedule") names, for some passed levels, one game that opens as the
/// next level comes up after that level's envelope (opened or given up). Each level's game opens the first
/// time the level is passed only: the highest level that has had its game is kept in the player store, so a
/// replayed level, or a restart of the program, never offers it again.
/// </summary>
public static class BonusSchedule
{
    public const string TablePath = "File/bonus-schedule";
    public const string KEY_BONUS_LEVEL = "key_bonus_level" + DataManager.BaseTag;

    /// <summary>The games a line may open, and how many integer arguments each takes.</summary>
    public static readonly IReadOnlyDictionary<PanelName, int> Games = new Dictionary<PanelName, int>
    {
        [PanelName.Panel_Turnplate] = 0,
        [PanelName.Panel_RedRain] = 0,
        [PanelName.Panel_GoldPig] = 0,
        [PanelName.Panel_Integral] = 1,
        [PanelName.Panel_Phone] = 0,
        [PanelName.Panel_Grab] = 0,
    };

    private sealed class State
    {
        public List<BonusGame>? lines;
    }

    /// <summary>The run's table, read on first use; empty (with an error in the log) when it cannot be read or is not sound.</summary>
    public static IReadOnlyList<BonusGame> Lines
    {
        get
        {
            var state = RunState.Of<State>();
            if (state.lines is not null) return state.lines;
            string text = World.Current?.Assets.Load<TextAsset>(TablePath)?.Text ?? "";
            var lines = Parse(text, ConfigManager.Max_Level, out var problems);
            foreach (var problem in problems) LogUtil.Error("bonus", TablePath + ": " + problem);
            state.lines = problems.Count == 0 ? lines : new List<BonusGame>();
            return state.lines;
        }
    }

    /// <summary>The table's lines and what is wrong with them (nothing, for a sound table), for levels 1 to <paramref name="lastLevel"/>.</summary>
    public static List<BonusGame> Parse(string json, int lastLevel, out List<string> problems)
    {
        problems = new List<string>();
        var file = GameJson.FromJson<BonusScheduleFile>(json);
        if (file?.games is null)
        {
            problems.Add("not a bonus schedule");
            return new List<BonusGame>();
        }
        int previous = 0;
        foreach (var line in file.games)
        {
            if (line is null)
            {
                problems.Add("an empty line");
                continue;
            }
            string at = "level " + line.afterLevel.ToString(CultureInfo.InvariantCulture);
            if (line.afterLevel < 1 || line.afterLevel > lastLevel) problems.Add(at + ": no such level");
            else if (line.afterLevel <= previous) problems.Add(at + ": levels must climb, one game a level");
            previous = Math.Max(previous, line.afterLevel);
            if (line.IsFlyingEnvelope)
            {
                if (line.args is { Length: > 0 }) problems.Add(at + ": a flying envelope takes no arguments");
            }
            else if (!Games.TryGetValue(line.Panel, out int argCount)) problems.Add(at + ": " + line.panel + " is not a bonus game");
            else if ((line.args?.Length ?? 0) != argCount) problems.Add(at + ": " + line.panel + " takes " + argCount.ToString(CultureInfo.InvariantCulture) + " argument(s)");
            else if (line.args is { } a && a.Any(static v => v <= 0)) problems.Add(at + ": arguments must be positive");
        }
        return file.games.Where(static l => l is not null).ToList();
    }

    /// <summary>The line of a passed level, or none.</summary>
    public static BonusGame? After(int passedLevel)
    {
        foreach (var line in Lines)
            if (line.afterLevel == passedLevel) return line;
        return null;
    }

    /// <summary>
    /// The envelope of <paramref name="passedLevel"/> is done: opens its game, the first time that level is passed.
    /// True when a game opened.
    /// </summary>
    public static bool OpenAfter(int passedLevel)
    {
        var prefs = World.Current?.Prefs;
        if (prefs is null || passedLevel <= prefs.GetInt(KEY_BONUS_LEVEL, 0)) return false;
        var line = After(passedLevel);
        if (line is null) return false;
        prefs.SetInt(KEY_BONUS_LEVEL, passedLevel);
        if (line.IsFlyingEnvelope) return PlaceFlyingEnvelope(passedLevel);
        if (!ViewRegistry.HasPanel(line.Panel))
        {
            // A build without one of the games plays on without it rather than stopping at its level.
            LogUtil.Warn("bonus", line.panel + " is not part of this build; level " + passedLevel.ToString(CultureInfo.InvariantCulture) + " has no bonus game");
            return false;
        }
        if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write(new("bonus", line.panel), new("afterLevel", passedLevel));
        return PanelMgr.GetInstance.ShowPanel(line.Panel, line.PanelArgs());
    }

    /// <summary>Where a flying envelope floats on the screen: the right-hand side, clear of the menu's buttons.</summary>
    public static readonly System.Numerics.Vector2 FlyingEnvelopeAt = new(360f, 260f);

    /// <summary>
    /// Floats a flying envelope over the current screen; tapping it opens the envelope in its opened layout
    /// (its own behaviour), and it stays until then, across levels.
    /// </summary>
    private static bool PlaceFlyingEnvelope(int passedLevel)
    {
        // Over the screen shown (the interface root while none is), under the panels.
        var screen = SceneMgr.GetInstance.current;
        var parent = screen is { IsDestroyed: false } ? screen.Node : World.Current?.Find("Canvas");
        var envelope = parent is null ? null : ResourceMgr.GetInstance.CreateObject(BonusGame.FlyingEnvelope, false);
        if (envelope is null || parent is null)
        {
            LogUtil.Warn("bonus", "no flying envelope after level " + passedLevel.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        envelope.SetParent(parent, worldPositionStays: false);
        if (envelope.GetComponent<Engine.UI.RectTransform>() is { } rect) rect.AnchoredPosition = FlyingEnvelopeAt;
        if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write(new("bonus", "flying envelope"), new("afterLevel", passedLevel));
        return true;
    }
}
