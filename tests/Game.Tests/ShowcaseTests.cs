/*
 * Boots the test card scene headless and checks in one run that it draws a mesh, a sprite and UI,
 * that a tap at screen coordinates reaches its button, and that Space leads to the landscape
 * scene.
 */
using System.Numerics;
using Vorna.Game.Showcase;
using Vorna.Platform.Input;
using Vorna.Platform.Rendering;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests;

public class ShowcaseTests
{
    [Fact]
    public void The_test_card_draws_answers_its_button_and_switches_orientation()
    {
        // Static state outlives a run, so it is cleared before the scene is built.
        GameRun.ResetStatics();
        using var run = new HeadlessRun(TestCardScene.BuildList);
        run.Boot(TestCardScene.Name);
        run.Step(3);
        var list = RenderModule.Of(run.Engine).DrawList;
        Assert.Contains(list.AllItems, i => i.Kind == DrawKind.Mesh);
        Assert.Contains(list.AllItems, i => i.Kind == DrawKind.Sprite);
        Assert.NotEmpty(UiRenderer.LastFrame(run.Engine));

        // The button sits centred 80 px above the bottom edge, 140 px tall.
        run.Tap(new Vector2(540f, 150f));
        Assert.True(run.Log.Contains(Platform.Diagnostics.LogLevel.Info, "TestCard: button pressed"));

        // The switch is checked after a further step, which gives the scene change its frame.
        run.PressKey(Key.Space);
        run.Step();
        Assert.Equal(TestCardScene.LandscapeName, run.Engine.Scenes.ActiveScene.Name);
        Assert.Empty(run.Errors);
    }
}
