using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Engine.Logging;

namespace Desktop.Caching;

/// <summary>
/// Keeps what is expensive to make and the same from run to run (painted art, font atlases,
/// synthesized clips) in files under the data folder. Everything is filed under the build of the
/// program, so a changed painter or synthesizer never serves what an older one made. Every file
/// carries its key, its length and a checksum and is checked as it is read: a missing, short or
/// damaged file is simply made again, and a cache that cannot be written is done without.
/// </summary>
public sealed unsafe class DataCache
{
    public const string FolderName = "cache";

    /// <summary>Puts the cache in this folder instead of the data folder's (to share one between runs with different data).</summary>
    public const string FolderVariable = "VEXO_CACHE_DIR";
    private const uint Magic = 0x31435856; // "VXC1"
    private const int HeaderSize = 4 + 8 + 8 + 8;

    /// <summary>No entry the program files is near this large; a file claiming more is damage.</summary>
    private const long MaxEntryBytes = 512L << 20;

    private readonly Logger? log;
    private int reportedDamage;

    public DataCache(string folder, Logger? log = null)
    {
        Folder = folder;
        this.log = log;
    }

    /// <summary>The folder of this build's files.</summary>
    public string Folder { get; }

    /// <summary>Files found damaged (and dropped) so far.</summary>
    public int Damaged => reportedDamage;

    /// <summary>The cache of this build under a data folder; the files of other builds are cleared away in the background.</summary>
    public static DataCache ForBuild(string dataDir, Logger? log = null)
    {
        string? chosen = Environment.GetEnvironmentVariable(FolderVariable);
        string root = string.IsNullOrWhiteSpace(chosen) ? Path.Combine(dataDir, FolderName) : Path.GetFullPath(chosen);
        string build = BuildKey();
        var cache = new DataCache(Path.Combine(root, build), log);
        ThreadPool.QueueUserWorkItem(_ => ClearOtherBuilds(root, build));
        return cache;
    }

    /// <summary>
    /// The identity of this build: the module version ids of the program's own assemblies and of
    /// the painting library. Every compilation of any of them gives a new id, so the key changes
    /// whenever the code that painted or synthesized something could have.
    /// </summary>
    public static string BuildKey()
    {
        var sb = new StringBuilder();
        foreach (var assembly in new[]
                 {
                     typeof(DataCache).Assembly, typeof(Screens.ScreenCatalog).Assembly, typeof(MetaCurrencyManager).Assembly,
                     typeof(Engine.Core.Runtime).Assembly,
                     typeof(SkiaSharp.SKCanvas).Assembly, typeof(Raylib_cs.Raylib).Assembly,
                 })
            sb.Append(assembly.ManifestModule.ModuleVersionId.ToString("N"));
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(sb.ToString()));
        return Convert.ToHexString(hash, 0, 12).ToLowerInvariant();
    }

    private static void ClearOtherBuilds(string root, string build)
    {
        try
        {
            if (!Directory.Exists(root)) return;
            foreach (var dir in Directory.GetDirectories(root))
                if (!string.Equals(Path.GetFileName(dir), build, StringComparison.Ordinal))
                    Directory.Delete(dir, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>The file of a key: readable, and unique per key.</summary>
    public string PathOf(string kind, string key)
    {
        var safe = new StringBuilder(key.Length);
        foreach (char c in key)
            safe.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '.' ? c : '_');
        if (safe.Length > 80) safe.Length = 80;
        return Path.Combine(Folder, kind, $"{safe}-{KeyHash(key):x16}.bin");
    }

    /// <summary>
    /// Reads an entry of exactly <paramref name="length"/> bytes into <paramref name="destination"/>;
    /// false when there is none or it does not check out (the damaged file is removed).
    /// </summary>
    public bool TryRead(string kind, string key, byte* destination, long length)
    {
        string path = PathOf(kind, key);
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            if (file.Length != HeaderSize + length) return Drop(path, "its length is wrong");
            Span<byte> header = stackalloc byte[HeaderSize];
            file.ReadExactly(header);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return Drop(path, "its header is wrong");
            if (BinaryPrimitives.ReadUInt64LittleEndian(header[4..]) != KeyHash(key)) return Drop(path, "it belongs to another entry");
            if (BinaryPrimitives.ReadInt64LittleEndian(header[12..]) != length) return Drop(path, "its size is wrong");
            ulong sum = BinaryPrimitives.ReadUInt64LittleEndian(header[20..]);
            long done = 0;
            while (done < length)
            {
                int chunk = (int)Math.Min(length - done, 1 << 30);
                file.ReadExactly(new Span<byte>(destination + done, chunk));
                done += chunk;
            }
            if (Checksum(destination, length) != sum) return Drop(path, "its checksum is wrong");
            return true;
        }
        catch (FileNotFoundException) { return false; }
        catch (DirectoryNotFoundException) { return false; }
        catch (EndOfStreamException) { return Drop(path, "it is short"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Reads a whole entry of any length into native memory, which the caller frees (NativeMemory.Free); false when there is none or it does not check out.</summary>
    public bool TryRead(string kind, string key, out byte* data, out long length)
    {
        data = null;
        length = 0;
        string path = PathOf(kind, key);
        long size;
        try
        {
            if (!File.Exists(path)) return false;
            size = new FileInfo(path).Length - HeaderSize;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
        if (size <= 0) return Drop(path, "it is short");
        if (size > MaxEntryBytes) return Drop(path, "it is far too long");
        var buffer = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)size);
        if (!TryRead(kind, key, buffer, size))
        {
            System.Runtime.InteropServices.NativeMemory.Free(buffer);
            return false;
        }
        data = buffer;
        length = size;
        return true;
    }

    /// <summary>Reads a whole entry of any length into a new array; null when there is none or it does not check out.</summary>
    public byte[]? TryRead(string kind, string key)
    {
        string path = PathOf(kind, key);
        long length;
        try
        {
            length = new FileInfo(path).Length - HeaderSize;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
        if (length < 0 || length > int.MaxValue)
        {
            if (File.Exists(path)) Drop(path, "its length is wrong");
            return null;
        }
        var data = new byte[length];
        fixed (byte* p = data)
            return TryRead(kind, key, p, length) ? data : null;
    }

    public void Write(string kind, string key, ReadOnlySpan<byte> data)
    {
        fixed (byte* p = data) Write(kind, key, p, data.Length);
    }

    /// <summary>Files an entry: written aside and moved into place, so a reader never sees half a file.</summary>
    public void Write(string kind, string key, byte* data, long length)
    {
        string path = PathOf(kind, key);
        string temp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Span<byte> header = stackalloc byte[HeaderSize];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteUInt64LittleEndian(header[4..], KeyHash(key));
            BinaryPrimitives.WriteInt64LittleEndian(header[12..], length);
            BinaryPrimitives.WriteUInt64LittleEndian(header[20..], Checksum(data, length));
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                file.Write(header);
                long done = 0;
                while (done < length)
                {
                    int chunk = (int)Math.Min(length - done, 1 << 30);
                    file.Write(new ReadOnlySpan<byte>(data + done, chunk));
                    done += chunk;
                }
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private bool Drop(string path, string why)
    {
        if (Interlocked.Increment(ref reportedDamage) <= 3)
            log?.Info($"Cached file {Path.GetFileName(path)} is made again: {why}.");
        try { File.Delete(path); } catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        return false;
    }

    private static ulong KeyHash(string key)
    {
        // FNV-1a over the key's characters: stable across runs, unlike string.GetHashCode.
        ulong h = 14695981039346656037UL;
        foreach (char c in key)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return h;
    }

    /// <summary>A fast 64-bit checksum: eight bytes at a time, mixed so that a changed, moved or swapped word shows.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static ulong Checksum(byte* data, long length)
    {
        const ulong Prime1 = 0x9E3779B185EBCA87UL, Prime2 = 0xC2B2AE3D27D4EB4FUL;
        ulong a = 0x27D4EB2F165667C5UL ^ (ulong)length, b = Prime1, c = Prime2, d = 0;
        long words = length / 8;
        var span = new ReadOnlySpan<ulong>(data, (int)Math.Min(words, int.MaxValue));
        int i = 0;
        for (; i + 4 <= span.Length; i += 4)
        {
            a = Round(a, span[i]);
            b = Round(b, span[i + 1]);
            c = Round(c, span[i + 2]);
            d = Round(d, span[i + 3]);
        }
        ulong h = BitOperations.RotateLeft(a, 1) + BitOperations.RotateLeft(b, 7) + BitOperations.RotateLeft(c, 12) + BitOperations.RotateLeft(d, 18);
        for (; i < span.Length; i++) h = Round(h, span[i]);
        for (long k = (long)span.Length * 8; k < length; k++) h = Round(h, data[k]);
        h ^= h >> 33;
        h *= Prime2;
        h ^= h >> 29;
        return h;

        static ulong Round(ulong acc, ulong input)
        {
            acc += input * Prime2;
            acc = BitOperations.RotateLeft(acc, 31);
            return acc * Prime1;
        }
    }
}
