/*
 * Checks the drawing helpers and the catalogue that makes pictures on demand, both on one thread
 * and under contention. The single-threaded tests look at row order, alpha and the errors for
 * missing or repeated names. The threaded ones use Start for their threads: one holds a picture
 * half made with two events while other look-ups run, the other draws the same picture many times
 * over during forced collections and compares the pixels with a copy drawn alone.
 */
using SkiaSharp;
using Vorna.Platform.Art;
using Vorna.Platform.Textures;

namespace Vorna.Platform.Tests.Art;

public class ArtKitTests
{
    [Fact]
    public void Drawn_art_keeps_its_top_at_the_top_and_straight_alpha()
    {
        var tex = ArtKit.Texture(8, 8, c =>
        {
            using var red = ArtKit.Fill(Color.red);
            c.DrawRect(new SKRect(0, 0, 8, 4), red);
            using var half = ArtKit.Fill(new Color(0, 0, 1, 0.5f));
            c.DrawRect(new SKRect(0, 4, 8, 8), half);
        }, "flag");
        // Skia draws y down; the engine's row 0 is the bottom row.
        Assert.Equal(new Color32(255, 0, 0, 255), tex.GetPixel32(3, 7));
        var bottom = tex.GetPixel32(3, 0);
        // Straight alpha keeps blue at 255 beside an alpha of about 128; premultiplied pixels
        // would have blue near 128 too. The range for alpha allows for rounding 127.5.
        Assert.Equal(255, bottom.b);
        Assert.InRange(bottom.a, 126, 129);
    }

    [Fact]
    public void A_catalogue_makes_each_entry_once_and_names_what_it_lacks()
    {
        var made = 0;
        var cat = new ArtCatalogue("Test").AddSprite("dot", () =>
        {
            made++;
            return ArtKit.Sprite(4, 4, c => c.Circle(2, 2, 2, Color.white), "dot");
        });
        Assert.Same(cat.Sprite("dot"), cat.Sprite("dot"));
        Assert.Equal(1, made);
        var e = Assert.Throws<KeyNotFoundException>(() => cat.Sprite("ghost"));
        Assert.Contains("ghost", e.Message, StringComparison.Ordinal);
        // A name can be taken only once. The lambda is never called, as the registration itself
        // throws.
        Assert.Throws<ArgumentException>(() => cat.AddSprite("dot", () => cat.Sprite("dot")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_being_made_on_a_worker_holds_up_only_look_ups_of_that_picture(bool textures)
    {
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var slowMade = 0;
        // Signals that the making has begun, then holds it open until the test lets go, so the
        // other look-ups surely happen in the middle of it.
        Texture2D Slow()
        {
            Interlocked.Increment(ref slowMade);
            started.Set();
            release.Wait();
            return ArtKit.Texture(4, 4, c => c.Clear(SKColors.Red), "slow");
        }
        Texture2D Quick() => ArtKit.Texture(4, 4, c => c.Clear(SKColors.Blue), "quick");
        var cat = new ArtCatalogue("Test");
        if (textures) cat.AddTexture("slow", Slow).AddTexture("quick", Quick);
        else cat.AddSprite("slow", () => Sprite.Create(Slow())).AddSprite("quick", () => Sprite.Create(Quick()));
        object Get(string name) => textures ? cat.Texture(name) : cat.Sprite(name);

        // LoadAll makes the slow picture on this thread; the wait below ensures it has begun
        // before another thread asks for it.
        var worker = Start(cat.LoadAll);
        Assert.True(started.Wait(TimeSpan.FromSeconds(60)), "The worker never began the slow picture.");
        object? slow = null;
        var waiter = Start(() => slow = Get("slow"));
        var quick = Start(() => Get("quick"));
        var quickDone = quick.Join(TimeSpan.FromSeconds(60));
        // Read before the release, while the picture cannot be finished: a waiter that has already
        // ended would have come back without it.
        var slowEarly = !waiter.IsAlive;
        // Comes before the assertions on both results, so that a failed one does not leave the
        // worker and the waiter blocked for good.
        release.Set();
        Assert.True(quickDone, "A look-up of another picture waited for the slow one.");
        Assert.False(slowEarly);
        Assert.True(worker.Join(TimeSpan.FromSeconds(60)) && waiter.Join(TimeSpan.FromSeconds(60)));
        // The waiter received the very object the worker made, and the count below shows that its
        // own look-up did not make a second one.
        Assert.Same(Get("slow"), slow);
        Assert.Equal(1, slowMade);
    }

    [Fact]
    public void Text_draws_when_a_font_is_found()
    {
        if (!ArtKit.HasFont) return;
        var tex = ArtKit.Texture(64, 32, c => c.CenteredText("Hi", 32, 16, 24, Color.black), "text");
        // Asks only that something was drawn, since the shapes depend on the font that was found.
        Assert.Contains(tex.GetPixels32(), p => p.a > 0);
    }

    [Fact]
    public void Art_drawn_on_many_threads_at_once_is_the_same_as_drawn_alone()
    {
        // Every helper of the kit, text included: workers draw the start's pictures side by side while collections
        // and finalizers run, so nothing may be shared between draws or freed under one.
        static void Picture(SKCanvas c)
        {
            c.VerticalGradient(new SKRect(0, 0, 64, 64), Color.white, Color.blue, 6f);
            c.SoftShadow(new SKRect(8, 40, 56, 60), 8f, 6f, Color.black.WithAlpha(0.4f), ellipse: true);
            c.RoundRect(new SKRect(6, 6, 58, 30), 6f, Color.red, Color.black, 2f);
            c.FillRect(new SKRect(10, 34, 20, 44), Color.green);
            c.Circle(44, 40, 8, Color.yellow, Color.black, 1.5f);
            c.Polygon([new(4, 60), new(16, 48), new(28, 60)], Color.gray, Color.black, 1f);
            c.Stripes(new SKRect(30, 50, 60, 62), 5f, 1.5f, Color.white);
            c.CenteredText("Go!", 32, 18, 14, Color.white, bold: true, outline: Color.black, outlineWidth: 2f);
        }
        const int Workers = 8, Rounds = 40;
        // Drawn before other threads start, this copy is the reference for the 8 * 40 = 320
        // drawings below.
        var alone = ArtKit.Texture(64, 64, Picture, "alone").GetPixels32();
        var stop = false;
        // Keeps collecting and running finalizers throughout, so that a native object freed too
        // early would show up as a wrong picture or a crash.
        var collector = Start(() =>
        {
            while (!Volatile.Read(ref stop))
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
        });
        var differing = 0;
        // ToList starts the threads at once. Left lazy, the query would start each one only when
        // All came to join it, and they would draw one after another.
        var workers = Enumerable.Range(0, Workers).Select(_ => Start(() =>
        {
            for (var i = 0; i < Rounds; i++)
                if (!ArtKit.Texture(64, 64, Picture, "together").GetPixels32().AsSpan().SequenceEqual(alone)) Interlocked.Increment(ref differing);
        })).ToList();
        var finished = workers.All(w => w.Join(TimeSpan.FromSeconds(120)));
        // The collector is stopped and joined before the assertions, so it does not run on into
        // other tests if one fails.
        Volatile.Write(ref stop, true);
        collector.Join();
        Assert.True(finished, "The workers did not finish drawing.");
        Assert.Equal(0, differing);
    }

    private static Thread Start(Action work)
    {
        // A background thread does not keep the process alive, so a test that gives up on a stuck
        // one can still end.
        var thread = new Thread(() => work()) { IsBackground = true };
        thread.Start();
        return thread;
    }
}
