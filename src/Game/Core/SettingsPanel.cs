using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Core;

/// <summary>
/// The settings dialog's two tabs, settings and daily reward: the selected tab's button is short with the selected
/// picture, the other tall with the plain one, and only the selected tab's content shows.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    /// <summary>The selected tab's size.</summary>
    public static readonly Vector2 SelectedSize = new(373f, 119f);

    /// <summary>The other tab's size.</summary>
    public static readonly Vector2 OtherSize = new(373f, 180f);

    /// <summary>The daily tab's button.</summary>
    public Image? dailyButton;

    /// <summary>The settings tab's button.</summary>
    public Image? settingsButton;

    /// <summary>The settings tab's content.</summary>
    public GameObject? settingsPanel;

    /// <summary>The daily tab's content.</summary>
    public GameObject? dayPanel;

    /// <summary>The picture of a tab that is not selected.</summary>
    public Sprite? button1;

    /// <summary>The picture of the selected tab.</summary>
    public Sprite? button2;

    /// <summary>Shows the settings tab.</summary>
    public void SettingsClick()
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        Tab(settingsButton, button2, SelectedSize);
        Tab(dailyButton, button1, OtherSize);
        settingsPanel.Alive()?.SetActive(true);
        dayPanel.Alive()?.SetActive(false);
    }

    /// <summary>Shows the daily-reward tab.</summary>
    public void DailyClick()
    {
        Tab(settingsButton, button1, OtherSize);
        Tab(dailyButton, button2, SelectedSize);
        AudioUiManager.instance.Alive()?.ClickFunc();
        settingsPanel.Alive()?.SetActive(false);
        dayPanel.Alive()?.SetActive(true);
    }

    private static void Tab(Image? button, Sprite? sprite, Vector2 size)
    {
        if (button.Alive() is not { } image) return;
        image.Sprite = sprite;
        image.RectTransform.SizeDelta = size;
    }
}
