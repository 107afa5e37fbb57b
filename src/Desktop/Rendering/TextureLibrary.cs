using System.Collections.Concurrent;
using System.Diagnostics;
using Desktop.Art;
using Desktop.Caching;
using Engine.Logging;
using Raylib_cs;
using SkiaSharp;

namespace Desktop.Rendering;

/// <summary>
/// Every painted sprite as a texture, by name, made when it is first wanted. A frame that asks
/// for a sprite not made yet draws without it and the sprite is noted; the host then paints every
/// noted sprite at once (in parallel, or from the art cache) and draws the frame again, so no
/// picture is ever shown without its art. What a screen may need later is painted in the
/// background. Sprites are painted at the scale the window shows them, with their mip levels made
/// beside the pixels on the painting threads (see <see cref="MipChain"/>). A name without a
/// painter draws nothing and is reported once.
/// </summary>
public sealed class TextureLibrary : IDisposable
{
    /// <summary>With this set, every sprite is painted before the first frame (for comparing pictures).</summary>
    public const string PaintAllVariable = "VEXO_PAINT_ALL";

    private const string CacheKind = "art";
    private const double RescaleAfterSeconds = 0.3;

    private readonly ArtBook book;
    private readonly Logger log;
    private readonly DataCache? cache;
    private readonly bool paintAll;
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly HashSet<string> missing = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte> failed = new(StringComparer.Ordinal);
    private readonly HashSet<uint> repeating = new();
    private readonly HashSet<string> queued = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<PaintedImage> ready = new();
    private readonly ConcurrentQueue<string> toPaint = new();
    private Task<(PaintedImage SoftDot, PaintedImage Disc)>? builtIns;
    private readonly List<Task> ahead = new();
    private readonly ConcurrentDictionary<string, byte> paintedAhead = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> lastDrawn = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> sizes = new(StringComparer.Ordinal);
    private long residentBytes;
    private long frame;
    private int painters;
    private float pendingScale;
    private long pendingSince;

    private TextureLibrary(ArtBook book, Logger log, DataCache? cache, float scale, bool paintAll)
    {
        this.book = book;
        this.log = log;
        this.cache = cache;
        this.paintAll = paintAll;
        Scale = scale;
    }

    /// <summary>A soft round dot, for particles and line dots without a sprite.</summary>
    public Texture2D SoftDot { get; private set; }

    /// <summary>A sharp anti-aliased disc; its quarters make the corners of plain rounded rectangles.</summary>
    public Texture2D Disc { get; private set; }

    /// <summary>The painters.</summary>
    public ArtBook Book => book;

    /// <summary>Pixels painted per reference pixel.</summary>
    public float Scale { get; private set; }

    /// <summary>Sprites made so far.</summary>
    public int Count => textures.Count;

    /// <summary>Bytes of the sprites held as textures (with their mip levels).</summary>
    public long ResidentBytes => residentBytes;

    /// <summary>
    /// Sprite textures up to about this many bytes at the reference scale (four times as many at
    /// twice it) are kept when no screen draws them, for going back; past it the longest unused go.
    /// </summary>
    public const long KeepBytes = 32L << 20;

    /// <summary>A sprite drawn within this many frames (half a second at 60 a second) is never let go of.</summary>
    public const int KeepDrawnFrames = 30;

    /// <summary>Whether a frame asked for sprites not made yet since they were last painted.</summary>
    public bool HasMissing => missing.Count > 0;

    /// <summary>Makes the library without touching the graphics driver (any thread, before the window is open); <see cref="Start"/> follows on the drawing thread.</summary>
    public static TextureLibrary Create(ArtBook book, Logger log, DataCache? cache = null, float scale = 1f, bool? paintAll = null)
    {
        bool all = paintAll ?? !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(PaintAllVariable));
        var library = new TextureLibrary(book, log, cache, PaintScale(scale), all);
        library.builtIns = Task.Run(PaintBuiltIns);
        return library;
    }

    private static (PaintedImage SoftDot, PaintedImage Disc) PaintBuiltIns()
    {
        var softDot = ArtRasterizer.Paint(new ArtEntry("soft dot", 32, 32, c =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(16, 16), 16,
                new[] { SKColors.White, SKColors.White.WithAlpha(140), SKColors.White.WithAlpha(0) },
                new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(16, 16, 16, paint);
        }));
        var disc = ArtRasterizer.Paint(new ArtEntry("disc", 64, 64, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.DrawCircle(32, 32, 31.5f, paint);
        }));
        return (softDot, disc);
    }

    /// <summary>Uploads the built-in textures (and with <see cref="PaintAllVariable"/> every sprite); on the drawing thread, once the window is open.</summary>
    public void Start()
    {
        var (softDot, disc) = builtIns!.Result;
        builtIns = null;
        using (softDot) SoftDot = Upload(softDot);
        using (disc) Disc = Upload(disc);
        if (paintAll) Prepare(book.Entries.Keys);
    }

    /// <summary>
    /// Paints, on other threads and before any frame asks, the sprites <paramref name="names"/>
    /// gives (the first screen's backdrop as soon as the screen is known, then all it shows, found
    /// by building it headless while the window opens); a name asked for twice is painted once.
    /// The first frame that misses a sprite waits for all of this and takes what it made.
    /// </summary>
    public void PaintAhead(Func<IEnumerable<string>> names)
    {
        if (paintAll) return;
        float scale = Scale;
        var painting = Task.Run(() =>
        {
            var todo = names().Where(n => book.Entries.ContainsKey(n) && paintedAhead.TryAdd(n, 0)).ToArray();
            Parallel.ForEach(todo, name =>
            {
                if (Make(book.Entries[name], scale) is { } image) ready.Enqueue(image);
            });
            Desktop.App.StartupTimes.Mark($"ahead painted {todo.Length}");
        });
        lock (ahead) ahead.Add(painting);
    }

    /// <summary>Waits for the painting ahead, if any is left.</summary>
    private bool WaitForAhead()
    {
        Task[] tasks;
        lock (ahead)
        {
            tasks = ahead.ToArray();
            ahead.Clear();
        }
        if (tasks.Length == 0) return false;
        try { Task.WaitAll(tasks); }
        catch (AggregateException ex) { log.Warning($"Painting ahead failed: {ex.InnerException?.Message}"); }
        return true;
    }

    /// <summary>
    /// The painting scale for a picture made at <paramref name="pictureScale"/> times the reference:
    /// the reference size up to it, then in quarter steps up to twice it (no sprite is painted
    /// larger than the window shows it, and twice is where the art stops gaining).
    /// </summary>
    public static float PaintScale(float pictureScale)
    {
        if (!(pictureScale > 1f)) return 1f;
        return Math.Min(2f, MathF.Ceiling(pictureScale * 4f - 1e-3f) / 4f);
    }

    public bool TryGet(string? name, out Texture2D texture)
    {
        texture = default;
        if (string.IsNullOrEmpty(name)) return false;
        if (textures.TryGetValue(name, out texture))
        {
            System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(lastDrawn, name, out _) = frame;
            return true;
        }
        if (book.Entries.ContainsKey(name))
        {
            if (!failed.ContainsKey(name)) missing.Add(name);
            return false;
        }
        if (reported.Add(name))
            log.Warning($"Sprite {name} has no painter; it is not drawn.");
        return false;
    }

    /// <summary>Lets a texture repeat along a line (set once per texture).</summary>
    public void MakeRepeating(Texture2D texture)
    {
        if (!repeating.Add(texture.Id)) return;
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        Frames.TextureEpoch.Changed();
    }

    /// <summary>Paints every sprite the frames asked for and did not have.</summary>
    public void PaintMissing()
    {
        if (missing.Count == 0) return;
        var names = missing.ToArray();
        missing.Clear();
        Prepare(names);
    }

    /// <summary>Makes these sprites now, those not made yet, in parallel (from the cache where it has them).</summary>
    public void Prepare(IEnumerable<string> names)
    {
        if (WaitForAhead())
        {
            TakeReady(long.MaxValue);
            Desktop.App.StartupTimes.Mark("ahead uploaded");
        }
        var todo = names.Where(n => !textures.ContainsKey(n) && !failed.ContainsKey(n) && book.Entries.ContainsKey(n))
            .Distinct(StringComparer.Ordinal).ToArray();
        if (todo.Length == 0) return;
        Desktop.App.StartupTimes.Mark($"painted in the frame {todo.Length}");
        var images = new PaintedImage?[todo.Length];
        float scale = Scale;
        Parallel.For(0, todo.Length, i => images[i] = Make(book.Entries[todo[i]], scale));
        for (int i = 0; i < todo.Length; i++)
        {
            if (images[i] is { } image) Add(image);
        }
    }

    /// <summary>Paints these sprites in the background, for later frames; they are handed over by <see cref="TakeReady"/>.</summary>
    public void PrepareLater(IEnumerable<string> names)
    {
        if (paintAll) return;
        foreach (var name in names)
        {
            if (textures.ContainsKey(name) || failed.ContainsKey(name) || !book.Entries.ContainsKey(name) || !queued.Add(name)) continue;
            toPaint.Enqueue(name);
        }
        // Two painters at most: the foreground keeps the rest of the machine.
        while (!toPaint.IsEmpty && Volatile.Read(ref painters) < 2)
        {
            Interlocked.Increment(ref painters);
            float scale = Scale;
            ThreadPool.UnsafeQueueUserWorkItem(_ => PaintInBackground(scale), null);
        }
    }

    private void PaintInBackground(float scale)
    {
        try
        {
            while (toPaint.TryDequeue(out var name))
            {
                if (Scale != scale) continue;
                if (Make(book.Entries[name], scale) is { } image) ready.Enqueue(image);
            }
        }
        finally
        {
            Interlocked.Decrement(ref painters);
        }
    }

    /// <summary>Uploads sprites painted in the background, up to about <paramref name="byteBudget"/> bytes (at least one).</summary>
    public void TakeReady(long byteBudget)
    {
        long used = 0;
        while (used < byteBudget && ready.TryDequeue(out var image))
        {
            queued.Remove(image.Name);
            if (textures.ContainsKey(image.Name) || !Fits(image))
            {
                image.Dispose();
                continue;
            }
            used += image.ByteCount;
            Add(image);
        }
    }

    /// <summary>
    /// Follows the size the picture is made at: once it has held a new painting scale for a moment
    /// (not every step of a window being dragged larger), the sprites are made again at it.
    /// </summary>
    public void Follow(float pictureScale)
    {
        float wanted = PaintScale(pictureScale);
        if (wanted == Scale)
        {
            pendingScale = 0;
            return;
        }
        long now = Stopwatch.GetTimestamp();
        if (wanted != pendingScale)
        {
            pendingScale = wanted;
            pendingSince = now;
            return;
        }
        if (Stopwatch.GetElapsedTime(pendingSince, now).TotalSeconds < RescaleAfterSeconds) return;
        Rescale(wanted);
    }

    /// <summary>Drops every sprite so each is made again at the new scale when next drawn.</summary>
    public void Rescale(float paintScale)
    {
        pendingScale = 0;
        if (paintScale == Scale) return;
        var kept = textures.Keys.ToArray();
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        Frames.TextureEpoch.Changed();
        textures.Clear();
        sizes.Clear();
        lastDrawn.Clear();
        residentBytes = 0;
        repeating.Clear();
        queued.Clear();
        while (toPaint.TryDequeue(out _)) { }
        while (ready.TryDequeue(out var stale)) stale.Dispose();
        Scale = paintScale;
        if (paintAll) Prepare(book.Entries.Keys);
        else PrepareLater(kept);
    }

    /// <summary>Counts a frame, for telling which sprites were drawn lately.</summary>
    public void NextFrame() => frame++;

    /// <summary>
    /// Lets go of sprite textures past <see cref="KeepBytes"/> (scaled), those drawn longest ago
    /// first, but none drawn in the last <see cref="KeepDrawnFrames"/> frames nor any the screen
    /// holds in <paramref name="held"/>; a sprite let go of is made again (from the art cache) when next drawn.
    /// </summary>
    public void Trim(IReadOnlyCollection<string> held)
    {
        long budget = (long)(KeepBytes * Scale * Scale);
        if (residentBytes <= budget) return;
        var keep = held as IReadOnlySet<string> ?? new HashSet<string>(held, StringComparer.Ordinal);
        var candidates = textures.Keys
            .Where(n => !keep.Contains(n) && frame - lastDrawn.GetValueOrDefault(n, -KeepDrawnFrames - 1) > KeepDrawnFrames)
            .OrderBy(n => lastDrawn.GetValueOrDefault(n, long.MinValue))
            .ToList();
        int dropped = 0;
        foreach (var name in candidates)
        {
            if (residentBytes <= budget) break;
            var texture = textures[name];
            Raylib.UnloadTexture(texture);
            repeating.Remove(texture.Id);
            textures.Remove(name);
            lastDrawn.Remove(name);
            residentBytes -= sizes.GetValueOrDefault(name);
            sizes.Remove(name);
            dropped++;
        }
        // The numbers of unloaded textures are handed out again: a frame drawn with them is drawn whole.
        if (dropped > 0) Frames.TextureEpoch.Changed();
    }

    private bool Fits(PaintedImage image) =>
        book.Entries.TryGetValue(image.Name, out var entry) && ArtRasterizer.PixelSize(entry, Scale) == (image.Width, image.Height);

    private void Add(PaintedImage image)
    {
        using (image)
        {
            if (textures.Remove(image.Name, out var old))
            {
                Raylib.UnloadTexture(old);
                residentBytes -= sizes.GetValueOrDefault(image.Name);
                Frames.TextureEpoch.Changed();
            }
            textures[image.Name] = Upload(image);
            sizes[image.Name] = image.ByteCount;
            residentBytes += image.ByteCount;
        }
    }

    /// <summary>A sprite's pixels at a scale: from the cache when it holds them, else painted (and filed). Safe on any thread.</summary>
    private unsafe PaintedImage? Make(ArtEntry entry, float scale)
    {
        var (w, h) = ArtRasterizer.PixelSize(entry, scale);
        string key = $"{entry.Name}{entry.Version}@{w}x{h}";
        if (cache is not null)
        {
            var cached = PaintedImage.Allocate(entry.Name, w, h);
            if (cache.TryRead(CacheKind, key, cached.Data, cached.ByteCount)) return cached;
            cached.Dispose();
        }
        try
        {
            var image = ArtRasterizer.Paint(entry, scale);
            cache?.Write(CacheKind, key, image.Data, image.ByteCount);
            return image;
        }
        catch (Exception ex)
        {
            if (failed.TryAdd(entry.Name, 0))
                log.Warning($"Sprite {entry.Name} could not be painted: {ex.Message}");
            return null;
        }
    }

    private static unsafe Texture2D Upload(PaintedImage image)
    {
        var raw = new Image
        {
            Data = image.Data,
            Width = image.Width,
            Height = image.Height,
            Mipmaps = image.Levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(raw);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        if (builtIns is { } painting)
        {
            painting.Result.SoftDot.Dispose();
            painting.Result.Disc.Dispose();
        }
        WaitForAhead();
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
        while (ready.TryDequeue(out var image)) image.Dispose();
        if (SoftDot.Id != 0) Raylib.UnloadTexture(SoftDot);
        if (Disc.Id != 0) Raylib.UnloadTexture(Disc);
    }
}
