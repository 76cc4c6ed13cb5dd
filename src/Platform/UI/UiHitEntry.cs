namespace Vorna.Platform.UI;

/// <summary>A graphic the pointer may hit, as the last interface pass found it.</summary>
internal readonly record struct UiHitEntry(Graphic Graphic, int SortOrder, bool HasClip, Rect Clip);
