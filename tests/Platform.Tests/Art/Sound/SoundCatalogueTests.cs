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
}
