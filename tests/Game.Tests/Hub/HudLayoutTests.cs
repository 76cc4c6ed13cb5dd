using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Hub;

/// <summary>
/// The home's controls as laid out on the 1080 x 1920 frame: in every room, at each size band (the native-ad card moves
/// with the pet's size) and with the side menu open, no two visible controls overlap and none is cut off at an edge.
/// </summary>
public class HudLayoutTests
{
    private const float Width = 1080f, Height = 1920f;

    // The controls a player can see and tap: every active button not inside another button or a panel, the round
    // video offer, the native-ad card and the open side menu's bar.
    private static List<(string Name, Rect Rect)> Controls(HomeRun home)
    {
        var canvas = home.Engine.Find("HomeCanvas")!.Transform;
        var found = new List<(string, Rect)>();
        Walk(canvas, found);
        return found;
    }

    private static void Walk(Transform t, List<(string, Rect)> found)
    {
        foreach (var child in t.Children)
        {
            var go = child.GameObject;
            if (!go.ActiveInHierarchy || go.Name is "Panels" or "Crno") continue;
            var control = go.GetComponent<Button>() is not null || go.GetComponent<NativeADUnit>() is not null || go.Name == "Bar";
            if (control && child is RectTransform rect) found.Add((go.Name, rect.WorldRect));
            else Walk(child, found);
        }
    }

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.xMax, b.xMax) - MathF.Max(a.xMin, b.xMin) > 1f && MathF.Min(a.yMax, b.yMax) - MathF.Max(a.yMin, b.yMin) > 1f;

    // Whether a tap in the middle of a covered control lands on the bar (drawn over it) rather than on the control.
    private static bool OnTop(HomeRun home, (string Name, Rect Rect) bar, Rect covered)
    {
        var hit = EventSystem.Of(home.Engine).Raycast(covered.center);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t.GameObject.Name == bar.Name) return true;
        return false;
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin && inner.xMax <= outer.xMax && inner.yMin >= outer.yMin && inner.yMax <= outer.yMax;

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(15)]
    public void No_two_controls_overlap_and_none_is_cut_off_in_any_room_or_with_the_side_menu_open(int level)
    {
        var home = new HomeRun();
        home.Prefs.SetInt(LevelUpManager.LevelKey, level);
        using var _ = home.Boot();
        home.Run.StepSeconds(5f);   // the video offer is on show
        var faults = new List<string>();
        void Check(string where)
        {
            var controls = Controls(home);
            for (var i = 0; i < controls.Count; i++)
            {
                var (name, r) = controls[i];
                if (r.xMin < 0f || r.yMin < 0f || r.xMax > Width || r.yMax > Height) faults.Add($"{where}: {name} {r} leaves the frame");
                for (var j = i + 1; j < controls.Count; j++)
                {
                    var (other, o) = controls[j];
                    // The open side menu's bar may cover a control whole, never in part.
                    var covered = (name == "Bar" && Inside(o, r)) || (other == "Bar" && Inside(r, o));
                    if (!covered && Overlap(r, o)) faults.Add($"{where}: {name} {r} overlaps {other} {o}");
                    if (covered && !OnTop(home, name == "Bar" ? controls[i] : controls[j], name == "Bar" ? o : r))
                        faults.Add($"{where}: {(name == "Bar" ? other : name)} is drawn over the side menu's bar");
                }
            }
        }

        Check("living");
        home.Hub.livingRoomCanvas!.Transform.Find("SideMenu")!.GameObject.GetComponent<collapse>()!.otvorizatvori();
        home.Run.StepSeconds(1f);
        Check("living, side menu open");
        foreach (var room in new[] { "EatButton", "WcButton", "SleepButton", "PlayButton" })
        {
            home.TapRoomButton(room);
            home.Run.StepSeconds(1f);
            Check(room);
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
