/*
 * Checks that the disk cache returns exactly what was filed, or nothing at all. Entries are read
 * through both forms of TryRead, one returning an array and one filling a caller's buffer, and
 * files are damaged or copied behind the cache's back through PathOf. xUnit makes a new instance
 * for each case, so each gets its own folder, which Dispose removes.
 */
using Desktop.Caching;

namespace Desktop.Tests.Caching;

public sealed unsafe class DataCacheTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "vexo-cache-" + Guid.NewGuid().ToString("N"));
    private readonly DataCache cache;

    public DataCacheTests() => cache = new DataCache(dir);

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a folder that was never made is
        // tolerated too.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The bytes run 11, 48, 85 and so on, wrapping at 256. Since 37 is odd, 256 bytes pass before
    /// the pattern repeats, so shifted data would not compare equal.
    /// </summary>
    private static byte[] Sample(int n) => Enumerable.Range(0, n).Select(i => (byte)(i * 37 + 11)).ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(4096 + 3)]
    public void WhatIsFiledIsReadBackAsItWas(int length)
    {
        var data = Sample(length);
        cache.Write("art", "hub/coin@64x64", data);
        Assert.Equal(data, cache.TryRead("art", "hub/coin@64x64"));
        var into = new byte[length];
        // For length 0, fixed on an empty array yields a null pointer, which TryRead must accept
        // along with a size of zero.
        fixed (byte* p = into)
            Assert.True(cache.TryRead("art", "hub/coin@64x64", p, length));
        Assert.Equal(data, into);
    }

    public static TheoryData<string> Damage => new() { "truncate", "flip", "header", "empty", "longer" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsNotReadAndIsRemoved(string damage)
    {
        var data = Sample(1000);
        cache.Write("art", "a", data);
        string path = cache.PathOf("art", "a");
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "truncate": bytes = bytes[..^10]; break;
            // One changed bit leaves the length as it was, so comparing sizes cannot reveal this
            // damage.
            case "flip": bytes[500] ^= 1; break;
            case "header": bytes[1] ^= 0xFF; break;
            case "empty": bytes = []; break;
            case "longer": bytes = [.. bytes, 0]; break;
        }
        File.WriteAllBytes(path, bytes);
        var into = new byte[1000];
        fixed (byte* p = into)
            Assert.False(cache.TryRead("art", "a", p, 1000));
        Assert.False(File.Exists(path));
        // With the file gone, a later read is an ordinary miss.
        Assert.Null(cache.TryRead("art", "a"));
    }

    [Fact]
    public void AnEntryOfAnotherSizeOrKeyIsNotServed()
    {
        cache.Write("art", "a", Sample(100));
        var into = new byte[200];
        fixed (byte* p = into)
            Assert.False(cache.TryRead("art", "a", p, 200));
        cache.Write("art", "b", Sample(100));
        // The copy is intact and lies where "c" is looked for, yet it must be refused: a file has
        // to be tied to its key by more than its path.
        File.Copy(cache.PathOf("art", "b"), cache.PathOf("art", "c"));
        Assert.Null(cache.TryRead("art", "c"));
        Assert.Null(cache.TryRead("art", "missing"));
    }

    [Fact]
    public void ACacheThatCannotBeWrittenIsDoneWithout()
    {
        // A plain file stands where the cache folder should be, so the folder cannot be created.
        // Write must swallow that, and the read is then a miss.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "vexo-cache-file-" + Path.GetFileName(dir)), "");
        var blocked = new DataCache(Path.Combine(Path.GetTempPath(), "vexo-cache-file-" + Path.GetFileName(dir)));
        blocked.Write("art", "a", Sample(10));
        Assert.Null(blocked.TryRead("art", "a"));
        File.Delete(Path.Combine(Path.GetTempPath(), "vexo-cache-file-" + Path.GetFileName(dir)));
    }
}
