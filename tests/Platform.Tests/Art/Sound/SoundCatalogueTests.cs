using Vorna.Platform.Art;
using Vorna.Platform.Audio;

namespace Vorna.Platform.Tests.Art.Sound;

public class SoundCatalogueTests
{
    [Fact]
    public void A_catalogue_makes_each_clip_once_names_it_and_names_what_it_lacks()
    {
        var made = 0;
        var catalogue = new SoundCatalogue("Test")
            .Add("tick", () =>
            {
                made++;
                return AudioClip.FromSamples("anything", [0f, 0.5f, 0f], 1, SoundKit.SampleRate);
            })
            .Add(new SoundRecipe("beep", [new SoundLayer(Waveform.Sine, 880f, 0f, 0.05f)]));

        Assert.Same(catalogue.Clip("tick"), catalogue.Clip("tick"));
        Assert.Equal(1, made);
        Assert.Equal("tick", catalogue.Clip("tick").Name);
        Assert.Equal(["tick", "beep"], catalogue.Names);

        var missing = Assert.Throws<KeyNotFoundException>(() => catalogue.Clip("Beep"));
        Assert.Contains("'Beep'", missing.Message, StringComparison.Ordinal);
        Assert.Contains("'Test'", missing.Message, StringComparison.Ordinal);
        var twice = Assert.Throws<ArgumentException>(() => catalogue.Add("tick", () => catalogue.Clip("beep")));
        Assert.Contains("'tick'", twice.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_standard_catalogue_loads_every_sound_up_front()
    {
        var catalogue = SoundCatalogue.CreateStandard();
        Assert.Equal(StandardSounds.Names, catalogue.Names);
        catalogue.LoadAll();
        var home = catalogue.Clip("musicHome");
        Assert.Equal(16f, home.Length, 0.001f);
        Assert.Same(home, catalogue.Clip("musicHome"));
        Assert.All(catalogue.Names, n => Assert.Equal(n, catalogue.Clip(n).Name));
    }
}
