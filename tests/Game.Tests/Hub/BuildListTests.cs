/*
 * Pins the order of GameScenes.BuildList, on which the position constants depend, so that
 * inserting or moving a scene fails here first.
 */
using Vorna.Game.Scenes;

namespace Vorna.Game.Tests.Hub;

public class BuildListTests
{
    [Theory]
    [InlineData(GameScenes.SplashPosition, 0, "Splash")]
    [InlineData(GameScenes.HomePosition, 1, "Main")]
    [InlineData(GameScenes.MiniGameMenuPosition, 2, "MiniGame")]
    [InlineData(GameScenes.WardrobePosition, 3, "Wardrobe")]
    [InlineData(GameScenes.TutorialPosition, 6, "Tutorial")]
    [InlineData(GameScenes.MakeupPosition, 7, "Makeup")]
    [InlineData(GameScenes.PhotoPosition, 8, "Photo")]
    [InlineData(GameScenes.ColoringExitPosition, 9, "ColoringExit")]
    public void The_build_list_keeps_the_positions_the_game_relies_on(int named, int position, string name)
    {
        // The constant and the list entry are checked separately, so changing either one alone is
        // caught.
        Assert.Equal(position, named);
        Assert.Equal(name, GameScenes.BuildList[position].Name);
    }

    [Fact]
    public void The_showcase_scenes_come_last()
    {
        var names = GameScenes.BuildList.Select(s => s.Name).ToList();
        Assert.Equal(["TestCard", "TestCardLandscape"], names[^2..]);
        // Names must be unique, because scenes are also loaded by name.
        Assert.Equal(names.Count, names.Distinct().Count());
    }
}
