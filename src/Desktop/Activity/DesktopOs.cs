namespace Vorna.Desktop.Activity;

/// <summary>The desktop families whose address openers differ.</summary>
internal enum DesktopOs
{
    Linux,
    MacOS,
    Windows,
}
