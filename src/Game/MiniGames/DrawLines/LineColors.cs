namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>Names and orders of the line colours: the dot objects, the cell words, the line objects, the level letters.</summary>
public static class LineColors
{
    /// <summary>All colours in declaration order.</summary>
    public static readonly LineColor[] All = [LineColor.Blue, LineColor.Green, LineColor.Red, LineColor.Orange, LineColor.White];

    /// <summary>The order in which drag and release examine the colours.</summary>
    public static readonly LineColor[] StepOrder = [LineColor.Blue, LineColor.Green, LineColor.Orange, LineColor.White, LineColor.Red];

    /// <summary>The order in which the hint looks for the colour to pulse.</summary>
    public static readonly LineColor[] HintOrder = [LineColor.Red, LineColor.Blue, LineColor.Green, LineColor.White, LineColor.Orange];

    /// <summary>The name of the colour's dot objects.</summary>
    public static string DotName(LineColor color) => color switch
    {
        LineColor.Blue => "DotBlue",
        LineColor.Green => "DotGreen",
        LineColor.Red => "DotRed",
        LineColor.Orange => "DotOrange",
        LineColor.White => "DotWhite",
        _ => throw new ArgumentOutOfRangeException(nameof(color)),
    };

    /// <summary>The word a covered cell keeps for its colour.</summary>
    public static string CellWord(LineColor color) => color switch
    {
        LineColor.Blue => "plava",
        LineColor.Green => "zelena",
        LineColor.Red => "crvena",
        LineColor.Orange => "orange",
        LineColor.White => "bela",
        _ => throw new ArgumentOutOfRangeException(nameof(color)),
    };

    /// <summary>The text every line object of the colour has in its name.</summary>
    public static string LineObjectName(LineColor color) => "CreateLine" + color;

    /// <summary>The colour of a dot object; a "DotLBlue" dot draws a green line. Null for any other name.</summary>
    public static LineColor? FromDotName(string name) => name switch
    {
        "DotBlue" => LineColor.Blue,
        "DotGreen" or "DotLBlue" => LineColor.Green,
        "DotRed" => LineColor.Red,
        "DotOrange" => LineColor.Orange,
        "DotWhite" => LineColor.White,
        _ => null,
    };

    /// <summary>The letter of the colour in the level file.</summary>
    public static char Letter(LineColor color) => "bgrow"[(int)color];

    /// <summary>The colour of a level-file letter, or null.</summary>
    public static LineColor? FromLetter(char letter)
    {
        var i = "bgrow".IndexOf(letter, StringComparison.Ordinal);
        return i < 0 ? null : (LineColor)i;
    }
}
