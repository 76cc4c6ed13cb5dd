/*
 * Checks the everyday contract of a preference store: values survive a reopening, missing or
 * differently typed keys read as the default, keys are compared exactly, and bad arguments throw.
 * Tests that use a file write through one store, dispose it and read through another on the same
 * path, so the result comes from disk and not from memory. The others use a store in memory. Set
 * and AssertHolds choose the typed calls from a boxed value, which lets one theory cover ints,
 * floats and strings.
 */
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Storage;

namespace Vorna.Platform.Tests.Storage;

public sealed class PreferenceStoreValueTests
{
    /// <summary>
    /// No test stores any of these three values, so a read that returns one means the key was
    /// missing or held another type.
    /// </summary>
    private const int IntDefault = -7;
    private const float FloatDefault = -7.5f;
    private const string StringDefault = "default";

    /// <summary>
    /// The runtime type of each boxed literal decides which setter is used: 0 is stored as an int,
    /// -0f as a float. The rows favour values that a conversion on the way to the file could lose,
    /// such as negative zero, NaN, the subnormal 1e-40, text outside ASCII and a string with a nul
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(0)]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    [InlineData(1e-40f)]
    [InlineData("")]
    [InlineData("héllo, ✓ 🐾")]
    [InlineData("nul\0inside")]
    public void A_value_round_trips_through_the_file_and_reads_as_the_default_through_other_types(object value)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        using (var store = PreferenceStore.Open(path, new Logger()))
        {
            Set(store, "k", value);
            // Checked before the commit as well, so a fault in memory shows up apart from one in
            // the file.
            AssertHolds(store, "k", value);
            store.Commit();
        }
        using (var reopened = PreferenceStore.Open(path, new Logger()))
        {
            AssertHolds(reopened, "k", value);
        }
    }

    [Fact]
    public void Missing_keys_read_as_the_defaults()
    {
        using var store = PreferenceStore.InMemory(new Logger());
        Assert.Null(store.DatabasePath);
        Assert.False(store.HasKey("none"));
        // Without a default argument, a missing key gives zero, or an empty string and not null.
        Assert.Equal(0, store.GetInt("none"));
        Assert.Equal(0f, store.GetFloat("none"));
        Assert.Equal("", store.GetString("none"));
        Assert.Equal(IntDefault, store.GetInt("none", IntDefault));
        Assert.Equal(FloatDefault, store.GetFloat("none", FloatDefault));
        Assert.Equal(StringDefault, store.GetString("none", StringDefault));
    }

    [Fact]
    public void Keys_differing_only_in_case_or_normalisation_stay_distinct_in_memory_and_in_the_file()
    {
        // Pairs that a loose comparison would merge: spellings that differ in case, ß against SS,
        // and é as a letter plus combining accent against the single character. Each key stores
        // its index, so a merged pair shows up as a wrong number.
        string[] keys = ["Score", "score", "SCORE", "straße", "STRASSE", "e\u0301", "\u00e9"];
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        using (var store = PreferenceStore.Open(path, new Logger()))
        {
            for (var i = 0; i < keys.Length; i++) store.SetInt(keys[i], i);
            // Puts the rows in the file first, so that the delete below has to find its key there
            // and not just among pending writes.
            store.Commit();
            // A case-insensitive key column would let this delete (and the upserts above) reach "Score" too.
            store.DeleteKey("score");
            store.SetInt("SCORE", 30);
            Assert.False(store.HasKey("score"));
        }
        using var reopened = PreferenceStore.Open(path, new Logger());
        Assert.False(reopened.HasKey("score"));
        // Score holds index 0 and the default is -7, so a lost key cannot pass for the stored
        // value.
        Assert.Equal(0, reopened.GetInt("Score", IntDefault));
        Assert.Equal(30, reopened.GetInt("SCORE", IntDefault));
        // Starts at 3 because the three spellings of Score were checked above. The rest still hold
        // their index, for example 5 for the é written as two characters.
        for (var i = 3; i < keys.Length; i++) Assert.Equal(i, reopened.GetInt(keys[i], IntDefault));
    }

    [Fact]
    public void A_set_replaces_value_and_type_and_the_last_write_of_a_frame_wins()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        using (var store = PreferenceStore.Open(path, new Logger()))
        {
            store.SetInt("k", 5);
            store.Commit();
            store.SetFloat("k", 5.5f);
            store.SetString("k", "five");
            // The committed 5 and the pending 5.5 are both gone: a string now holds the key, and
            // it is not converted for the other getters.
            Assert.Equal(IntDefault, store.GetInt("k", IntDefault));
            Assert.Equal(FloatDefault, store.GetFloat("k", FloatDefault));
            // Pending writes are counted by key: the float and the string set since the commit
            // make one write, not two.
            Assert.Equal(1, store.PendingWrites);
            store.Commit();
        }
        using var reopened = PreferenceStore.Open(path, new Logger());
        Assert.Equal("five", reopened.GetString("k"));
        Assert.Equal(IntDefault, reopened.GetInt("k", IntDefault));
    }

    [Fact]
    public void Dispose_writes_what_is_pending_and_delete_all_clears_the_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        using (var store = PreferenceStore.Open(path, new Logger()))
        {
            store.SetInt("committed", 1);
            store.Commit();
            // No Commit follows, so only Dispose can bring this value to the file.
            store.SetString("at quit", "yes");
        }
        using (var store = PreferenceStore.Open(path, new Logger()))
        {
            Assert.Equal(1, store.GetInt("committed"));
            Assert.Equal("yes", store.GetString("at quit"));
            // The clear and the set after it are both left for Dispose to write. They must take
            // effect in this order, or the new value would be wiped with the old ones.
            store.DeleteAll();
            store.SetFloat("after clear", 2f);
            Assert.False(store.HasKey("committed"));
        }
        using var reopened = PreferenceStore.Open(path, new Logger());
        Assert.False(reopened.HasKey("committed"));
        Assert.False(reopened.HasKey("at quit"));
        Assert.Equal(2f, reopened.GetFloat("after clear"));
    }

    /// <summary>
    /// Each row holds the call's name for the failure message, the parameter the exception must
    /// name, and the call itself. SetString has two rows because its key and its value are checked
    /// separately.
    /// </summary>
    public static TheoryData<string, string, Action<PreferenceStore>> NullArguments => new()
    {
        { "GetInt", "key", s => s.GetInt(null!) },
        { "GetFloat", "key", s => s.GetFloat(null!) },
        { "GetString", "key", s => s.GetString(null!) },
        { "HasKey", "key", s => s.HasKey(null!) },
        { "SetInt", "key", s => s.SetInt(null!, 1) },
        { "SetFloat", "key", s => s.SetFloat(null!, 1f) },
        { "SetString", "key", s => s.SetString(null!, "x") },
        { "SetString", "value", s => s.SetString("k", null!) },
        { "DeleteKey", "key", s => s.DeleteKey(null!) },
    };

    [Theory]
    [MemberData(nameof(NullArguments))]
    public void Null_arguments_throw_and_change_nothing(string call, string parameter, Action<PreferenceStore> act)
    {
        using var store = PreferenceStore.InMemory(new Logger());
        var e = Assert.Throws<ArgumentNullException>(() => act(store));
        Assert.True(parameter == e.ParamName, $"{call} named '{e.ParamName}' instead of '{parameter}'.");
        Assert.Equal(0, store.PendingWrites);
    }

    [Fact]
    public void Opening_checks_its_arguments_and_a_disposed_store_refuses_use()
    {
        Assert.Throws<ArgumentNullException>(() => PreferenceStore.Open(null!, new Logger()));
        Assert.Throws<ArgumentNullException>(() => PreferenceStore.Open("prefs.db", null!));
        // Assert.Throws demands the exact type, so a blank path has to give a plain
        // ArgumentException and not the ArgumentNullException expected for null.
        Assert.Throws<ArgumentException>(() => PreferenceStore.Open("  ", new Logger()));
        Assert.Throws<ArgumentNullException>(() => PreferenceStore.InMemory(null!));

        var store = PreferenceStore.InMemory(new Logger());
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("k", 1));
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("k"));
        // Unlike reads and sets, Commit and a second Dispose must do nothing after disposal
        // instead of throwing.
        store.Commit();
        store.Dispose();
    }

    /// <summary>
    /// Picks the setter by the runtime type of the boxed value, without converting: a double or a
    /// long throws, so a new test value needs the f suffix to count as a float.
    /// </summary>
    private static void Set(PreferenceStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case string s: store.SetString(key, s); break;
            default: throw new ArgumentException($"No preference type for {value.GetType()}.", nameof(value));
        }
    }

    /// <summary>
    /// Reads the key through all three getters: the one matching the value's type must return it,
    /// the other two their defaults. For a stored int 0, GetInt gives 0, GetString gives "default"
    /// and GetFloat gives -7.5.
    /// </summary>
    private static void AssertHolds(PreferenceStore store, string key, object value)
    {
        Assert.True(store.HasKey(key));
        Assert.Equal(value is int i ? i : IntDefault, store.GetInt(key, IntDefault));
        Assert.Equal(value as string ?? StringDefault, store.GetString(key, StringDefault));
        // Bit comparison: -0 must stay negative and NaN must stay NaN.
        var expectedFloat = value is float f ? f : FloatDefault;
        Assert.Equal(BitConverter.SingleToInt32Bits(expectedFloat), BitConverter.SingleToInt32Bits(store.GetFloat(key, FloatDefault)));
    }
}
