using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Content;
using Vorna.Platform.Diagnostics;

namespace Vorna.Game.Home;

/// <summary>
/// Work of the home's build that needs no scene, started on worker threads just before the first scene is built, so
/// the build finds it done instead of doing it in turn: the pictures of the home's art catalogues, the cross-promotion
/// icons, the outfit and decoration pictures, the home music (started earlier still), the food catalogue with its pictures, and a first reading of the data
/// files the build reads (which readies the JSON readers its own loads use).
/// </summary>
/// <remarks>
/// Nothing here changes what the build makes. The catalogues make each picture and clip once, whichever thread asks
/// first, from the same recipe. The food catalogue is taken by the first build of the home only (<see cref="TakeFood"/>),
/// which would otherwise load the same file into the same records; later builds load their own. A fault on a worker
/// is only logged: the build meets it again and reports it in the open. Call <see cref="Start"/> after the run's
/// statics are reset, since the reset drops what was prepared.
/// </remarks>
public static class HomePrefetch
{
    private static Task<List<SuperMarketCategories>>? s_food;
    private static ContentStore? s_foodContent;

    /// <summary>Starts the work on worker threads (the music has a start of its own, <see cref="StartMusic"/>).</summary>
    public static void Start(ContentStore content, Logger log)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(log);
        s_foodContent = content;
        s_food = Task.Run(() => FoodCatalogue.Load(content));
        Run(log, "the cross-promotion cards", () =>
        {
            for (var i = 0; i < PromoArt.Apps.Length; i++) PromoArt.Icon(i);
        });
        Run(log, "the home's pictures", () =>
        {
            foreach (var catalogue in Catalogues()) catalogue.LoadAll();
        });
        Run(log, "the home's data files", () =>
        {
            CoreContent.LoadStats(content);
            var catalogues = Care.Catalogues.Load(content);
            WardrobeArt.DrawAhead(catalogues.Wardrobe);
            DecorationArt.DrawAhead(catalogues.Decoration);
        });
    }

    /// <summary>
    /// Starts rendering the home music on a worker, the longest piece of the home's build. The sound catalogue lives
    /// for the process and is not reset with a run, so this may start first of all, before the run is prepared.
    /// </summary>
    public static void StartMusic(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        Run(log, "the home music", () => GameSounds.Catalogue.Clip(HomeScene.MusicClip));
    }

    /// <summary>
    /// The food catalogue of <paramref name="content"/>: the one made ahead when there is one not yet taken, else a
    /// fresh load (which raises the catalogue's own errors).
    /// </summary>
    public static List<SuperMarketCategories> TakeFood(ContentStore content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var ahead = ReferenceEquals(s_foodContent, content) ? s_food : null;
        s_food = null;
        s_foodContent = null;
        if (ahead is not null)
        {
            try
            {
                return ahead.GetAwaiter().GetResult();
            }
            catch (ContentDataException)
            {
                // Loaded again below, so the fault is raised from the build itself.
            }
        }
        return FoodCatalogue.Load(content);
    }

    private static IEnumerable<ArtCatalogue> Catalogues() => [HomeArt.Catalogue, PanelArt.Catalogue, KitchenArt.Catalogue];

    private static void Run(Logger log, string what, Action work) => Task.Run(() =>
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            // A worker is a boundary: the build does the same work again and shows the fault there.
            log.Debug($"Preparing {what} ahead failed: {e.GetType().Name}: {e.Message}");
        }
    });

    [ResetStatics]
    private static void Reset()
    {
        s_food = null;
        s_foodContent = null;
    }
}
