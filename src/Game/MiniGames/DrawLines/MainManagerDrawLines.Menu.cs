using Vorna.Game.Core;
using Vorna.Platform;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.DrawLines;

// The title screen, the group pages and the level buttons with their locks.
public sealed partial class MainManagerDrawLines
{
    /// <summary>Scene start: the first level of every group is opened; the other locks follow the stored keys.</summary>
    public void UnlockedLevelsStart()
    {
        for (var i = 0; i < LevelsList.Count; i++)
        {
            if (DrawLinesLevels.IsAlwaysOpen(i))
            {
                Engine.Prefs.SetInt(DrawLinesLevels.UnlockKey(i), 1);
                Show(LevelsList[i].LockedImage, false);
                continue;
            }
            LevelsList[i].Unlocked = Engine.Prefs.GetInt(DrawLinesLevels.UnlockKey(i), 0);
            Show(LevelsList[i].LockedImage, LevelsList[i].Unlocked == 0);
        }
    }

    /// <summary>Every level's open flag from the store; the lock pictures stay.</summary>
    public void UnlockedLevels()
    {
        for (var i = 0; i < LevelsList.Count; i++) LevelsList[i].Unlocked = Engine.Prefs.GetInt(DrawLinesLevels.UnlockKey(i), 0);
    }

    /// <summary>As <see cref="UnlockedLevels"/>, and the lock pictures follow.</summary>
    public void OtkljucajSlike()
    {
        UnlockedLevels();
        foreach (var level in LevelsList) Show(level.LockedImage, level.Unlocked == 0);
    }

    /// <summary>The Play button: the group pages from the first.</summary>
    public void OpenLevelPanel()
    {
        adsOrvel.ShowBanner();
        BrojIgrice = 0;
        ShowPage();
        Show(HeadingMenu, false);
        Show(PlayButton, false);
        Show(LevelsRoot, true);
        Show(LevelsPanel, true);
    }

    /// <summary>Back to the title from the pages.</summary>
    public void CloseLevelPanel()
    {
        Show(LevelsRoot, false);
        Show(HeadingMenu, true);
        Show(PlayButton, true);
    }

    /// <summary>The next group page (after the last, the first).</summary>
    public void Next()
    {
        BrojIgrice = (BrojIgrice + 1) % Pages;
        ShowPage();
    }

    /// <summary>The previous group page (before the first, the last).</summary>
    public void Previous()
    {
        BrojIgrice = (BrojIgrice + Pages - 1) % Pages;
        ShowPage();
    }

    /// <summary>Chooses the shown group: its level buttons.</summary>
    public void OpenGameLevels()
    {
        adsOrvel.ShowBanner();
        Show(LevelsPanel, false);
        for (var i = 0; i < LevelsSwitch.Count; i++) Show(LevelsSwitch[i], i == BrojIgrice);
    }

    /// <summary>Back from the level buttons to the group pages.</summary>
    public void CloseGameLevels()
    {
        Show(LevelsPanel, true);
        foreach (var group in LevelsSwitch) Show(group, false);
    }

    private void ShowPage()
    {
        for (var i = 0; i < PanelsSwitch.Count; i++) Show(PanelsSwitch[i], i == BrojIgrice);
    }
}
