using System.Globalization;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Home;

/// <summary>
/// The birth-year wheel: three consecutive years, the middle one selected, stepped by drags or buttons between
/// <see cref="FirstTop"/> and <see cref="LastTop"/> for the top year; <see cref="Select"/> stores the middle one.
/// </summary>
/// <remarks>Mended on purpose: <see cref="Select"/> stores only a year inside the wheel's range, whatever the fields hold.</remarks>
public sealed class AgePick : Behaviour
{
    /// <summary>The stored birth year.</summary>
    public const string AgeKey = "age";

    /// <summary>The top year at start.</summary>
    public const int StartTop = 1999;

    /// <summary>The earliest top year (the selected year is one later).</summary>
    public const int FirstTop = 1945;

    /// <summary>The latest top year.</summary>
    public const int LastTop = 2016;

    /// <summary>The wheel that woke last.</summary>
    public static AgePick? instance;

    public int age1, age2, age3;
    public Text? age1Text, age2Text, age3text;

    /// <summary>Runs after the year is stored (the tutorial's greeting follows).</summary>
    public Action? Selected;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void Start() => SetTop(StartTop);

    /// <summary>One step to later years.</summary>
    public void UpGo()
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        SetTop(age1 + 1);
    }

    /// <summary>One step to earlier years.</summary>
    public void DownGo()
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        SetTop(age1 - 1);
    }

    /// <summary>Stores the selected year, kept inside the wheel's range.</summary>
    public void Select()
    {
        Engine.Prefs.SetInt(AgeKey, Math.Clamp(age2, FirstTop + 1, LastTop + 1));
        Selected?.Invoke();
    }

    private void SetTop(int top)
    {
        age1 = Math.Clamp(top, FirstTop, LastTop);
        age2 = age1 + 1;
        age3 = age1 + 2;
        Write(age1Text, age1);
        Write(age2Text, age2);
        Write(age3text, age3);
    }

    private static void Write(Text? label, int year)
    {
        var live = label.Alive();
        if (live is not null) live.Value = year.ToString(CultureInfo.InvariantCulture);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
