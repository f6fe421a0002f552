using System.Globalization;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>Plan progress, the list texts the store keeps, and the small interface helpers of the reward panels.</summary>
public sealed partial class DataManager
{
    private const int PlanSteps = 8;

    public static int getPlanCount() => Prefs.GetInt(KEY_PLAN_COUNT, 0);

    /// <summary>Index of the current plan in the configured plans; -1 before the first.</summary>
    public static int getPlanListCount() => Prefs.GetInt(KEY_PLAN_lIST_COUNT, -1);

    /// <summary>Moves to the next configured plan, back to the first after the last.</summary>
    public static void addPlanListCount()
    {
        int plans = Plans().Length;
        int current = getPlanListCount();
        Prefs.SetInt(KEY_PLAN_lIST_COUNT, current >= plans - 1 ? 0 : current + 1);
    }

    /// <summary>
    /// Starts the next plan: its first eight values followed by 9. With no plans configured yet the stored
    /// progress is left as it is.
    /// </summary>
    public static void refreshPlanProgress()
    {
        addPlanListCount();
        var plans = Plans();
        int index = getPlanListCount();
        if (index < 0 || index >= plans.Length)
        {
            LogUtil.Warn("DataManager", "refreshPlanProgress: no plan configured");
            return;
        }
        var progress = (plans[index]?.props?.ToArray() ?? Array.Empty<int>()).Take(PlanSteps).ToList();
        progress.Add(9);
        Prefs.SetString(KEY_PLAN_PROPS, listIntToString(progress));
    }

    /// <summary>The current plan's progress, starting the first plan when none is stored.</summary>
    public static List<int> getPlanProgres()
    {
        if (Prefs.GetString(KEY_PLAN_PROPS, "").Length == 0) refreshPlanProgress();
        return stringToIntListForDouHao(Prefs.GetString(KEY_PLAN_PROPS, ""));
    }

    /// <summary>Takes one step of the current plan; every ninth call moves to the next plan and answers true.</summary>
    public static bool addPlanCount()
    {
        int count = getPlanCount();
        if (count < PlanSteps)
        {
            Prefs.SetInt(KEY_PLAN_COUNT, count + 1);
            return false;
        }
        Prefs.SetInt(KEY_PLAN_COUNT, 0);
        refreshPlanProgress();
        return true;
    }

    private static PlanProps[] Plans() => HttpDataManager.GetConfigInfo()?.planPropNumber?.ToArray() ?? Array.Empty<PlanProps>();

    // ---- lists ----

    /// <summary>The integers joined by "," (no trailing comma; "" for none).</summary>
    public static string listIntToString(List<int> list) =>
        string.Join(",", list.Select(static n => n.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The integers of a ","-joined text; "" gives an empty list, the text of an empty list. The store only
    /// ever writes whole numbers here; a piece that is not one reads as 0 with a warning instead of failing
    /// the screen that asked.
    /// </summary>
    public static List<int> stringToIntListForDouHao(string text)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(text)) return list;
        foreach (var piece in text.Split(','))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
                LogUtil.Warn("DataManager", $"'{piece}' in '{text}' is not a whole number; read as 0");
            list.Add(n);
        }
        return list;
    }

    // ---- interface helpers ----

    /// <summary>Destroys every child of <paramref name="t"/>.</summary>
    public static void clearChildrens(Node t)
    {
        foreach (var child in t.Children.ToArray()) child.Destroy();
    }

    /// <summary>Draws an image in grey, or in its own colours again.</summary>
    public static void ImageGray(Image image, bool gray)
    {
        // The grey look is a drawing mode of the engine's images, so there is no material to load or lose.
        image.Grey = gray;
    }
}
