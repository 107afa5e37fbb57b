/*
 * Checks that what is written to a SqliteStore comes back unchanged once the file has been closed
 * and opened again. Most tests hand their writes to Reopen, which saves, closes and returns a
 * second store, so the values read have come through the file and not from memory. The remaining
 * tests open stores directly to cover deletion, unsaved changes and a missing folder. The captured
 * log is checked where an ordinary run must stay silent.
 */
using Engine.Logging;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class SqliteStoreRoundTripTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly CapturedLog captured = new();

    public void Dispose() => folder.Dispose();

    private SqliteStore Open() => SqliteStore.Open(folder.StoreFile, new Logger(captured));

    /// <summary>
    /// Saves for the caller, so the write action need not. The first store is disposed before the
    /// second opens, and the caller owns the one returned and must dispose it.
    /// </summary>
    private SqliteStore Reopen(Action<SqliteStore> write)
    {
        using (var store = Open())
        {
            write(store);
            store.Save();
        }
        return Open();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(500)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void IntsSurviveReopen(int value)
    {
        using var store = Reopen(s => s.SetInt("vx_slot_coins", value));
        Assert.True(store.HasKey("vx_slot_coins"));
        // The default is a number that is not among the cases, so a lost row cannot pass for a
        // stored value.
        Assert.Equal(value, store.GetInt("vx_slot_coins", 12345));
    }

    /// <summary>
    /// Values that a detour through text or a plain comparison would blur: -0 equals 0, NaN comes
    /// with two different bit patterns, and 0.1 and 1/3 have no exact binary form.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0f, -0f, 1f, 0.1f, 1f / 3f, -123.456f, float.Epsilon, float.MaxValue, float.MinValue,
        float.PositiveInfinity, float.NegativeInfinity, float.NaN, BitConverter.Int32BitsToSingle(0x7FC00123),
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsComeBackBitForBit(float value)
    {
        using var store = Reopen(s => s.SetFloat("TotalBalance", value));
        // Compares the raw bits, since == cannot tell -0 from 0 and finds NaN unequal to itself.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(store.GetFloat("TotalBalance", 7f)));
    }

    /// <summary>
    /// Covers quoting, SQL inside the text, characters outside the basic plane, an embedded NUL and
    /// a long value. "007" and "1e5" look like numbers and would return as 7 and 100000 if the
    /// database converted them.
    /// </summary>
    public static TheoryData<string> Strings => new()
    {
        "",
        "12/23/2026 04:15:00",
        "it's",
        "\"quoted\" and 'single'",
        "x'); DROP TABLE entries; --",
        "ünïcødé ✓ 🎰 日本語",
        "line\nbreak\ttab\r\n",
        "nul\0inside",
        "007",
        "1e5",
        new string('ä', 100_000),
    };

    [Theory]
    [MemberData(nameof(Strings))]
    public void StringsComeBackExactly(string value)
    {
        using var store = Reopen(s => s.SetString("dailyreward_endTick", value));
        Assert.Equal(value, store.GetString("dailyreward_endTick", "default"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("it's a key")]
    [InlineData("\"; DELETE FROM entries; --")]
    [InlineData("ключ 🎲")]
    public void AnyKeyTextWorks(string key)
    {
        using var store = Reopen(s =>
        {
            // A second key lies beside the odd one, so a key text that ran as SQL and emptied the
            // table would be noticed.
            s.SetInt("other", 1);
            s.SetInt(key, 42);
        });
        Assert.Equal(42, store.GetInt(key));
        Assert.Equal(1, store.GetInt("other"));
    }

    [Fact]
    public void AKeyOfAnotherTypeReadsAsTheDefaultAfterReopen()
    {
        using var store = Reopen(s =>
        {
            s.SetInt("Money", 250);
            s.SetFloat("vx_volume", 0.5f);
            s.SetString("dealWorking_Timer_startTick", "now");
        });

        // Types are not converted on reading: an int of 250 is not offered as 250f or "250". The
        // last line of the test shows that the failed reads leave the stored value alone.
        Assert.Equal(-1f, store.GetFloat("Money", -1f));
        Assert.Equal("none", store.GetString("Money", "none"));
        Assert.Equal(-1, store.GetInt("vx_volume", -1));
        Assert.Equal(-1, store.GetInt("dealWorking_Timer_startTick", -1));
        Assert.Equal(250, store.GetInt("Money"));
    }

    [Fact]
    public void ChangingTypeDeletingAndDeletingAllAreSaved()
    {
        using (var store = Reopen(s =>
        {
            s.SetInt("a", 1);
            s.SetInt("b", 2);
            s.SetInt("c", 3);
        }))
        {
            // The key held an int in the saved file, so the save must replace both type and value
            // and leave no int behind.
            store.SetString("a", "now text");
            store.DeleteKey("b");
            store.Save();
        }
        using (var store = Open())
        {
            Assert.Equal("now text", store.GetString("a"));
            Assert.False(store.HasKey("b"));
            Assert.Equal(3, store.GetInt("c"));
            // DeleteAll and the new key go into one save, so their order matters: "d" has to
            // outlive the deletion that came before it.
            store.DeleteAll();
            store.SetInt("d", 4);
            store.Save();
        }
        using (var store = Open())
        {
            Assert.False(store.HasKey("a"));
            Assert.False(store.HasKey("c"));
            Assert.Equal(4, store.GetInt("d"));
        }
        Assert.Empty(captured.Lines);
    }

    [Fact]
    public void ChangesNotSavedAreNotOnDisk()
    {
        using (var store = Reopen(s => s.SetInt("Money", 100)))
        {
            // Covers both kinds of loss, a changed value and a new key. Disposing the store must
            // not save on its own, so the file keeps 100.
            store.SetInt("Money", 0);
            store.SetInt("unsaved", 1);
            Assert.True(store.HasUnsavedChanges);
        }
        using var reopened = Open();
        Assert.Equal(100, reopened.GetInt("Money"));
        Assert.False(reopened.HasKey("unsaved"));
        Assert.False(reopened.HasUnsavedChanges);
    }

    [Fact]
    public void AFreshFileIsCreatedQuietlyInAMissingFolder()
    {
        // Two folder levels are missing, so opening has to create the whole chain and not just the
        // last folder.
        var path = Path.Combine(folder.Path, "not", "yet", "vexo.db");
        using (var store = SqliteStore.Open(path, new Logger(captured)))
        {
            Assert.True(store.IsOnDisk);
            Assert.False(store.HasKey("vx_slot_coins"));
            Assert.Equal(500, store.GetInt("vx_slot_coins", 500));
            store.SetInt("vx_slot_coins", 500);
            store.Save();
        }
        Assert.True(File.Exists(path));
        Assert.Empty(captured.Lines);
    }
}
