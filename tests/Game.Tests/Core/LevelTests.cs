/*
 * Drives the level manager through a booted home and checks what a gain in experience changes: the
 * stored level, experience and coins, the level-up panel, the unlock cards and the progress
 * display. StartAt writes the start state into a fresh in-memory store and boots a HomeRun on it;
 * a test then calls AddExp or steps time and reads the outcome from the preferences and the
 * scene's objects. The store must be filled before Boot, since the home start reads it.
 */
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Storage;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Core;

public class LevelTests
{
    /// <summary>Levels 1..5: level L completes at 100 L experience; reaching L pays 10 L coins.</summary>
    private static readonly LevelTable Levels = new()
    {
        ExpLevels = [0, 100, 200, 300, 400, 500],
        CoinsGift = [0, 10, 20, 30, 40, 50],
    };

    /// <summary>
    /// Room numbers as the store keeps them under SaveRoomKey. StartAt looks a room up by name, so
    /// a name missing here throws before the home boots.
    /// </summary>
    private static readonly Dictionary<string, int> Rooms = new() { ["living"] = 1, ["kitchen"] = 2, ["wc"] = 3, ["bedroom"] = 4 };

    private static HomeRun StartAt(int level, int exp, LevelTable? table = null, string room = "living")
    {
        var prefs = PreferenceStore.InMemory(new Logger());
        prefs.SetInt("Level", level);
        prefs.SetInt("LevelExp", exp);
        prefs.SetInt("Coin", 1000);
        prefs.SetInt(Vorna.Game.Home.SwitchingRoom.SaveRoomKey, Rooms[room]);
        return new HomeRun(new HomeRunOptions { Prefs = prefs, Levels = table ?? Levels }).Boot();
    }

    private static InstantiateArrangmentElement Slot(HomeRun home, string name) => Vorna.Game.Care.Catalogues.SlotOf(home.Hub, name)!;

    // The cards under the card parent as "name/icon".
    private static IEnumerable<string> Cards(HomeRun home) => home.Levels.parentInstantiate!.Transform.Children.Select(card =>
    {
        // The path is fixed by child order: the card's first child is the holder, whose child 0
        // carries the name text and child 1 the picture. A picture without a sprite leaves nothing
        // after the slash.
        var holder = card.GetChild(0);
        return holder.GetChild(0).GameObject.GetComponent<Text>()!.Value + "/" + holder.GetChild(1).GameObject.GetComponent<Image>()!.Sprite?.Name;
    });

    // Gives every list icon of the level manager a sprite of its own name, so a card shows which list it came from.
    private static void NameIcons(LevelUpManager levels)
    {
        foreach (var field in typeof(LevelUpManager).GetFields().Where(f => f.FieldType == typeof(Vorna.Platform.Textures.Sprite)))
            field.SetValue(levels, Vorna.Platform.Textures.Sprite.Create(new Vorna.Platform.Textures.Texture2D(2, 2, name: field.Name),
                new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), name: field.Name));
    }

    [Fact]
    public void Reaching_the_threshold_opens_the_panel_raises_one_level_and_pays_its_number_and_gift()
    {
        using var home = StartAt(level: 1, exp: 95);
        home.Run.Step();

        // 95 + 20 = 115 passes the 100 of level 1. The gain pays the new level's number and its
        // gift, 2 + 20 = 22, so 1000 becomes 1022.
        home.Levels.AddExp(20);

        Assert.Equal(2, home.Levels.levelnum);
        Assert.Equal(0, home.Levels.expCurrent);   // the 15 beyond the threshold are dropped
        Assert.Equal(2, home.Prefs.GetInt("Level"));
        // The default -1 tells a stored 0 from a key that was not written.
        Assert.Equal(0, home.Prefs.GetInt("LevelExp", -1));
        Assert.Equal(1000 + 2 + 20, home.Prefs.GetInt("Coin"));
        Assert.True(home.Hub.levelUp!.ActiveSelf);
        Assert.Equal("2", home.Levels.levelNumberLevelUp!.Value);
        Assert.Equal("+22", home.Levels.levelCoin!.Value);   // all that was paid: the level number and the gift
        Assert.Equal("1", home.Levels.levelNumber!.Value);   // the hub refreshes it when the panel closes
        Assert.Equal(200f, home.Levels.levelFill!.MaxValue);
        Assert.Equal(0f, home.Levels.levelFill.Value);
    }

    /// <summary>
    /// Row order: level, experience, gain, then the expected level, experience and coins paid. 399
    /// + 1 = 400 equals the threshold of level 4, so reaching it is enough, and the pay is 5 + 50 =
    /// 55. After 0 + 450 a carried rest of 350 would also pass level 2's 200, yet the level stops
    /// at 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 0, 0)]
    [InlineData(1, 95, 4, 1, 99, 0)]
    [InlineData(1, 0, 450, 2, 0, 22)]      // one call raises at most one level
    [InlineData(4, 399, 1, 5, 0, 55)]      // into the highest level
    [InlineData(5, 10, 1000, 5, 1010, 0)]  // the highest level is never passed, the experience still grows
    public void Adding_experience_stores_it_and_levels_up_at_most_once(int level, int exp, int add, int newLevel, int newExp, int coinsPaid)
    {
        using var home = StartAt(level, exp);
        // With the key gone, the read below can only find what AddExp wrote. It also shows that
        // the sum starts from the manager's own experience: 95 + 4 gives 99 although the store no
        // longer holds the 95.
        home.Prefs.DeleteKey("LevelExp");

        home.Levels.AddExp(add);

        Assert.Equal(newLevel, home.Prefs.GetInt("Level"));
        Assert.Equal(newExp, home.Prefs.GetInt("LevelExp", -1));
        Assert.Equal(1000 + coinsPaid, home.Prefs.GetInt("Coin"));
        Assert.Equal(newLevel != level, home.Hub.levelUp!.ActiveSelf);
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public void A_stored_level_outside_the_table_is_clamped_into_it(int stored, int level)
    {
        using var home = StartAt(stored, 0);
        home.Run.Step();

        Assert.Equal(level, home.Levels.levelnum);
        Assert.Equal(level, home.Prefs.GetInt("Level"));
        Assert.Contains(home.Lines(LogLevel.Warning), line => line.Contains($"Stored level {stored}", StringComparison.Ordinal));
        Assert.Empty(home.Run.Errors);
        // Uses the table after the clamp: from level 1 the gain raises a level, at level 5 there
        // is none above, and neither may log an error.
        home.Levels.AddExp(1000);
        Assert.Empty(home.Run.Errors);
    }

    [Fact]
    public void The_unlock_cards_list_the_rooms_and_bath_first_and_every_wardrobe_category_last_each_with_its_own_picture()
    {
        using var home = StartAt(level: 1, exp: 0);
        // Only the items below unlock at level 2: the shipped lists are emptied first.
        foreach (var name in DecorationCatalogue.SlotNames) Slot(home, name).arrangmentObjects = [];
        home.Hub.bath!.arrangmentObjects = [];
        foreach (var loader in new[] { home.Pet.eyes!, home.Pet.fur!, home.Pet.hats!, home.Pet.glasses! }) loader.wardrobeTexture = [];
        home.Pet.clothes!.clothesTexture = [];
        home.Pet.tie!.clothesTexture = [];
        // Must come before blueWall takes floorLiving below, or the item would hold the earlier
        // sprite and its card would show another name.
        NameIcons(home.Levels);
        var blueWall = Item("Blue wall", 2);
        blueWall.elementSprite = home.Levels.floorLiving;   // an item with a picture of its own shows it
        Slot(home, "wall").arrangmentObjects.AddRange([blueWall, Item("Red wall", 3)]);
        Slot(home, "rightAsset").arrangmentObjects.Add(Item("Armchair", 2));
        Slot(home, "windowWc").arrangmentObjects.AddRange([Item("Round window", 2), Item("Square window", 2)]);
        home.Hub.carpet = null;
        // The categories are filled in another order than the cards are expected in, so that order
        // must come from the level manager.
        home.Pet.hats!.wardrobeTexture.Add(new WardrobeFur { name = "Cap", levelUnlocked = 2 });
        home.Pet.clothes.clothesTexture.Add(new Clothes { name = "Scarf", levelUnlocked = 2 });
        home.Pet.glasses!.wardrobeTexture.Add(new WardrobeFur { name = "Shades", levelUnlocked = 2 });
        home.Pet.tie.clothesTexture.Add(new Clothes { name = "Bow tie", levelUnlocked = 2 });
        home.Pet.fur!.wardrobeTexture.Add(new WardrobeFur { name = "Spots", levelUnlocked = 2 });
        home.Hub.bath.arrangmentObjects.Add(Item("Pink bath", 2));
        // Cleared only now because the emptying above reads its list. Like the missing carpet, the
        // missing loader must not stop the cards from being built.
        home.Pet.eyes = null;

        home.Levels.AddExp(100);

        Assert.Equal(
            ["Blue wall/floorLiving", "Armchair/card Armchair", "Round window/card Round window", "Square window/card Square window",
             "Pink bath/card Pink bath", "Scarf/card Scarf", "Bow tie/card Bow tie", "Spots/card Spots", "Cap/card Cap",
             "Shades/card Shades"],
            Cards(home));
        var marks = home.Lines(LogLevel.Debug).Where(l => l is "DnevnaWall" or "SpavacaWall" or "KakoDodjesOvdeeeeee");
        Assert.Equal(["DnevnaWall", "SpavacaWall", "SpavacaWall", "KakoDodjesOvdeeeeee"], marks);
    }

    /// <summary>
    /// The rows sit on the borders between sizes: 5 is still Small, 6 and 14 are Medium, 15 is Big.
    /// The digit of the anchor follows the size.
    /// </summary>
    [Theory]
    [InlineData(5, "living", "Small", "living1")]
    [InlineData(6, "kitchen", "Medium", "kitchen2")]
    [InlineData(15, "wc", "Big", "wc3")]
    [InlineData(14, "bedroom", "Medium", "living2")]  // in the bedroom the anchor stays where the living room put it
    public void The_home_start_sizes_the_character_and_places_the_native_ad_by_level_and_room(int level, string room, string state, string anchor)
    {
        // 21 entries give indexes 0 to 20, so level 15 is not clamped. The gift array has the same
        // length because a shorter one stops the manager at wake.
        var table = new LevelTable { ExpLevels = [.. Enumerable.Repeat(100, 21)], CoinsGift = new int[21] };
        using var home = StartAt(level, 0, table, room);
        home.Run.Step();

        Assert.Equal(state, home.SizeState);
        var expected = (Vector2)typeof(LevelUpManager).GetField(anchor)!.GetValue(home.Levels)!;
        Assert.Equal(expected, home.Levels.nativeLiving!.AnchoredPosition);
    }

    [Fact]
    public void The_particle_follows_the_progress_fill()
    {
        using var home = StartAt(level: 1, exp: 0);
        home.Run.Step();

        // 25 of 100 fills a quarter, and a quarter of 360 degrees is 90, turned the negative way
        // about z.
        home.Levels.AddExp(25);

        Assert.Equal(0.25f, home.Levels.amountImage!.FillAmount);
        Assert.Equal(90f, home.Levels.startRotation);
        var turned = home.Levels.ParticalePosition!.Transform.LocalRotation;
        // q and -q are the same rotation, so the absolute dot product is compared; near 1 means
        // equal.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, VectorMath.Euler(new Vector3(0, 0, -90)))) > 0.9999f);
    }

    [Fact]
    public void The_video_icon_appears_in_its_place_four_seconds_after_the_home_start()
    {
        using var home = StartAt(level: 1, exp: 0);
        var icon = home.Hub.iconVideo!;

        home.Run.StepSeconds(3.9f);
        Assert.False(icon.ActiveSelf);
        home.Run.StepSeconds(0.2f);

        Assert.True(icon.ActiveSelf);
        Assert.Equal(new Vector2(97.99889f, -834f), icon.Rect().AnchoredPosition);
    }

    [Fact]
    public void A_gift_table_shorter_than_the_level_table_stops_the_manager_at_wake_with_its_name()
    {
        var table = new LevelTable { ExpLevels = [0, 100, 200], CoinsGift = [0, 10] };
        using var home = StartAt(level: 1, exp: 0, table);

        // Level 2 has a threshold but no gift. The failure at wake does not leave Boot as an
        // exception; it is collected in Run.Errors.
        Assert.Contains(home.Run.Errors, line => line.Contains("coinsGift", StringComparison.Ordinal) && line.Contains("LevelUp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_up_without_a_wallet_fails_before_anything_changes()
    {
        using var home = StartAt(level: 1, exp: 90);
        CoinAndGems.instance = null;

        // 90 + 20 would reach level 2. The throw must come before the level is stored and the
        // panel opens, or a level would be gained without its pay.
        Assert.Throws<InvalidOperationException>(() => home.Levels.AddExp(20));
        Assert.Equal(1, home.Prefs.GetInt("Level"));
        Assert.False(home.Hub.levelUp!.ActiveSelf);
    }

    private static ObjectsElements Item(string name, int level) => new() { nameElement = name, levelUnlocked = level };
}
